namespace LoneIsle.Engine;

/// <summary>A rectangle of the map, in x and z, all of which can be walked on.</summary>
/// <param name="Plane">Its slopes along x and z and its height at the least corner; null on the terrain.</param>
readonly record struct NavPatch(Vector2 Min, Vector2 Max, Vector3? Plane)
{
    public float Area => (Max.X - Min.X) * (Max.Y - Min.Y);

    public float HeightAt(Vector2 place, HeightField? terrain) =>
        Plane is { } plane ? Vector3.Dot(plane, new Vector3(place - Min, 1)) : terrain!.HeightAt(place.X, place.Y);
}

/// <summary>The stretch of a patch's edge that leads into another, with its ends as seen on the way out.</summary>
readonly record struct NavGate(int To, Vector2 Left, Vector2 Right)
{
    public Vector2 Nearest(Vector2 place) =>
        Vector2.ClampNative(place, Vector2.MinNative(Left, Right), Vector2.MaxNative(Left, Right));
}

/// <summary>A place on the surface. The patch tells one floor from another.</summary>
readonly record struct NavPoint(int Patch, Vector2 Place);
