/*
 * Adds gun parts to MeshBuilder as extension methods, which the draw callbacks of the weapon
 * models combine into whole guns. Every part is placed from the grip at the origin: Z runs ahead
 * along the barrel, Y is height and X is width. Parts line up because they share fixed heights,
 * such as Bore and the top of Receiver, and many sink into their neighbours to hide the joint. A
 * changed number here moves that part on each gun that uses it.
 */
using static LoneIsle.Content.Palette;

namespace LoneIsle.Content;

/// <summary>The pieces that guns are assembled from. Distances run along the barrel, from the grip.</summary>
static class GunParts
{
    /// <summary>The height of the barrel above the grip.</summary>
    public const float Bore = 0.1f;

    /// <summary>
    /// Z of the rear end of all three stocks. The pads are centred on it, so they reach further
    /// back: SolidStock ends at -0.272.
    /// </summary>
    const float Butt = -0.26f;
    const float Edge = 0.01f;

    extension(MeshBuilder b)
    {
        /// <summary>The pistol grip with its trigger and guard.</summary>
        public void Grip(Colour colour)
        {
            // Outline points are (Z, Y), and the number after them is the width across X.
            b.Extrude([(-0.06f, -0.08f), (0.005f, -0.085f), (0.04f, 0.06f), (-0.03f, 0.06f)], 0.05f, colour, Edge);
            // The strip starts just inside the front of the grip and turns up ahead of the
            // trigger. The trigger stops at 0.025, clear of the strip's top at 0.012.
            b.Extrude(
                [(0.02f, 0), (0.09f, 0), (0.11f, 0.06f), (0.095f, 0.06f), (0.08f, 0.012f), (0.02f, 0.012f)],
                0.016f, Ink);
            b.Beam(new(0, 0.06f, 0.055f), new(0, 0.025f, 0.065f), 0.01f, 0.012f, Silver);
        }

        /// <summary>The body that holds the action, with a port on its right.</summary>
        public void Receiver(float from, float to, Colour colour, float height = 0.1f, float width = 0.068f)
        {
            // The top stays at 0.145 and a taller body grows downwards: a height of 0.115 spans
            // 0.03 to 0.145. Magazine starts at 0.05, so a receiver above one needs a height of at
            // least 0.095.
            b.Box(new(0, 0.145f - height / 2, (from + to) / 2), new(width, height, to - from), colour, Edge);
            b.Box(new(0, 0.11f, from + (to - from) * 0.55f), new(width + 0.004f, 0.022f, 0.08f), Ink);
        }

        // A solid rod with a black disc on its front in place of a hole. The disc reaches 0.002
        // beyond to, and a part that overlaps the end hides it.
        public void Barrel(float from, float to, float radius, Colour colour, float x = 0, float y = Bore)
        {
            b.Cylinder(new(x, y, from), new(x, y, to), radius, colour, 6);
            b.Cylinder(new(x, y, to), new(x, y, to + 0.002f), radius * 0.6f, Colour.Black, 6);
        }

        /// <summary>A slotted block that ends at the muzzle.</summary>
        public void Brake(float muzzle, float width = 0.055f)
        {
            // Centred half its length behind muzzle, so that the front face lies exactly there.
            b.Box(new(0, Bore, muzzle - 0.04f), new(width, 0.048f, 0.08f), Gunmetal, Edge);
            b.Slots(muzzle - 0.07f, muzzle - 0.01f, 2, width, Bore);
        }

        /// <summary>The cover that the left hand holds.</summary>
        public void Handguard(float from, float to, Colour colour, int vents = 0, float top = 0.135f)
        {
            // The lower front corner is cut back up to 0.08, so top has to stay above that.
            b.Extrude([(from, 0.04f), (to - 0.02f, 0.05f), (to, 0.08f), (to, top), (from, top)], 0.064f, colour, Edge);
            b.Slots(from + 0.02f, to - 0.03f, vents, 0.064f, top - 0.03f);
        }

        // Draws dark bars through the whole part instead of cutting holes. Pass the part's own
        // width: the added 0.003 makes the bars show 0.0015 beyond each side.
        public void Slots(float from, float to, int count, float width, float y)
        {
            // Float division, so a count of 0 throws nothing and the loop draws nothing. Brake at
            // 0.86 asks for 2 from 0.79 to 0.85: the pitch is 0.03 and the centres are 0.805 and
            // 0.835.
            var pitch = (to - from) / count;
            for (var i = 0; i < count; i++)
                b.Box(new(0, y, from + pitch * (i + 0.5f)), new(width + 0.003f, 0.018f, pitch * 0.55f), Ink);
        }

