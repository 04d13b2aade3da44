namespace LoneIsle.Game;

/// <summary>Makes water flow: every surface that shares its object's material scrolls with it.</summary>
public sealed class River : Component
{
    /// <summary>In texture units a second.</summary>
    public float speed = 1;

    Material material = null!;
    float offset;

    protected override void OnStart() => material = Owner.Get<MeshView>().Material;

    protected override void OnFrame()
    {
        offset -= Clock.FrameTime * speed;
        material.TextureOffset = new Vector2(0, offset);
    }
}
