/*
 * Dresses a figure on a bare stage, drives its animator with parameters and triggers, and measures
 * where the bones end up or which events were heard. Run is the common clock: it moves the root,
 * steps the loop by a frame and then calls the test's probe, which so sees the pose after the
 * step. The Listener on the root writes events down in order. The gesture tests measure in the
 * space of the helmet point, so that the body's place and scale drop out, and the distance helpers
 * near the end serve the test against face and helmet.
 */
using LoneIsle.Content;
using static LoneIsle.Game.AnimatorKeys;

namespace LoneIsle.Game.Tests;

/// <summary>A figure on an empty stage, moved and told what to do as the rules would.</summary>
public sealed class FigureTests : IDisposable
{
    readonly SceneObject root;
    readonly Listener heard;

    public FigureTests()
    {
        GameLoop.Start(new RunOptions());
        root = new SceneObject("Figure") { LocalScale = new Vector3(Characters.All[0].Scale) };
        heard = root.Add(new Listener());
        root.AddChild("Camera", new Vector3(0, 1, -6)).Add(new Camera());
    }

    public void Dispose() => Assert.Empty(Log.FirstErrors);

    [Theory]
    [InlineData(0, 1.5f, false)]
    [InlineData(0, 7, false)]
    [InlineData(0, 12.6f, false)]
    [InlineData(-7, 0, false)]
    [InlineData(5, -5, false)]
    [InlineData(0, 3.5f, true)]
    public void A_planted_foot_stays_where_it_is(float sideways, float forwards, bool crouched)
    {
        var player = Figure.Dress(root, 0, PlayerGraph.Shared).Animator;
        var (foot, velocity) = (root.Child("RigFootLeft"), new Vector3(sideways, 0, forwards));
        // Speed is 1 whatever the row's velocity; the real movement comes from moving the root.
        player.SetFloat(Speed, 1);
        player.SetBool(Crouch, crouched);
        Run(1.5f, velocity);

        // Steps of 4 ms, 500 of them for 2 seconds, follow the foot more closely than whole frames
        // would.
        const float Instant = 0.004f;
        var slips = new List<float>();
        for (var i = 0; i < 500; i++)
        {
            // Taken before the root moves: a foot that holds its ground then shows no slip, and
            // one carried along with the body shows the full velocity.
            var before = foot.Position;
            root.Position += velocity * Instant;
            GameLoop.Step(Instant);
            if (foot.Position.Y < 0.115f)
                slips.Add(before.FlatDistanceTo(foot.Position) / Instant);
        }

        // Too few low samples would make the median meaningless, and too many would mean a foot
        // that hardly lifts.
        Assert.InRange(slips.Count, 30, 400);
        // The median lets the moments of landing and lifting pass. At a speed of 7 it may reach
        // 0.35.
        Assert.InRange(slips.Order().ElementAt(slips.Count / 2), 0, velocity.Length() * 0.05f);
    }

    [Theory]
    [InlineData(2, null, 0, 0)]
    [InlineData(5, null, 7, 0)]
    [InlineData(7, null, 7, -45)]
    [InlineData(13, Crouch, 3.5f, 30)]
    [InlineData(8, Crawl, 0, 0)]
    public void A_gun_lies_in_both_hands_and_points_along_the_aim(int gun, string? posture, float speed, float pitch)
    {
        var figure = Figure.Dress(root, 0, PlayerGraph.Shared);
        figure.Animator.SetInt(AnimatorKeys.WeaponType, WeaponTable.changeWeaponType(gun));
        figure.Animator.SetFloat(Speed, speed);
        figure.Animator.SetFloat(AimPitch, pitch);
        if (posture is not null)
            figure.Animator.SetBool(posture, true);
        // The root really travels at the speed the animator was told, and two seconds let the
        // stance and the aim settle before they are measured.
        Run(2, Vector3.Forward * speed);

        Assert.InRange(
            figure.WeaponRack.Forward.AngleTo(Rotations.FromAngles(pitch, 0, 0).Turn(Vector3.Forward)), 0, 2);
        // The rig's hand must reach the point where the figure wants the left hand, which is what
        // puts it on the gun.
        Assert.InRange(root.Child("RigHandLeft").Position.DistanceTo(figure.LeftHand.Position), 0, 0.03f);
        Assert.InRange(figure.AimFrame.Position.DistanceTo(figure.WeaponHolder.Position), 0, 0.01f);
    }

