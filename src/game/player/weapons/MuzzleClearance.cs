namespace LoneIsle.Game;

/// <summary>
/// On the rack of a character's gun: tips the gun up, and close in a corner draws it back to the chest, while it would
/// be in someone's body or in a wall, as one does who is pressed close, and no further than it has to, so that no gun
/// passes through a body or a wall. Only guns that a camera may see are watched. Where shots go is none of its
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

    static readonly LayerSet InTheWay = LayerSet.Of(Layers.Player, Layers.Enemy, Layers.Environment);

    /// <summary>The ways to hold a gun, from the aim to the most drawn in: the tip up in degrees, the pull in units.</summary>
    static readonly Hold[] Holds =
    [
        new(Tip: 0, Pull: 0),
        new(Tip: 15, Pull: 0),
        new(Tip: 30, Pull: 0),
        new(Tip: 45, Pull: 0),
        new(Tip: 60, Pull: 0),
        new(Tip: 75, Pull: 0),
        new(Tip: 75, Pull: 0.15f),
        new(Tip: 90, Pull: 0.15f),
        new(Tip: 90, Pull: 0.3f),
    ];

    SceneObject? gun;
    SceneObject? muzzle;
    Hold held = Holds[0];
    Vector3 lastPlace;
    Vector3 lead;

    /// <summary>Where a point that is held still with the gun, such as a hand on it, is carried as the gun moves.</summary>
    public Vector3 Carry(Vector3 point)
    {
        if (held == Holds[0])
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

        var wanted = IsWatched() && FindGun() ? LeastHold() : Holds[0];
        if (held == wanted)
            return;

        var tip = Maths.Approach(held.Tip, wanted.Tip, DegreesPerSecond * Clock.FrameTime);
        held = new Hold(tip, Maths.Approach(held.Pull, wanted.Pull, PullPerSecond * Clock.FrameTime));
        var holder = Owner.Parent!;
        Owner.LocalRotation = Rotations.FromAngles(-held.Tip, 0, 0);
        Owner.Position = holder.Position + holder.Rotation.Turn(Vector3.Back * held.Pull);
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

    /// <summary>The first hold in which the gun meets nothing; the last if none will do.</summary>
    Hold LeastHold()
    {
        var barrel = Quaternion.Inverse(Owner.Rotation).Turn(muzzle!.Position - Owner.Position);
        for (var i = 0; i < Holds.Length - 1; i++)
        {
            if (!IsBlocked(Holds[i], barrel))
                return Holds[i];
        }

        return Holds[^1];
    }

    /// <summary>
    /// Whether the gun, held so, would meet anything between the holder's axis and the hand, or between the hand and
    /// the muzzle, a moment from now.
    /// </summary>
    /// <param name="barrel">From the hand to the muzzle, in the rack's own turn.</param>
    bool IsBlocked(Hold hold, Vector3 barrel)
    {
        var holder = Owner.Parent!;
        var hand = holder.Position + holder.Rotation.Turn(Vector3.Back * hold.Pull) + lead;
        var body = (Owner.Root.Position + lead).WithY(hand.Y);
        var along = (holder.Rotation * Rotations.FromAngles(-hold.Tip, 0, 0)).Turn(barrel);
        return IsInTheWay(body, hand - body) || IsInTheWay(hand, along);
    }

    bool IsInTheWay(Vector3 from, Vector3 way)
    {
        var length = way.Length();
        return length > 0 && PhysicsWorld.CastBall(new Ray(from, way), Room, length, InTheWay, Owner.Root) < length;
    }

    readonly record struct Hold(float Tip, float Pull);
}
