namespace LoneIsle.Game;

/// <summary>The points round an online bot, carried with it, towards which it can flee.</summary>
public sealed class AIWayPaths : Component
{
    public const string PointName = "WayPath";

    SceneObject[] wayPathList = [];

    public SceneObject? FarthestFrom(Vector3 threat)
    {
        var (farthest, distance) = ((SceneObject?)null, -1f);
        foreach (var point in wayPathList)
        {
            if (point.Position.DistanceTo(threat) is var candidate && candidate > distance)
                (farthest, distance) = (point, candidate);
        }

        return farthest;
    }

    protected override void OnWake() => wayPathList = [.. Owner.Tree().Where(point => point.Name == PointName)];
}
