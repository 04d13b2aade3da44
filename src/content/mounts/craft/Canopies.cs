/*
 * Draws mounts in which the rider hangs or sits beneath something that floats. Most builders call
 * Harness, which draws the straps and returns the point where lines attach on one side; BothSides
 * mirrors it to the other. Canopy, RoundChute and HotAir then open a swaying scope at SwayPoint
 * and draw the upper part inside it. The harness has to come before that scope, and its point has
 * to be moved into the scope's space before cords can use it.
 */
using static LoneIsle.Content.Palette;
using static LoneIsle.Content.Rig;

namespace LoneIsle.Content;

/// <summary>Things that the rider hangs beneath.</summary>
static class Canopies
{
    /// <summary>
    /// Origin of the swaying space. A point known in the mount's space needs this subtracted before
    /// it is used inside.
    /// </summary>
    static readonly Vector3 SwayPoint = new(0, 2.3f, 0);
    /// <summary>
    /// The tilt circles once as the phase goes from 0 to 1: (2, 0, 0) at 0, (0, 0, 2.5) at a
    /// quarter, (-2, 0, 0) at a half. It ends where it began, so the loop has no jump.
    /// </summary>
    static readonly PartMotion Sway = phase => new(2 * float.CosPi(2 * phase), 0, 2.5f * float.SinPi(2 * phase));

    /// <summary>An arched wing of inflated cells.</summary>
    public static void Canopy(Rig rig)
    {
        const float Radius = 3.9f;
        const float CellDegrees = 11;
        Colour[] cells = [Orange, White, Orange, Orange, Navy];
        var b = rig.Shapes;
        var shackle = b.Harness(Navy) - SwayPoint;
        var arcCentre = Vector3.Down * 1.3f;
        using var swaying = rig.Moving(SwayPoint, Sway);
        foreach (var _ in b.BothSides())
        {
            for (var i = 0; i < cells.Length; i++)
            {
                // The half step centres the first cell 5.5 degrees off the middle, so it fills 0
                // to 11 degrees and meets its mirror image. The last of the five lies at 49.5. A
                // cell is 0.88 wide against an arc of about 0.75, so neighbours overlap.
                var turn = Rotations.FromAngles(0, 0, -(i + 0.5f) * CellDegrees);
                // This is half the depth of the cell, as the profile runs from -chord to chord. It
                // shrinks with the square of the index, from 1.35 in the middle to 0.95 at the
                // tip.
                var chord = 1.35f - 0.025f * i * i;
                var middle = arcCentre + turn.Turn(Vector3.Up * Radius);
                using (b.At(middle, turn * Rotations.FromAngles(-12, 0, 0)))
                    b.Extrude(
                        [(chord, 0), (chord * 0.9f, 0.24f), (chord * 0.35f, 0.36f), (-chord, 0.1f), (-chord, -0.04f)],
                        0.88f, cells[i], 0.06f);
                // Cells 0, 2 and 4 get a front and a rear cord; the others hang between them.
                if (i % 2 != 0)
                    continue;

                b.Cord(shackle, middle + turn.Turn(new(0.2f, 0.2f, 0.75f * chord)));
                b.Cord(shackle, middle + turn.Turn(new(0.2f, -0.15f, -0.75f * chord)));
            }
        }
    }

    public static void RoundChute(Rig rig)
    {
        var b = rig.Shapes;
        var shackle = b.Harness(Olive) - SwayPoint;
        using var swaying = rig.Moving(SwayPoint, Sway);
        // The profile goes from the centre of the inside down to the hem and back up the outside,
        // which gives the cloth a thickness.
        b.Lathe(
            [(0, 3.2f), (1.8f, 2.7f), (2.7f, 1.6f), (2.55f, 2.3f), (1.9f, 3), (0.9f, 3.4f), (0, 3.5f)],
            Olive, 12, Sand);
        // These numbers repeat the hem point (2.7, 1.6) of the profile above and have to change
        // with it.
        Shrouds(b, shackle, radius: 2.7f, height: 1.6f);
    }

    public static void Parasol(Rig rig)
    {
        var b = rig.Shapes;
        b.Sweep(
            [new(0, 4.6f, 0.55f), new(0, 1, 0.55f), new(0, 0.72f, 0.3f), new(0, 0.72f, -0.3f), new(0, 1.1f, -0.55f)],
            0.05f, 0.11f, Walnut);
        using var turning = rig.Moving(new(0, 3.2f, 0.55f), Spin(Vector3.Up, turns: 1));
        b.Lathe([(0, 0.9f), (2.4f, 0), (1.6f, 0.7f), (0.7f, 1.05f), (0, 1.15f)], Pink, 10, White);
        // Half of the 36 degrees between ten panels. The turn has to stay open for the whole loop
        // below.
        using var betweenPanels = b.Turned(yaw: 18);
        foreach (var _ in b.Around(10))
        {
            b.Cord(Vector3.Zero, new(0, 0.4f, 1.3f));
            b.Sphere(new(0, -0.08f, 2.4f), 0.11f, Gold, 4);
        }
    }

