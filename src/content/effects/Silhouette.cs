namespace LoneIsle.Content;

/// <summary>The player's own figure, finely hatched where a bush or a wall comes between it and the camera.</summary>
public static class Silhouette
{
    static readonly Texture Hatching = Texture.Paint(
        8, 8, at => Colour.Hex(0xBFE6FF).WithAlpha((at.X + at.Y) % 1 < 0.5f ? 0.75f : 0.5f), repeats: true);

    public static void AddTo(SceneObject camera) =>
        camera.Add(new OcclusionEffect { occlusionMap = Hatching, cullingMask = LayerSet.Of(Layers.Player) });
}
