using System.Runtime.CompilerServices;

namespace LoneIsle.Engine;

/// <summary>A box whose sides lie along the axes.</summary>
public readonly record struct Extent(Vector3 Min, Vector3 Max)
{
    public Vector3 Centre => (Min + Max) / 2;
    public Vector3 Size => Max - Min;

    /// <summary>The smallest box round the points; an empty one at the origin when there are none.</summary>
    public static Extent Around(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty)
            return default;

        var extent = new Extent(points[0], points[0]);
        foreach (var point in points)
            extent = new Extent(Vector3.Min(extent.Min, point), Vector3.Max(extent.Max, point));
        return extent;
    }

    public Extent Including(in Extent other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>The distance to the box's nearest point; 0 from inside.</summary>
    public float DistanceTo(Vector3 point) => Vector3.Distance(point, Vector3.Clamp(point, Min, Max));

    public bool Overlaps(in Extent other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    public bool Encloses(in Extent other) =>
        Vector3.LessThanOrEqualAll(Min, other.Min) && Vector3.LessThanOrEqualAll(other.Max, Max);

    public Extent Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    public Extent Joined(in Extent other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>All the room that the box passes through on its way.</summary>
    public Extent Swept(Vector3 travel) => Joined(new Extent(Min + travel, Max + travel));

    /// <summary>The stretch of a ray that lies inside. It takes the <see cref="Ray.InverseDirection"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal bool Crosses(Vector3 origin, Vector3 inverse, float reach, out float entry, out float exit)
    {
        var (toMin, toMax) = ((Min - origin) * inverse, (Max - origin) * inverse);
        var (near, far) = (Vector3.MinNative(toMin, toMax), Vector3.MaxNative(toMin, toMax));
        entry = float.MaxNative(float.MaxNative(near.X, near.Y), float.MaxNative(near.Z, 0));
        exit = float.MinNative(float.MinNative(far.X, far.Y), float.MinNative(far.Z, reach));
        return entry <= exit;
    }

    /// <summary>The smallest box round this one after it has been moved, turned and scaled.</summary>
    public Extent Placed(in Matrix4x4 matrix)
    {
        var half = Size / 2;
        var reach = Vector3.Abs(new Vector3(matrix.M11, matrix.M12, matrix.M13)) * half.X
            + Vector3.Abs(new Vector3(matrix.M21, matrix.M22, matrix.M23)) * half.Y
            + Vector3.Abs(new Vector3(matrix.M31, matrix.M32, matrix.M33)) * half.Z;
        var centre = Vector3.Transform(Centre, matrix);
        return new Extent(centre - reach, centre + reach);
    }
}
