namespace LoneIsle.Engine;

/// <summary>Gives its object a form that blocks, is hit by rays, or notices what enters it.</summary>
public class Collider : Component
{
    /// <summary>Moves, turns and scales with the object.</summary>
    public CollisionShape? Shape
    {
        get;
        set
        {
            field = value;
            OnMoved();
        }
    }

    /// <summary>A whole world in place of a shape. It ignores the object's pose and raises no triggers.</summary>
    public StaticGeometry? Geometry { get; init; }

    /// <summary>A volume that blocks nothing, lets rays through, and reports what enters and leaves.</summary>
    public bool IsTrigger
    {
        get;
        set
        {
            field = value;
            OnMoved();
        }
    }

    /// <summary>Seen by rays and by nothing else.</summary>
    public bool IsHitBox { get; init; }

    /// <summary>How well the collider's body grips what it touches: 0 slides freely.</summary>
    public float Friction { get; init; } = 0.6f;

    /// <summary>The box round the collider, in the world.</summary>
    public Extent Extent => Geometry?.Extent ?? Placed.Extent;

    /// <summary>The body that the collider is a part of. A character that rides a body is not a part of it.</summary>
    public PhysicsBody? Body => Carrier is { } carrier && !IsCharacter(carrier) ? carrier.Find<PhysicsBody>() : null;

    internal bool IsOnCharacter => Carrier is { } carrier && IsCharacter(carrier);

    internal bool Blocks => !IsTrigger && !IsHitBox;

    /// <summary>Its place among the scene's colliders, while it runs.</summary>
    internal ColliderEntry? Entry { get; private set; }

    internal Convex Placed => Shape?.Placed(Owner.Position, Owner.Rotation, Owner.Scale)
        ?? throw new InvalidOperationException($"The collider of {Owner} has no shape.");

    /// <summary>The nearest object, from this one upwards, that is a body or a character.</summary>
    SceneObject? Carrier
    {
        get
        {
            var carrier = Owner;
            while (carrier is not null && !IsCarrier(carrier))
                carrier = carrier.Parent;
            return carrier;
        }
    }

    internal static bool IsCarrier(SceneObject subject) => subject.Has<PhysicsBody>(out _) || IsCharacter(subject);

    protected override void OnEnable() => Entry = PhysicsWorld.Colliders.Add(this);

    protected override void OnMoved()
    {
        if (Entry is not null)
            PhysicsWorld.Colliders.NoteMoved(Entry);
    }

    protected override void OnDisable()
    {
        PhysicsWorld.Colliders.Remove(Entry!);
        Entry = null;
    }

    static bool IsCharacter(SceneObject subject) => subject.Has<CharacterMover>(out _) || subject.Has<NavAgent>(out _);
}
