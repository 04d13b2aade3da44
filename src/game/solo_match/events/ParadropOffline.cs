namespace LoneIsle.Game;

/// <summary>The airdrop crate of the solo match.</summary>
public sealed class ParadropOffline : AirdropCrate
{
    protected override void CreateItem(string folder, Template item, Vector3 position) =>
        item.Create(position).Add<PlantReset>();

    protected override void Vanish() => Owner.Destroy();
}
