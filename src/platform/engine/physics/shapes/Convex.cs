using Jitter2.Collision;
using Jitter2.LinearMath;

namespace LoneIsle.Engine;

enum ConvexKind { Box, Ramp, Capsule, Cylinder, Triangle }

/// <summary>How far one shape is from another.</summary>
/// <param name="Distance">Negative when they overlap.</param>
/// <param name="Normal">The way out of the other shape.</param>
/// <param name="Point">The nearest point of the other shape.</param>
readonly record struct Gap(float Distance, Vector3 Normal, Vector3 Point);

/// <summary>
/// One shape at its place in the world. Pairs are measured from the centre of one of them, which keeps the sums
/// exact enough thousands of units from the origin.
/// </summary>
readonly partial struct Convex : ISupportMappable
{
    // The shape's own axes; for a triangle, its corners seen from the centre.
    readonly Vector3 x, y, z;

    public Convex(ConvexKind kind, Vector3 centre, Quaternion rotation, Vector3 half)
    {
        if (kind is ConvexKind.Capsule or ConvexKind.Cylinder)
            half.X = half.Z = MathF.Max(half.X, half.Z);
        if (kind is ConvexKind.Capsule)
            half.Y = MathF.Max(half.Y, half.X);

        var axes = Matrix4x4.CreateFromQuaternion(rotation);
        (x, y, z) = (axes.X.AsVector3(), axes.Y.AsVector3(), axes.Z.AsVector3());
        (Kind, Centre, Half) = (kind, centre, half);
    }

    public Convex(Vector3 a, Vector3 b, Vector3 c)
    {
        (Kind, Centre) = (ConvexKind.Triangle, (a + b + c) / 3);
        (x, y, z) = (a - Centre, b - Centre, c - Centre);
    }

    public ConvexKind Kind { get; }

    public Vector3 Centre { get; init; }

    public Vector3 Half { get; private init; }

    /// <summary>How far the surface lies outside the <see cref="Core"/>.</summary>
    public float Rounding => Kind == ConvexKind.Capsule ? Half.X : 0;

    public Extent Extent
    {
        get
        {
            if (Kind == ConvexKind.Triangle)
                return Extent.Around([Centre + x, Centre + y, Centre + z]);

            var reach = Kind switch
            {
                ConvexKind.Capsule => Vector3.Abs(y) * (Half.Y - Half.X) + new Vector3(Half.X),
                ConvexKind.Cylinder => Vector3.Abs(y) * Half.Y + Vector3.SquareRoot(x * x + z * z) * Half.X,
                _ => Vector3.Abs(x) * Half.X + Vector3.Abs(y) * Half.Y + Vector3.Abs(z) * Half.Z,
            };
            return new Extent(Centre - reach, Centre + reach);
        }
    }

    /// <summary>A capsule's middle line, from which distances come out exact; any other shape itself.</summary>
    Convex Core => Kind == ConvexKind.Capsule ? this with { Half = new Vector3(0, Half.Y - Half.X, 0) } : this;

    public Convex Moved(Vector3 by) => this with { Centre = Centre + by };

    public Gap GapTo(in Convex other)
    {
        var offset = other.Centre - Centre;
        if (NarrowPhase.Distance(
                Core, other.Core, JQuaternion.Identity, offset, out _, out var point, out var way, out var distance))
        {
            var normal = -(Vector3)way;
            return new Gap(
                distance - Rounding - other.Rounding, normal, Centre + (Vector3)point + normal * other.Rounding);
        }

        return NarrowPhase.MprEpa(this, other, JQuaternion.Identity, offset, out _, out point, out way, out distance)
            ? new Gap(-distance, -(Vector3)way, Centre + (Vector3)point)
            : new Gap(0, (-offset).Unit(), Centre);
    }

    public bool Overlaps(in Convex other)
    {
        if (Contains(other.Centre) || other.Contains(Centre))
            return true;
        if (IsClearOf(other) || other.IsClearOf(this))
            return false;

        var offset = other.Centre - Centre;
        return !NarrowPhase.Distance(Core, other.Core, JQuaternion.Identity, offset, out _, out _, out _, out var gap)
            || gap <= Rounding + other.Rounding;
    }

    /// <summary>The points on which the shape can rest, each <see cref="Rounding"/> thick. There are up to 8.</summary>
    public Span<Vector3> Feet(Span<Vector3> room)
    {
        if (Kind == ConvexKind.Capsule)
        {
            var end = y * (Half.Y - Half.X);
            (room[0], room[1]) = (Centre + end, Centre - end);
            return room[..(end == Vector3.Zero ? 1 : 2)];
        }

        for (var i = 0; i < 8; i++)
            room[i] = Centre + Farthest(ToWorld(new Vector3((i & 1) * 2 - 1, (i & 2) - 1, (i & 4) / 2 - 1)));
        return room[..8];
    }

    public void SupportMap(in JVector direction, out JVector result) => result = Farthest(direction);

    public void GetCenter(out JVector point) =>
        point = Kind == ConvexKind.Ramp ? ToWorld(new Vector3(0, -Half.Y / 3, Half.Z / 3)) : Vector3.Zero;

    /// <summary>The point that reaches farthest in a direction, seen from the centre.</summary>
    Vector3 Farthest(Vector3 direction)
    {
        var local = ToLocal(direction);
        var corner = Vector3.CopySign(Half, local);
        switch (Kind)
        {
            case ConvexKind.Triangle:
                return local.X >= local.Y && local.X >= local.Z ? x : local.Y >= local.Z ? y : z;
            case ConvexKind.Capsule:
                var end = y * MathF.CopySign(Half.Y - Half.X, local.Y);
                return Half.X == 0 ? end : end + direction.Unit() * Half.X;
            case ConvexKind.Cylinder:
                return ToWorld((local.WithY(0).Unit() * Half.X).WithY(corner.Y));
            case ConvexKind.Ramp when corner.Y > 0 && corner.Z < 0:
                // This corner of the box is cut away, which leaves the ramp's top or its foot.
                var sign = local.Y * Half.Y + local.Z * Half.Z > 0 ? 1 : -1;
                return ToWorld(new Vector3(corner.X, sign * Half.Y, sign * Half.Z));
            default:
                return ToWorld(corner);
        }
    }

    bool Contains(Vector3 point)
    {
        var local = ToLocal(point - Centre);
        if (Kind == ConvexKind.Triangle || !Vector3.LessThanAll(Vector3.Abs(local), Half))
            return false;

        return Kind switch
        {
            ConvexKind.Ramp => local.Y * Half.Z < local.Z * Half.Y,
            ConvexKind.Cylinder => local.WithY(0).Length() < Half.X,
            ConvexKind.Capsule => local.WithY(MathF.Max(0, MathF.Abs(local.Y) - Half.Y + Half.X)).Length() < Half.X,
            _ => true,
        };
    }

    /// <summary>A quick test that a capsule lies wholly outside this shape's own box.</summary>
    bool IsClearOf(in Convex other)
    {
        if (Kind == ConvexKind.Triangle || other.Kind != ConvexKind.Capsule)
            return false;

        var reach = Vector3.Abs(ToLocal(other.y)) * (other.Half.Y - other.Half.X) + new Vector3(other.Half.X);
        return Vector3.GreaterThanAny(Vector3.Abs(ToLocal(other.Centre - Centre)), Half + reach);
    }

    Vector3 ToLocal(Vector3 vector) => new(Vector3.Dot(vector, x), Vector3.Dot(vector, y), Vector3.Dot(vector, z));

    Vector3 ToWorld(Vector3 vector) => x * vector.X + y * vector.Y + z * vector.Z;
}
