/*
 * Draws the parts that the car bodies share. A body calls Chassis for the lower shell and wheels,
 * then Cabin for what stands above the waist; both must be given the same waist to meet. Wheel is
 * drawn by Chassis as a moving part and can also be called alone for a fixed spare. Profiles are
 * written as pairs of Z and height, and extruded across the width.
 */
using static LoneIsle.Content.Palette;

namespace LoneIsle.Content;

/// <summary>The pieces that cars are assembled from.</summary>
static class CarParts
{
    /// <summary>
    /// The car's rolling animation derives its pace from this radius as well, so the wheels keep
    /// matching the ground when it changes.
    /// </summary>
    public const float WheelRadius = 0.56f;

    const float Width = 2.5f;
    const float Sill = 0.5f;
    const float WindowHeight = 0.85f;

    /// <summary>The lower body with its wheels, bumpers and lamps.</summary>
    /// <param name="half">Half the length.</param>
    /// <param name="waist">The height of the bonnet.</param>
    /// <param name="axle">How far each axle is from the middle.</param>
    public static void Chassis(this Rig rig, Colour paint, float half, float waist, float axle)
    {
        var b = rig.Shapes;
        // The outline runs forward along the underside, over both arches, and back along the
        // waist, so the arches must stay in that order. Half must exceed axle + 0.7 for the ends
        // to clear them: the saloon has 2.9 against 2.5.
        b.Extrude(
            [
                (-half, Sill), .. Arch(-axle), .. Arch(axle), (half, Sill), (half, waist - 0.2f), (half - 0.35f, waist),
                (0.15f - half, waist), (-half, waist - 0.15f),
            ],
            Width, paint, 0.07f);
        // This dark core closes the arches, which are cut through the full width. Its sides, at
        // 0.9, meet the inner faces of the wheels, at 1.12 - 0.22.
        b.Box(new(0, 0.85f, 0), new(1.8f, 0.85f, half * 1.9f), Ink);
        b.Box(new(0, waist - 0.42f, half), new(1.1f, 0.3f, 0.06f), Ink);
        b.Box(new(0, waist - 0.42f, -half), new(0.6f, 0.2f, 0.04f), White);
        foreach (var _ in b.Around(2))
            b.Box(new(0, 0.64f, half), new(Width + 0.06f, 0.28f, 0.3f), Steel, 0.07f);

        foreach (var _ in b.BothSides())
        {
            b.Box(new(0.88f, waist - 0.42f, half), new(0.42f, 0.26f, 0.08f), Ivory.Glowing());
            b.Box(new(0.88f, waist - 0.42f, -half), new(0.5f, 0.32f, 0.05f), Ink);
            // Smaller than the dark box before it but deeper, so it stands out and leaves a dark
            // rim.
            b.Box(new(0.88f, waist - 0.42f, -half), new(0.38f, 0.22f, 0.1f), Red.Glowing());
            b.Box(new(Width / 2, 0.56f, 0), new(0.12f, 0.14f, axle * 2 - 1.5f), Charcoal);
            b.Box(new(Width / 2, waist - 0.2f, -0.1f), new(0.06f, 0.06f, 0.28f), Silver);
            foreach (var z in (float[])[-axle, axle])
            {
                // One turn per loop must agree with Car's pacing, which takes a loop as one
                // circumference, about 3.52 units.
                using (rig.Moving(new(1.12f, WheelRadius, z), Rig.Spin(Vector3.Right, turns: 1)))
                    b.Wheel();
            }
        }

        static (float, float)[] Arch(float z) =>
            [(z - 0.7f, Sill), (z - 0.6f, 1), (z - 0.3f, 1.2f), (z + 0.3f, 1.2f), (z + 0.6f, 1), (z + 0.7f, Sill)];
    }

    /// <summary>A wheel on the X axis, its face towards +X.</summary>
    public static void Wheel(this MeshBuilder b)
    {
        using var onAxle = b.Turned(roll: -90);
        b.Lathe(
            [(0, -0.22f), (WheelRadius, -0.22f), (WheelRadius, 0.15f), (0.48f, 0.23f), (0.33f, 0.23f)],
            Ink, 12, Charcoal);
        b.Lathe([(0.33f, 0.23f), (0.12f, 0.18f)], Silver, 12, Gunmetal);
        b.Lathe([(0.12f, 0.18f), (0, 0.27f)], Silver, 12);
    }

    /// <summary>The windows, pillars, roof and mirrors. The rake is how far the front and back lean in.</summary>
    public static void Cabin(
        this MeshBuilder b, float from, float to, float waist, float rake, Colour pillars, Colour roof)
    {
        const float Foot = Width / 2 - 0.1f;
        const float Eaves = Foot - 0.15f;
        var (middle, length, top) = ((from + to) / 2, to - from, waist + WindowHeight);
        b.TaperedBox(
            new(0, waist + WindowHeight / 2, middle), new(Foot * 2, WindowHeight, length),
            new(Eaves * 2, length - rake * 2), Glass);
        b.Box(new(0, top + 0.05f, middle), new(Eaves * 2 + 0.16f, 0.16f, length - rake * 2 + 0.2f), roof, 0.06f);
        // At least one bay is kept, so the division below cannot be by zero. The saloon's length
        // of 3.1 gives 2 bays, hence 3 pillars a side.
        var bays = (int)MathF.Max(1, length / 1.4f);
        foreach (var _ in b.BothSides())
        {
            b.Box(new(Foot + 0.14f, waist + 0.16f, to - 0.12f), new(0.34f, 0.2f, 0.1f), Charcoal);
            for (var i = 0; i <= bays; i++)
            {
                var share = (float)i / bays;
                // Feet are spread over the full length and tops over the length less the rake at
                // both ends, so end pillars lean in while a middle one stands upright.
                var foot = new Vector3(Foot - 0.02f, waist - 0.03f, Maths.Blend(from, to, share));
                b.Cylinder(
                    foot, new(Eaves - 0.02f, top, Maths.Blend(from + rake, to - rake, share)), 0.09f, pillars, 4);
            }
        }
    }
}
