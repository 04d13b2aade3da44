/*
 * Draws the ready-made pieces of mounts, in a space where +X is the rider's right, +Y is up and +Z
 * is ahead. The pieces on MeshBuilder use whatever placement and bone are current; those on Rig
 * open a scope with Rig.Moving, so that what they draw next goes on a bone of its own, and a scope
 * inside another makes a wrist that its shoulder carries. Paired pieces are described for the
 * right side alone, and BothSides repeats them in a mirror. Motions fit whole beats or turns into
 * the loop, so that its end meets its start.
 */
using static LoneIsle.Content.Palette;
using static LoneIsle.Content.Rig;

namespace LoneIsle.Content;

/// <summary>
/// The pieces that mounts are assembled from. A seated rider straddles the origin, so whatever carries one is at most
/// 0.8 wide there and reaches up to <see cref="SeatHeight"/>; wings start behind the legs.
/// </summary>
static class MountParts
{
    /// <summary>
    /// Saddle and Harness write out their own heights, 0.86 and about 0.82 for the seat, so
    /// changing this moves neither.
    /// </summary>
    public const float SeatHeight = 0.82f;

    /// <summary>Where a seated rider's right hand is.</summary>
    public static readonly Vector3 Hand = new(0.2f, 1.32f, 0.55f);

    /// <summary>
    /// Saddle, Reins, Handlebars and Harness are laid out in the rider's own coordinates, so draw
    /// them with the placement at the rider's origin, or they miss the seat and the hands.
    /// </summary>
    extension(MeshBuilder b)
    {
        public void Saddle(Colour cloth)
        {
            b.TaperedBox(new(0, 0.68f, -0.05f), new(0.8f, 0.3f, 0.7f), new(0.46f, 0.7f), cloth, 0.03f);
            // The seat is level at 0.86 and rises to 0.98 in front and 1.06 behind. That makes the
            // outline concave, which Extrude allows and Face does not.
            b.Extrude(
                [(-0.45f, 0.76f), (0.36f, 0.76f), (0.36f, 0.98f), (0.24f, 0.86f), (-0.26f, 0.86f), (-0.45f, 1.06f)],
                0.42f, Leather, 0.03f);
        }

        /// <summary>From the hands to either side of a mouth.</summary>
        public void Reins(Vector3 bit)
        {
            // The middle point is pushed 0.1 outwards and 0.12 down, so that the rein sags instead
            // of running straight.
            foreach (var _ in b.BothSides())
                b.Sweep(
                    [Hand, Vector3.Lerp(Hand, bit, 0.5f) + new Vector3(0.1f, -0.12f, 0), bit],
                    0.018f, 0.018f, Leather, 3);
        }

        public void Handlebars(Vector3 foot, Colour colour)
        {
            // With the present Hand this is (0, 1.22, 0.67): on the centre line, a little below
            // and ahead of the hands.
            var fork = Hand with { X = 0, Y = Hand.Y - 0.1f, Z = Hand.Z + 0.12f };
            b.Cylinder(foot, fork, 0.045f, colour, 6);
            foreach (var _ in b.BothSides())
                b.Sweep([fork, Hand - Vector3.Right * 0.08f, Hand + Vector3.Right * 0.14f], 0.035f, 0.04f, Ink, 4);
        }

        /// <summary>A sling seat with straps up to two shackles; returns the right-hand one.</summary>
        public Vector3 Harness(Colour colour)
        {
            var shackle = new Vector3(0.55f, 2.3f, 0.05f);
            b.Extrude(
                [(0.3f, 0.72f), (0.3f, 0.82f), (-0.25f, 0.84f), (-0.34f, 1.35f), (-0.5f, 1.3f), (-0.48f, 0.7f)],
                0.62f, colour, 0.04f);
            foreach (var _ in b.BothSides())
            {
                b.Beam(new(0.3f, 0.8f, -0.3f), shackle, 0.03f, 0.06f, Charcoal);
                b.Beam(Hand, shackle, 0.025f, 0.025f, Charcoal);
                b.Sphere(shackle, 0.06f, Silver, 4);
            }

            // The left shackle is its mirror image, at X -0.55.
            return shackle;
        }

