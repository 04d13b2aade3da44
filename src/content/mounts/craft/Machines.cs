/*
 * Draws the powered mounts, from a gyrocopter to a flying saucer. Each lays out its hull, saddle
 * and handlebars in upright space, and adds rotors or a flame where it has them. Long round bodies
 * are turned on a lathe inside a scope pitched by 90 degrees, so upright parts are drawn before
 * that scope opens. Tailplane and Skids are shared parts that draw in whatever space their caller
 * has open.
 */
using static LoneIsle.Content.Palette;
using static LoneIsle.Content.Rig;

namespace LoneIsle.Content;

/// <summary>Mounts with engines.</summary>
static class Machines
{
    public static void Gyrocopter(Rig rig)
    {
        var b = rig.Shapes;
        b.Loft(
            [
                new(-1, 0.4f, 0.4f, 0.6f), new(-0.4f, 0.6f, 0.6f, 0.5f), new(0.7f, 0.6f, 0.65f, 0.5f),
                new(1.1f, 0.8f, 0.9f, 0.6f), new(1.7f, 0.2f, 0.25f, 0.45f),
            ],
            Yellow, belly: Charcoal);
        b.Saddle(Charcoal);
        b.Handlebars(new(0, 0.8f, 0.9f), Steel);
        b.Sweep([new(0, 0.6f, -0.8f), new(0, 2.2f, -0.75f), new(0, 2.8f, -0.3f)], 0.11f, 0.07f, Steel);
        b.Box(new(0, 1.25f, -0.85f), new(0.6f, 0.4f, 0.45f), Gunmetal, 0.08f);
        b.Cylinder(new(0, 0.45f, -0.9f), new(0, 0.55f, -2.6f), 0.07f, Steel, 6);
        Tailplane(b, new(0, 0.55f, -2.3f), Yellow, Red);
        Skids(b);
        // The hub sits 0.02 above the end of the mast swept above; move the two together.
        rig.Rotor(new(0, 2.82f, -0.3f), Vector3.Up, 3.1f, blades: 3, Charcoal);
        // The pusher stands just behind the engine box, whose rear face is at z -1.075. Its radius
        // of 0.62 puts the lowest tip at 0.63, clear of the boom below.
        rig.Rotor(new(0, 1.25f, -1.15f), Vector3.Back, 0.62f, blades: 2, Red);
    }

    public static void Biplane(Rig rig)
    {
        var b = rig.Shapes;
        b.Loft(
            [
                new(-2.6f, 0.12f, 0.25f, 0.7f), new(-1.5f, 0.45f, 0.55f, 0.58f, White),
                new(-1.1f, 0.55f, 0.65f, 0.54f, Red), new(0.3f, 0.7f, 0.78f, 0.44f),
                new(1.5f, 0.9f, 0.95f, 0.5f, Silver), new(2, 0.75f, 0.8f, 0.5f),
            ],
            Red);
        b.Saddle(Crimson);
        b.Handlebars(new(0, 0.8f, 0.8f), Steel);
        Tailplane(b, new(0, 0.7f, -2.2f), Red, White);
        foreach (var _ in b.BothSides())
        {
            // The two heights are those of the lower and upper wing. The struts and the wire below
            // repeat them, along with z 1.3, the middle of the wing's depth from 0.85 to 1.75.
            foreach (var y in (float[])[0.2f, 1.5f])
            {
                b.Plate([(0, 1.75f), (2.6f, 1.75f), (2.9f, 1.4f), (2.7f, 0.85f), (0, 0.85f)], 0.11f, Red, 0.03f, y);
                // The band is larger than the wing by 0.01 in thickness and depth, so its faces do
                // not coincide with the wing's and flicker.
                b.Box(new(2.1f, y, 1.3f), new(0.35f, 0.12f, 0.91f), White);
            }

            b.Beam(new(2.4f, 0.2f, 1.3f), new(2.4f, 1.5f, 1.3f), 0.2f, 0.05f, Wood);
            b.Beam(new(0.3f, 0.8f, 1.3f), new(0.6f, 1.5f, 1.3f), 0.2f, 0.05f, Wood);
            b.Cord(new(0.5f, 0.25f, 1.3f), new(2.4f, 1.5f, 1.3f));
            b.Cylinder(new(0.6f, -0.1f, 1.4f), new(0.76f, -0.1f, 1.4f), 0.27f, Ink);
        }

        rig.Rotor(new(0, 0.5f, 2.05f), Vector3.Forward, 0.85f, blades: 2, Wood);
    }

