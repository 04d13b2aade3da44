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
