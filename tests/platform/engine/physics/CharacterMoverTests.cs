/*
 * Drives a CharacterMover over ground and blocks built with Yard, and checks where it comes to
 * stand. The constructor puts the mover and a Probe on one object at the yard's origin; a test
 * then opens its ground, sets a limit or a start and runs the loop. Walk hands the Probe an action
 * that asks the mover to walk in every physics step, while tests that need something else set that
 * action themselves. Results are read through Place, so the numbers in a test are yard
 * coordinates.
 */
namespace LoneIsle.Platform.Tests;

public sealed class CharacterMoverTests : EngineTest
{
    const float Pace = 7;

    readonly CharacterMover mover;
    readonly Probe driver;

    public CharacterMoverTests()
    {
        var player = new SceneObject("Player") { Position = Yard.Origin, LocalScale = new Vector3(1.2f) };
        (mover, driver) = (player.Add<CharacterMover>(), player.Add<Probe>());
    }

    Vector3 Place => mover.Owner.Position - Yard.Origin;

    [Theory]
    [InlineData(20, 65, true)]
    [InlineData(60, 65, true)]
    [InlineData(70, 65, false)]
    [InlineData(70, 90, true)]
    public void Only_slopes_within_the_limit_are_climbed(float slope, float limit, bool climbs)
    {
        // The ground is flat up to z = 4 and then rises by tan(slope) a unit. Terrain samples lie
        // 4 apart with one at z = 4, so the crease falls on a sample and the slope is exact.
        new Yard((_, z) => MathF.Max(0, z - 4) * MathF.Tan(slope * Maths.ToRadians)).Open();
        mover.SlopeLimit = limit;

        Walk(new Vector3(1, 0, Pace), 3);

        // Of 21 units walked, 17 lie beyond the crease. At 60 degrees full horizontal pace would
        // give 17 * 1.73 = 29 of height, so the upper bound of 20 also demands that climbing slows
        // it.
        Assert.InRange(Place.Y, climbs ? 5 : 0, climbs ? 20 : 0.1f);
        Assert.True(mover.IsGrounded);
    }

    [Theory]
    [InlineData(0.15f, Pace, true)]
    [InlineData(0.5f, 12.6f, true)]
    [InlineData(0.78f, Pace, true)]
    [InlineData(0.78f, 1.2f, true)]
    [InlineData(0.9f, Pace, false)]
    [InlineData(1.1f, 12.6f, false)]
    public void Only_steps_within_the_offset_are_climbed(float height, float pace, bool climbs)
    {
        new Yard().Block(new(-30, -1, 2), new(30, height, 60), yaw: 20).Open();
        // The fast cases run with a slope limit of 90, so the 1.1 step must be refused for its
        // height even when no slope is too steep.
        mover.SlopeLimit = pace > Pace ? 90 : 65;

        Walk(Vector3.Forward * pace, 3);

        Assert.Equal(climbs ? height : 0, Place.Y, 0.03f);
        // Climbing must cost little: at pace 7 it has to pass 19.5 of the 21 units possible in 3
        // seconds. A refused step is judged by height alone.
        Assert.True(!climbs || Place.Z > 0.93f * 3 * pace, $"It was held up, at {Place}.");
    }

