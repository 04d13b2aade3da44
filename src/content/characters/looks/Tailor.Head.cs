using static LoneIsle.Content.Palette;

namespace LoneIsle.Content;

// The face is the plane z = 0.17, and the crown is at y = 0.18.
sealed partial class Tailor
{
    public const float Face = 0.17f;

    /// <summary>Draws what shows under a helmet too.</summary>
    public void OnHead(Action draw) => AboutHead(Bone.Head, draw);

    /// <summary>Draws what a helmet hides.</summary>
    public void OnHair(Action draw) => AboutHead(Bone.Hair, draw);

    /// <param name="frown">The slant of the brows in degrees: stern above 0, mild below.</param>
    public void Eyes(Colour iris, float frown = 0, bool lashes = false) => Pair(() =>
    {
        Paint(0.075f, 0, Face, 0.076f, 0.076f, White);
        Paint(0.067f, -0.002f, Face, 0.048f, 0.072f, iris, coat: 2);
        Paint(0.066f, 0, Face, 0.028f, 0.046f, Ink, coat: 3);
        Paint(0.077f, 0.017f, Face, 0.017f, 0.017f, White, coat: 4);
        Paint(0.078f, 0.069f, Face, 0.084f, lashes ? 0.013f : 0.022f, look.Hair.Shade(0.7f), roll: frown, coat: 2);
        if (lashes)
            Paint(0.081f, 0.039f, Face, 0.09f, 0.011f, Ink, coat: 4);
    });

    public void Nose(float size = 0.04f) => builder.TaperedBox(
        new(0, -0.04f, Face), new(size, 0.05f, size * 1.3f), new(size * 0.6f, 0.01f), look.Skin.Shade(0.93f));

    public void Smile(Colour? lips = null, float z = Face)
    {
        var colour = lips ?? look.Skin.Blend(Crimson, 0.5f).Shade(0.6f);
        Paint(0, -0.108f, z, 0.066f, 0.016f, colour);
        Pair(() => Paint(0.042f, -0.101f, z, 0.03f, 0.014f, colour, roll: 32));
    }

    public void Grin(float z = Face)
    {
        builder.Panel(
            [(-0.058f, -0.088f), (0.058f, -0.088f), (0.034f, -0.13f), (-0.034f, -0.13f)],
            0.008f, Crimson.Shade(0.6f), z: z);
        Paint(0, -0.098f, z, 0.094f, 0.018f, White, coat: 2);
    }

    public void Blush() => Pair(() => Paint(0.1f, -0.064f, Face, 0.05f, 0.026f, look.Skin.Blend(Pink, 0.6f)));

    public void Ears() => Pair(() => Box(0.175f, -0.025f, 0.01f, 0.04f, 0.075f, 0.05f, look.Skin.Shade(0.94f)));

    /// <summary>Hair cut close at the back and sides, thin enough to stay under any helmet.</summary>
    public void Crop() => Box(0, 0.04f, -0.097f, 0.356f, 0.296f, 0.166f, look.Hair, 0.04f);

    /// <summary>A full head of hair, down to the brow.</summary>
    public void Mop() => Box(0, 0.155f, -0.005f, 0.385f, 0.135f, 0.39f, look.Hair, 0.045f);

    /// <summary>One pointed lock of hair.</summary>
    public void Lock(Vector3 root, Vector3 tip, float thickness, Colour? colour = null) =>
        builder.Cone(root, tip, thickness, colour ?? look.Hair, sides: 4);

    public void Beard(float length)
    {
        builder.TaperedBox(
            new(0, -0.075f - length / 2, 0.085f), new(0.22f, length, 0.19f), new(0.37f, 0.21f), look.Hair, 0.03f);
        Pair(() => Box(0.165f, -0.01f, 0.06f, 0.03f, 0.17f, 0.06f, look.Hair));
        Pair(() =>
            builder.Beam(new(0, -0.074f, 0.19f), new(0.085f, -0.092f, 0.185f), 0.03f, 0.032f, look.Hair.Shade(1.12f)));
    }

    void AboutHead(Bone bone, Action draw) => On(bone, () =>
    {
        using (builder.At(Skeleton.HeadCentre))
            draw();
    });

    void DrawHead() => Box(0, 0, 0, 0.34f, 0.36f, 0.34f, look.Skin, 0.04f);
}