    public static void Airship(Rig rig)
    {
        // Height of the envelope's axis, shared by the cords and the envelope so that they move
        // together.
        const float Height = 3.9f;
        var b = rig.Shapes;
        b.Loft(
            [
                new(-1.4f, 0.4f, 0.4f, 0.7f), new(-0.5f, 0.7f, 0.7f, 0.45f), new(0.7f, 0.7f, 0.7f, 0.45f),
                new(1.6f, 0.08f, 0.3f, 0.95f),
            ],
            Wood, belly: Walnut);
        b.Saddle(Navy);
        b.Handlebars(new(0, 0.8f, 0.9f), Gold);
        rig.Rotor(new(0, 0.7f, -1.45f), Vector3.Back, 0.7f, blades: 4, Copper);
        foreach (var _ in b.BothSides())
        {
            // The upper ends lie about 1.08 from the envelope's axis, where its radius is more
            // than 1.1, so they are hidden inside it.
            b.Cord(new(0.2f, 0.8f, -1.1f), new(0.9f, Height - 0.6f, -1.3f));
            b.Cord(new(0.15f, 0.9f, 1.2f), new(0.9f, Height - 0.6f, 1.4f));
        }

        // The pitch lays the lathe's upright axis along the line of flight: a profile height of
        // -3.1 is the tail and 2.9 the nose. Everything after this line is in that space, so the
        // four fins are spread about the envelope's length.
        using var envelope = b.At(0, Height, 0, pitch: 90);
        b.Lathe([(0, -3.1f), (0.8f, -2.2f), (1.3f, -0.8f), (1.35f, 0.9f), (1, 2.1f), (0.5f, 2.65f)], Ivory, 12, Sand);
        b.Lathe([(0.5f, 2.65f), (0, 2.9f)], Copper, 12);
        // The ring radii repeat the profile's radii at the same heights, here 1.3 at -0.8.
        b.Ring(new(0, -0.8f, 0), 1.3f, 0.06f, Copper);
        b.Ring(new(0, 0.9f, 0), 1.35f, 0.06f, Copper);
        foreach (var _ in b.Around(4))
            b.Extrude([(0.9f, -1.7f), (1.6f, -2.6f), (1.6f, -3.2f), (0.2f, -2.8f)], 0.07f, Navy);
    }

    public static void HoverBike(Rig rig)
    {
        var b = rig.Shapes;
        b.Loft(
            [
                new(-1.6f, 0.3f, 0.2f, 1), new(-0.6f, 0.65f, 0.55f, 0.62f, Charcoal),
                new(0.4f, 0.55f, 0.6f, 0.48f, Lime), new(0.9f, 0.75f, 0.85f, 0.68f), new(1.9f, 0.25f, 0.2f, 0.55f),
            ],
            Lime, squareness: 0.4f, belly: Charcoal);
        b.Saddle(Charcoal);
        b.Handlebars(new(0, 0.9f, 0.9f), Steel);
        b.Beam(new(0, 1, 1.25f), new(0, 1.5f, 0.9f), 0.45f, 0.03f, Sky);
        b.Box(new(0, 1, -1.61f), new(0.26f, 0.1f, 0.04f), Red.Glowing());
        foreach (var _ in b.BothSides())
        {
            foreach (var z in (float[])[-1.2f, 1.4f])
            {
                var hub = new Vector3(1.25f, 0.55f, z);
                // The arm ends 0.08 under the hub, so that it passes below the blades.
                b.Beam(new(0, 0.6f, z * 0.7f), hub - Vector3.Up * 0.08f, 0.16f, 0.08f, Gunmetal);
                // The profile ends on its first point, which closes the duct into a ring with an
                // open middle. The scope covers only this shape, as the rotor below takes the hub
                // in the bike's own space.
                using (b.At(hub))
                    b.Lathe(
                        [(0.62f, -0.12f), (0.72f, -0.1f), (0.75f, 0.13f), (0.62f, 0.1f), (0.62f, -0.12f)],
                        Charcoal, 12, Lime);
                // The blades reach 0.6 inside a duct of 0.62, which leaves a gap of 0.02.
                rig.Rotor(hub, Vector3.Up, 0.6f, blades: 3, Silver);
            }
        }
    }

