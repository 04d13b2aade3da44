namespace LoneIsle.Engine;

/// <summary>A world that never moves: ground and any number of shapes. Any thread may build and read it.</summary>
public sealed class StaticGeometry
{
    internal StaticGeometry(HeightField? terrain, Convex[] shapes)
    {
        Terrain = terrain;
        Shapes = new ShapeTree(shapes);
        var first = terrain?.Extent ?? Shapes.Extent ?? default;
        Extent = first.Joined(Shapes.Extent ?? first);
    }

    public HeightField? Terrain { get; }

    public Extent Extent { get; }

    internal ShapeTree Shapes { get; }

    /// <summary>The nearest hit, for use before there is a scene. It names no collider.</summary>
    public bool CastRay(in Ray ray, out RayHit hit, float reach = float.PositiveInfinity)
    {
        var distance = 0f;
        var isTerrain = Terrain?.CastRay(ray, reach, out distance) == true;
        if (isTerrain)
            reach = distance;

        var isShape = Shapes.CastRay(ray, ref reach, out var normal);
        hit = default;
        if (!isShape && !isTerrain)
            return false;

        var point = ray.At(reach);
        hit = new RayHit(null!, point, isShape ? normal : Terrain!.NormalAt(point.X, point.Z), reach, !isShape);
        return true;
    }
}
