namespace LoneIsle.Game;

/// <summary>A bomb of either mode on its way down. It bursts on the first ground or roof under it.</summary>
public sealed class FallingBomb : Component
{
    const float ProbeHeight = 250;

    float speed;

    /// <summary>Starts high above the object and falls onto it.</summary>
    public required SceneObject Model { get; init; }

    public required float FallTime { get; init; }
    public required Template Blast { get; init; }

    protected override void OnStart()
    {
        speed = Model.LocalPosition.Y / FallTime;

        // All bombs of a run are made at the height of its point, whatever hill or dip they scatter over.
        var down = new Ray(Owner.Position + Vector3.Up * ProbeHeight, Vector3.Down);
        if (PhysicsWorld.CastRay(down, out var hit, layers: Layers.Ground))
            Owner.Position = hit.Point;
    }

    protected override void OnFrame()
    {
        Model.LocalPosition = Model.LocalPosition.Approach(Vector3.Zero, speed * Clock.FrameTime);
        if (Model.LocalPosition != Vector3.Zero)
            return;

        Blast.Create(Owner.Position);
        Owner.Destroy();
    }
}
