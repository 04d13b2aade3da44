namespace LoneIsle.Game;

/// <summary>
/// The airdrop crate of the online match. Each copy sinks by itself; only the master's can be opened.
/// </summary>
public sealed class Paradrop : AirdropCrate
{
    protected override bool OpensHere => Network.IsMaster;

    protected override void OnWake()
    {
        moveTo = Owner.Position + Vector3.Down * MatchController.AirdropHeight;

        // Whoever is the master next keeps to the same rhythm of drops.
        if (MatchController.Current.Exists())
            MatchController.Current.gameTimer = 0;
    }

    // Items do not move once made, so they are made where they come to rest.
    protected override void CreateItem(string folder, Template item, Vector3 position)
    {
        var (point, rotation) = PlantReset.RestingPose(position) ?? (position, Quaternion.Identity);
        Network.CreateForRoom(folder + item.Name, point, rotation);
    }

    protected override void Vanish() => Network.Destroy(Owner);
}
