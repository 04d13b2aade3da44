namespace LoneIsle.Game;

/// <summary>Marks a numbered zone of the online island. It spawns nothing: online bots come from the plane.</summary>
public sealed class EnemyCreatTrigger : Component
{
    /// <summary>The marker that woke last, whose zone every bot patrols.</summary>
    public static EnemyCreatTrigger _instance { get; private set; } = null!;

    public required int triggerID { get; init; }

    protected override void OnWake() => _instance = this;
}
