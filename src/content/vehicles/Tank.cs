/*
 * Holds the tank's two meshes, each made on first reading and then shared, and the object tree
 * that carries them. Dress builds that tree as Turret, Gun and Muzzle on one side and Hull on the
 * other, so the hull can tilt while the turret keeps its own turn. Track is drawn for one side and
 * mirrored by the hull's BothSides loop.
 */
using static LoneIsle.Content.Palette;

namespace LoneIsle.Content;

/// <summary>The tank's looks. It stands on its origin and faces +Z.</summary>
public static class Tank
{
    /// <summary>Of the hull and turret, without the gun.</summary>
    public static readonly Vector3 Size = new(4.2f, 3.1f, 6.6f);

    /// <summary>
    /// The height equals the top of the hull's outline, and TurretSeat uses the same point to seat
    /// the gun, so all three must change together.
    /// </summary>
    public static readonly Vector3 TurretPivot = new(0, 1.95f, 0);

    /// <summary>
    /// Measured from the turret's pivot, so it lies 2.5 above the ground and 5.2 ahead. The gun's
    /// parts take their X and height from here, and the barrel its length.
    /// </summary>
    static readonly Vector3 Muzzle = new(0, 0.55f, 5.2f);
    static readonly Colour Dark = Olive.Shade(0.75f);

    public static Mesh Hull => field ??= MeshBuilder.Make(b =>
    {
        b.Extrude(
            [(-2.9f, 0.5f), (2.5f, 0.5f), (3.2f, 1.25f), (1.9f, 1.95f), (-2.7f, 1.95f), (-3.1f, 1.4f)], 3, Olive, 0.1f);
        for (var slat = 0; slat < 4; slat++)
            b.Box(new(0, 1.96f, -1.85f - slat * 0.22f), new(1.8f, 0.06f, 0.12f), Ink);
        b.Box(new(0, 1.78f, 2.2f), new(0.8f, 0.22f, 0.3f), Ink, 0.04f);
        foreach (var _ in b.BothSides())
        {
            Track(b);
            b.Cylinder(new(1.1f, 1.65f, 2.5f), new(1.1f, 1.65f, 2.8f), 0.16f, Ivory.Glowing());
            b.Cylinder(new(0.2f, 1.65f, -3.2f), new(1.3f, 1.65f, -3.2f), 0.33f, Khaki);
            b.Box(new(1.75f, 1.72f, -1.6f), new(0.5f, 0.35f, 1.3f), Dark, 0.05f);
        }
    });

    public static Mesh Turret => field ??= MeshBuilder.Make(b =>
    {
        // The ring reaches 0.2 below the pivot, into the hull, so no gap shows under the turret.
        b.Cylinder(Vector3.Down * 0.2f, Vector3.Up * 0.15f, 1.25f, Charcoal, 12);
        b.Plate(
            [
                (-0.7f, 1.6f), (0.7f, 1.6f), (1.45f, 0.6f), (1.3f, -1.2f), (0.9f, -1.9f), (-0.9f, -1.9f),
                (-1.3f, -1.2f), (-1.45f, 0.6f),
            ],
            0.95f, Olive, 0.24f, y: 0.58f);
        b.Box(Muzzle with { Z = 1.6f }, new(0.9f, 0.65f, 0.6f), Dark, 0.12f);
        b.Tube(Muzzle with { Z = 1.8f }, Muzzle, 0.2f, 0.14f, Olive);
        b.Cylinder(Muzzle with { Z = 3 }, Muzzle with { Z = 3.6f }, 0.25f, Dark);
        b.Box(Muzzle with { Z = Muzzle.Z - 0.2f }, new(0.5f, 0.36f, 0.5f), Charcoal, 0.08f);
        b.Cylinder(new(0.45f, 1, -0.4f), new(0.45f, 1.22f, -0.4f), 0.48f, Dark);
        b.Dome(new(0.45f, 1.22f, -0.4f), new(0.4f, 0.12f, 0.4f), Olive);
        b.Box(new(-0.55f, 1.15f, 0.5f), new(0.35f, 0.25f, 0.35f), Charcoal, 0.05f);
        b.Cylinder(new(-0.8f, 1, -1.3f), new(-0.85f, 2.6f, -1.5f), 0.02f, Ink, 3);
        b.Box(new(0, 0.6f, -2.05f), new(1.5f, 0.5f, 0.45f), Khaki, 0.12f);
        foreach (var _ in b.BothSides())
        {
            // The side slopes from 1.45 to 1.3 over a length of 1.8, about 5 degrees, hence the
            // yaw of 95. At Z -0.2 it lies at about 1.383, so the star stands just clear of it.
            using (b.At(1.39f, 0.58f, -0.2f, yaw: 95))
                b.Star(Vector3.Zero, 0.23f, White);
        }
    });

    /// <summary>Gives an empty object the turret as its first child and the hull; returns the hull, to tilt.</summary>
    public static SceneObject Dress(SceneObject root)
    {
        // The variable holds the Gun, not the Turret above it; the mesh and the muzzle go on the
        // Gun so that both move when it is re-seated.
        var turret = root.AddChild("Turret", TurretPivot).AddChild("Gun");
        turret.Add(new MeshView(Turret));
        turret.AddChild("Muzzle", Muzzle);
        return root.AddChild("Hull").Add(new MeshView(Hull)).Owner;
    }

    static void Track(MeshBuilder b)
    {
        const float X = 1.65f;
        b.Extrude(
            [(-2.3f, 0), (2.3f, 0), (3.15f, 0.7f), (3, 1.3f), (-3, 1.3f), (-3.15f, 0.7f)], 0.8f, Charcoal, 0.04f, X);
        b.Extrude(
            [(-3.3f, 1.15f), (-3, 1.55f), (2.8f, 1.55f), (3.3f, 1.15f), (2.7f, 1.05f), (-2.7f, 1.05f)],
            0.95f, Olive, 0.05f, X);
        // Wheels sit 1 apart with a radius of 0.44, leaving gaps of 0.12. They end 0.03 outside
        // the track's face, and the hubs 0.05 beyond that.
        for (var wheel = -2; wheel <= 2; wheel++)
        {
            b.Cylinder(new(X, 0.55f, wheel), new(X + 0.43f, 0.55f, wheel), 0.44f, Dark, 10);
            b.Cylinder(new(X, 0.55f, wheel), new(X + 0.48f, 0.55f, wheel), 0.15f, Steel, 6);
        }

        foreach (var end in (int[])[-1, 1])
        {
            // The cleats climb the track's sloping ends, moving 0.23 outward for each 0.2 of
            // height, from Z 2.45 to 3.14.
            for (var cleat = 0; cleat < 4; cleat++)
                b.Box(new(X, 0.12f + cleat * 0.2f, end * (2.45f + cleat * 0.23f)), new(0.84f, 0.08f, 0.12f), Gunmetal);
        }
    }
}
