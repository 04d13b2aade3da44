using static LoneIsle.Content.Palette;

namespace LoneIsle.Content;

/// <summary>
/// Draws a <see cref="Look"/> on the skeleton at rest. Everything is measured from between the feet, but for the head,
/// which is measured from its centre. The chest's front and back are at z = 0.14 and -0.14.
/// </summary>
sealed partial class Tailor(MeshBuilder builder, Look look)
{
    const float PaintDepth = 0.004f;

    public MeshBuilder Shapes => builder;

    float Girth => look.IsSlight ? 0.86f : 1;

    Colour Sleeves => look.Sleeves ?? look.Top;

    public void DrawFigure()
    {
        DrawTrunk();
        DrawArms();
        DrawLegs();
        OnHead(DrawHead);
        look.Details(this);
    }

    /// <summary>A box for each part, in the same colours.</summary>
    public void DrawCoarseFigure()
    {
        On(Bone.Hips, () => Box(0, 0.85f, 0, 0.42f, 0.2f, 0.25f, look.Trousers));
        On(Bone.Spine3, () => Box(0, 1.17f, 0, 0.48f, 0.48f, 0.28f, look.Top));
        OnHead(() => Box(0, 0, 0, 0.34f, 0.36f, 0.34f, look.Skin));
        OnHair(() => Box(0, 0.09f, -0.04f, 0.38f, 0.26f, 0.34f, look.Hair));
        OnBoth(Bone.ArmRight, () => Box(0.31f, 1.2f, 0, 0.15f, 0.38f, 0.16f, Sleeves));
        OnBoth(Bone.ForearmRight, () => Box(0.31f, 0.86f, 0, 0.13f, 0.38f, 0.13f, look.Forearms ?? Sleeves));
        OnBoth(Bone.ThighRight, () => Box(0.12f, 0.63f, 0, 0.19f, 0.42f, 0.21f, look.Trousers));
        OnBoth(Bone.ShinRight, () => Box(0.12f, 0.3f, 0, 0.16f, 0.34f, 0.18f, look.Shins ?? look.Trousers));
        OnBoth(Bone.FootRight, () => Box(0.12f, 0.07f, 0.05f, 0.18f, 0.14f, 0.3f, look.Boots));
    }

    public void On(Bone bone, Action draw)
    {
        using (builder.OnBone((int)bone))
        using (builder.At(-bone.Rest()))
            draw();
    }

    /// <summary>Draws on a right limb, and the mirror image on its left twin.</summary>
    public void OnBoth(Bone right, Action draw)
    {
        On(right, draw);
        On(right.LeftTwin(), () => Mirrored(draw));
    }

    /// <summary>Draws as written and mirrored, on the bone in hand.</summary>
    public void Pair(Action draw)
    {
        draw();
        Mirrored(draw);
    }

    /// <summary>A box by its centre, then its width, height and depth.</summary>
    public void Box(
        float x, float y, float z, float width, float height, float depth, Colour colour, float bevel = 0) =>
        builder.Box(new(x, y, z), new(width, height, depth), colour, bevel);

    /// <summary>A flat patch on a surface at <paramref name="z"/> that faces away from the middle.</summary>
    /// <param name="coat">Patches of a higher coat lie over those of a lower one.</param>
    public void Paint(float x, float y, float z, float width, float height, Colour colour, float roll = 0, int coat = 1)
    {
        var (w, h) = (width / 2, height / 2);
        using (builder.At(x, y, z + MathF.Sign(z) * PaintDepth * coat, yaw: z > 0 ? 0 : 180, roll: roll))
            builder.Quad(new(w, h, 0), new(-w, h, 0), new(-w, -h, 0), new(w, -h, 0), colour);
    }

    /// <summary>Two straps over the shoulders, down to the belt.</summary>
    public void Straps(Colour colour) => Pair(() => Box(0.13f, 1.185f, 0, 0.055f, 0.45f, 0.296f, colour));

    public void Collar(Colour colour) => Box(0, 1.41f, -0.01f, 0.29f, 0.07f, 0.27f, colour, 0.025f);

    public void Cuffs(Colour colour) =>
        OnBoth(Bone.ForearmRight, () => Box(0.31f, 0.82f, 0, 0.135f * Girth, 0.06f, 0.14f * Girth, colour));

