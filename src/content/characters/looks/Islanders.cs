/*
 * Gives the six ordinary characters their colours and, in Details, a method that dresses the
 * common body. Look calls for the shapes when its Mesh is first read, so a drawing method can use
 * its own finished look, as in Runner.Hair. Head and hair are placed from the centre of the head,
 * and the other parts from the origin of the body. Flat marks are painted on the exact plane of
 * the surface below, and a higher coat puts one mark over another on the same plane.
 */
using static LoneIsle.Content.Palette;

namespace LoneIsle.Content;

/// <summary>The six ordinary characters.</summary>
static class Islanders
{
    /// <summary>
    /// Both uses of Skin on the right mean the palette's colour, since an object initializer cannot
    /// read the object it is filling. Bare forearms therefore have to name the skin again.
    /// </summary>
    public static readonly Look Scout = new()
    {
        Skin = Skin,
        Hair = Bark,
        Top = Blue,
        Forearms = Skin,
        Trousers = Khaki.Shade(0.8f),
        Boots = Leather,
        Gloves = Charcoal,
        Details = DrawScout,
    };

    public static readonly Look Runner = new()
    {
        Skin = Colour.Hex(0xF2C29E),
        Hair = Colour.Hex(0xB8481F),
        Top = Green,
        Sleeves = White,
        Trousers = Charcoal,
        Boots = Orange,
        Soles = White,
        Belt = Ink,
        IsSlight = true,
        Details = DrawRunner,
    };

    /// <summary>
    /// Forearms repeats the skin's number to make bare arms; change the two together, or the arms
    /// will no longer match the face.
    /// </summary>
    public static readonly Look Woodcutter = new()
    {
        Skin = Colour.Hex(0xE3A383),
        Hair = Colour.Hex(0x9A5A26),
        Top = Red,
        Forearms = Colour.Hex(0xE3A383),
        Trousers = Colour.Hex(0x3C5580),
        Boots = Wood,
        Details = DrawWoodcutter,
    };

    public static readonly Look Courier = new()
    {
        Skin = Colour.Hex(0xEEC59A),
        Hair = Colour.Hex(0x2A2A44),
        Top = Yellow,
        Trousers = Navy,
        Shins = Purple,
        Boots = White,
        Soles = Pink,
        Belt = Yellow.Shade(0.8f),
        IsSlight = true,
        Details = DrawCourier,
    };

    public static readonly Look Skipper = new()
    {
        Skin = Colour.Hex(0xC68A62),
        Hair = Colour.Hex(0xE2E2DE),
        Top = Navy,
        Trousers = Plaster,
        Boots = Charcoal,
        Belt = Navy.Shade(0.8f),
        Details = DrawSkipper,
    };

    /// <summary>
    /// The skin's number stands twice, in Skin and Forearms, and both must be changed together.
    /// </summary>
    public static readonly Look Mechanic = new()
    {
        Skin = Colour.Hex(0x94603E),
        Hair = Colour.Hex(0x2E211E),
        Top = Ivory,
        Forearms = Colour.Hex(0x94603E),
        Trousers = Teal,
        Boots = Walnut,
        Gloves = Orange,
        IsSlight = true,
        Details = DrawMechanic,
    };

