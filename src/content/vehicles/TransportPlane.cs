/*
 * Draws the plane as one body mesh and a separate propeller mesh, both made on first reading. The
 * body joins the fuselage, hold and tail to a wing that is drawn for one side and mirrored. Dress
 * hangs the body, the jump point and four propellers on an object and returns the propellers for
 * the caller. Hubs places both the engine housings in the body and the propellers, so the two stay
 * in line.
 */
using static LoneIsle.Content.Palette;

namespace LoneIsle.Content;

/// <summary>The four-engined plane that carries everyone to the island, its rear ramp open.</summary>
public static class TransportPlane
{
    const float WingHeight = 2.1f;

    // Pale, so that it stands out against the island below.
    static readonly Colour Hull = Colour.Hex(0xC2CAD2);
    /// <summary>
    /// The ramp ends at height -2.9, so jumpers appear about 2 below it and near its rear edge.
    /// </summary>
    static readonly Vector3 JumpPoint = new(0, -5, -9);

    /// <summary>The propeller hubs of the right wing.</summary>
    static readonly Vector3[] Hubs = [new(5.6f, 1.7f, 6.2f), new(10.8f, 1.9f, 5.7f)];

    public static Mesh Body => field ??= MeshBuilder.Make(b =>
    {
        Fuselage(b);
        Hold(b);
        b.Extrude([(-7, 2), (-11, 3.6f), (-13, 8.6f), (-15, 8.6f), (-15.2f, 2)], 0.45f, Hull, 0.15f);
        // A little thicker than the fin, 0.5 against 0.45, so the band stands out on both faces
        // instead of sharing their surface.
        b.Extrude([(-12.3f, 6.7f), (-12.75f, 7.8f), (-15.06f, 7.8f), (-15.1f, 6.7f)], 0.5f, Orange);
        foreach (var _ in b.BothSides())
        {
            Wing(b);
            b.Plate([(0, -11.4f), (6.6f, -13.2f), (6.6f, -14.9f), (0, -15.1f)], 0.35f, Hull, 0.12f, y: 2.2f);
            b.Plate(
                [(5.4f, -12.85f), (6.65f, -13.2f), (6.65f, -14.92f), (5.4f, -14.96f)], 0.37f, Orange, 0.1f, y: 2.2f);
            using (b.At(2.1f, -1.5f, 0))
                b.Loft(
                    [new(-3.5f, 0.3f, 0.4f), new(-2, 1.6f, 1.6f), new(3, 1.6f, 1.6f), new(4.5f, 0.3f, 0.4f)],
                    Hull, belly: Slate);
            // Seven windows a side, from Z -2 to about 8.8. Their outer ends, at 2.43, just pass
            // the fuselage's half width of 2.4.
            for (var z = -2f; z < 9; z += 1.8f)
                b.Cylinder(new(2, 0.4f, z), new(2.43f, 0.4f, z), 0.3f, Glass);
        }
    });

    /// <summary>It spins about Z.</summary>
    public static Mesh Propeller => field ??= MeshBuilder.Make(b =>
    {
        b.Cone(new(0, 0, -0.2f), new(0, 0, 0.9f), 0.45f, Orange);
        foreach (var _ in b.Around(4, Vector3.Forward))
        {
            // The pitch ends with each pass of the loop, so it does not add up from blade to
            // blade.
            using var pitched = b.Turned(yaw: 20);
            b.Panel(
                [(-0.1f, 0.2f), (0.1f, 0.2f), (0.26f, 1.3f), (0.2f, 1.9f), (-0.2f, 1.9f), (-0.26f, 1.3f)],
                0.08f, Charcoal);
            // The tip continues the blade from 1.9 to a reach of 2.3. Hubs 5.2 apart leave 0.6
            // between neighbouring propellers.
            b.Panel([(-0.2f, 1.9f), (0.2f, 1.9f), (0, 2.3f)], 0.08f, Yellow);
        }
    });

