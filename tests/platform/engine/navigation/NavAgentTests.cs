/*
 * Runs agents over small yards and checks where they end up, how they get there and whom they
 * touch. Each test first calls Open, which bakes the yard's geometry into a surface, then places
 * agents, sets destinations and lets Run step the game. Conditions that must hold all the way are
 * checked in the callback given to Run, since a look at the end would miss a wall passed through
 * or a body run over. Positions are given relative to Yard.Origin through Yard.At.
 */
namespace LoneIsle.Platform.Tests;

public sealed class NavAgentTests : EngineTest
{
    [Fact]
    public void An_agent_goes_round_a_wall_by_a_short_way_facing_where_it_goes()
    {
        Open(new Yard().Block(new(-10, 0, 10), new(30, 3, 10.2f)));
        var agent = Agent(Yard.At(0, 5, 0));
        agent.Destination = Yard.At(0, 0, 20);

        var walked = WalkClearOfWalls(agent, 5);

        // Round the near end at x -10 the way is about 14.1 + 14.0 = 28.1, plus some room for the
        // body; round the end at x 30 it would be over 60. The last leg runs about 10 across and
        // 10 ahead, hence a yaw near 48.
        AssertNear(Yard.At(0, 0, 20), agent.Owner.Position, 0.05f);
        Assert.InRange(walked, 28, 31);
        Assert.Equal(48, agent.Owner.Rotation.Yaw(), 6f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(17)]
    [InlineData(45)]
    [InlineData(160)]
    public void An_agent_finds_the_door_and_the_stairs_to_the_floor_above_its_head(float yaw)
    {
        Open(House(yaw));
        var turn = Rotations.FromYaw(yaw);
        var (behind, upstairs) = (Yard.Origin + turn.Turn(new(0, 0, 12)), Yard.Origin + turn.Turn(new(3, 4.9f, -3)));
        var agent = Agent(behind);

        // The second goal lies straight below the first, at 4.9 - 4.6 = 0.3, the top of the
        // plinth. An agent that judged arrival by the flat distance alone would stay upstairs and
        // fail here. The last goal leads out through the door again.
        foreach (var goal in new[] { upstairs, upstairs + Vector3.Down * 4.6f, behind })
        {
            agent.Destination = goal;
            WalkClearOfWalls(agent, 11);
            AssertNear(goal, agent.Owner.Position, 0.05f);
        }
    }

    [Fact]
    public void A_river_is_crossed_by_the_bridge_and_a_cliff_not_at_all()
    {
        // The river bed is 6 deep at z 0 and rises to the banks at z -12 and 12; past x 100 the
        // ground jumps up by 30. The bridge at x 58 to 62 spans both banks.
        var yard = new Yard((x, z) => x > 100 ? 30 : MathF.Min(0, MathF.Abs(z) / 2 - 6));
        var surface = Open(yard.Block(new(58, -0.3f, -14), new(62, 0.2f, 14)), lowestFloor: Yard.Origin.Y - 2);
        var agent = Agent(Yard.At(0, 0, -30));

        agent.Destination = Yard.At(150, 30, 30);
        Run(25, () => Assert.True(agent.Owner.Position.Y > Yard.Origin.Y - 2.5f));

        // The goal on the cliff can't be reached, so the agent is expected to stop near the foot
        // of it, as close as the surface lets it come.
        AssertNear(Yard.At(100, 0, 30), agent.Owner.Position, 2);
        Assert.True(surface.Connects(Yard.At(0, 0, -30), Yard.At(0, 0, 30)));
        Assert.False(surface.Connects(Yard.At(0, 0, -30), Yard.At(150, 30, 30)));
        Assert.False(surface.Connects(Yard.At(0, 0, -30), Yard.At(0, -6, 0)));
    }

    [Fact]
    public void Stopping_resuming_and_clearing_do_as_they_say()
    {
        Open(new Yard());
        var agent = Agent(Yard.Origin);
        (agent.Destination, agent.StoppingDistance) = (Yard.At(0, 0, 100), 10);
        Run(1);
        AssertNear(Vector3.Forward * 8, agent.Velocity, 0.05f);

        agent.IsStopped = true;
        // Stopping keeps the path: the distance is read before the next frame and must be the same
        // a second later.
        var remaining = agent.RemainingDistance;
        Run(1);
        Assert.Equal(remaining, agent.RemainingDistance);

        agent.IsStopped = false;
        // At a speed of 8, twelve seconds cover 96, more than the 82 or so left before the
        // stopping distance of 10.
        Run(12);
        Assert.InRange(agent.Owner.Position.DistanceTo(agent.Destination), 9.8f, 9.99f);

        agent.ClearPath();
        // With the stopping distance at 0 a path that was still there would set the agent moving
        // again, so standing still shows that it is gone.
        agent.StoppingDistance = 0;
        Run(1);
        Assert.Equal((false, Vector3.Zero), (agent.HasPath, agent.Velocity));
    }

    [Fact]
    public void A_bot_that_strafes_keeps_facing_its_target()
    {
        Open(new Yard());
        var agent = Agent(Yard.Origin);
        var target = Yard.At(0, 0, 20);
        agent.Owner.Add<Probe>().EachFrame = () =>
        {
            agent.Owner.LookAt(target);
            // The goal moves along with the agent, always one step to its right, so it circles the
            // target and never arrives.
            agent.Destination = agent.Owner.ToWorld(Vector3.Right);
        };
        Run(0.3f);

        Run(1, () => Assert.InRange(agent.Owner.Forward.AngleTo(target - agent.Owner.Position), 0, 2));

        Assert.InRange(agent.Velocity.Length(), 7.9f, 8.1f);
    }

    [Fact]
    public void A_crowd_that_asks_every_frame_gets_through_one_door_and_spreads_out()
    {
        Open(House(30));
        // Ten agents start on each of three spots, one on top of another, so they also have to
        // come apart.
        var agents = Enumerable.Range(0, 30).Select(i => Agent(Yard.At(i % 3 * 20 - 20, 0, 60))).ToList();
        agents.ForEach(agent => agent.StoppingDistance = 3);

        // The goal creeps 1 along z in 20 s, so it is a new destination in every frame and not a
        // repeat of the last.
        Run(20, () => agents.ForEach(agent => agent.Destination = Yard.At(2, 0.3f, Clock.Time / 20)));

        Assert.All(agents, agent => Assert.InRange(agent.Owner.Position.DistanceTo(agent.Destination), 0, 4.5f));
        // The one agent found within 0.4 is the agent itself, so no two stand closer than that.
        Assert.All(agents, agent =>
            Assert.Single(agents, other => other.Owner.Position.DistanceTo(agent.Owner.Position) < 0.4f));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.2f)]
    public void Agents_go_round_a_standing_character_and_round_each_other_without_passing_through(float aside)
    {
        // With no offset the walker stands exactly on the line of the first agent, and neither
        // side is the shorter way round.
        Open(new Yard());
        var walker = new SceneObject("Walker") { Position = Yard.At(aside, 0, 10) }.Add(new CharacterMover());
        var agents = new[] { Agent(Yard.Origin), Agent(Yard.At(0, 0, 20)), Agent(Yard.At(-aside, 0, 25)) };
        agents[0].Destination = Yard.At(0, 0, 20);
        (agents[1].Destination, agents[2].Destination) = (Yard.At(-1, 0, 0), Yard.At(1, 0, 0));
        var closest = float.MaxValue;

        Run(6, () =>
        {
            foreach (var agent in agents)
            {
                // Centre distance less both radii: 0 is touching, below 0 is overlap. The smallest
                // value over the whole run is kept.
                var gap = agent.Owner.Position.DistanceTo(walker.Owner.Position) - agent.Radius - walker.WorldRadius;
                closest = MathF.Min(closest, gap);
                foreach (var other in agents.Where(other => other != agent))
                {
                    var apart = agent.Owner.Position.DistanceTo(other.Owner.Position);
                    closest = MathF.Min(closest, apart - agent.Radius - other.Radius);
                }
            }
        });

        // Bodies may touch, and sink a little into each other for a frame where three meet.
        Assert.InRange(closest, -0.05f, float.MaxValue);
        AssertNear(Yard.At(aside, 0, 10), walker.Owner.Position, 0.01f);
        Assert.All(agents, agent => Assert.InRange(agent.Owner.Position.DistanceTo(agent.Destination), 0, 0.5f));
    }

