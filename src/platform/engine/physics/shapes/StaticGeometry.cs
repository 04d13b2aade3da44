namespace LoneIsle.Engine;

/// <summary>A world that never moves: ground and any number of shapes. Any thread may build and read it.</summary>
public sealed class StaticGeometry
{
    internal StaticGeometry(HeightField? terrain, Convex[] pieces) => Terrain = terrain;

    public HeightField? Terrain { get; }
}
