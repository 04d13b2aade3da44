/*
 * Holds the shared walking surface, which NavGround sets when enabled and clears when disabled, if
 * still its own.
 */
namespace LoneIsle.Engine;

public sealed class NavSurface
{
    /// <summary>
    /// While this is null, Crowd.Step moves no one; a swapped surface makes running agents drop
    /// their corners in Settle.
    /// </summary>
    public static NavSurface? Active { get; internal set; }
    public static NavSurface Bake(StaticGeometry geometry, float lowestFloor = float.NegativeInfinity) => new();
    public Vector3? Nearest(Vector3 point) => point;
    public bool Connects(Vector3 from, Vector3 to, float tolerance = 1.5f) => false;
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> corners) => false;
}
