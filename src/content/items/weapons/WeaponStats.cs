namespace LoneIsle.Content;

/// <summary>How hard a weapon is to come by.</summary>
public enum Rarity
{
    Common,
    Uncommon,
    Rare,

    /// <summary>Found only in airdrop crates.</summary>
    Airdrop,
}

/// <summary>The combat values and the model of one weapon.</summary>
/// <param name="Damage">Points for a body hit. A shotgun's are divided by half the distance.</param>
/// <param name="Interval">Seconds between shots.</param>
/// <param name="Reserve">Cartridges that come with it, beyond the magazine.</param>
/// <param name="Recoil">The camera's kick for each shot, in tenths of a degree.</param>
public sealed record WeaponStats(
    int Id,
    WeaponModel Model,
    Rarity Rarity,
    float Damage,
    float HeadDamage,
    float Interval,
    int Magazine = 0,
    int Reserve = 0,
    int Range = 3,
    float Recoil = 0)
{
    public string NameKey => $"WeaponID{Id}";
    public Mesh Mesh => Model.Mesh;
}
