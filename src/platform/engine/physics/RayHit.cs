namespace LoneIsle.Engine;

/// <summary>Where a ray met a collider.</summary>
/// <param name="IsTerrain">Whether it met a height field, rather than something that stands on it.</param>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance, bool IsTerrain)
{
    /// <summary>The object that carries the collider.</summary>
    public SceneObject Owner => Collider.Owner;

    /// <summary>Where the point lies over the height field, from 0 to 1; zero for a collider without one.</summary>
    public Vector2 TextureCoordinate => Collider.Geometry?.Terrain?.TextureCoordinateAt(Point) ?? Vector2.Zero;
}
