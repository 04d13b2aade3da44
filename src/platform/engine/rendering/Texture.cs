namespace LoneIsle.Engine;

/// <summary>A picture in memory. Row 0 is the bottom one, so v grows upwards like screen y.</summary>
public class Texture(int width, int height)
{
    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>One <see cref="Colour.Packed"/> value for each pixel, alpha not premultiplied.</summary>
    public uint[] Pixels => field ??= new uint[Width * Height];

    /// <summary>Whether the picture tiles; otherwise its edge pixels stretch outwards.</summary>
    public bool Repeats { get; init; }

    /// <summary>Rises with every <see cref="MarkChanged"/>, so that the renderer knows to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>Makes a picture from the colour at each pixel's centre, given as coordinates from 0 to 1.</summary>
    public static Texture Paint(int width, int height, Func<Vector2, Colour> colourAt, bool repeats = false)
    {
        var texture = new Texture(width, height) { Repeats = repeats };
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                texture.Pixels[y * width + x] = colourAt(new Vector2((x + 0.5f) / width, (y + 0.5f) / height)).Packed;
        }

        return texture;
    }

    public void MarkChanged() => Version++;

    /// <summary>The colour at a texture coordinate, filtered bilinearly.</summary>
    public Colour Sample(Vector2 uv)
    {
        var x = uv.X * Width - 0.5f;
        var y = uv.Y * Height - 0.5f;
        var left = (int)MathF.Floor(x);
        var bottom = (int)MathF.Floor(y);
        var lower = Texel(left, bottom).Blend(Texel(left + 1, bottom), x - left);
        var upper = Texel(left, bottom + 1).Blend(Texel(left + 1, bottom + 1), x - left);
        return lower.Blend(upper, y - bottom);
    }

    Colour Texel(int x, int y) => Colour.Unpack(Pixels[Fit(y, Height) * Width + Fit(x, Width)]);

    int Fit(int index, int count) => Repeats ? (index % count + count) % count : Math.Clamp(index, 0, count - 1);
}