    [Fact]
    public void It_stays_on_the_ground_sprinting_over_hills_and_stands_still_on_them()
    {
        var terrain = new Yard((x, z) => 8 * MathF.Sin(x / 13) * MathF.Sin(z / 9)).Open().Terrain!;
        // It settles first, because the next walk demands ground contact at every check from the
        // start.
        Walk(Vector3.Zero, 0.2f);

        Walk(new Vector3(7, 0, 10), 12, () => Assert.True(mover.IsGrounded));
        Walk(Vector3.Zero, 0.2f);
        var rest = mover.Owner.Position;
        // The resting place was taken after a short halt, so what this longer stand measures is
        // creeping down the slope and not the last of the sprint.
        Walk(Vector3.Zero, 5);

        Assert.InRange(Place.Z, 100, 120);
        Assert.InRange(rest.Y - terrain.HeightAt(rest.X, rest.Z), 0, 0.2f);
        AssertNear(rest, mover.Owner.Position, 0.01f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(37)]
    public void Stairs_lead_up_to_a_floor_and_down_again_without_a_hop(float yaw)
    {
        // The ramp rises 4.6 over 6.6, about 35 degrees, and ends where the floor begins, at the
        // same height.
        new Yard().Ramp(new(-1.2f, 0, 2), new(1.2f, 4.6f, 8.6f), yaw)
            .Block(new(-5, 4.3f, 8.6f), new(5, 4.6f, 30), yaw).Open();
        var way = Rotations.FromYaw(yaw).Turn(Vector3.Forward);

        Walk(way * Pace, 2);
        Assert.Equal(4.6f, Place.Y, 0.03f);
        // 1.3 seconds at 12.6 is 16.4 units, more than the 14 walked at most on the way up, so it
        // passes the crest and the foot of the stairs. Losing the ground at either would fail the
        // check.
        Walk(way * -12.6f, 1.3f, () => Assert.True(mover.IsGrounded));
        Assert.Equal(0, Place.Y, 0.03f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(53)]
    public void Seams_in_wall_and_floor_cost_no_speed(float yaw)
    {
        var yard = new Yard();
        for (var z = -2; z < 40; z += 2)
            yard.Block(new(0.5f, 0, z), new(0.8f, 4, z + 2), yaw).Block(new(-3, 0, z), new(3, 0.1f, z + 2), yaw);
        yard.Open();
        var turn = Rotations.FromYaw(yaw);

        // The sideways 4 presses it against the wall at x = 0.5 all the way, while the forward 6
        // should still give 6 * 5 = 30 along it.
        Walk(turn.Turn(new Vector3(4, 0, 6)), 5);

        // The conjugate undoes the yaw, so the distance along the wall is compared in the unturned
        // frame.
        Assert.Equal(30, Quaternion.Conjugate(turn).Turn(Place).Z, 0.2f);
    }

    [Fact]
    public void A_shoulder_that_catches_the_door_frame_slips_through()
    {
        // The gap runs from -2.05 to 0.15. Walking along x = 0 with a reach of 0.45 to the side,
        // the mover fits through but catches the right edge, and may lose at most one of its 7
        // units there.
        new Yard().Block(new(0.15f, 0, 3), new(9, 4, 3.3f)).Block(new(-9, 0, 3), new(-2.05f, 4, 3.3f)).Open();

        Walk(Vector3.Forward * Pace, 1);

        Assert.InRange(Place.Z, 6, 7);
    }

    [Theory]
    [InlineData(20)]
    [InlineData(45)]
    [InlineData(70)]
    public void A_corner_holds_it_still_and_lets_it_go(float halfAngle)
    {
        new Yard().Block(new(0, 0, -20), new(0.3f, 4, 1), -halfAngle)
            .Block(new(-0.3f, 0, -20), new(0, 4, 1), halfAngle).Open();
        // Starting off the middle, it meets one wall before the other and has to slide into the
        // corner.
        mover.Owner.Position = Yard.At(0.3f, 0, -5);

        Walk(Vector3.Forward * Pace, 2);
        var rest = Place;
        Walk(Vector3.Forward * Pace, 1, () => AssertNear(rest, Place, 0.02f));
        Walk(Vector3.Back * Pace, 1);

        // The walls meet at z = 0. A centre 0.45 from both lies 0.45 / sin(halfAngle) before the
        // corner, which is 0.64 at 45 degrees and 1.32 at 20.
        Assert.Equal(-0.45f / MathF.Sin(halfAngle * Maths.ToRadians), rest.Z, 0.1f);
        Assert.Equal(rest.Z - Pace, Place.Z, 0.2f);
    }

    [Fact]
    public void Gliding_does_not_pass_through_a_sheet()
    {
        new Yard().Sheet(new(-90, 0, 50), new(-90, 60, 50), new(90, 60, 50), new(90, 0, 50)).Open();
        mover.Owner.Position = Yard.At(0, 50, 0);
        // Move takes the way of a single step, not a velocity. At 2.8 a step it reaches the sheet,
        // which has no thickness, after about 18 steps and 14 units of descent, then sinks along
        // it to the ground well within the 100 steps run.
        driver.EachStep = () => mover.Move(new Vector3(0, -0.8f, 2.8f));

        Run(2);

        AssertNear(new Vector3(0, 0, 49.55f), Place, 0.05f);
    }

    [Theory]
    [InlineData(0, -3, 0)]
    [InlineData(20, 1.7f, 2)]
    [InlineData(20, 1.2f, 2)]
    public void Put_into_the_ground_it_comes_out_on_top(float x, float y, float top)
    {
        new Yard().Block(new(15, 0, -5), new(25, 2, 5)).Open();
        mover.Owner.Position = Yard.At(x, y, 0);

        Walk(Vector3.Zero, 0.3f);

        AssertNear(new Vector3(x, top, 0), Place, 0.05f);
    }

    [Fact]
    public void It_is_shown_at_an_even_pace_while_the_steps_see_where_it_truly_is()
    {
        new Yard().Open();
        List<float> seenByFrames = [], seenBySteps = [];
        driver.EachFrame = () => seenByFrames.Add(Place.Z);
        driver.EachStep = () =>
        {
            seenBySteps.Add(Place.Z);
            mover.Walk(Vector3.Forward * 10);
        };

        Run(1);

        // At pace 10, frames come 30 and steps 50 to the second, giving strides of 1/3 and 0.2.
        // One or two steps fall between frames, so showing the raw step position would give uneven
        // strides of 0.2 and 0.4.
        Assert.All(Strides(seenByFrames), stride => Assert.Equal(1 / 3f, stride, 0.005f));
        Assert.All(Strides(seenBySteps), stride => Assert.Equal(0.2f, stride, 0.005f));

        static IEnumerable<float> Strides(List<float> places) => places.Zip(places.Skip(1), (from, to) => to - from);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Blundering_through_rubble_it_never_passes_through_anything_nor_gets_stuck(int seed)
    {
        // A fixed seed repeats the same rubble and the same legs, so a failure can be run again.
        var random = new Random(seed);
        var yard = new Yard((x, z) => 2 * MathF.Sin(x / 5) * MathF.Sin(z / 7));
        for (var i = 0; i < 150; i++)
        {
            var (size, place) = (Roll(0.2f, 5), Roll(-25, 25).WithY(random.Next(-2, 2)));
            CollisionShape[] shapes =
            [
                CollisionShape.Box(size, place), CollisionShape.Ramp(size, place),
                CollisionShape.Cylinder(size.X / 2, size.Y, place), CollisionShape.Sphere(size.X / 2, place),
            ];
            yard.Add(shapes[i % 4].Turned(Rotations.FromAngles(Roll(-30, 30))));
        }

        yard.Open();
        mover.Owner.Position = Yard.At(0, 9, 0);
        var (stuckFor, ground) = (0, LayerSet.Of(Yard.Layer));
        for (var leg = 0; leg < 300; leg++)
        {
            var (start, way) = (Place, (Roll(-30, 30) - Place).WithY(0).Unit());
            mover.SlopeLimit = leg % 2 == 0 ? 65 : 90;
            driver.EachStep = () =>
            {
                // The chest is taken before the walk and compared with where it is after it. A
                // yard surface between the two means the mover went through something in this
                // step.
                var chest = mover.Owner.Position + Vector3.Up;
                mover.Walk(way * 12.6f);
                Assert.False(PhysicsWorld.CastLine(chest, mover.Owner.Position + Vector3.Up, out _, ground));
            };
            Run(0.5f);

            // Being stopped for one leg is allowed, since a leg may lead straight into a wall.
            // Twelve in a row, 6 seconds of differing directions with under 0.2 gained in each,
            // count as stuck.
            stuckFor = start.DistanceTo(Place) < 0.2f ? stuckFor + 1 : 0;
            Assert.True(stuckFor < 12, $"Stuck at {Place}.");
        }

        Vector3 Roll(float least, float most) =>
            new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * (most - least)
            + new Vector3(least);
    }

    void Walk(Vector3 velocity, float seconds, Action? check = null)
    {
        // The action stays on the Probe after the run, so a later Run without a new one would go
        // on walking.
        driver.EachStep = () => mover.Walk(velocity);
        Run(seconds, check);
    }
}
