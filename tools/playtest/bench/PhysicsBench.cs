/*
 * Builds a synthetic world of hills, houses and pillars, fills it with triggers, a player and
 * bots, and times the work done in it. Measure bakes the navigation surface first, then times
 * single rays and path searches through Time, and last runs whole frames in which StepWatch splits
 * the physics step from the agents' work. One random generator is passed through all of it, so
 * adding, removing or reordering a draw changes every place and trip drawn after it.
 */
using System.Diagnostics;

namespace LoneIsle.Playtest;

/// <summary>What physics and navigation cost in a world of the island's size, with a full match in it.</summary>
/// <param name="StepMilliseconds">All that a physics step does, with every character having moved before it.</param>
/// <param name="CrowdMilliseconds">Planning and moving all agents, in an average frame.</param>
/// <param name="WorstCrowdMilliseconds">The same in the slowest frame of a hundred.</param>
public sealed record PhysicsFigures(
    double BakeSeconds,
    double StepMilliseconds,
    long StepBytes,
    double RayMicroseconds,
    long RayBytes,
    double PathMilliseconds,
    double CrowdMilliseconds,
    double WorstCrowdMilliseconds);

public static class PhysicsBench
{
    const float WorldSize = 4480;
    const float CellSize = 4;
    const int Shapes = 11_000;
    const int Houses = 400;
    const int Characters = 100;
    const int Zones = 200;
    const float Reach = 1000;

    /// <summary>Starts a game of its own, which ends any that was running.</summary>
    public static PhysicsFigures Measure()
    {
        GameLoop.Start(new RunOptions());
        // The fixed seed repeats the same layout, trips and destinations each run, which keeps the
        // figures comparable.
        var random = new Random(1);
        var geometry = BuildWorld(random);
        // Started after the geometry is built, so only the bake is timed.
        var watch = Stopwatch.StartNew();
        var surface = NavSurface.Bake(geometry);
        var bakeSeconds = watch.Elapsed.TotalSeconds;

        var ground = new SceneObject("Ground");
        ground.Add(new Collider { Geometry = geometry });
        ground.Add(new NavGround { Surface = surface });
        var stopwatch = ground.Add<StepWatch>();
        var agents = Populate(random);

        // Made into an array so the random draws happen once, outside the timed calls. Rays cycle
        // through all 2000 trips, while the path searches index directly and use the first 500.
        var trips = Enumerable.Range(0, 2000).Select(_ => Trip(random)).ToArray();
        List<Vector3> corners = [];
        var (raySeconds, rayBytes) =
            Time(50_000, i => PhysicsWorld.CastLine(trips[i % 2000].From, trips[i % 2000].To, out _));
        var (pathSeconds, _) = Time(500, i => surface.FindPath(trips[i].From, trips[i].To, corners));

        for (var frame = 0; frame < 3000; frame++)
        {
            // One agent a frame gets a new goal, so each of the 100 is sent elsewhere every 100
            // frames and the planning is spread evenly.
            agents[frame % Characters].Destination = Somewhere(random);
            // A frame exactly as long as a physics step keeps the two in pairs, which StepWatch
            // relies on: a frame without a step would be measured from an older start.
            GameLoop.Step(Clock.PhysicsStepTime);
        }

        // The first 1000 frames are left out as warm-up. Of the 2000 kept, the slow crowd figure
        // is the one at sorted index 1980.
        var (steps, crowds) = (stopwatch.Steps[1000..], stopwatch.Crowds[1000..]);
        return new PhysicsFigures(
            bakeSeconds,
            steps.Average(step => step.Milliseconds),
            steps.Sum(step => step.Bytes) / steps.Count,
            raySeconds * 1e6,
            rayBytes,
            pathSeconds * 1e3,
            crowds.Average(),
            crowds.Order().ElementAt(crowds.Count * 99 / 100));
    }

    /// <summary>
    /// Stays between 12 and 68, as the waves add at most 28 either way to 40. The terrain samples
    /// and the placing of objects share it, so things stand on the ground.
    /// </summary>
    static float HeightAt(float x, float z) =>
        40 + 25 * MathF.Sin(x / 310) * MathF.Cos(z / 270) + 3 * MathF.Sin(z / 37);

    static Vector3 OnGround(Vector3 point) => point.WithY(HeightAt(point.X, point.Z));

    static Vector3 Somewhere(Random random, float spread = WorldSize) =>
        OnGround(new Vector3(random.NextSingle() - 0.5f, 0, random.NextSingle() - 0.5f) * spread);

    /// <summary>From eye height to a point high enough that most rays run their whole length.</summary>
    static (Vector3 From, Vector3 To) Trip(Random random)
    {
        // Starts lie within 1240 of the centre on each axis, so a trip of 1000 in any direction
        // ends inside the world's edge at 2240.
        var from = Somewhere(random, WorldSize - 2 * Reach);
        var to = OnGround(from + Rotations.FromYaw(random.Next(360)).Turn(Vector3.Forward) * Reach);
        return (from + Vector3.Up * 2, to + Vector3.Up * 60);
    }

