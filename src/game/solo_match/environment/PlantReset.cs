namespace LoneIsle.Game;

/// <summary>Settles its object once onto the ground below it, tilted to the slope.</summary>
public sealed class PlantReset : Component
{
    const float ProbeHeight = 5;

    /// <summary>Leaves the object where it is unless the first thing below it is the ground.</summary>
    public static void Settle(SceneObject subject)
    {
        var down = new Ray(subject.Position + Vector3.Up * ProbeHeight, Vector3.Down);
        if (PhysicsWorld.CastRay(down, out var hit) && hit.Owner.Layer == Layers.Environment)
            subject.Place(hit.Point, Rotations.Between(Vector3.Up, hit.Normal));
    }

    protected override void OnStart() => Settle(Owner);
}
