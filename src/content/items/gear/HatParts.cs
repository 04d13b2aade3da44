using static LoneIsle.Content.Palette;

namespace LoneIsle.Content;

/// <summary>The pieces that helmets and hats are assembled from, about the centre of the head.</summary>
static class HatParts
{
    /// <summary>The height at which a hat's rim crosses the forehead.</summary>
    public const float Brow = 0.075f;

    /// <summary>The width of a hat that just clears the hair.</summary>
    public const float Fit = 0.44f;

    /// <summary>The height of the top of a shell.</summary>
    public const float Top = 0.28f;

    extension(MeshBuilder b)
    {
        /// <summary>A stack of (width, height) slices, bottom first, as square as the head that it sits on.</summary>
        public void Crown(ReadOnlySpan<(float Width, float Y)> slices, Colour colour, float squareness = 0.45f)
        {
            var sections = new Section[slices.Length];
            for (var i = 0; i < slices.Length; i++)
                sections[i] = new Section(slices[i].Y, slices[i].Width, slices[i].Width);
            using (b.Turned(pitch: -90))
                b.Loft(sections, colour, 12, squareness);
        }

        /// <summary>A rounded cap from the brow up.</summary>
        public void Shell(
            Colour colour) => b.Crown([(Fit, Brow), (0.43f, 0.18f), (0.36f, 0.245f), (0.19f, Top)], colour);

        /// <summary>A shell that also covers the ears and the neck.</summary>
        public void Hood(Colour colour)
        {
            b.Shell(colour);
            b.NeckGuard(colour, down: -0.17f, reach: 0.13f);
        }

        public void HatBand(Colour colour, float height = 0.045f, float y = Brow + 0.015f) =>
            b.Crown([(Fit + 0.016f, y), (Fit + 0.012f, y + height)], colour);

        /// <summary>
        /// A round brim whose edge hangs lower by <paramref name="droop"/>, or curls up if that is negative.
        /// </summary>
        public void Brim(float width, Colour colour, float droop = 0)
        {
            var (edge, bend) = (width / 2 + 0.02f, width * 0.4f);
            b.Lathe(
                [
                    (0, Brow), (bend, Brow - 0.005f), (edge, Brow - droop - 0.01f), (edge, Brow - droop + 0.01f),
                    (bend, Brow + 0.02f), (0, Brow + 0.03f),
                ],
                colour, 12);
        }

        /// <summary>A peak over the eyes.</summary>
        public void Peak(Colour colour, float length = 0.16f)
        {
            using (b.At(0, Brow + 0.015f, 0.17f, pitch: 8))
                b.Plate(
                    [
                        (-0.19f, 0), (-0.16f, length), (-0.08f, length + 0.04f), (0.08f, length + 0.04f),
                        (0.16f, length), (0.19f, 0),
                    ],
                    0.02f, colour);
        }

        /// <summary>A wall round the back and sides of the head, as far forward as <paramref name="reach"/>.</summary>
        public void NeckGuard(Colour colour, float down, float reach = 0.06f) => b.Plate(
            [
                (-0.218f, reach), (-0.218f, -0.14f), (-0.14f, -0.218f), (0.14f, -0.218f), (0.218f, -0.14f),
                (0.218f, reach),
                (0.165f, reach), (0.165f, -0.16f), (-0.165f, -0.16f), (-0.165f, reach),
            ],
            Brow + 0.02f - down, colour, y: (Brow + 0.02f + down) / 2);

        public void ChinStrap(Colour colour)
        {
            foreach (var _ in b.BothSides())
                b.Beam(new(0.19f, Brow, 0.04f), new(0.172f, -0.17f, 0.08f), 0.03f, 0.012f, colour);
        }

        public void EarCups(Colour colour)
        {
            foreach (var _ in b.BothSides())
                b.Tube(new(0.17f, 0.02f, 0), new(0.25f, 0.02f, 0), 0.085f, 0.065f, colour);
        }

        public void Goggles(float y, Colour frame, Colour glass)
        {
            foreach (var _ in b.BothSides())
            {
                b.Cylinder(new(0.08f, y, 0.18f), new(0.08f, y, 0.25f), 0.07f, frame);
                b.Cylinder(new(0.08f, y, 0.25f), new(0.08f, y, 0.255f), 0.05f, glass);
            }
        }

        /// <summary>A pair of staring eyes, the right one at <paramref name="at"/>.</summary>
        public void Eyes(Vector3 at, float radius)
        {
            foreach (var _ in b.BothSides())
            {
                b.Sphere(at, radius, White, 6);
                b.Sphere(at + Vector3.Forward * radius * 0.6f, radius * 0.55f, Ink, 6);
            }
        }

        public void Star(Vector3 at, float radius, Colour colour)
        {
            var points = new (float, float)[10];
            for (var i = 0; i < points.Length; i++)
            {
                var (sin, cos) = float.SinCosPi(i / 5f);
                var reach = i % 2 == 0 ? radius : radius * 0.45f;
                points[i] = (at.X + sin * reach, at.Y + cos * reach);
            }

            b.Panel(points, radius * 0.3f, colour, z: at.Z);
        }
    }
}
