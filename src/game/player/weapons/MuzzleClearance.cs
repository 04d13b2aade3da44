namespace LoneIsle.Game;

/// <summary>
/// On the rack of a character's gun: shifts the gun across the chest, dips it, or draws it in and turns it across the
/// chest, while it would be in someone's body or in a wall, as one does who is pressed close, and no further than it
/// has to, so that no gun passes through a body or a wall and none points at the sky. Only guns that a camera may see
/// are watched. Where shots go is none of its business: they leave from the camera or the body, whatever the gun shows.
/// </summary>
public sealed class MuzzleClearance : Component
{
    /// <summary>The child at the end of a gun's barrel.</summary>
    public const string MuzzleName = "Muzzle";

    const float DegreesPerSecond = 900;
    const float PullPerSecond = 5;

    /// <summary>The gun is held for where its holder will be this many seconds on, so that it is clear on arrival.</summary>
    const float LeadSeconds = 0.2f;

    /// <summary>Further than this, in units, is a holder put somewhere, not walking.</summary>
    const float LongestLead = 0.5f;

    /// <summary>Beyond this, in units from the camera, a gun is too small to be seen in a body.</summary>
    const float WatchedWithin = 40;

    /// <summary>Room kept round the barrel, in units: what packs and elbows add to a body's capsule.</summary>
    const float Room = 0.2f;

    static readonly LayerSet InTheWay = LayerSet.Of(Layers.Player, Layers.Enemy, Layers.Environment);

    /// <summary>
    /// The ways to hold a gun level, from the aim to the most drawn in: the tip up and the turn to the left in degrees,
    /// the pull back and the shift across the chest in units.
    /// </summary>
    static readonly Hold[] Level =
    [
        new(Tip: 0, Turn: 0, Pull: 0, Across: 0),
        new(Tip: 0, Turn: 0, Pull: 0, Across: 0.15f),
        new(Tip: 0, Turn: 0, Pull: 0.15f, Across: 0.3f),
    ];

    /// <summary>
    /// Where no level hold will do, the gun dips to the ground in front, step by step, rather than pointing at the sky,
    /// where its flash and tracer would go. A long gun low down, crouched or lying, meets the floor and dips only as far
    /// as it clears it.
    /// </summary>
    static readonly Hold[] Dips =
    [
        new(Tip: -15, Turn: 0, Pull: 0, Across: 0),
        new(Tip: -30, Turn: 0, Pull: 0, Across: 0),
        new(Tip: -45, Turn: 0, Pull: 0, Across: 0),
        new(Tip: -45, Turn: 0, Pull: 0.15f, Across: 0.3f),
        new(Tip: -60, Turn: 0, Pull: 0.15f, Across: 0),
        new(Tip: -75, Turn: 0, Pull: 0.15f, Across: 0.15f),
        new(Tip: -90, Turn: 0, Pull: 0.3f, Across: 0.15f),
    ];

    /// <summary>
    /// Where it can neither stay level nor dip clear of the floor, the gun is drawn in and turned across the chest, its
    /// muzzle to the left, as one holds a long gun against a wall.
    /// </summary>
    static readonly Hold[] AcrossTheChest =
    [
        new(Tip: 0, Turn: 45, Pull: 0.1f, Across: 0),
        new(Tip: 0, Turn: 70, Pull: 0.15f, Across: 0),
        new(Tip: 0, Turn: 90, Pull: 0.15f, Across: 0),
        new(Tip: 15, Turn: 90, Pull: 0.25f, Across: 0),
    ];

    /// <summary>The ways out for a gun that cannot stay level, the likeliest first.</summary>
    static readonly Hold[][] Ways = [Dips, AcrossTheChest];

    SceneObject? gun;
    SceneObject? muzzle;
    Hold held = Level[0];

    /// <summary>Which way the gun goes where no level hold will do, one of <see cref="Ways"/>; null while it is level.</summary>
    Hold[]? way;
    Vector3 lastPlace;
    Vector3 lead;

    /// <summary>Where a point that is held still with the gun, such as a hand on it, is carried as the gun moves.</summary>
    public Vector3 Carry(Vector3 point)
    {
        if (held == Level[0])
            return point;

        var holder = Owner.Parent!;
        var turn = Owner.Rotation * Quaternion.Inverse(holder.Rotation);
        return Owner.Position + turn.Turn(point - holder.Position);
    }

