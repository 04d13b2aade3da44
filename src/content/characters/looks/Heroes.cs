/*
 * Gives the six heroes their colours and, in Details, a method that adds face, hair and clothing
 * to the common body. Those methods do not run here: Look builds its Mesh on first read and hands
 * a Tailor the look to draw. Inside OnHead and OnHair the origin is the centre of the head, with
 * the face at z = 0.17. On and OnBoth blocks measure from the origin of the whole body instead,
 * which puts the chest near y = 1.2. Positive z is the front in both.
 */
using static LoneIsle.Content.Palette;

namespace LoneIsle.Content;

/// <summary>The six heroes, without their <see cref="HeroGear"/>.</summary>
static class Heroes
{
    // A colour without alpha gives its own light.
    public static readonly Colour Flame = Colour.Hex(0xFFA630).WithAlpha(0);
    public static readonly Colour Starlight = Cyan.WithAlpha(0);
    /// <summary>
    /// Must stay above Nightglider, whose initializer reads it twice: static fields are set in
    /// textual order, so further down it would be read before it had its value.
    /// </summary>
    public static readonly Colour Dusk = Colour.Hex(0x3E2E66);
    public static readonly Colour Signal = Colour.Hex(0xB6FF6A).WithAlpha(0);

    public static readonly Look Emberguard = new()
    {
        Skin = Colour.Hex(0xB9794F),
        Hair = Orange,
        Top = Charcoal,
        Sleeves = Crimson,
        Trousers = Charcoal,
        Boots = Crimson,
        Gloves = Gold,
        Belt = Gold,
        Details = DrawEmberguard,
    };

    public static readonly Look Starwarden = new()
    {
        Skin = Colour.Hex(0xF0C8AE),
        Hair = Colour.Hex(0xD5DDF5),
        Top = Navy,
        Forearms = White,
        Trousers = Navy,
        Shins = White,
        Boots = White,
        Soles = Gold,
        Gloves = White,
        Belt = Gold,
        IsSlight = true,
        Details = DrawStarwarden,
    };

    public static readonly Look Nightglider = new()
    {
        Skin = Colour.Hex(0xDDB096),
        Hair = Purple,
        Top = Dusk,
        Trousers = Dusk.Shade(0.75f),
        Boots = Ink,
        Gloves = Ink,
        Belt = Teal,
        IsSlight = true,
        Details = DrawNightglider,
    };

    /// <summary>
    /// On the right, Skin is the palette's colour; on the left it is the property of the new Look.
    /// A member called Skin in this class would take the palette's place.
    /// </summary>
    public static readonly Look Steelhart = new()
    {
        Skin = Skin,
        Hair = Colour.Hex(0xD9B054),
        Top = Pine,
        Sleeves = Gunmetal,
        Forearms = Steel,
        Trousers = Gunmetal,
        Shins = Steel,
        Boots = Silver,
        Gloves = Leather,
        Details = DrawSteelhart,
    };

    /// <summary>
    /// Hair is not hair here: Mop takes its colour from it, so yellow makes the top of the helmet
    /// match the body.
    /// </summary>
    public static readonly Look Shiftframe = new()
    {
        Skin = Steel,
        Hair = Yellow,
        Top = Yellow,
        Sleeves = Charcoal,
        Forearms = Yellow,
        Trousers = Charcoal,
        Shins = Yellow,
        Boots = Gunmetal,
        Gloves = Gunmetal,
        Belt = Ink,
        Details = DrawShiftframe,
    };

    public static readonly Look Tideframe = new()
    {
        Skin = White,
        Hair = Teal,
        Top = Teal,
        Sleeves = Glass,
        Forearms = White,
        Trousers = Glass,
        Shins = White,
        Boots = Teal,
        Gloves = Copper,
        Belt = Copper,
        IsSlight = true,
        Details = DrawTideframe,
    };

