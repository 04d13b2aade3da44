/*
 * Checks what rays, lines and overlaps report about colliders and terrain. Targets are placed with
 * Yard.Put, or a Yard is opened for its ground, and PhysicsWorld is then asked directly. No test
 * here runs the loop, so the queries must see objects as they stand at the moment of asking.
 */
namespace LoneIsle.Platform.Tests;

public sealed class RayTests : EngineTest
{
    /// <summary>
    /// A shape, how far before its position a ray along +Z meets it, and the normal there. The
    /// sphere's centre is 0.6 beside the ray, so it is met at sqrt(1 - 0.36) = 0.8. The ramp rises
    /// 3 over 4 and is met halfway up, which gives the normal (0, 4, -3) / 5.
    /// </summary>
    public static TheoryData<CollisionShape, float, Vector3> Targets => new()
    {
        { CollisionShape.Box(new Vector3(2, 2, 4)), 2, Vector3.Back },
        { CollisionShape.Box(new Vector3(2, 2, 4)).Turned(Rotations.FromYaw(90)), 1, Vector3.Back },
        { CollisionShape.Sphere(1, Vector3.Right * 0.6f), 0.8f, new Vector3(-0.6f, 0, -0.8f) },
        { CollisionShape.Capsule(1, 6, Vector3.Down * 2.6f), 0.8f, new Vector3(0, 0.6f, -0.8f) },
        { CollisionShape.Capsule(1, Vector3.Back, Vector3.Forward), 2, Vector3.Back },
        { CollisionShape.Cylinder(3, 1), 3, Vector3.Back },
        { CollisionShape.Ramp(new Vector3(2, 3, 4)), 0, new Vector3(0, 0.8f, -0.6f) },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void A_long_shot_meets_the_near_side(CollisionShape shape, float depth, Vector3 normal)
    {
        Yard.Put("Target", shape, Yard.Origin);

        Assert.True(PhysicsWorld.CastRay(new Ray(Yard.At(0, 0, -900), Vector3.Forward), out var hit));
        AssertNear(Yard.At(0, 0, -depth), hit.Point, 0.01f);
        AssertNear(normal, hit.Normal, 0.01f);
        // A line that ends 0.1 short of the surface must find nothing.
        Assert.False(PhysicsWorld.CastLine(Yard.At(0, 0, -900), Yard.At(0, 0, -depth - 0.1f), out _));
        // A ray that starts inside the shape meets neither the side behind it nor the far one.
        Assert.False(PhysicsWorld.CastRay(new Ray(hit.Point + Vector3.Forward * 0.1f, Vector3.Forward), out _));
    }

    [Fact]
    public void A_ray_passes_triggers_and_unwanted_layers_and_finds_what_has_just_moved()
    {
        var ball = CollisionShape.Sphere(1);
        Yard.Put("Zone", ball, Yard.At(0, 0, 5), isTrigger: true);
        Yard.Put("Corpse", ball, Yard.At(0, 0, 10)).Owner.Layer = LayerSet.IgnoreRaycastLayer;
        var bot = new SceneObject("Bot");
        bot.AddChild("Head").Add(new Collider { Shape = ball, IsHitBox = true });
        var ray = new Ray(Yard.Origin, Vector3.Forward);
        Assert.False(PhysicsWorld.CastRay(ray, out _));

        // Until now the bot stood at the world's origin, off the ray. Its head is a child, so the
        // query has to follow the move of the parent, with no step in between.
        bot.Position = Yard.At(0, 0, 20);

        Assert.True(PhysicsWorld.CastRay(ray, out var hit));
        Assert.Equal("Head", hit.Owner.Name);
        Assert.False(PhysicsWorld.CastRay(ray, out _, ignored: bot));
    }

    [Fact]
    public void Rays_meet_rolling_ground_where_they_first_go_under_it()
    {
        var terrain = new Yard((x, z) => 9 * MathF.Sin(x / 11) * MathF.Cos(z / 7)).Open().Terrain!;
        var random = new Random(1);
        for (var i = 0; i < 500; i++)
        {
            var from = Yard.At(random.Next(-150, 150), random.Next(10, 40), random.Next(-150, 150));
            // The ground stays within 9 of the yard's height, so a line from at least 10 above to
            // 10 below must cross it. Every fifth goes straight down, as height 0 in the world is
            // 40 below the yard.
            var to = i % 5 == 0 ? from.WithY(0) : Yard.At(random.Next(-150, 150), -10, random.Next(-150, 150));

            Assert.True(PhysicsWorld.CastLine(from, to, out var hit));
            Assert.Equal(terrain.HeightAt(hit.Point.X, hit.Point.Z), hit.Point.Y, 0.01f);
            // The terrain is 400 wide with the yard's origin in its middle, so x = 100 gives 0.75.
            Assert.Equal((hit.Point.X - Yard.Origin.X) / 400 + 0.5f, hit.TextureCoordinate.X, 0.001f);
            // Samples the way up to the hit: a point under the ground there would mean that an
            // earlier crossing was missed.
            for (var share = 0f; share < 1; share += 0.01f)
            {
                var before = Vector3.Lerp(from, hit.Point, share);
                Assert.True(before.Y > terrain.HeightAt(before.X, before.Z) - 0.01f);
            }
        }
    }

    [Fact]
    public void An_overlap_lists_what_is_in_reach_on_its_layers_oldest_first()
    {
        // Reach is measured to the surface: the box at 3.6 begins at 3.1 and is out, the one at
        // -3.4 begins at 2.9 and is in. A is a trigger and still counts, while the wall is in
        // reach but on another layer.
        foreach (var (name, x, layer) in new[] { ("A", 2f, 8), ("Far", 3.6f, 8), ("Wall", 0, 15), ("B", -3.4f, 8) })
            Yard.Put(name, CollisionShape.Box(Vector3.One), Yard.At(x, 0, 0), name == "A").Owner.Layer = layer;
        List<Collider> found = [];

        PhysicsWorld.OverlapSphere(Yard.Origin, 3, LayerSet.Of(8), found);

        Assert.Equal(["A", "B"], found.Select(collider => collider.Owner.Name));
    }
}