    [Theory]
    [InlineData(Jump, 0, 0, "up down")]
    [InlineData(Jump, 7, 1, "leap leapt")]
    [InlineData(Shoot, 0, 0, "strike")]
    [InlineData(Shoot, 19, 1, "strike")]
    [InlineData(Reload, 5, 0, "reloaded")]
    [InlineData(Reload, 6, 1, "reloaded")]
    [InlineData(Reload, 7, 0, "reloaded")]
    [InlineData(Reload, 8, 0, "reloaded")]
    [InlineData(Reload, 13, 0, "reloaded")]
    [InlineData(Reload, 19, 0, "reloaded")]
    public void A_request_of_one_frame_plays_through_to_its_events(
        string request, int weapon, float speed, string events)
    {
        var player = Figure.Dress(root, 0, PlayerGraph.Shared).Animator;
        player.SetInt(AnimatorKeys.WeaponType, WeaponTable.changeWeaponType(weapon));
        player.SetFloat(Speed, speed);
        Run(1);

        // The request lasts a single step, and crouching follows at once, so the clip has to play
        // on although its cause is gone and another posture is asked for.
        player.SetBool(request, true);
        GameLoop.Step();
        player.SetBool(request, false);
        player.SetBool(Crouch, true);
        Run(3);
        // The whole sequence is compared, so an event that came twice would fail as surely as a
        // missing one.
        Assert.Equal(events, string.Join(' ', heard.Events));
    }

    [Fact]
    public void A_bot_is_heard_once_for_each_reload_and_each_real_shot()
    {
        var player = Figure.Dress(root, 0, BotGraph.Shared).Animator;
        player.SetInt(AnimatorKeys.WeaponType, 4);
        player.SetBool(Shoot, true);
        player.SetBool(Reload, true);
        // Shoot stays true throughout, yet only the two BotShot triggers may bang. The first three
        // seconds bring the rattle; each trigger is set at the end of a turn and heard in the run
        // after it.
        for (var shot = 0; shot < 2; shot++)
        {
            Run(3);
            player.SetBool(Reload, false);
            player.SetTrigger(BotShot);
        }

        Run(3);
        Assert.Equal(["rattle", "bang", "bang"], heard.Events);
    }

    [Fact]
    public void A_ragdoll_that_is_thrown_comes_to_lie_nearby_in_one_piece()
    {
        var ground = new SceneObject("Ground") { Layer = Layers.Environment, Position = Vector3.Down };
        // The box is 2 high and its owner stands 1 down, so the ground's top is at height 0, from
        // which the limbs are measured below.
        ground.Add(new Collider { Shape = CollisionShape.Box(new Vector3(200, 2, 200), Vector3.Zero) });
        var doll = new Template("Doll", made => Ragdoll.Build(made, 2).AddVelocity(new Vector3(0, 25, -25))).Create();
        Run(2.8f);

        var pelvis = doll.Child("RigPelvis").Position;
        // The throw goes towards negative Z. Unhindered, 25 a second would carry the doll 70 away
        // in 2.8 seconds, so this range also shows that it was stopped.
        Assert.InRange(pelvis.Z, -4, -1);
        Assert.All(doll.FindBelow<PhysicsBody>(), limb =>
        {
            Assert.InRange(limb.Owner.Position.Y, 0, 0.7f);
            // A limb that had come off its joint would lie further from the pelvis than this.
            Assert.InRange(limb.Owner.Position.DistanceTo(pelvis), 0, 1.1f);
        });
    }