    /// <summary>A star of four points, about a point of the plane z.</summary>
    public static void Star(MeshBuilder b, float y, float z, float radius, Colour colour)
    {
        // The inner corners lie at (waist, waist), about 0.4 of the radius from the centre,
        // between tips that lie at the full radius. A radius of 0.1 gives corners at 0.028; a
        // larger factor makes a fatter star.
        var waist = radius * 0.28f;
        using (b.At(0, y, z))
        {
            b.Panel(
                [
                    (0, radius), (waist, waist), (radius, 0), (waist, -waist), (0, -radius), (-waist, -waist),
                    (-radius, 0), (-waist, waist),
                ],
                0.02f, colour);
        }
    }

    /// <summary>
    /// Draws a flame from an outline in units of size, running from -1 to 1.2 in height. The point
    /// (y, z) is therefore not quite its middle: with y = 1.18 and size 0.11 it reaches from 1.07
    /// to 1.312. The thickness of 0.2 is in the same units.
    /// </summary>
    public static void Blaze(MeshBuilder b, float y, float z, float size)
    {
        using (b.At(0, y, z, scale: size))
            b.Panel(
                [
                    (0.3f, -1), (0.7f, -0.5f), (0.6f, 0.2f), (-0.1f, 1.2f), (-0.2f, 0), (-0.55f, 0.4f), (-0.75f, -0.5f),
                    (-0.35f, -1),
                ],
                0.2f, Flame);
    }

    static void DrawEmberguard(Tailor t)
    {
        t.OnHead(() =>
        {
            t.Eyes(Gold, frown: 16);
            t.Nose(0.045f);
            t.Grin();
            // A tuft on the chin: the head ends at y = -0.18 and this box at -0.195, so it hangs a
            // little below.
            t.Box(0, -0.165f, 0.16f, 0.07f, 0.06f, 0.04f, Orange);
            t.Ears();
            t.Crop();
        });
        t.OnHair(() =>
        {
            t.Mop();
            // Nine spikes in a grid of three by three: the remainder picks the column and the
            // whole division the row. For i = 5, x is 1 and z is 0, so the root is (0.1, 0.19, 0)
            // and the tip (0.17, 0.36, -0.08). The roots lie inside the Mop, whose top is at
            // 0.2225, which hides their ends. The middle column is taller and yellow.
            for (var i = 0; i < 9; i++)
            {
                var (x, z) = (i % 3 - 1, i / 3 - 1);
                var tip = new Vector3(x * 0.17f, 0.43f - 0.07f * Math.Abs(x) + 0.02f * z, z * 0.12f - 0.08f);
                t.Lock(new(x * 0.1f, 0.19f, z * 0.11f), tip, 0.09f, x == 0 ? Yellow : Orange);
            }
        });
        t.On(Bone.Spine3, () =>
        {
            t.Collar(Crimson);
            Blaze(t.Shapes, 1.18f, 0.14f, 0.11f);
            Blaze(t.Shapes, 1.17f, -0.14f, 0.15f);
        });
        t.ShoulderPads(Red);
        t.OnBoth(Bone.ArmRight, () => t.Lock(new(0.37f, 1.41f, 0), new(0.46f, 1.56f, -0.03f), 0.05f, Flame));
        t.CoatTails(Crimson, hem: Flame);
        t.Cuffs(Flame);
        t.KneePads(Gold);
    }