        /// <summary>An upright handle for the left hand.</summary>
        public void FrontGrip(Colour colour) =>
            b.TaperedBox(WeaponModel.ForeGrip.WithY(0), new(0.04f, 0.14f, 0.042f), new(0.046f, 0.06f), colour, Edge);

        // The front end at -0.05 reaches inside receivers that start at -0.06 or -0.07.
        public void SolidStock(Colour colour)
        {
            b.Extrude(
                [(Butt, -0.03f), (-0.13f, 0.04f), (-0.05f, 0.055f), (-0.05f, 0.13f), (Butt, 0.125f)],
                0.056f, colour, Edge);
            b.Box(new(0, 0.047f, Butt), new(0.062f, 0.165f, 0.024f), Ink);
        }

        /// <summary>An open frame in place of a stock.</summary>
        public void WireStock(Colour colour)
        {
            // The two bars spread towards the rear, where the pad spans -0.02 to 0.13 and covers
            // both ends.
            b.Beam(new(0, 0.11f, -0.05f), new(0, 0.11f, Butt), 0.03f, 0.03f, colour);
            b.Beam(new(0, 0.07f, -0.06f), new(0, 0, Butt), 0.02f, 0.018f, colour);
            b.Box(new(0, 0.055f, Butt), new(0.05f, 0.15f, 0.026f), Ink, Edge);
        }

        /// <summary>One piece of wood from the butt, through the wrist, to under the barrel.</summary>
        public void SportingStock(float to, Colour colour)
        {
            // The outline includes the wrist, so guns with this stock do not call Grip.
            b.Extrude(
                [
                    (Butt, -0.07f), (-0.09f, -0.01f), (-0.03f, -0.04f), (0.03f, 0.03f), (to, 0.055f), (to, 0.1f),
                    (0, 0.1f), (-0.07f, 0.06f), (-0.11f, 0.085f), (Butt, 0.08f),
                ],
                0.06f, colour, Edge);
            b.Box(new(0, 0.005f, Butt), new(0.064f, 0.16f, 0.022f), Ink);
            b.Ring(new(0, 0.015f, 0.06f), 0.028f, 0.006f, Ink, Vector3.Right, 6);
        }

        /// <summary>A box magazine whose foot sweeps forwards by <paramref name="curve"/>.</summary>
        public void Magazine(float z, float length, Colour colour, float curve = 0, float depth = 0.075f)
        {
            // The top is fixed at 0.05 and length runs down from it: 0.19 puts the middle at
            // -0.045 and the foot at -0.14.
            var (middle, foot) = (0.05f - length / 2, 0.05f - length);
            // The middle takes only 0.3 of the curve, less than half, so the magazine bends
            // instead of leaning straight.
            b.Extrude(
                [
                    (z, 0.05f), (z + curve * 0.3f, middle), (z + curve, foot), (z + curve + depth, foot + curve * 0.5f),
                    (z + curve * 0.3f + depth, middle + curve * 0.2f), (z + depth, 0.05f),
                ],
                0.042f, colour, Edge / 2);
        }

        // The foot sinks 0.005 into a Receiver, and the top at 0.155 lies just over the default
        // scope height of 0.15.
        public void Rail(float from, float to)
        {
            b.Block(new(-0.016f, 0.14f, from), new(0.016f, 0.155f, to), Ink);
            b.Box(new(0, 0.165f, from + 0.012f), new(0.034f, 0.03f, 0.016f), Charcoal);
        }

        // Here top is a height above the grip, not a length, and must exceed Bore.
        public void FrontSight(float z, float top = 0.16f) =>
            b.Extrude([(z - 0.03f, Bore), (z + 0.012f, Bore), (z + 0.008f, top), (z - 0.006f, top)], 0.012f, Ink);

        // The handle starts on the centre line, inside the body, and comes out on the +X side
        // only.
        public void Bolt(float z)
        {
            b.Beam(new(0, 0.12f, z), new(0.065f, 0.09f, z), 0.012f, 0.012f, Silver);
            b.Sphere(new(0.07f, 0.088f, z), 0.016f, Silver, 4);
        }

        public void Bipod(float z)
        {
            foreach (var _ in b.BothSides())
                b.Beam(new(0.015f, 0.08f, z), new(0.06f, -0.07f, z + 0.07f), 0.014f, 0.014f, Steel);
        }
    }
}