    protected override void OnLateFrame()
    {
        var place = Owner.Root.Position;
        lead = Clock.FrameTime > 0 ? (place - lastPlace) * (LeadSeconds / Clock.FrameTime) : Vector3.Zero;
        lead = lead.Length() > LongestLead ? Vector3.Zero : lead;
        lastPlace = place;

        var wasWay = way;
        var wanted = IsWatched() && FindGun() ? LeastHold() : Level[0];
        if (held == wanted)
            return;

        // From one way out to another the gun would sweep through what stopped it, so it is put there at once.
        if (wasWay is not null && way is not null && wasWay != way)
            held = wanted;

        var (turning, pulling) = (DegreesPerSecond * Clock.FrameTime, PullPerSecond * Clock.FrameTime);
        held = new Hold(
            Maths.Approach(held.Tip, wanted.Tip, turning),
            Maths.Approach(held.Turn, wanted.Turn, turning),
            Maths.Approach(held.Pull, wanted.Pull, pulling),
            Maths.Approach(held.Across, wanted.Across, pulling));
        var holder = Owner.Parent!;
        Owner.LocalRotation = Quaternion.Inverse(holder.Rotation) * Turn(held, holder.Rotation);
        Owner.Position = holder.Position + holder.Rotation.Turn(Offset(held));
    }

    bool IsWatched() => Camera.Main is { } camera && camera.Owner.Position.DistanceTo(Owner.Position) < WatchedWithin;

    /// <summary>The gun in hand: the one shown child with a muzzle.</summary>
    bool FindGun()
    {
        if (gun is { Shown: true } && muzzle.Exists())
            return true;

        (gun, muzzle) = (null, null);
        var children = Owner.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var isGun = child.Shown && child.Find<ComPonentControl>() is not null;
            if (isGun && child.FindChild(MuzzleName) is { } end)
            {
                (gun, muzzle) = (child, end);
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The first level hold in which the gun meets nothing; otherwise the first such hold of the way out it is already
    /// held in, so that it does not flick between two; otherwise the first of the likeliest way out. Where none will
    /// do, the most drawn in hold of the way it is held in, or across the chest.
    /// </summary>
    Hold LeastHold()
    {
        var barrel = Quaternion.Inverse(Owner.Rotation).Turn(muzzle!.Position - Owner.Position);
        if (FirstClear(Level, barrel) is { } level)
        {
            way = null;
            return level;
        }

        if (way is not null && FirstClear(way, barrel) is { } kept)
            return kept;

        foreach (var each in Ways)
        {
            if (each != way && FirstClear(each, barrel) is { } hold)
            {
                way = each;
                return hold;
            }
        }

        way ??= AcrossTheChest;
        return way[^1];
    }

    Hold? FirstClear(Hold[] holds, Vector3 barrel)
    {
        foreach (var hold in holds)
        {
            if (!IsBlocked(hold, barrel))
                return hold;
        }

        return null;
    }

    /// <summary>
    /// Whether the gun, held so, would meet anything between the holder's axis and the hand, or between the hand and
    /// the muzzle, a moment from now.
    /// </summary>
    /// <param name="barrel">From the hand to the muzzle, in the rack's own turn.</param>
    bool IsBlocked(Hold hold, Vector3 barrel)
    {
        var holder = Owner.Parent!;
        var hand = holder.Position + holder.Rotation.Turn(Offset(hold)) + lead;
        var body = (Owner.Root.Position + lead).WithY(hand.Y);
        var along = Turn(hold, holder.Rotation).Turn(barrel);
        return IsInTheWay(body, hand - body) || IsInTheWay(hand, along);
    }

    bool IsInTheWay(Vector3 from, Vector3 way)
    {
        var length = way.Length();
        return length > 0 && PhysicsWorld.CastBall(new Ray(from, way), Room, length, InTheWay, Owner.Root) < length;
    }

    static Vector3 Offset(in Hold hold) => Vector3.Back * hold.Pull + Vector3.Left * hold.Across;

    /// <summary>
    /// The rack's turn in the world: tipped up in the hand, then turned to the left about the upright, so that a gun
    /// brought across the chest lies level however the hand is bent.
    /// </summary>
    static Quaternion Turn(in Hold hold, Quaternion hand) =>
        Rotations.Around(Vector3.Up, -hold.Turn) * hand * Rotations.FromAngles(-hold.Tip, 0, 0);

    readonly record struct Hold(float Tip, float Turn, float Pull, float Across);
}