    static void DrawStarwarden(Tailor t)
    {
        t.OnHead(() =>
        {
            t.Eyes(Blue, frown: 0, lashes: true);
            t.Nose(0.03f);
            t.Smile(Colour.Hex(0xB8607A));
            t.Crop();
        });
        t.OnHair(() =>
        {
            t.Mop();
            // Long hair at the back, flaring from 0.39 wide at the top to 0.44 at the bottom. It
            // ends at y = -0.27, well below the head. Reading Starwarden here works because
            // drawing waits until the field is set.
            t.Shapes.TaperedBox(
                new(0, -0.05f, -0.11f), new(0.44f, 0.44f, 0.2f), new(0.39f, 0.19f), Starwarden.Hair, 0.045f);
            t.Pair(() => t.Shapes.TaperedBox(
                new(0.18f, -0.03f, 0.08f), new(0.02f, 0.36f, 0.05f), new(0.05f, 0.2f), Starwarden.Hair));
            // The band's front is at z = 0.2025, just ahead of the Mop's 0.19, and the star sits
            // in front of it at 0.21. Moving one means moving the others.
            t.Box(0, 0.125f, 0.01f, 0.4f, 0.03f, 0.385f, Gold, 0.012f);
            Star(t.Shapes, 0.135f, 0.21f, 0.065f, Starlight);
        });
        t.On(Bone.Spine3, () =>
        {
            t.Collar(Gold);
            Star(t.Shapes, 1.22f, 0.14f, 0.11f, Gold);
            Star(t.Shapes, 1.15f, -0.14f, 0.15f, Starlight);
        });
        t.CoatTails(White, hem: Gold);
        t.ShoulderPads(White, size: 0.19f);
        t.Cuffs(Starlight);
        t.KneePads(Gold);
    }

    static void DrawNightglider(Tailor t)
    {
        t.OnHead(() =>
        {
            t.Eyes(Gold, frown: 14, lashes: true);
            // The mask covers y from -0.19 to -0.05 and comes forward to z = 0.1875, over the
            // place of the mouth, so no mouth is drawn.
            t.Box(0, -0.12f, 0.005f, 0.36f, 0.14f, 0.365f, Teal, 0.04f);
            t.Crop();
        });
        t.OnHair(() =>
        {
            t.Mop();
            // The front locks all lean towards negative x, and hang lower on that side: for i = -2
            // the tip is at (-0.21, 0.026), for i = 2 at (0.11, 0.074). The back locks spread
            // evenly instead, with the middle one highest.
            for (var i = -2; i <= 2; i++)
            {
                t.Lock(new(i * 0.07f, 0.18f, 0.17f), new(i * 0.08f - 0.05f, 0.05f + 0.012f * i, 0.2f), 0.055f);
                t.Lock(new(i * 0.07f, 0.12f, -0.14f), new(i * 0.11f, 0.13f - 0.04f * Math.Abs(i), -0.33f), 0.08f);
            }
        });
        t.On(Bone.Spine3, () =>
        {
            t.Box(0, 1.41f, 0, 0.34f, 0.09f, 0.33f, Teal, 0.035f);
            // The strip is centred on x = 0, so mirroring changes just its slant, and the two
            // strips cross on the chest.
            t.Pair(() => t.Paint(0, 1.17f, 0.14f, 0.045f, 0.42f, Ink, roll: 38));
        });
        t.On(Bone.Pack, () => t.Pair(() =>
        {
            t.Shapes.Panel(
                [(0.02f, 1.37f), (0.2f, 1.37f), (0.28f, 1.05f), (0.22f, 0.78f), (0.13f, 0.92f), (0.04f, 0.86f)],
                0.025f, Purple, z: -0.175f);
            // Lies at z = -0.188, just behind the cape's panel at -0.175; nearer the body it would
            // sink into the cloth.
            t.Paint(0.15f, 1.1f, -0.188f, 0.08f, 0.08f, Gold, roll: 45);
        }));
        t.OnBoth(Bone.ForearmRight, () =>
        {
            // Roots are 0.06 apart but tips 0.07, so the fins grow longer towards the elbow: they
            // rise by 0.09, 0.1 and 0.11.
            for (var i = 0; i < 3; i++)
                t.Lock(new(0.35f, 0.84f + i * 0.06f, -0.03f), new(0.43f, 0.93f + i * 0.07f, -0.09f), 0.03f, Silver);
        });
        t.Cuffs(Teal);
        t.KneePads(Purple);
    }

