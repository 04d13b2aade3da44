namespace LoneIsle.Content;

/// <summary>The dashed strip that leads to the safe zone on the maps.</summary>
public static class MapGuide
{
    const float Half = MapLine.StripSize / 2;

    /// <summary>In the strip's own space, which is scaled to a twentieth; it clears the map's picture.</summary>
    const float Lift = 400;

    // The strip's +Z points at the player, so v runs the other way: towards the zone.
    static readonly Mesh Strip = new(
        [new(-Half, Lift, -Half), new(-Half, Lift, Half), new(Half, Lift, Half), new(Half, Lift, -Half)],
        [.. Enumerable.Repeat(Vector3.Up, 4)],
        [.. Enumerable.Repeat(Colour.White.Packed, 4)],
        [0, 1, 2, 0, 2, 3])
    {
        Uvs = [new(0, 1), new(0, 0), new(1, 0), new(1, 1)],
    };

    static readonly Texture Dash = Texture.Paint(32, 32, repeats: true, colourAt: uv => Colour.White.WithAlpha(
        Maths.Fraction(0.11f, 0.07f, MathF.Abs(uv.X - 0.5f)) * Maths.Fraction(0.33f, 0.29f, MathF.Abs(uv.Y - 0.5f))));

    public static Template Line { get; } = new("MapLine", line =>
    {
        line.Layer = Layers.Map;
        line.LocalScale = Vector3.Zero;
        line.Add(new MeshView(Strip, new Material(Shader.Transparent) { MainTexture = Dash }) { CastsShadow = false });
        line.Add<MapLine>();
    });
}
