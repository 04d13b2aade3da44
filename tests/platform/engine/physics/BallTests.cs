/*
 * Checks the three ball queries of PhysicsWorld against walls, single colliders and sloping
 * ground. CastBall gives how far the centre travels before the surface meets something, or the
 * full reach if nothing is met; TouchesBall tells whether a ball overlaps anything where it is;
 * FreeBall moves an overlapping centre out. The tests use them together, as a ball that was
 * stopped or freed must not count as touching.
 */
namespace LoneIsle.Platform.Tests;

public sealed class BallTests : EngineTest
{
    const float Radius = 0.5f;

    // A wall of the yard's own geometry, 0.4 thick, whose near face is at z 4, with a door 2 wide in it.
    static void Wall() => new Yard()
        .Block(new Vector3(-10, 0, 4), new Vector3(-1, 5, 4.4f))
        .Block(new Vector3(1, 0, 4), new Vector3(10, 5, 4.4f))
        .Open();

    /// <summary>
    /// In the third row the door's edge at x 1 is 0.4 to the side of the centre, so the ball meets
    /// it sqrt(0.25 - 0.16) = 0.3 before the wall's face, at 3.7. The second row passes through the
    /// door with room to spare.
    /// </summary>
    [Theory]
    [InlineData(-3, 0, 1, 3.5f)]
    [InlineData(0, 0, 1, 10)]
    [InlineData(0.6f, 0, 1, 3.7f)]
    [InlineData(-3, -1, 0, 1.5f)]
    [InlineData(-3, 0, -1, 10)]
    public void A_ball_rolls_until_its_surface_meets_the_wall(float x, float down, float ahead, float travel)
    {
        Wall();
        var ray = new Ray(Yard.At(x, 2, 0), new Vector3(0, down, ahead));
        var gone = PhysicsWorld.CastBall(ray, Radius, reach: 10, LayerSet.Of(Yard.Layer));
        Assert.Equal(travel, gone, 0.05f);
        Assert.False(PhysicsWorld.TouchesBall(ray.At(gone), Radius, LayerSet.Of(Yard.Layer)));
    }

    [Fact]
    public void A_ball_passes_triggers_hit_boxes_other_layers_and_what_it_is_told_to_ignore()
    {
        var shape = CollisionShape.Box(new Vector3(4, 4, 1));
        Yard.Put("Zone", shape, Yard.At(0, 0, 2), isTrigger: true);
        Yard.Put("Crate", shape, Yard.At(0, 0, 4)).Owner.Layer = 3;
        var head = new SceneObject("Bot") { Position = Yard.At(0, 0, 6) };
        head.Add(new Collider { Shape = shape, IsHitBox = true });
        var self = Yard.Put("Self", shape, Yard.At(0, 0, 8));
        var wall = Yard.Put("Wall", shape, Yard.At(0, 0, 10));
        var ray = new Ray(Yard.Origin, Vector3.Forward);
        var solid = LayerSet.Of(0);

        // Each box is 1 deep, so the centre stops 0.5 + 0.5 before the middle of the first one
        // that counts: 8 - 1 = 7, and 10 - 1 = 9 once Self is ignored.
        Assert.Equal(7, PhysicsWorld.CastBall(ray, Radius, 20, solid), 0.05f);
        Assert.Equal(9, PhysicsWorld.CastBall(ray, Radius, 20, solid, ignored: self.Owner), 0.05f);
        List<Collider> touched = [];
        // From z 9 a radius of 1.2 reaches past the faces at 8.5 and 9.5, but not back to the hit
        // box, which ends at 6.5.
        Assert.True(PhysicsWorld.TouchesBall(Yard.At(0, 0, 9), 1.2f, solid, touched: touched));
        Assert.Equal([self, wall], touched);
    }

    [Fact]
    public void A_ball_that_starts_in_the_wall_goes_no_deeper_until_it_is_freed()
    {
        Wall();
        // The wall's face is at z 4, so the ball is 0.3 deep in it and has to come back to 3.5.
        var centre = Yard.At(-3, 2, 3.8f);
        var layers = LayerSet.Of(Yard.Layer);
        Assert.True(PhysicsWorld.TouchesBall(centre, Radius, layers));
        Assert.Equal(0, PhysicsWorld.CastBall(new Ray(centre, Vector3.Forward), Radius, 5, layers));

        Assert.True(PhysicsWorld.FreeBall(ref centre, Radius, layers));

        Assert.False(PhysicsWorld.TouchesBall(centre, Radius, layers));
        Assert.Equal(Yard.At(-3, 2, 3.5f).Z, centre.Z, 0.05f);
    }

    [Fact]
    public void A_ball_freed_from_a_wall_rolls_along_it_and_away_from_it()
    {
        Wall();
        var centre = Yard.At(-3, 2, 3.8f);
        var layers = LayerSet.Of(Yard.Layer);
        PhysicsWorld.FreeBall(ref centre, Radius, layers);

        // Were the freed ball left overlapping even slightly, these casts could stop at 0 as well;
        // only the one into the wall may.
        Assert.Equal(5, PhysicsWorld.CastBall(new Ray(centre, Vector3.Left), Radius, 5, layers), 0.01f);
        Assert.Equal(5, PhysicsWorld.CastBall(new Ray(centre, Vector3.Back), Radius, 5, layers), 0.01f);
        Assert.Equal(0, PhysicsWorld.CastBall(new Ray(centre, Vector3.Forward), Radius, 5, layers), 0.01f);
    }

    [Fact]
    public void A_ball_meets_the_ground_below_it()
    {
        new Yard((x, _) => x / 2).Open();
        var gone = PhysicsWorld.CastBall(new Ray(Yard.At(0, 5, 0), Vector3.Down), Radius, 20, LayerSet.Of(Yard.Layer));
        // On a slope the ball touches beside its lowest point, so its centre stays 0.5 /
        // cos(26.6°) = 0.56 above the ground below it, and it travels 4.44.
        Assert.Equal(5 - Radius / MathF.Cos(MathF.Atan(0.5f)), gone, 0.05f);
    }
}
