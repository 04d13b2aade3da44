namespace LoneIsle.Engine;

public abstract class Joint : Component
{
    public required PhysicsBody Parent { get; init; }
    public required Vector3 Axis { get; init; }
}

public sealed class BallJoint : Joint
{
    public float Swing { get; init; } = 45;
    public float Twist { get; init; } = 20;
}

public sealed class ElbowJoint : Joint
{
    public float Least { get; init; }
    public float Most { get; init; } = 120;
}