    static void DrawScout(Tailor t)
    {
        t.OnHead(() =>
        {
            t.Eyes(Walnut, frown: 2);
            t.Nose();
            t.Smile();
            t.Ears();
            t.Crop();
        });
        t.OnHair(() =>
        {
            t.Mop();
            // Five locks at the front and five behind. Adding 0.05 to the front tips sweeps the
            // whole fringe to one side: they run from x = -0.1 to 0.2, while the roots run from
            // -0.13 to 0.13. Math.Abs(i) makes the middle tip the highest, 0.25 against 0.21 at
            // the ends.
            for (var i = -2; i <= 2; i++)
            {
                t.Lock(
                    new(i * 0.065f, 0.17f, 0.13f), new(i * 0.075f + 0.05f, 0.25f - 0.02f * Math.Abs(i), 0.27f), 0.065f);
                t.Lock(new(i * 0.06f, 0.19f, -0.06f), new(i * 0.09f, 0.26f, -0.2f + 0.03f * Math.Abs(i)), 0.07f);
            }
        });
        t.On(Bone.Spine3, () =>
        {
            t.Collar(Red);
            // The kerchief's point comes down to y = 1.26, over the top of the shirt front, which
            // reaches 1.32. Its z of 0.145 keeps it ahead of that paint at 0.14.
            t.Shapes.Panel([(-0.09f, 1.39f), (0.09f, 1.39f), (0, 1.26f)], 0.03f, Red, z: 0.145f);
            t.Paint(0, 1.14f, 0.14f, 0.08f, 0.36f, Ivory);
        });
        t.On(Bone.Pack, () =>
        {
            t.Straps(Leather);
            t.Box(0, 1.18f, -0.175f, 0.33f, 0.32f, 0.11f, Wood, 0.035f);
            // The lid is a little wider and deeper than the bag, so their faces do not coincide.
            // Its rear face is at z = -0.24, where the buckles are painted; these run on below the
            // lid's edge at y = 1.21.
            t.Box(0, 1.28f, -0.18f, 0.345f, 0.14f, 0.12f, Walnut, 0.03f);
            t.Pair(() => t.Paint(0.08f, 1.2f, -0.24f, 0.035f, 0.1f, Gold));
            t.Shapes.Cylinder(new(-0.21f, 0.99f, -0.19f), new(0.21f, 0.99f, -0.19f), 0.058f, Olive);
        });
        t.RolledSleeves(Blue.Shade(1.25f));
        // A pocket on the trouser leg, in a darker shade of the same khaki so that it stands out.
        t.OnBoth(Bone.ThighRight, () => t.Box(0.21f, 0.62f, 0, 0.045f, 0.14f, 0.13f, Khaki.Shade(0.68f)));
        t.KneePads(Leather);
    }

    static void DrawRunner(Tailor t)
    {
        t.OnHead(() =>
        {
            t.Eyes(Green, frown: -3, lashes: true);
            t.Nose(0.03f);
            t.Smile(Brick);
            t.Blush();
            t.Ears();
            t.Crop();
        });
        t.OnHair(() =>
        {
            t.Mop();
            // A fringe swept to one side, so it is drawn once and not as a pair.
            t.Shapes.Panel(
                [(-0.19f, 0.17f), (0.1f, 0.17f), (-0.06f, 0.085f), (-0.19f, 0.05f)],
                0.04f, Runner.Hair, z: 0.185f);
            t.Pair(() => t.Lock(new(0.175f, 0.12f, 0.12f), new(0.18f, -0.14f, 0.14f), 0.045f));
            // The headband is 0.4 wide against the Mop's 0.385 and also stands 0.01 above it; any
            // smaller and it would vanish in the hair.
            t.Box(0, 0.15f, 0.04f, 0.4f, 0.165f, 0.055f, White, 0.045f);
            t.Shapes.Cylinder(new(0, 0.13f, -0.18f), new(0, 0.16f, -0.24f), 0.055f, Yellow, sides: 6);
            // The ponytail starts at z = -0.22, inside the hair tie that ends at -0.24, so no gap
            // shows. It thins from 0.095 to 0.02 on its way down.
            t.Shapes.Sweep(
                [new(0, 0.16f, -0.22f), new(0, 0.17f, -0.31f), new(0, 0.04f, -0.37f), new(0.02f, -0.2f, -0.31f)],
                0.095f, 0.02f, Runner.Hair);
        });
        t.On(Bone.Spine3, () =>
        {
            t.Collar(White);
            // The chest stripes below meet at about x = 0 on this same plane; the second coat
            // keeps the zip on top of them.
            t.Paint(0, 1.17f, 0.14f, 0.018f, 0.38f, Silver, coat: 2);
            t.Pair(() => t.Paint(0.085f, 1.24f, 0.14f, 0.19f, 0.05f, White, roll: 22));
            // A white patch with a bar and a slanting stroke over it, like a 7. They need the
            // second coat to show on the patch, and are not paired, as a mirrored stroke would
            // spoil the figure.
            t.Paint(0, 1.2f, -0.14f, 0.24f, 0.23f, White);
            t.Paint(0, 1.27f, -0.14f, 0.14f, 0.036f, Orange, coat: 2);
            t.Paint(0.014f, 1.195f, -0.14f, 0.04f, 0.17f, Orange, roll: 24, coat: 2);
        });
        t.On(Bone.Hips, () => t.Box(0, 0.9f, -0.17f, 0.22f, 0.11f, 0.09f, Orange, 0.03f));
        t.Cuffs(Green);
        // The stripe leans in from x = 0.218 to 0.196 as it goes down, following the narrowing
        // leg.
        t.OnBoth(Bone.ThighRight, () =>
            t.Shapes.Beam(new(0.218f, 0.8f, 0), new(0.196f, 0.46f, 0), 0.04f, 0.015f, Orange));
    }

