namespace LoneIsle.Game;

/// <summary>A set of waypoints: the objects below this one.</summary>
public sealed class Paths : Component
{
    /// <summary>The set that woke last.</summary>
    public static Paths Instance { get; private set; } = null!;

    /// <summary>The marker of the online zone that the set belongs to.</summary>
    public Component? enemyCreatTrigger { get; init; }

    public IReadOnlyList<SceneObject> m_Paths => field ??= [.. Owner.Tree().Skip(1)];

    protected override void OnWake() => Instance = this;
}
