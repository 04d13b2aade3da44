namespace LoneIsle.Game;

/// <summary>Settles its object once onto the ground below it, tilted to the slope.</summary>
public sealed class PlantReset : Component
{
    const float ProbeHeight = 5;

    /// <summary>Leaves the object where it is unless the first thing below it is the ground.</summary>
    public static void Settle(SceneObject subject)
    {
        if (RestingPose(subject.Position) is var (position, rotation))
            subject.Place(position, rotation);
    }

    /// <summary>Where something at that point would settle, if it would.</summary>
    public static (Vector3 Position, Quaternion Rotation)? RestingPose(Vector3 point)
    {
        var down = new Ray(point + Vector3.Up * ProbeHeight, Vector3.Down);
        return PhysicsWorld.CastRay(down, out var hit) && hit.Owner.Layer == Layers.Environment
            ? (hit.Point, Rotations.Between(Vector3.Up, hit.Normal))
            : null;
    }

    protected override void OnStart() => Settle(Owner);
}
