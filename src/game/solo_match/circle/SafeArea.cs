namespace LoneIsle.Game;

/// <summary>Marks where the poison circle will stand after it has next shrunk.</summary>
public sealed class SafeArea : Component
{
    public static SafeArea Instance { get; private set; } = null!;

    public required SceneObject centerPoint { get; init; }
    public required SceneObject edgePoint { get; init; }

    /// <summary>What is seen of the marker; hidden until the player has landed.</summary>
    public SceneObject Ring => Owner.Children[0];

    public float SafeAreaRadius => centerPoint.Position.DistanceTo(edgePoint.Position);

    public float SafeAreaRadiusSqr => Vector3.DistanceSquared(centerPoint.Position, edgePoint.Position);

    protected override void OnWake() => Instance = this;
}