    static void DrawSteelhart(Tailor t)
    {
        t.OnHead(() =>
        {
            t.Eyes(Leaf, frown: 9);
            t.Nose(0.048f);
            t.Smile();
            // Half a moustache, thinning outwards from x = 0, where it meets its mirrored half.
            t.Pair(() => t.Shapes.Sweep(
                [new(0, -0.075f, 0.18f), new(0.08f, -0.09f, 0.185f), new(0.135f, -0.055f, 0.18f)],
                0.03f, 0.01f, Autumn.Shade(0.8f), sides: 4));
            t.Crop();
        });
        t.OnHair(() =>
        {
            t.Mop();
            t.Shapes.TaperedBox(
                new(0, 0.01f, -0.06f), new(0.43f, 0.27f, 0.31f), new(0.38f, 0.28f), Steelhart.Hair, 0.04f);
            t.Box(0.04f, 0.19f, 0.15f, 0.25f, 0.11f, 0.14f, Steelhart.Hair.Shade(1.08f), 0.04f);
        });
        t.On(Bone.Spine3, () =>
        {
            t.Collar(Steel);
            // The same crest on chest and back. The sign of z turns the slant of the wings around
            // with the side: 60 degrees at the front, -60 at the back.
            foreach (var z in new[] { 0.14f, -0.14f })
            {
                t.Paint(0, 1.1f, z, 0.09f, 0.09f, Gold, roll: 45);
                t.Pair(() => t.Paint(0.06f, 1.22f, z, 0.2f, 0.025f, Gold, roll: 60 * MathF.Sign(z)));
                t.Pair(() => t.Paint(0.1f, 1.215f, z, 0.1f, 0.022f, Gold, roll: 15 * MathF.Sign(z)));
            }
        });
        t.On(Bone.Hips, () =>
        {
            // Front and back cloths belong to the hips alone, though their points reach down to y
            // = 0.6, beside the thighs.
            foreach (var z in new[] { 0.15f, -0.15f })
                t.Shapes.Panel(
                    [(-0.1f, 0.9f), (0.1f, 0.9f), (0.1f, 0.68f), (0, 0.6f), (-0.1f, 0.68f)],
                    0.02f, Pine, z: z);
        });
        t.ShoulderPads(Silver, size: 0.25f);
        t.Cuffs(Gold);
        t.KneePads(Silver);
    }

    static void DrawShiftframe(Tailor t)
    {
        t.OnHead(() =>
        {
            // This visor stands in for Eyes. Its front is at z = 0.16 + 0.05 / 2 = 0.185, exactly
            // where the lights are painted; the jaw below ends at 0.19, where its slots are.
            // Change a box's depth and its paint must move too.
            t.Box(0, 0.01f, 0.16f, 0.29f, 0.12f, 0.05f, Ink, 0.02f);
            t.Pair(() => t.Paint(0.068f, 0.01f, 0.185f, 0.07f, 0.055f, Signal));
            t.Box(0, -0.125f, 0.06f, 0.36f, 0.12f, 0.26f, Gunmetal, 0.025f);
            for (var i = -2; i <= 2; i++)
                t.Paint(i * 0.04f, -0.125f, 0.19f, 0.018f, 0.06f, Ink);
            // One bar right through the head makes both ears: it is 0.4 long and the head 0.34
            // wide, so 0.03 shows at either side.
            t.Shapes.Cylinder(new(-0.2f, 0, 0), new(0.2f, 0, 0), 0.06f, Charcoal, sides: 6);
        });
        t.OnHair(() =>
        {
            t.Mop();
            t.Shapes.Tube(new(0, 0.22f, 0), new(0, 0.31f, 0), 0.06f, 0.045f, Flame, sides: 6);
        });
        t.On(Bone.Spine3, () =>
        {
            t.Box(0, 1.24f, 0.14f, 0.3f, 0.15f, 0.03f, Charcoal);
            t.Pair(() => t.Paint(0.1f, 1.24f, 0.155f, 0.06f, 0.09f, Flame));
            for (var i = -2; i <= 2; i++)
                t.Paint(i * 0.065f, 1.04f, 0.14f, 0.03f, 0.11f, Ink, roll: 28);
        });
        t.On(Bone.Pack, () =>
        {
            // The rear face is at z = -0.22, the plane of the three vents. They are 0.08 apart and
            // centred on the box's own height of 1.16.
            t.Box(0, 1.16f, -0.17f, 0.24f, 0.3f, 0.1f, Gunmetal, 0.02f);
            for (var i = 0; i < 3; i++)
                t.Paint(0, 1.08f + i * 0.08f, -0.22f, 0.16f, 0.03f, Flame);
            t.Pair(() =>
                t.Shapes.Cylinder(new(0.16f, 1.02f, -0.18f), new(0.2f, 1.47f, -0.2f), 0.035f, Silver, sides: 6));
        });
        t.OnBoth(Bone.ArmRight, () => t.Box(0.35f, 1.33f, 0, 0.22f, 0.19f, 0.24f, Yellow, 0.03f));
        t.OnBoth(Bone.ShinRight, () => t.Box(0.12f, 0.27f, -0.07f, 0.2f, 0.26f, 0.13f, Ink, 0.04f));
        t.KneePads(Steel);
    }