    /// <summary>Gives an object the plane's looks and the point where jumpers appear; returns the propellers.</summary>
    public static SceneObject[] Dress(SceneObject root)
    {
        root.AddChild("Model").Add(new MeshView(Body));
        root.AddChild("PlayerCreatPos", JumpPoint);
        // The order is right inner, right outer, left inner, left outer; the left pair are the
        // same hubs with X negated.
        return [.. Hubs.Concat(Hubs.Select(hub => hub with { X = -hub.X })).Select(AddPropeller)];

        SceneObject AddPropeller(Vector3 hub) => root.AddChild("Propeller", hub).Add(new MeshView(Propeller)).Owner;
    }

    static void Fuselage(MeshBuilder b)
    {
        // The rising offsets at the tail lift the underside from -2.3 at Z -5 to 0.3 at Z -10,
        // which makes room for the ramp.
        b.Loft(
            [
                new(-15.4f, 0.9f, 0.6f, 2), new(-10, 3.8f, 2, 1.3f), new(-5, 4.8f, 4.6f, 0, Orange),
                new(-4, 4.8f, 4.6f, 0, Hull), new(10.5f, 4.8f, 4.6f), new(12, 4.3f, 4.1f, -0.15f),
                new(13.4f, 3.2f, 2.5f, -0.7f, Charcoal), new(15, 1, 0.9f, -0.9f),
            ],
            Hull, 12, 0.25f, belly: Slate);
        b.TaperedBox(new(0, 1.1f, 12.1f), new(3.3f, 1.1f, 2.6f), new(2.5f, 1.2f), Glass, 0.15f, lean: new(0, -0.2f));
    }

    /// <summary>The dark doorway under the tail and the ramp that hangs from it.</summary>
    static void Hold(MeshBuilder b)
    {
        // Follows that rising underside, so the dark doorway lies along the skin; a change to the
        // tail sections must be matched here.
        b.Beam(new(0, -2.1f, -5.3f), new(0, 0.25f, -9.9f), 2.5f, 0.3f, Ink);
        b.Beam(new(0, -2.2f, -5), new(0, -2.9f, -9.5f), 3, 0.25f, Gunmetal);
        foreach (var _ in b.BothSides())
        {
            b.Beam(new(1.3f, -2.18f, -5), new(1.3f, -2.88f, -9.5f), 0.25f, 0.27f, Yellow);
            b.Cylinder(new(1.4f, -2.7f, -8.6f), new(1.4f, -0.1f, -8.2f), 0.08f, Steel, 4);
        }
    }

    static void Wing(MeshBuilder b)
    {
        using (b.At(0, WingHeight, 0, roll: 2.5f))
        {
            b.Plate([(-0.3f, 4.2f), (15.5f, 3.1f), (15.5f, 0.3f), (-0.3f, -1)], 0.6f, Hull, 0.22f);
            b.Plate([(15.2f, 3.12f), (17.6f, 2.8f), (18, 1.8f), (17.6f, 0.6f), (15.2f, 0.28f)], 0.62f, Orange, 0.22f);
            b.Plate([(2.6f, -0.4f), (14.5f, 0.5f), (14.5f, -0.3f), (2.6f, -1.6f)], 0.2f, Steel);
            b.Sphere(new(18, 0, 1.8f), 0.2f, Red.Glowing(), 4);
            using (b.At(13.2f, 0.3f, 1.7f, pitch: 90))
                b.Star(Vector3.Zero, 1.1f, Navy);
        }

        // The housings are drawn outside the rolled block, so they stay level. The outer hub is
        // 0.2 higher to follow the wing, which climbs about 0.23 over the 5.2 between them.
        foreach (var hub in Hubs)
        {
            using (b.At(hub))
                b.Loft(
                    [
                        new(-6.6f, 0.5f, 0.5f, 0.1f), new(-4, 1.6f, 1.9f), new(-1.2f, 1.7f, 1.9f, 0, Silver),
                        new(-0.2f, 1.2f, 1.3f),
                    ],
                    Slate);
        }
    }
}
