namespace LoneIsle.Engine;

/// <summary>The form of a collider, in its object's space. It never changes, so it may be shared.</summary>
public sealed record CollisionShape
{
    CollisionShape(ConvexKind kind, Vector3 size, Vector3 centre) => (Kind, Size, Centre) = (kind, size, centre);

    /// <summary>The full lengths of the box round the shape, before it is turned.</summary>
    public Vector3 Size { get; }

    public Vector3 Centre { get; }

    internal ConvexKind Kind { get; }

    internal Quaternion Turn { get; private init; } = Quaternion.Identity;

    public static CollisionShape Box(Vector3 size, Vector3 centre = default) => new(ConvexKind.Box, size, centre);

    /// <summary>The lower half of a box, cut so that it rises from nothing at -Z to its full height at +Z.</summary>
    public static CollisionShape Ramp(Vector3 size, Vector3 centre = default) => new(ConvexKind.Ramp, size, centre);

    public static CollisionShape Sphere(float radius, Vector3 centre = default) => Capsule(radius, 0, centre);

    /// <summary>Upright; the height includes both round ends.</summary>
    public static CollisionShape Capsule(float radius, float height, Vector3 centre = default) =>
        new(ConvexKind.Capsule, new Vector3(2 * radius, MathF.Max(height, 2 * radius), 2 * radius), centre);

    /// <summary>A capsule whose round ends are centred on the two points.</summary>
    public static CollisionShape Capsule(float radius, Vector3 from, Vector3 to) =>
        Capsule(radius, from.DistanceTo(to) + 2 * radius, (from + to) / 2)
            .Turned(Rotations.Between(Vector3.Up, to - from));

    /// <summary>Upright.</summary>
    public static CollisionShape Cylinder(float radius, float height, Vector3 centre = default) =>
        new(ConvexKind.Cylinder, new Vector3(2 * radius, height, 2 * radius), centre);

    /// <summary>The same shape turned about its centre. Under an uneven scale only right angles stay true.</summary>
    public CollisionShape Turned(Quaternion turn) => this with { Turn = turn * Turn };

    internal Convex Placed(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var isEven = scale.X == scale.Y && scale.Y == scale.Z;
        var stretch = isEven ? scale : Quaternion.Conjugate(Turn).Turn(scale);
        var centre = position + rotation.Turn(Centre * scale);
        return new Convex(Kind, centre, rotation * Turn, Vector3.Abs(Size * stretch) / 2);
    }
}
