namespace LoneIsle.Game;

/// <summary>The wall of poison fog, whose texture drifts upwards.</summary>
public sealed class DuWuWall : Component
{
    float y;

    public required Material material { get; init; }

    /// <summary>Texture heights a second.</summary>
    public float speed { get; init; } = 1;

    protected override void OnFrame()
    {
        y = (y - Clock.FrameTime * speed) % 1;
        material.TextureOffset = new Vector2(0, y);
    }
}