    static void DrawWoodcutter(Tailor t)
    {
        t.OnHead(() =>
        {
            t.Eyes(Blue, frown: 5);
            t.Nose(0.058f);
            t.Beard(0.21f);
            // The beard comes forward to about z = 0.19, so the mouth is painted there; on the
            // face's own plane, 0.17, it would be hidden.
            t.Paint(0, -0.122f, 0.19f, 0.07f, 0.02f, White);
            t.Ears();
            t.Crop();
        });
        t.OnHair(() =>
        {
            // The hat takes the place of the Mop. Its brim ends at y = 0.1675 and the crown starts
            // at 0.14, so they overlap and leave no gap.
            t.Box(0, 0.125f, 0, 0.4f, 0.085f, 0.4f, Pine.Shade(1.25f), 0.03f);
            t.Shapes.TaperedBox(new(0, 0.21f, 0), new(0.38f, 0.14f, 0.38f), new(0.26f), Pine, 0.04f);
            t.Shapes.Blob(new(0, 0.31f, 0), new(0.06f), Ivory, seed: 2);
        });
        t.On(Bone.Spine3, () =>
        {
            t.Collar(Crimson);
            foreach (var z in new[] { 0.14f, -0.14f })
            {
                // Makes the checks in one loop: i sets the height of a level band and the place of
                // an upright one. For i = 1 the band is at y = 1.3 and 0.37 wide, for i = -1 at
                // 1.04 and 0.33. The darker uprights take the second coat, so they cross over the
                // bands.
                for (var i = -1; i <= 1; i++)
                {
                    t.Paint(0, 1.17f + i * 0.13f, z, 0.35f + i * 0.02f, 0.055f, Crimson);
                    t.Paint(i * 0.13f, 1.16f, z, 0.055f, 0.39f, Crimson.Shade(0.75f), coat: 2);
                }
            }
        });
        t.On(Bone.Pack, () =>
        {
            t.Pair(() => t.Box(0.13f, 1.27f, 0.06f, 0.055f, 0.28f, 0.19f, Khaki));
            t.Pair(() => t.Box(0.13f, 1.05f, 0.14f, 0.055f, 0.2f, 0.03f, Khaki));
            // The two straps slope inwards from the shoulders and meet at (0, 1.15), where the
            // single strap below begins. The leather patch is centred on that point and lies
            // further out, covering the joint.
            t.Pair(() => t.Shapes.Beam(new(0.14f, 1.4f, -0.145f), new(0, 1.15f, -0.145f), 0.02f, 0.055f, Khaki));
            t.Box(0, 1.05f, -0.145f, 0.06f, 0.2f, 0.02f, Khaki);
            t.Box(0, 1.15f, -0.152f, 0.09f, 0.09f, 0.02f, Leather);
        });
        t.RolledSleeves(Crimson);
        t.OnBoth(Bone.ShinRight, () => t.Box(0.12f, 0.25f, 0, 0.185f, 0.06f, 0.195f, Ivory, 0.02f));
        t.On(Bone.Hips, () =>
            t.Shapes.Cylinder(new(-0.17f, 0.74f, -0.16f), new(-0.17f, 0.92f, -0.16f), 0.05f, Steel, sides: 6));
    }