    /// <summary>Each gesture on an islander, and on every hero in the helmet that the hero shop shows it in.</summary>
    public static TheoryData<int, string> Gestures
    {
        get
        {
            var cases = new TheoryData<int, string>();
            // The first state is left out. The names of the others serve twice: as the trigger
            // that starts the gesture and as the key to its length.
            foreach (var state in PreviewGraph.Shared.Layers[0].States.Skip(1))
            {
                cases.Add(0, state.Name);
                for (var hero = Characters.FirstHero; hero < Characters.All.Count; hero++)
                    cases.Add(hero, state.Name);
            }

            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(Gestures))]
    public void A_gesture_in_the_menu_keeps_the_hands_out_of_the_face_and_the_helmet(int character, string gesture)
    {
        // The head and the nose as boxes about the head's centre, and a forearm's half-width, in the model's units.
        // A hero's helmet is wider than the head, and is tested by its own surface.
        (Vector3 Centre, Vector3 Half)[] face =
            [(Vector3.Zero, new(0.17f, 0.18f, 0.17f)), (new(0, -0.04f, 0.196f), new(0.02f, 0.025f, 0.026f))];
        var helmet = character >= Characters.FirstHero ? HeroGear.Helmet(character) : null;
        (string Elbow, string Wrist)[] arms =
            [("RigForearmLeft", "RigHandLeft"), ("RigForearmRight", "RigPistolRight")];
        // The arm is tested as a row of balls of this radius along the line from elbow to fist.
        const float ArmRadius = 0.065f;
        const float FistBeyondWrist = 0.05f;
        const float Touch = 0.01f;

        root.LocalScale = new Vector3(Characters.All[character].Scale);
        var figure = Figure.Dress(root, character, PreviewGraph.Shared);
        // Half a second in the resting state comes first, so that the gesture starts from a
        // settled pose.
        Run(0.5f);
        figure.Animator.SetTrigger(gesture);
        // Starts below all depths, because an arm that stays clear gives only negative ones.
        var deepest = float.NegativeInfinity;
        Run(PreviewGraph.Shared.Layers[0].States.First(state => state.Name == gesture).Seconds, after: () =>
        {
            foreach (var (elbow, wrist) in arms)
            {
                var (from, to) = (root.Child(elbow).Position, root.Child(wrist).Position);
                // Carries the line on past the wrist to the end of the fist. The bones' positions
                // are in the world, so the model's 0.05 is scaled first: at scale 1, a forearm of
                // 0.25 gives a reach of 1.2.
                var reach = 1 + FistBeyondWrist * root.Scale.X / from.DistanceTo(to);
                for (var share = 0f; share <= reach; share += 0.05f)
                {
                    // Brings the point into the head's space, where the boxes and the helmet's
                    // mesh are given.
                    var point = figure.HelmetPoint.ToLocal(Vector3.Lerp(from, to, share));
                    // A point 0.05 outside a box puts the arm 0.065 - 0.05 = 0.015 into it, which
                    // is more than Touch allows.
                    foreach (var (centre, half) in face)
                        deepest = MathF.Max(deepest, ArmRadius - DistanceOutside(point - centre, half));
                    if (helmet is not null)
                        deepest = MathF.Max(deepest, ArmRadius - DistanceToSurface(point, helmet));
                }
            }
        });

        Assert.InRange(deepest, float.NegativeInfinity, Touch);
    }