    static void DrawTideframe(Tailor t)
    {
        t.OnHead(() =>
        {
            t.Box(0, -0.025f, 0.155f, 0.28f, 0.24f, 0.05f, Navy, 0.025f);
            t.Pair(() => t.Shapes.Cylinder(new(0.062f, 0.005f, 0.17f), new(0.062f, 0.005f, 0.186f), 0.036f, Starlight));
            // Smile has a fixed height, so the origin is raised by 0.025 to bring it to y =
            // -0.083. Its z is the front of the navy faceplate; at the usual 0.17 it would be
            // buried.
            using (t.Shapes.At(0, 0.025f, 0))
                t.Smile(Starlight, z: 0.18f);
            t.Shapes.Cylinder(new(-0.195f, -0.02f, 0), new(0.195f, -0.02f, 0), 0.07f, Copper);
        });
        t.OnHair(() =>
        {
            // A crest given as a side view: the pairs are (z, y), and 0.05 is its width across the
            // head.
            t.Shapes.Extrude(
                [(0.15f, 0.17f), (-0.02f, 0.34f), (-0.2f, 0.37f), (-0.16f, 0.22f), (-0.25f, 0), (-0.16f, 0)],
                0.05f, Teal);
            t.Pair(() => t.Lock(new(0.2f, -0.01f, 0), new(0.29f, 0.14f, -0.2f), 0.055f));
        });
        t.On(Bone.Spine3, () =>
        {
            t.Collar(Copper);
            // The glowing disc starts inside the copper one and ends 0.007 in front of it, leaving
            // a copper rim 0.03 wide.
            t.Shapes.Cylinder(new(0, 1.2f, 0.13f), new(0, 1.2f, 0.155f), 0.1f, Copper);
            t.Shapes.Cylinder(new(0, 1.2f, 0.15f), new(0, 1.2f, 0.162f), 0.07f, Starlight);
        });
        t.On(Bone.Pack, () => t.Pair(() =>
        {
            // The radius of 0.068 is kept below the offset of 0.075, so the two tanks do not
            // touch. The dome repeats the tank's top and radius to close it.
            t.Shapes.Cylinder(new(0.075f, 1, -0.18f), new(0.075f, 1.3f, -0.18f), 0.068f, Orange);
            t.Shapes.Dome(new(0.075f, 1.3f, -0.18f), new(0.068f), White);
        }));
        t.ShoulderPads(Teal, size: 0.19f);
        t.OnBoth(Bone.ShinRight, () =>
            t.Shapes.Extrude([(-0.05f, 0.2f), (-0.2f, 0.44f), (-0.05f, 0.38f)], 0.025f, Teal, x: 0.12f));
        t.Cuffs(Starlight);
        t.KneePads(Copper);
    }
}
