namespace LoneIsle.Game;

/// <summary>
/// On the rack of a bot's gun: tips the gun up while its muzzle would be in someone's body or in a wall, as one does
/// who is pressed close, so that no gun passes through a body. Only guns that a camera may see are watched.
/// </summary>
public sealed class MuzzleClearance : Component
{
    /// <summary>The child at the end of a gun's barrel.</summary>
    public const string MuzzleName = "Muzzle";

    const float RaisedDegrees = 75;
    const float DegreesPerSecond = 500;

    /// <summary>Beyond this, in units from the camera, a gun is too small to be seen in a body.</summary>
    const float WatchedWithin = 40;

    /// <summary>Room kept round the barrel, in units: what packs and elbows add to a body's capsule.</summary>
    const float Room = 0.2f;

    static readonly LayerSet InTheWay = LayerSet.Of(Layers.Player, Layers.Enemy, Layers.Environment);

    SceneObject? gun;
    SceneObject? muzzle;
    float raised;

    protected override void OnLateFrame()
    {
        var blocked = IsWatched() && FindGun() && IsBlocked();
        var wanted = blocked ? RaisedDegrees : 0;
        if (raised == wanted)
            return;

        var step = DegreesPerSecond * Clock.FrameTime;
        raised = Math.Clamp(wanted, raised - step, raised + step);
        Owner.LocalRotation = Rotations.FromAngles(-raised, 0, 0);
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

    /// <summary>Whether the barrel, lowered, would meet anything between the hand and the muzzle.</summary>
    bool IsBlocked()
    {
        var hand = Owner.Position;
        var raise = Rotations.FromAngles(-raised, 0, 0);
        var lowered = Owner.Parent!.Rotation.Turn(
            Quaternion.Inverse(Owner.Parent.Rotation * raise).Turn(muzzle!.Position - hand));
        var reach = lowered.Length();
        return PhysicsWorld.CastBall(new Ray(hand, lowered), Room, reach, InTheWay, Owner.Root) < reach;
    }
}