    [Theory]
    [MemberData(nameof(Gestures))]
    public void A_gesture_in_the_menu_leaves_the_eyes_and_nose_in_sight(int character, string gesture)
    {
        // The band from under the nose to the top of the eyes, and the face's half-width and front, over the head's
        // centre, in the model's units.
        const float UnderTheNose = -0.065f;
        const float TopOfEyes = 0.04f;
        const float HalfWidth = 0.17f;
        const float Front = 0.17f;
        // In seconds, summed over the whole gesture: a hand may cross the face but not rest there.
        const float PassingHand = 0.25f;

        var figure = Dress(character);
        Run(0.5f);
        figure.Animator.SetTrigger(gesture);
        var covered = 0f;
        Run(PreviewGraph.Shared.Layers[0].States.First(state => state.Name == gesture).Seconds, after: () =>
        {
            // A frame counts once, however many corners of the fists are in front of the band.
            if (Fists(figure).Any(at =>
                at.Z > Front && MathF.Abs(at.X) < HalfWidth && at.Y is > UnderTheNose and < TopOfEyes))
                covered += Clock.NominalFrameTime;
        });

        Assert.InRange(covered, 0, PassingHand);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(Characters.FirstHero + 2)]
    public void A_salute_holds_the_hand_at_the_brow_above_the_eyes(int character)
    {
        // The held part of the salute, as shares of its clip, and the height of the eyes' top over the head's centre.
        const float HeldFrom = 0.3f;
        const float HeldUntil = 0.55f;
        const float TopOfEyes = 0.04f;

        var figure = Dress(character);
        Run(0.5f);
        figure.Animator.SetTrigger("Salute");
        var seconds = PreviewGraph.Shared.Layers[0].States.First(state => state.Name == "Salute").Seconds;
        // The raising of the hand goes unmeasured. A clip of 2 seconds runs for 0.6 first, and is
        // then watched for 0.5.
        Run(seconds * HeldFrom);
        var lowest = float.PositiveInfinity;
        // Keeps the lowest corner of the right fist over all these frames, so a single dip to the
        // eyes fails. Min throws on an empty sequence, so a fist without corners cannot pass
        // unnoticed.
        Run(seconds * (HeldUntil - HeldFrom), after: () =>
            lowest = MathF.Min(lowest, Fists(figure, right: true).Min(at => at.Y)));

        Assert.InRange(lowest, TopOfEyes, float.PositiveInfinity);
    }

    Figure Dress(int character)
    {
        // Replaces the scale that the constructor took from the first character.
        root.LocalScale = new Vector3(Characters.All[character].Scale);
        return Figure.Dress(root, character, PreviewGraph.Shared);
    }

    /// <summary>
    /// Where the fists' corners are, about the head's centre: the fist is drawn on the forearm, past the wrist.
    /// </summary>
    IEnumerable<Vector3> Fists(Figure figure, bool right = false)
    {
        (string Forearm, string Wrist)[] arms = [("RigForearmRight", "RigPistolRight"), ("RigForearmLeft", "RigHandLeft")];
        var (body, mesh) = (figure.Body, figure.Body.Mesh!);
        foreach (var (forearm, wrist) in right ? arms[..1] : arms)
        {
            // The corners are read as the caller enumerates them, so a probe gets the pose of its
            // own frame.
            var bone = Array.FindIndex(body.Bones!, each => each.Name == forearm);
            // Mesh positions are in the space of their bone, with the fist at the lower end. The
            // comparison holds only while the wrist is placed directly in the forearm's space.
            var wristHeight = root.Child(wrist).LocalPosition.Y;
            for (var k = 0; k < mesh.Positions.Length; k++)
            {
                if (mesh.Bones![k] == bone && mesh.Positions[k].Y < wristHeight)
                    yield return figure.HelmetPoint.ToLocal(body.Bones![bone].ToWorld(mesh.Positions[k]));
            }
        }
    }

    /// <summary>How far a point is from the nearest of the mesh's triangles.</summary>
    static float DistanceToSurface(Vector3 point, Mesh mesh)
    {
        // Stays infinite for a mesh without triangles. The result is otherwise 0 or more, as a
        // surface has no inside.
        var nearest = float.PositiveInfinity;
        var (at, indices) = (mesh.Positions, mesh.Indices);
        // Three indices in a row make one triangle.
        for (var i = 0; i < indices.Length; i += 3)
        {
            var closest = ClosestOnTriangle(point, at[indices[i]], at[indices[i + 1]], at[indices[i + 2]]);
            nearest = MathF.Min(nearest, closest.DistanceTo(point));
        }

        return nearest;
    }

    /// <summary>The point of the triangle nearest to p, found by the region of the plane that p lies over.</summary>
    static Vector3 ClosestOnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        // The dot products tell how far p lies along the two edges from a. The same is done from b
        // and c below, and the tests rely on their order: corners are ruled out before the edges
        // that meet there.
        var (ab, ac, ap) = (b - a, c - a, p - a);
        var (d1, d2) = (Vector3.Dot(ab, ap), Vector3.Dot(ac, ap));
        if (d1 <= 0 && d2 <= 0)
            return a;