        // The ends are left open, so bury them in other shapes; an end in plain view shows as a
        // hole.
        public void Cord(Vector3 from, Vector3 to) => b.Tube(from, to, 0.014f, 0.014f, Ivory, 3, capped: false);

        /// <summary>Both eyes, the right one at <paramref name="at"/>, looking outwards and ahead.</summary>
        public void BeastEyes(Vector3 at, float radius, Colour iris)
        {
            foreach (var _ in b.BothSides())
            {
                b.Sphere(at, radius, iris, 6);
                // The pupil's centre lies 0.60 radii out and its own radius is 0.58, so it reaches
                // about 1.18 radii and stands proud of the iris only on the side it looks towards.
                b.Sphere(at + new Vector3(0.45f, 0.05f, 0.4f) * radius, radius * 0.58f, Ink, 6);
            }
        }

        /// <summary>A flat, pointed blade that trails from the origin, swung outwards by an angle.</summary>
        public void Feather(Vector3 root, float swing, float length, float width, Colour colour)
        {
            // The slight roll overlaps neighbours like tiles, so that no two share a plane.
            using (b.At(root, yaw: -swing, roll: 7))
                b.Plate(
                    [
                        (0, 0), (width / 2, -length * 0.45f), (width * 0.35f, -length * 0.85f), (0, -length),
                        (-width / 2, -length * 0.7f), (-width / 2, 0),
                    ],
                    0.04f, colour);
        }
    }

    extension(Rig rig)
    {
        /// <summary>A pair of feathered wings that bend at the wrist.</summary>
        public void FeatheredWings(float span, float chord, Colour coverts, Colour flights, Colour tips, int beats = 2)
        {
            // The arm carries five, but the hand six, because its loop includes Feathers itself so
            // that the blend of lengths reaches its end.
            const int Feathers = 5;
            var b = rig.Shapes;
            var arm = span * 0.42f;
            foreach (var _ in b.BothSides())
            {
                using var shoulder = rig.Moving(new(0.3f, 0.68f, -0.35f), Swing(new(0, 0, 26), beats));
                // This tilt goes into the vertices and the wrist's pivot, not into a bone, so the
                // shoulder still swings about the model's untilted Z.
                using var raised = b.Turned(pitch: -10, roll: 14);
                b.Plate(
                    [(0, 0), (arm, 0.4f), (arm + 0.1f, 0.3f - chord * 0.45f), (0, -chord * 0.6f)],
                    0.16f, coverts, 0.06f);
                // Each feather is wider than its slot, so neighbours overlap: an arm of 1.26 has
                // slots of 0.25 and feathers 0.35 wide.
                for (var i = 0; i < Feathers; i++)
                    b.Feather(new((i + 0.5f) * arm / Feathers, 0, i * 0.06f - 0.1f), i * 2, chord, arm / 3.6f, flights);

                // Opened only after the arm is drawn, which keeps the arm on the shoulder's bone.
                // The lag makes the hand trail the arm by 0.18 of a beat.
                using var wrist = rig.Moving(new(arm, 0, 0.3f), Swing(new(0, 0, 22), beats, lag: 0.18f));
                using var drooped = b.Turned(roll: -14);
                b.Plate(
                    [(-0.05f, 0.1f), (span * 0.3f, 0), (span * 0.2f, -chord * 0.3f), (-0.05f, -chord * 0.45f)],
                    0.15f, coverts, 0.06f);
                for (var i = 0; i <= Feathers; i++)
                {
                    // With a chord of 0.9 and a span of 3, lengths grow from 0.9 to 1.26 while the
                    // swing goes from 12 to 79.5 degrees, fanning the feathers from nearly
                    // backwards to nearly sideways.
                    var length = Maths.Blend(chord, span * 0.42f, (float)i / Feathers);
                    b.Feather(
                        new(span * 0.04f * (i + 1), 0, -0.12f), 12 + i * 13.5f, length, 0.36f, i < 2 ? flights : tips);
                }
            }
        }

