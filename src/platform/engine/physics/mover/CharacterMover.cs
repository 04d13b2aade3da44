namespace LoneIsle.Engine;

/// <summary>
/// An upright capsule, standing on its object's origin, that goes where it is told as far as the world lets it: it
/// slides along walls, climbs slopes and steps, and stays on the ground going down. It is the character's collider.
/// </summary>
public sealed partial class CharacterMover : Collider
{
    const float FastestFall = 60;

    // A longer move is made in several strides, each of which looks at only a few shapes.
    const float LongestStride = 2;

    static readonly List<CharacterMover> Running = [];

    readonly Surroundings surroundings = new();
    PoseSmoother? smoother;
    float fallSpeed;

    public CharacterMover() => Reshape();

    /// <summary>In the object's space, like the height.</summary>
    public float Radius
    {
        get;
        set
        {
            field = value;
            Reshape();
        }
    } = 0.35f;

    public float Height
    {
        get;
        set
        {
            field = value;
            Reshape();
        }
    } = 1.43f;

    /// <summary>
    /// How far what the character shows reaches from its axis, in the object's space: others keep their bodies beyond
    /// it. No less than the radius.
    /// </summary>
    public float Reach
    {
        get => MathF.Max(field, Radius);
        set;
    }

    /// <summary>Whether others that press on it step it back. A body that lies still does not give way.</summary>
    public bool GivesWay { get; set; } = true;

    /// <summary>The steepest slope that can be walked up, in degrees. A wall never can, whatever the limit.</summary>
    public float SlopeLimit { get; set; } = 65;

    /// <summary>The highest step that can be walked up, in world units.</summary>
    public float StepOffset { get; set; } = 0.8f;

    /// <summary>The movers that run, oldest first: the characters that walk by themselves.</summary>
    public static IReadOnlyList<CharacterMover> All => Running;

    /// <summary>The radius in the world, for a mover that stands upright and is scaled alike on every axis.</summary>
    public float WorldRadius => Radius * MathF.Abs(Owner.Scale.X);

    /// <summary>The reach in the world, for a mover that is scaled alike on every axis.</summary>
    public float WorldReach => Reach * MathF.Abs(Owner.Scale.X);

    /// <summary>Whether the last move ended on something to stand on.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>What the last move came to, as a speed.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Moves by that much, with no gravity. A mover that is switched off stays where it is.</summary>
    public void Move(Vector3 displacement)
    {
        if (!IsRunning)
            return;

        var half = Placed.Half;
        var (start, feet) = (Owner.Position, Owner.Position);
        var strides = Math.Max(1, (int)MathF.Ceiling(displacement.Length() / LongestStride));
        var stride = displacement / strides;
        for (var i = 0; i < strides; i++)
        {
            surroundings.Survey(this, half, ref feet, stride.Length() + MathF.Max(StepOffset, LongestDrop) + half.X);
            surroundings.Escape(ref feet);
            Stride(ref feet, stride);
        }

        Owner.Position = feet;
        Velocity = Clock.FrameTime > 0 ? (feet - start) / Clock.FrameTime : Vector3.Zero;
        if (IsGrounded)
            fallSpeed = 0;
    }

    /// <summary>Moves along the ground at a velocity, whose upward part is ignored, and falls with gravity.</summary>
    public void Walk(Vector3 velocity)
    {
        fallSpeed = MathF.Min(FastestFall, fallSpeed - PhysicsWorld.Gravity.Y * Clock.FrameTime);
        Move(velocity.WithY(-fallSpeed) * Clock.FrameTime);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Running.Add(this);
        smoother = new PoseSmoother(Owner);
        fallSpeed = 0;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Running.Remove(this);
        smoother?.End();
    }

    void Reshape() => Shape = CollisionShape.Capsule(Radius, Height, Vector3.Up * MathF.Max(Height / 2, Radius));
}