    public static void Rocket(Rig rig)
    {
        var b = rig.Shapes;
        b.Saddle(Navy);
        b.Handlebars(new(0, 0.8f, 0.8f), Steel);
        rig.Flame(new(0, 0.38f, -2.1f), 0.36f, Orange, Yellow);
        // From here heights in a profile run forward along the rocket. The saddle, handlebars and
        // flame are placed above in upright space.
        using var alongFlight = b.At(0, 0.38f, 0, pitch: 90);
        // Each of the four sections starts at the radius and height where the one before stopped,
        // such as (0.28, -1.8). Change such a point in both places or the hull opens.
        b.Lathe([(0, -2), (0.42f, -2.15f), (0.28f, -1.8f)], Gunmetal, 10);
        b.Lathe([(0.28f, -1.8f), (0.44f, -1.1f), (0.44f, 0.8f)], White, 10);
        b.Lathe([(0.44f, 0.8f), (0.5f, 0.9f), (0.5f, 1.3f)], Navy, 10, Yellow);
        b.Lathe([(0.5f, 1.3f), (0.36f, 1.95f), (0, 2.6f)], Red, 10);
        // Inside the pitched space a yaw rolls about the rocket's length, so the four fins stand
        // as an X instead of upright and level.
        using var crossed = b.Turned(yaw: 45);
        foreach (var _ in b.Around(4))
            b.Extrude([(0.4f, -0.7f), (1.15f, -1.6f), (1.25f, -2.4f), (0.3f, -1.75f)], 0.09f, Red, 0.03f);
    }

    public static void Saucer(Rig rig)
    {
        var b = rig.Shapes;
        // The profile runs from under the centre out to the rim at (2.1, 0.2), over the top and
        // down into a well with its floor at 0.1. The seat's post stands on that floor.
        b.Lathe(
            [(0, -0.3f), (0.8f, -0.3f), (2.1f, 0.2f), (1.15f, 0.62f), (0.95f, 0.62f), (0.9f, 0.1f), (0, 0.1f)],
            Silver, 16);
        b.Ring(new(0, 0.62f, 0), 1.05f, 0.09f, Purple, sides: 16);
        b.Cylinder(new(0, 0.1f, 0), new(0, 0.7f, 0), 0.25f, Gunmetal);
        b.Saddle(Purple);
        b.Handlebars(new(0, 0.3f, 0.9f), Steel);
        b.Cylinder(new(0, 0.5f, -1.3f), new(0, 1.4f, -1.55f), 0.025f, Steel, 4);
        b.Sphere(new(0, 1.4f, -1.55f), 0.11f, Lime.Glowing(), 6);
        // Only the rim and the lamps are drawn after this, so they turn while the hull and the
        // rider's fittings stay still. The pivot height matches the rim's.
        using var turning = rig.Moving(new(0, 0.2f, 0), Spin(Vector3.Up, turns: 1));
        b.Ring(Vector3.Zero, 2.1f, 0.12f, Purple, sides: 16);
        // The lamps rest on the hull: 0.2 above the pivot is 0.4, the hull's height at radius
        // 1.65. Their even number keeps the two colours alternating all the way round.
        foreach (var lamp in b.Around(8))
            b.Sphere(new(0, 0.2f, 1.65f), 0.17f, (lamp % 2 == 0 ? Lime : Cyan).Glowing(), 6);
    }

    static void Tailplane(MeshBuilder b, Vector3 at, Colour colour, Colour fin)
    {
        // The scope closes on return, so the caller gets its own space back.
        using var placed = b.At(at);
        b.Plate([(0, 0.4f), (1, 0), (1, -0.4f), (-1, -0.4f), (-1, 0)], 0.07f, colour, 0.02f);
        b.Extrude([(0.4f, 0), (-0.1f, 0.85f), (-0.5f, 0.8f), (-0.45f, 0)], 0.07f, fin, 0.02f);
    }

    static void Skids(MeshBuilder b)
    {
        foreach (var _ in b.BothSides())
        {
            b.Sweep([new(0.55f, 0, -1), new(0.55f, 0, 1.1f), new(0.55f, 0.2f, 1.45f)], 0.05f, 0.05f, Steel, 4);
            b.Beam(new(0.55f, 0, -0.6f), new(0.2f, 0.4f, -0.6f), 0.06f, 0.06f, Steel);
            b.Beam(new(0.55f, 0, 0.9f), new(0.2f, 0.4f, 0.9f), 0.06f, 0.06f, Steel);
        }
    }
}
