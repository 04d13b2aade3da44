using System.Runtime.CompilerServices;

namespace LoneIsle.Engine;

/// <summary>Smaller copies of sprites. Drawn at under half its size, a picture would skip pixels and fray.</summary>
static class Reductions
{
    static readonly ConditionalWeakTable<Texture, Texture> Halves = [];

    /// <summary>The copy that suits a picture whose diagonal covers that many pixels of the window.</summary>
    public static Texture For(Texture texture, float diagonal)
    {
        while (texture is { Width: > 8, Height: > 8 } && float.Hypot(texture.Width, texture.Height) > 2.1f * diagonal)
            texture = Halves.GetValue(texture, Halve);
        return texture;
    }

    static Texture Halve(Texture whole)
    {
        var half = new Texture(whole.Width / 2, whole.Height / 2);
        for (var i = 0; i < half.Pixels.Length; i++)
        {
            var corner = i / half.Width * 2 * whole.Width + i % half.Width * 2;

            // Weighted by alpha, so that the colour of clear pixels does not stain the edges.
            var sum = Vector4.Zero;
            foreach (var step in (ReadOnlySpan<int>)[0, 1, whole.Width, whole.Width + 1])
            {
                var pixel = Colour.Unpack(whole.Pixels[corner + step]);
                sum += new Vector4(pixel.R, pixel.G, pixel.B, 1) * (pixel.A + 1e-4f);
            }

            half.Pixels[i] = new Colour(sum.X / sum.W, sum.Y / sum.W, sum.Z / sum.W, sum.W / 4).Packed;
        }

        return half;
    }
}