    static void DrawCourier(Tailor t)
    {
        t.OnHead(() =>
        {
            t.Eyes(Purple, frown: -6, lashes: true);
            t.Nose(0.028f);
            t.Grin();
            t.Blush();
            t.Crop();
        });
        t.OnHair(() =>
        {
            t.Mop();
            // Hair round the sides and back, down over the place of the ears. It stops at z = 0.1
            // to leave the face free; the fringe is a box of its own.
            t.Box(0, 0.01f, -0.055f, 0.405f, 0.31f, 0.31f, Courier.Hair, 0.05f);
            t.Box(0, 0.11f, 0.18f, 0.32f, 0.07f, 0.035f, Courier.Hair);
            t.Paint(0.08f, 0.115f, 0.198f, 0.05f, 0.08f, Pink);
            t.Pair(() =>
            {
                t.Shapes.Sphere(new(0.15f, 0.25f, -0.07f), 0.085f, Courier.Hair, sides: 6);
                // The earpieces start at x = 0.19, inside the hair's half width of 0.2025, so they
                // seem to press into it. The arms rise from them to y = 0.22.
                t.Shapes.Cylinder(new(0.19f, -0.01f, 0.01f), new(0.245f, -0.01f, 0.01f), 0.078f, Pink);
                t.Box(0.205f, 0.12f, 0.03f, 0.02f, 0.2f, 0.04f, White);
            });
            // Joins the two arms over the top of the head. It spans both sides already, so it
            // stays outside the pair.
            t.Box(0, 0.225f, 0.03f, 0.42f, 0.02f, 0.04f, White);
        });
        t.On(Bone.Spine3, () =>
        {
            t.Box(0, 1.385f, -0.07f, 0.35f, 0.12f, 0.27f, Yellow.Shade(0.88f), 0.045f);
            t.Paint(0, 1.04f, 0.14f, 0.22f, 0.11f, Yellow.Shade(0.78f));
            t.Pair(() => t.Paint(0.045f, 1.29f, 0.14f, 0.014f, 0.13f, White));
        });
        t.On(Bone.Pack, () =>
        {
            t.Straps(Charcoal);
            t.Box(0, 1.14f, -0.18f, 0.33f, 0.32f, 0.12f, Purple, 0.025f);
            t.Paint(0, 1.15f, -0.24f, 0.2f, 0.13f, White);
            // Two slanting strokes make the flap of an envelope. They meet near the middle and end
            // at about x = 0.096, just within the label's half width of 0.1.
            t.Pair(() => t.Paint(0.047f, 1.178f, -0.24f, 0.115f, 0.014f, Purple, roll: -32, coat: 2));
        });
        t.Cuffs(White);
        t.OnBoth(Bone.ShinRight, () => t.Box(0.12f, 0.35f, 0, 0.15f, 0.04f, 0.15f, Pink));
    }

    static void DrawSkipper(Tailor t)
    {
        t.OnHead(() =>
        {
            t.Eyes(Sea, frown: -8);
            t.Nose(0.055f);
            t.Beard(0.14f);
            // Painted at z = 0.19 to lie on the beard, not behind it.
            t.Smile(Walnut, z: 0.19f);
            t.Ears();
            t.Crop();
        });
        t.OnHair(() =>
        {
            t.Box(0, 0.135f, 0, 0.375f, 0.07f, 0.375f, Navy, 0.02f);
            // The cap widens upwards, from 0.37 at the band to 0.46 at the top.
            t.Shapes.TaperedBox(new(0, 0.21f, 0), new(0.37f, 0.1f, 0.37f), new(0.46f), White, 0.035f);
            // The cap's peak lies flat at y = 0.11, within the height of the band: the pairs are
            // (x, z), reaching forward from 0.17 to 0.29.
            t.Shapes.Plate([(-0.17f, 0.17f), (0.17f, 0.17f), (0.12f, 0.29f), (-0.12f, 0.29f)], 0.022f, Ink, y: 0.11f);
            t.Box(0, 0.17f, 0.2f, 0.07f, 0.07f, 0.025f, Gold, 0.012f);
        });
        t.On(Bone.Spine3, () =>
        {
            t.Collar(Ivory);
            // The lambda shares the loop's one i, so this relies on Pair drawing before the next
            // pass; a delayed call would see i = 3.
            for (var i = 0; i < 3; i++)
                t.Pair(() => t.Box(0.07f, 1.04f + i * 0.1f, 0.143f, 0.035f, 0.035f, 0.02f, Gold));
        });
        t.On(Bone.Pack, () =>
        {
            t.Shapes.Ring(new(0, 1.17f, -0.17f), 0.14f, 0.05f, White, Vector3.Forward);
            using (t.Shapes.At(0, 1.17f, -0.17f, roll: 45))
            {
                // The loop's value is not needed: the box has the same numbers in every pass, and
                // Around turns the builder between them. The box sits 0.137 from the centre, close
                // to the ring's radius of 0.14, and the roll of 45 puts the four bands on the
                // diagonals.
                foreach (var _ in t.Shapes.Around(4, Vector3.Forward))
                    t.Box(0, 0.137f, 0, 0.08f, 0.11f, 0.105f, Red, 0.025f);
            }
        });
        t.CoatTails(Navy, hem: Gold);
        t.OnBoth(Bone.ArmRight, () => t.Box(0.31f, 1.395f, 0, 0.16f, 0.025f, 0.1f, Gold));
        t.Cuffs(Gold);
    }

