namespace LoneIsle.Game;

/// <summary>The online bots' waypoint network.</summary>
public sealed class AIPath : Component
{
    public static AIPath _Instance { get; private set; } = null!;

    public void GetSafePos()
    {
    }

    protected override void OnWake() => _Instance = this;
}
