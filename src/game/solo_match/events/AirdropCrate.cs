namespace LoneIsle.Game;

/// <summary>
/// The airdrop crate of both modes. It sinks under its first child, the parachute, and lies under its second, the
/// smoke, until a player touches it.
/// </summary>
public abstract class AirdropCrate : Component, ITriggerListener
{
    const int WeaponCount = 2;

    /// <summary>A crate holds one of these pairs of <see cref="props"/>, laid out at a pair of slots.</summary>
    static readonly (int FirstProp, int FirstSlot)[] PropPairs = [(3, 5), (1, 3)];

    /// <summary>Without a landing point the crate counts as landed.</summary>
    public Vector3? moveTo;

    public required float dropSpeed { get; init; }
    public required Template[] weapons { get; init; }
    public required Template[] props { get; init; }
    public required SceneObject[] weaponsPos { get; init; }

    protected virtual bool IsFalling => moveTo is { } point && Owner.Position != point;

    /// <summary>Whether a touch on this device opens the crate.</summary>
    protected virtual bool OpensHere => true;

    public void OnEntered(Collider other)
    {
        if (IsFalling || other.Owner.Tag != Tags.PlayerTrigger || !OpensHere || Owner.IsEnding)
            return;

        for (var slot = 0; slot < WeaponCount; slot++)
            Spill(ResourceFolders.Weapons, Dice.Pick(weapons), slot);

        var (firstProp, firstSlot) = Dice.Pick(PropPairs);
        Spill(ResourceFolders.Props, props[firstProp], firstSlot);
        Spill(ResourceFolders.Props, props[firstProp + 1], firstSlot + 1);
        Vanish();
    }

    /// <summary>Puts an item on the ground under that position.</summary>
    protected abstract void CreateItem(string folder, Template item, Vector3 position);

    protected abstract void Vanish();

    protected override void OnStart()
    {
        ParadropCanvas.Instance.target = Owner;
        ParadropCanvas.Instance.Owner.Shown = true;
    }

    protected override void OnFrame()
    {
        var isFalling = IsFalling;
        Owner.Children[0].Shown = isFalling;
        Owner.Children[1].Shown = !isFalling;
        if (moveTo is { } point)
            Owner.Position = Owner.Position.Approach(point, dropSpeed * Clock.FrameTime);
    }

    void Spill(string folder, Template item, int slot) => CreateItem(folder, item, weaponsPos[slot].Position);
}
