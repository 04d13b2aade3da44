namespace LoneIsle.Desktop;

/// <summary>The two textures that belong to the shaders themselves.</summary>
static class Patterns
{
    const int CloudWidth = 1024;
    const int CloudHeight = 256;

    /// <summary>Tiling noise. Red and green are smooth and unrelated; blue has finer grain on top.</summary>
    public static Texture Noise => field ??= PaintNoise();

    /// <summary>
    /// Heaped clouds on a strip that goes round half the sky. Red rises through 0.5 at their edges, green is the
    /// light on them, and blue is the least cloud cover at which each one shows.
    /// </summary>
    public static Texture Clouds => field ??= PaintClouds();

    static Texture PaintNoise()
    {
        var random = new Random(7);
        var (coarse, medium, fine) = (Speckle(10), Speckle(23), Speckle(64));
        return Texture.Paint(256, 256, At, repeats: true);

        Colour At(Vector2 uv)
        {
            var smooth = Eased(coarse, uv).Blend(Eased(medium, uv), 0.4f);
            return smooth with { B = Maths.Blend(smooth.B, Eased(fine, uv).B, 0.35f) };
        }

        Texture Speckle(int size) => Texture.Paint(
            size, size, _ => new Colour(random.NextSingle(), random.NextSingle(), random.NextSingle()), repeats: true);
    }

    /// <summary>Samples without the creases that plain filtering leaves along the texels.</summary>
    static Colour Eased(Texture texture, Vector2 uv)
    {
        var at = uv * texture.Width;
        var cell = Vector2.Truncate(at);
        var within = at - cell;
        var eased = within * within * (new Vector2(3) - 2 * within);
        return texture.Sample((cell + eased + new Vector2(0.5f)) / texture.Width);
    }

    static Texture PaintClouds()
    {
        const int count = 26;
        var random = new Random(12);
        var texture = new Texture(CloudWidth, CloudHeight) { Repeats = true };
        Array.Fill(texture.Pixels, new Colour(0, 1, 0).Packed);
        for (var cloud = 0; cloud < count; cloud++)
        {
            // The low ones are far away, so they are small, and they are painted first.
            var rise = (float)cloud / count;
            var foot = new Vector2(cloud * 0.618f % 1 * CloudWidth, 16 + rise * rise * 170);
            var halfWidth = (22 + rise * 58) * (0.7f + 0.6f * random.NextSingle());
            var rank = cloud * 0.382f % 1 * 0.6f;
            for (var puff = 0; puff < 14; puff++)
            {
                var along = random.NextSingle() * 2 - 1;
                var radius = halfWidth * (0.13f + 0.2f * (1 - along * along) * random.NextSingle());
                var height = radius * 0.3f + (1 - puff / 14f) * (1 - MathF.Abs(along)) * halfWidth * 0.3f;
                PaintPuff(texture, foot + new Vector2(along * halfWidth, height), radius, foot.Y, rank);
            }
        }

        return texture;
    }

    static void PaintPuff(Texture texture, Vector2 centre, float radius, float floor, float rank)
    {
        const float edgeWidth = 4;
        const float stretch = 1.35f;
        var reach = radius + edgeWidth;
        for (var y = (int)(floor - edgeWidth); y < Math.Min(centre.Y + reach, CloudHeight - 2); y++)
        {
            for (var x = (int)(centre.X - reach * stretch); x < centre.X + reach * stretch; x++)
            {
                var offset = (new Vector2(x, y) - centre) / new Vector2(stretch, 1);
                var inside = MathF.Min(radius - offset.Length(), y - floor);
                var density = 0.5f + inside / (2 * edgeWidth);
                if (density <= 0)
                    continue;

                ref var pixel = ref texture.Pixels[y * CloudWidth + (x + CloudWidth) % CloudWidth];
                var under = Colour.Unpack(pixel);
                var light = 0.3f + 0.3f * (offset.Y - offset.X * 0.4f) / radius + 0.4f * (y - floor) / radius;
                var share = under.R < 0.5f && density > under.R ? 1 : Maths.Clamp01(inside / 3) * 0.8f;
                pixel = new Colour(MathF.Max(under.R, density), Maths.Blend(under.G, light, share), rank).Packed;
            }
        }
    }
}