    /// <summary>
    /// An agent is pressed into a walker from the side of a wall, which holds it: a walker that gives way steps back by
    /// the whole overlap, and one that does not, such as a body lying dead, stays where it lies.
    /// </summary>
    [Theory]
    [InlineData(true, 0.9f)]
    [InlineData(false, 0)]
    public void A_walker_steps_back_from_an_agent_that_a_wall_holds_unless_it_does_not_give_way(
        bool givesWay, float steppedBack)
    {
        Open(new Yard().Block(new(-10, 0, 1.5f), new(10, 3, 2)));
        var walker = new SceneObject("Walker") { Position = Yard.Origin }
            .Add(new CharacterMover { Reach = 1.5f, GivesWay = givesWay });
        var agent = Agent(Yard.At(0, 0, 1));
        agent.Destination = Yard.Origin;

        Run(2);

        // The wall's near face at z 1.5 holds the agent near z 1. A walker at -0.9 is then 1.9
        // away, its reach of 1.5 and 0.4 more.
        AssertNear(Yard.At(0, 0, -steppedBack), walker.Owner.Position, 0.05f);
        Assert.InRange(agent.Owner.Position.Z - Yard.Origin.Z, 0.95f, 1.1f);
    }

    /// <summary>Two storeys on a plinth, with the door at -Z and the stairs along the wall at -X.</summary>
    static Yard House(float yaw) => new Yard()
        .Block(new(-7, -1, -7), new(7, 0.3f, 7), yaw)
        .Block(new(-7, 0, -7), new(0, 9, -6.7f), yaw)
        .Block(new(0, 3.6f, -7), new(2.2f, 9, -6.7f), yaw)
        .Block(new(2.2f, 0, -7), new(7, 9, -6.7f), yaw)
        .Block(new(-7, 0, 6.7f), new(7, 9, 7), yaw)
        .Block(new(-7, 0, -7), new(-6.7f, 9, 7), yaw)
        .Block(new(6.7f, 0, -7), new(7, 9, 7), yaw)
        .Ramp(new(-6.7f, 0.3f, -3.6f), new(-4.3f, 4.9f, 3), yaw)
        .Block(new(-7, 4.6f, 3), new(-4.3f, 4.9f, 7), yaw)
        .Block(new(-4.3f, 4.6f, -7), new(7, 4.9f, 7), yaw);