    public static void Balloons(Rig rig)
    {
        Colour[] colours = [Red, Yellow, Blue, Green, Pink, Orange, Cyan];
        var b = rig.Shapes;
        var shackle = b.Harness(Red);
        foreach (var side in b.BothSides())
        {
            for (var i = 0; i < 5; i++)
            {
                // The remainder deals out three height steps, in a different order on the two
                // sides. With side 1, balloon 0 gets 1.1 + 2 * 0.55 = 2.2 and balloon 1 gets 0.98.
                var height = 1.1f + (i + side + 1) % 3 * 0.55f - i * 0.12f;
                var knot = new Vector3(i * 0.42f - 0.3f, height, (i % 2 - 0.5f) * 1.1f * side);
                // The second side starts four colours further on and wraps round: indices 0 to 4
                // on one side, then 4, 5, 6, 0, 1 on the other.
                var colour = colours[(i + (side + 1) * 2) % colours.Length];
                // The pivot is the shackle itself, so the cord starts at zero and the knot is
                // measured from there. The scope closes on each pass, which lets every balloon bob
                // with its own lag.
                using var bobbing = rig.Moving(shackle, Swing(new(3, 0, 4), beats: 1, lag: i * 0.23f));
                b.Cord(Vector3.Zero, knot);
                using (b.At(knot, roll: -i * 7))
                    b.Lathe(
                        [(0, 0), (0.08f, 0), (0.03f, 0.08f), (0.45f, 0.5f), (0.58f, 0.9f), (0.4f, 1.3f), (0, 1.42f)],
                        colour);
            }
        }
    }

    public static void Dandelion(Rig rig)
    {
        var b = rig.Shapes;
        b.Loft(
            [
                new(-1.2f, 0.05f, 0.05f, 0.4f), new(-0.4f, 0.6f, 0.55f, 0.55f), new(0.4f, 0.5f, 0.5f, 0.6f),
                new(0.7f, 0.15f, 0.2f, 0.8f),
            ],
            Wood, belly: Walnut);
        b.Sweep([new(0, 0.75f, 0.6f), new(0, 1.4f, 0.6f), new(0, 2.6f, 0.5f), new(0, 3.5f, 0.1f)], 0.08f, 0.05f, Lime);
        using var turning = rig.Moving(new(0, 3.5f, 0.1f), Spin(Vector3.Up, turns: 1));
        b.Sphere(Vector3.Zero, 0.18f, Sand, 6);
        foreach (var hair in b.Around(27))
        {
            // Three tiers of nine hairs: tilts of 85, 61 and 37 degrees with lengths 2.3, 2.0 and
            // 1.7, so the steeper ones are shorter.
            var tip = Rotations.FromAngles(85 - hair % 3 * 24, 0, 0).Turn(Vector3.Up * (2.3f - hair % 3 * 0.3f));
            b.Tube(Vector3.Zero, tip, 0.02f, 0.04f, White, 3, capped: false);
            b.Blob(tip, new(0.3f, 0.13f, 0.3f), White, seed: hair);
        }
    }

    public static void HotAir(Rig rig)
    {
        var b = rig.Shapes;
        var shackle = b.Harness(Wood) - SwayPoint;
        foreach (var _ in b.BothSides())
            b.Sphere(new(0.45f, 0.6f, -0.5f), new Vector3(0.17f, 0.24f, 0.17f), Sand, 6);
        using var swaying = rig.Moving(SwayPoint, Sway);
        b.Lathe([(0, 1.2f), (0.6f, 0.8f), (0.7f, 1.1f)], Navy, 12);
        b.Lathe([(0.7f, 1.1f), (1.7f, 2.2f), (2, 3.1f), (1.7f, 3.9f), (0.9f, 4.4f), (0, 4.55f)], Red, 12, Yellow);
        b.Ring(new(0, 3.1f, 0), 2, 0.07f, Navy);
        // The shackle is already in the swaying space, so 0.25 here means 2.55 above the mount's
        // origin.
        b.Beam(shackle.WithY(0.25f), shackle with { X = -shackle.X, Y = 0.25f }, 0.1f, 0.06f, Steel);
        b.Cone(new(0, 0.28f, 0), new(0, 1, 0), 0.17f, Orange.Glowing(), 5);
        Shrouds(b, shackle, radius: 0.65f, height: 0.9f);
    }

    /// <summary>Lines from each shackle to its half of a round hem.</summary>
    static void Shrouds(MeshBuilder b, Vector3 shackle, float radius, float height)
    {
        foreach (var _ in b.BothSides())
        {
            // Six cords at 15, 45 and so on to 165 degrees. With the mirrored half that makes
            // twelve, 30 degrees apart across the middle too. The shackle must be given in the
            // space that is open at the call.
            for (var yaw = 15; yaw < 180; yaw += 30)
                b.Cord(shackle, Rotations.FromYaw(yaw).Turn(new(0, height, radius)));
        }
    }
}