    public void RolledSleeves(Colour colour) =>
        OnBoth(Bone.ArmRight, () => Box(0.31f, 1.04f, 0, 0.165f, 0.075f, 0.175f, colour, 0.02f));

    /// <summary>The skirts of a coat, which swing with the thighs.</summary>
    public void CoatTails(Colour colour, Colour hem)
    {
        On(Bone.Hips, () => Box(0, 0.825f, 0, 0.45f, 0.16f, 0.275f, colour, 0.02f));
        OnBoth(Bone.ThighRight, () =>
        {
            builder.TaperedBox(new(0.125f, 0.75f, 0), new(0.25f, 0.22f, 0.29f), new(0.21f, 0.25f), colour);
            Box(0.125f, 0.635f, 0, 0.255f, 0.025f, 0.295f, hem);
        });
    }

    public void KneePads(Colour colour) =>
        OnBoth(Bone.ShinRight, () => Box(0.12f, 0.43f, 0.085f, 0.14f, 0.14f, 0.07f, colour, 0.025f));

    public void ShoulderPads(Colour colour, float size = 0.21f) => OnBoth(Bone.ArmRight, () =>
        builder.TaperedBox(new(0.335f, 1.36f, 0), new(size, 0.15f, size + 0.02f), new(size * 0.7f), colour, 0.03f));

    void Mirrored(Action draw)
    {
        using (builder.Mirrored())
            draw();
    }

    void DrawTrunk()
    {
        var waist = look.IsSlight ? 0.36f : 0.43f;
        On(Bone.Hips, () =>
        {
            builder.TaperedBox(new(0, 0.85f, 0), new(0.44f, 0.2f, 0.26f), new(waist, 0.25f), look.Trousers, 0.04f);
            Box(0, 0.925f, 0, waist + 0.025f, 0.06f, 0.285f, look.Belt, 0.02f);
            Paint(0, 0.925f, 0.143f, 0.07f, 0.045f, Silver);
        });
        On(Bone.Spine3, () =>
        {
            using (builder.Shaded(0.9f, 1.25f, darkest: 0.84f))
                builder.TaperedBox(new(0, 1.16f, 0), new(waist, 0.48f, 0.28f), new(0.5f, 0.28f), look.Top, 0.045f);
            Box(0, 1.43f, 0, 0.15f, 0.1f, 0.15f, look.Skin.Shade(0.85f));
        });
    }

    void DrawArms()
    {
        var girth = Girth;
        OnBoth(Bone.ArmRight, () =>
            builder.TaperedBox(
                new(0.31f, 1.195f, 0), new(0.14f * girth, 0.4f, 0.15f * girth), new(0.17f * girth), Sleeves, 0.035f));
        OnBoth(Bone.ForearmRight, () =>
        {
            var size = new Vector3(0.11f * girth, 0.31f, 0.12f * girth);
            builder.TaperedBox(new(0.31f, 0.915f, 0), size, new(0.14f * girth), look.Forearms ?? Sleeves, 0.025f);
            Box(0.31f, 0.72f, 0, 0.125f, 0.135f, 0.135f, look.Gloves ?? look.Skin, 0.03f);
            Box(0.29f, 0.74f, 0.07f, 0.045f, 0.07f, 0.045f, look.Gloves ?? look.Skin);
        });
    }

    void DrawLegs()
    {
        var girth = Girth;
        OnBoth(Bone.ThighRight, () =>
            builder.TaperedBox(
                new(0.12f, 0.635f, 0), new(0.175f * girth, 0.47f, 0.19f * girth), new(0.205f, 0.235f), look.Trousers,
                0.035f));
        OnBoth(Bone.ShinRight, () =>
        {
            var size = new Vector3(0.14f * girth, 0.36f, 0.15f * girth);
            builder.TaperedBox(new(0.12f, 0.31f, 0), size, new(0.168f * girth), look.Shins ?? look.Trousers, 0.03f);
            Box(0.12f, 0.16f, 0, 0.175f * girth, 0.16f, 0.185f * girth, look.Boots, 0.025f);
        });
        OnBoth(Bone.FootRight, () =>
        {
            builder.TaperedBox(
                new(0.12f, 0.075f, 0.05f), new(0.18f, 0.11f, 0.3f), new(0.16f, 0.25f), look.Boots, 0.03f,
                new(0, -0.02f));
            Box(0.12f, 0.02f, 0.05f, 0.18f, 0.04f, 0.3f, look.Soles);
        });
    }
}
