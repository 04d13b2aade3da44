namespace LoneIsle.Game;

/// <summary>
/// On the rack of a character's gun: brings the gun across the chest, tips it a little up or dips it, and close in a
/// corner draws it back, while it would be in someone's body or in a wall, as one does who is pressed close, and no
/// further than it has to, so that no gun passes through a body or a wall. Only guns that a camera may see are watched. Where shots go is none of its
/// business: they leave from the camera or the body, whatever the gun shows.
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

    /// <summary>A gun dips only if its barrel is shorter than this share of the hand's height, so that it clears the floor.</summary>
    const float DippedClear = 0.75f;

    static readonly LayerSet InTheWay = LayerSet.Of(Layers.Player, Layers.Enemy, Layers.Environment);

    /// <summary>
    /// The ways to hold a gun level, from the aim to the most drawn in: the tip up in degrees, the pull back and the
    /// shift across the chest in units.
    /// </summary>
    static readonly Hold[] Level =
    [
        new(Tip: 0, Pull: 0, Across: 0),
        new(Tip: 0, Pull: 0, Across: 0.15f),
        new(Tip: 0, Pull: 0.15f, Across: 0.3f),
    ];

    /// <summary>
    /// Where no level hold will do, the gun dips to the ground in front, step by step, rather than pointing at the sky,
    /// where its flash and tracer would go.
    /// </summary>
    static readonly Hold[] Dips =
    [
        new(Tip: -15, Pull: 0, Across: 0),
        new(Tip: -30, Pull: 0, Across: 0),
        new(Tip: -45, Pull: 0, Across: 0),
        new(Tip: -45, Pull: 0.15f, Across: 0.3f),
        new(Tip: -60, Pull: 0.15f, Across: 0),
        new(Tip: -75, Pull: 0.15f, Across: 0.15f),
        new(Tip: -90, Pull: 0.3f, Across: 0.15f),
    ];

    /// <summary>A gun too long to dip clear of the floor is raised instead.</summary>
    static readonly Hold[] Raises =
    [
        new(Tip: 15, Pull: 0, Across: 0),
        new(Tip: 30, Pull: 0, Across: 0),
        new(Tip: 45, Pull: 0, Across: 0),
        new(Tip: 60, Pull: 0, Across: 0),
        new(Tip: 75, Pull: 0, Across: 0),
        new(Tip: 75, Pull: 0.15f, Across: 0),
        new(Tip: 90, Pull: 0.15f, Across: 0),
        new(Tip: 90, Pull: 0.3f, Across: 0),
    ];

    SceneObject? gun;
    SceneObject? muzzle;
    Hold held = Level[0];

    /// <summary>Which way the gun goes where no level hold will do: the dips or the raises; null while it is level.</summary>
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

        // Between dipped and raised the gun would sweep through what stopped it, so it is put there at once.
        if (wasWay is not null && way is not null && wasWay != way)
            held = wanted;

        var tip = Maths.Approach(held.Tip, wanted.Tip, DegreesPerSecond * Clock.FrameTime);
        var pull = Maths.Approach(held.Pull, wanted.Pull, PullPerSecond * Clock.FrameTime);
        held = new Hold(tip, pull, Maths.Approach(held.Across, wanted.Across, PullPerSecond * Clock.FrameTime));
        var holder = Owner.Parent!;
        Owner.LocalRotation = Rotations.FromAngles(-held.Tip, 0, 0);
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
    /// The first level hold in which the gun meets nothing; otherwise the first such dip, or for a gun too long to dip
    /// clear of the floor the first such raise; the most drawn in of them if none will do.
    /// </summary>
    Hold LeastHold()
    {
        var barrel = Quaternion.Inverse(Owner.Rotation).Turn(muzzle!.Position - Owner.Position);
        if (FirstClear(Level, barrel) is { } level)
        {
            way = null;
            return level;
        }

        var handHeight = Owner.Parent!.Position.Y - Owner.Root.Position.Y;
        way = barrel.Length() < handHeight * DippedClear ? Dips : Raises;
        return FirstClear(way, barrel) ?? way[^1];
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
        var along = (holder.Rotation * Rotations.FromAngles(-hold.Tip, 0, 0)).Turn(barrel);
        return IsInTheWay(body, hand - body) || IsInTheWay(hand, along);
    }

    bool IsInTheWay(Vector3 from, Vector3 way)
    {
        var length = way.Length();
        return length > 0 && PhysicsWorld.CastBall(new Ray(from, way), Room, length, InTheWay, Owner.Root) < length;
    }

    static Vector3 Offset(in Hold hold) => Vector3.Back * hold.Pull + Vector3.Left * hold.Across;

    readonly record struct Hold(float Tip, float Pull, float Across);
}