        var bp = p - b;
        var (d3, d4) = (Vector3.Dot(ab, bp), Vector3.Dot(ac, bp));
        // Past b along ab, and not drawn towards c.
        if (d3 >= 0 && d4 <= d3)
            return b;

        // vc is the weight of c, up to a common factor; at 0 or less, p lies on or beyond the edge
        // ab. For a (0, 0), b (4, 0), c (0, 4) and p (1, -1), d1 is 4 and d3 is -12, so the
        // nearest point is a quarter of the way, at (1, 0).
        var vc = d1 * d4 - d3 * d2;
        if (vc <= 0 && d1 >= 0 && d3 <= 0)
            return a + ab * (d1 / (d1 - d3));

        var cp = p - c;
        var (d5, d6) = (Vector3.Dot(ab, cp), Vector3.Dot(ac, cp));
        if (d6 >= 0 && d5 <= d6)
            return c;

        // The same for the edge ac, with the weight of b.
        var vb = d5 * d2 - d1 * d6;
        if (vb <= 0 && d2 >= 0 && d6 <= 0)
            return a + ac * (d2 / (d2 - d6));

        // The edge bc, with the weight of a. In the same triangle p (3, 3) gives 16 for both
        // differences, and so the middle of the edge, (2, 2).
        var va = d3 * d6 - d5 * d4;
        if (va <= 0 && d4 - d3 >= 0 && d5 - d6 >= 0)
            return b + (c - b) * ((d4 - d3) / (d4 - d3 + (d5 - d6)));

        // All three weights are above 0 here, so p lies over the face. For p (1, 1) they are 128,
        // 64 and 64, which leads back to (1, 1) itself.
        var share = 1 / (va + vb + vc);
        return a + ab * (vb * share) + ac * (vc * share);
    }

    /// <summary>Below 0 inside the box that far from the centre.</summary>
    static float DistanceOutside(Vector3 point, Vector3 half)
    {
        var beyond = Vector3.Abs(point) - half;
        // Inside, the axis nearest to a face decides: the centre of a box with half-sizes 0.17,
        // 0.18 and 0.17 gives -0.17. Outside, this is 0 and the length of the positive parts
        // remains.
        var deepestInside = MathF.Min(MathF.Max(beyond.X, MathF.Max(beyond.Y, beyond.Z)), 0);
        return Vector3.Max(beyond, Vector3.Zero).Length() + deepestInside;
    }

    void Run(float seconds, Vector3 velocity = default, Action? after = null)
    {
        // A part of a frame left over gets a whole step, so 30.5 frames' worth of time runs 31.
        for (var frame = 0; frame < seconds / Clock.NominalFrameTime; frame++)
        {
            // Moved before the step, so that the animation sees this frame's movement.
            root.Position += velocity * Clock.NominalFrameTime;
            GameLoop.Step();
            after?.Invoke();
        }
    }

    /// <summary>
    /// The animation's events find these methods by name, so a renamed one would no longer be
    /// heard. Jumps from standing and from running have words of their own, which lets a test tell
    /// them apart.
    /// </summary>
    sealed class Listener : Component
    {
        public List<string> Events { get; } = [];

        public void SetJumpOn() => Events.Add("up");

        public void SetJumpDown() => Events.Add("down");

        public void SetStandJumpOn() => Events.Add("leap");

        public void SetStandJumpDown() => Events.Add("leapt");

        public void MeleeAttackAni() => Events.Add("strike");

        public void ReloadAniEvent() => Events.Add("reloaded");

        public void ShootAudio() => Events.Add("bang");

        public void ReloadAudio()
        {
            // Noted for bots alone, so that a player's reload is expected to give only "reloaded".
            if (Owner.Get<AnimationPlayer>().Graph == BotGraph.Shared)
                Events.Add("rattle");
        }
    }
}