    static void DrawMechanic(Tailor t)
    {
        t.OnHead(() =>
        {
            t.Eyes(Autumn.Shade(0.7f), frown: -5, lashes: true);
            t.Nose(0.042f);
            t.Grin();
            t.Ears();
            t.Crop();
            // The ring's top, at y = -0.06, just reaches the lower edge of the ear, so it hangs
            // from the lobe. Being drawn with the head, it also shows under a helmet.
            t.Pair(() => t.Shapes.Ring(new(0.185f, -0.09f, 0.01f), 0.03f, 0.008f, Gold, Vector3.Right, sides: 6));
        });
        t.OnHair(() =>
        {
            t.Mop();
            t.Shapes.Blob(
                new(0, 0.26f, -0.09f), new(0.21f, 0.17f, 0.2f), Mechanic.Hair, seed: 5, jitter: 0.1f, detail: 1);
            t.Box(0, 0.135f, -0.005f, 0.4f, 0.05f, 0.405f, Orange, 0.02f);
            t.Pair(() =>
            {
                t.Shapes.Cylinder(new(0.07f, 0.145f, 0.18f), new(0.07f, 0.15f, 0.23f), 0.06f, Copper);
                // The lens starts inside the copper rim and ends 0.006 ahead of it. Its smaller
                // radius, 0.044 against 0.06, leaves the rim visible.
                t.Shapes.Cylinder(new(0.07f, 0.15f, 0.225f), new(0.07f, 0.151f, 0.236f), 0.044f, Cyan);
            });
        });
        t.On(Bone.Spine3, () =>
        {
            // The overalls' bib is a box 0.3 deep, so its front is at z = 0.15. The buttons and
            // pocket are painted there, not at the 0.14 used on other chests.
            t.Box(0, 1.08f, 0, 0.3f, 0.3f, 0.3f, Teal, 0.01f);
            t.Straps(Teal.Shade(0.85f));
            t.Pair(() => t.Paint(0.125f, 1.23f, 0.15f, 0.036f, 0.036f, Gold));
            t.Paint(0, 1.12f, 0.15f, 0.14f, 0.1f, Teal.Shade(0.75f));
        });
        t.On(Bone.Pack, () =>
        {
            // Moves the origin to the back and tilts it, so the spanner can be drawn upright about
            // zero. The handle ends at y = 0.15 and the head starts at 0.13, which joins them.
            using (t.Shapes.At(0, 1.15f, -0.17f, roll: 30))
            {
                t.Box(0, -0.03f, 0, 0.05f, 0.36f, 0.03f, Red);
                t.Shapes.Panel(
                    [
                        (-0.04f, 0.13f), (0.04f, 0.13f), (0.085f, 0.2f), (0.04f, 0.28f), (0.03f, 0.2f), (-0.03f, 0.2f),
                        (-0.04f, 0.28f), (-0.085f, 0.2f),
                    ],
                    0.035f, Silver);
            }
        });
        t.On(Bone.Hips, () => t.Pair(() => t.Box(0.15f, 0.85f, -0.14f, 0.12f, 0.14f, 0.07f, Leather, 0.02f)));
        t.KneePads(Charcoal);
    }
}