        /// <summary>A pair of wings of skin stretched between fingers.</summary>
        public void LeatherWings(float span, float chord, Colour bone, Colour skin, int fingers, int beats = 2)
        {
            var b = rig.Shapes;
            var elbow = new Vector3(span * 0.38f, 0, 0.5f);
            foreach (var _ in b.BothSides())
            {
                using var shoulder = rig.Moving(new(0.28f, 0.7f, -0.35f), Swing(new(0, 0, 28), beats));
                using var raised = b.Turned(pitch: -12, roll: 20);
                b.Tube(Vector3.Zero, elbow, 0.15f, 0.09f, bone, 5);
                Web(b, elbow, elbow + Vector3.Back * chord, new(0, 0, -chord * 0.6f), skin);
                b.Sheet([Vector3.Zero, elbow, new(0, 0, -chord * 0.6f)], skin);

                using var wrist = rig.Moving(elbow, Swing(new(0, 0, 20), beats, lag: 0.18f));
                using var drooped = b.Turned(roll: -24);
                b.Cone(Vector3.Zero, new(0.05f, 0.1f, 0.4f), 0.08f, Ivory, 4);
                // The droop rolls about Z and so leaves this finger where it is, on the edge where
                // the arm's web ends; at rest the two skins meet without a gap.
                var previous = Vector3.Back * chord;
                b.Cone(Vector3.Zero, previous, 0.07f, bone, 4);
                for (var finger = 1; finger <= fingers; finger++)
                {
                    var share = (float)finger / fingers;
                    // The fingers fan from straight back, at 180 degrees, to 100, just behind
                    // sideways. The second of four, with chord 1 and span 3, points to 140 and is
                    // 1.475 long.
                    var tip = Rotations.FromYaw(
                        180 - 80 * share).Turn(Vector3.Forward) * Maths.Blend(chord, span * 0.65f, share);
                    b.Cone(Vector3.Zero, tip, 0.08f, bone, 4);
                    // Odd panels are 8% darker, so that neighbours can be told apart.
                    Web(b, Vector3.Zero, previous, tip, skin.Shade(1 - 0.08f * (finger % 2)));
                    previous = tip;
                }
            }
        }

        /// <summary>Blades that spin about Y or Z.</summary>
        public void Rotor(Vector3 hub, Vector3 axis, float radius, int blades, Colour colour)
        {
            var b = rig.Shapes;
            using var spinning = rig.Moving(hub, Spin(axis, turns: 7));
            // The blades are laid out flat around Y and then turned to face the axis. The spin
            // takes the same axis as angles in degrees, so it must have length 1 for whole turns.
            using var facing = b.At(Vector3.Zero, Rotations.Between(Vector3.Up, axis));
            var width = 0.07f + radius * 0.04f;
            b.Dome(Vector3.Zero, new(width * 1.2f), Silver, 6);
            foreach (var _ in b.Around(blades))
            {
                using (b.Turned(roll: 14))
                    b.Plate(
                        [(0.03f, 0), (width, radius * 0.7f), (0, radius), (-width, radius * 0.7f), (-0.03f, 0)],
                        0.03f, colour);
            }
        }

        /// <summary>A jet of fire that flickers backwards from a nozzle.</summary>
        public void Flame(Vector3 nozzle, float radius, Colour outer, Colour core)
        {
            var b = rig.Shapes;
            // The spin is the only motion; the flicker comes from uneven tongues passing by.
            using var flickering = rig.Moving(nozzle, Spin(Vector3.Forward, turns: 5));
            b.Cone(Vector3.Zero, Vector3.Back * radius * 5, radius * 0.75f, core.Glowing(), 5);
            foreach (var tongue in b.Around(3, Vector3.Forward))
                b.Cone(
                    new(0, radius * 0.45f, 0), new(0, radius * 0.7f, -radius * (2.4f + tongue * 0.6f)), radius * 0.6f,
                    outer.Glowing(), 4);
        }
    }

    /// <summary>The skin between two fingers, with a scalloped edge.</summary>
    static void Web(MeshBuilder b, Vector3 wrist, Vector3 first, Vector3 second, Colour skin)
    {
        // The notch lies 80% of the way to the midpoint between the tips, and slightly raised. The
        // outline is then neither convex nor flat, so it takes two triangles.
        var notch = Vector3.Lerp(wrist, (first + second) / 2, 0.8f) + Vector3.Up * 0.08f;
        b.Sheet([wrist, first, notch], skin);
        b.Sheet([wrist, notch, second], skin);
    }
}
