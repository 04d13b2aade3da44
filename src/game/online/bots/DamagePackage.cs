namespace LoneIsle.Game;

/// <summary>One hit on an online bot.</summary>
/// <param name="ID">The attacker's display name.</param>
/// <param name="Team">"Player" or "AI".</param>
public readonly record struct DamagePackage(
    Vector3 Position, Vector3 Direction, Vector3 Normal, int Damage, string ID, string Team);

/// <summary>An online bot as its attackers see it.</summary>
public interface IOnlineBot
{
    int HP { get; }

    /// <summary>Its display name.</summary>
    string AIID { get; }

    void OnHit(DamagePackage package);
}
