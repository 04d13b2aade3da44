namespace LoneIsle.Engine;

/// <summary>Gives its object a form that blocks, is hit by rays, or notices what enters it.</summary>
public class Collider : Component
{
    public CollisionShape? Shape { get; set; }
    public StaticGeometry? Geometry { get; init; }
    public bool IsTrigger { get; set; }
    public bool IsHitBox { get; init; }
    public float Friction { get; init; } = 0.6f;
    public Extent Extent => default;
}