    static StaticGeometry BuildWorld(Random random)
    {
        // One more sample than cells, since both edges need one: 4480 / 4 + 1 = 1121 a side.
        const int Samples = (int)(WorldSize / CellSize) + 1;
        var heights = new float[Samples * Samples];
        // Row by row along x: index 0 is the corner (-2240, -2240), and index 1121 starts the next
        // row at z = -2236. The division by Samples must stay a whole-number one.
        for (var i = 0; i < heights.Length; i++)
            heights[i] = HeightAt(i % Samples * CellSize - WorldSize / 2, i / Samples * CellSize - WorldSize / 2);

        var terrain = new HeightField(new Vector2(-WorldSize / 2), CellSize, Samples, heights);
        var builder = new StaticGeometryBuilder { Terrain = terrain };
        // Walls reach from 2 below the floor point up to the roof at 5, so a slope leaves no gap
        // beneath them. The second wall spans x from -4 to 7, which leaves a doorway 3 wide at its
        // left end.
        CollisionShape[] house =
        [
            CollisionShape.Box(new(14, 7, 0.3f), new(0, 1.5f, 7)),
            CollisionShape.Box(new(11, 7, 0.3f), new(1.5f, 1.5f, -7)),
            CollisionShape.Box(new(0.3f, 7, 14), new(-7, 1.5f, 0)),
            CollisionShape.Box(new(0.3f, 7, 14), new(7, 1.5f, 0)),
            CollisionShape.Box(new(14, 0.3f, 14), new(0, 5, 0)),
        ];
        for (var i = 0; i < Houses; i++)
        {
            var (place, turn) = (Somewhere(random), Rotations.FromYaw(random.Next(360)));
            Array.ForEach(house, part => builder.Add(part, place, turn));
        }

        // Pillars fill up whatever the houses' 400 × 5 = 2000 parts leave, so more houses mean
        // fewer pillars and the total stays put.
        while (builder.Count < Shapes)
            builder.Add(CollisionShape.Cylinder(0.5f, 12), Somewhere(random), Quaternion.Identity, random.Next(1, 4));
        return builder.Build();
    }

    static List<NavAgent> Populate(Random random)
    {
        new SceneObject("Circle").Add(new Collider { Shape = CollisionShape.Cylinder(1800, 2000), IsTrigger = true });
        var (zones, zone) = (new SceneObject("Zones"), CollisionShape.Box(new Vector3(250, 1000, 250)));
        for (var i = 0; i < Zones; i++)
            zones.AddChild("Zone", Somewhere(random)).Add(new Collider { Shape = zone, IsTrigger = true });

        var player = new SceneObject("Player") { Position = Somewhere(random, Reach) };
        player.Add<CharacterMover>();
        player.Add<Walker>();
        return [.. Enumerable.Range(0, Characters).Select(_ =>
        {
            var bot = new SceneObject("Bot") { Position = Somewhere(random) };
            // Raised by half its height, so that the bot's position is at its feet.
            bot.Add(new Collider { Shape = CollisionShape.Capsule(0.42f, 1.72f, Vector3.Up * 0.86f) });
            bot.AddChild("Head", Vector3.Up * 2)
                .Add(new Collider { Shape = CollisionShape.Sphere(0.25f), IsHitBox = true });
            return bot.Add<NavAgent>();
        })];
    }

    /// <summary>The seconds and bytes of one call, after a first round that lets the runtime optimise it.</summary>
    static (double Seconds, long Bytes) Time(int calls, Action<int> call)
    {
        var (started, allocated) = (0L, 0L);
        for (var round = 0; round < 2; round++)
        {
            (started, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            for (var i = 0; i < calls; i++)
                call(i);
        }

        // Both starting values were overwritten by the second round, so the first isn't counted.
        // The whole-number division reports less than one byte a call as 0.
        var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        return (Stopwatch.GetElapsedTime(started).TotalSeconds / calls, bytes / calls);
    }

    sealed class Walker : Component
    {
        /// <summary>
        /// The heading turns 10 degrees a second, a full circle in 36 seconds, so the player never
        /// stands still.
        /// </summary>
        protected override void OnPhysicsStep() =>
            Owner.Get<CharacterMover>().Walk(Rotations.FromYaw(Clock.Time * 10).Turn(Vector3.Forward) * 7);
    }

    /// <summary>At one step a frame, physics runs after its first callback and the agents after its second.</summary>
    sealed class StepWatch : Component
    {
        /// <summary>
        /// Shared by the three callbacks: the physics step sets both, the frame callback reads them
        /// and restarts the time alone, and the late callback reads that.
        /// </summary>
        long since, allocated;

        public List<(double Milliseconds, long Bytes)> Steps { get; } = [];

        public List<double> Crowds { get; } = [];

        double Elapsed => Stopwatch.GetElapsedTime(since).TotalMilliseconds;

        protected override void OnPhysicsStep() =>
            (since, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());

        protected override void OnFrame()
        {
            Steps.Add((Elapsed, GC.GetAllocatedBytesForCurrentThread() - allocated));
            // Restarted only after the step is recorded, so the crowd's time excludes physics.
            since = Stopwatch.GetTimestamp();
        }

        protected override void OnLateFrame() => Crowds.Add(Elapsed);
    }
}