    /// <summary>
    /// The lowest floor is a height in the world, not above Yard.Origin, so the river test
    /// subtracts from Yard.Origin.Y.
    /// </summary>
    static NavSurface Open(Yard yard, float lowestFloor = 0) =>
        new SceneObject("Ground").Add(new NavGround { Surface = NavSurface.Bake(yard.Open(), lowestFloor) }).Surface;

    static NavAgent Agent(Vector3 position) => new SceneObject("Bot") { Position = position }.Add<NavAgent>();

    /// <summary>
    /// Runs for the whole time given, arrived or not, and returns the length of the way walked,
    /// climbs included.
    /// </summary>
    static float WalkClearOfWalls(NavAgent agent, float seconds)
    {
        var (walked, last) = (0f, agent.Owner.Position);
        Run(seconds, () =>
        {
            var now = agent.Owner.Position;
            var chest = now + Vector3.Up;
            // A frame of 1/30 s at speed 8 covers 0.27, more than a wall 0.2 thick, so the line
            // between two frames is tested and not just the place reached.
            Assert.False(PhysicsWorld.CastLine(last + Vector3.Up, chest, out _), $"Through a wall at {now}.");
            // The ray starts 1 above the feet, so ground may lie up to 0.7 below them, which
            // leaves room for stairs.
            Assert.True(PhysicsWorld.CastRay(new Ray(chest, Vector3.Down), out _, 1.7f), $"In the air at {now}.");
            (walked, last) = (walked + last.DistanceTo(now), now);
        });
        return walked;
    }
}
