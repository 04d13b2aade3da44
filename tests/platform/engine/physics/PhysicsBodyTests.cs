/*
 * Checks rigid bodies through what they do in whole runs: forces, fast landings, driving, layers
 * and jointed limbs. Body makes a named object with a collider and a PhysicsBody, Car one that is
 * driven at constant speed, and Limb a jointed child of another body. A Probe on the object notes
 * collisions as "!" and the other's name, and the tests compare these notes with positions and
 * velocities. Where no Yard is opened there is no ground, and a body that nothing holds falls.
 */
namespace LoneIsle.Platform.Tests;

public sealed class PhysicsBodyTests : EngineTest
{
    [Fact]
    public void A_force_acts_for_one_step_and_frozen_axes_take_nothing()
    {
        var body = Body("Mount", CollisionShape.Sphere(1), Yard.Origin);
        (body.Mass, body.Frozen) = (2, Freeze.Y);

        body.AddForce(new Vector3(100, 100, 0));
        body.AddImpulse(Vector3.Forward * 6);
        Run(1);

        // The force lasts one step of 0.02 seconds: 100 * 0.02 / 2 = 1, where a lasting one would
        // give 50. The impulse gives 6 / 2 = 3. With Y frozen, neither the upward force nor
        // gravity shows.
        AssertNear(new Vector3(1, 0, 3), body.Velocity);
        AssertNear(Yard.At(1, 0, 3), body.Owner.Position, 0.1f);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(30, 5)]
    public void A_fast_box_lands_on_ground_or_a_thin_roof_hears_of_it_once_and_lies_still(float x, float floor)
    {
        new Yard().Block(new(20, 4.9f, -9), new(40, 5, 9)).Open();
        var body = Body("Mount", CollisionShape.Box(Vector3.One, Vector3.Up / 2), Yard.At(x, 40, 0));
        var heard = body.Owner.Add<Probe>().Heard;
        // At 90 it covers 1.8 units a step, 18 times the thickness of the roof, so looking only at
        // where it is after each step could miss the roof.
        body.Velocity = Vector3.Down * 90;

        Run(3);

        AssertNear(Yard.At(x, floor, 0), body.Owner.Position, 0.1f);
        AssertNear(Vector3.Zero, body.Velocity, 0.05f);
        Assert.Equal(["!Yard"], heard);
    }

    [Fact]
    public void A_car_climbs_a_hill_runs_a_character_over_at_full_speed_and_stops_at_a_wall()
    {
        new Yard((_, z) => Math.Clamp((z - 20) / 4, 0, 10)).Block(new(-20, 0, 120), new(20, 20, 120.3f)).Open();
        new SceneObject("Bot") { Position = Yard.At(0, 0, 10) }.Add<CharacterMover>();
        var car = Car();
        var heard = car.Owner.Get<Probe>().Heard;
        var speedAtBot = 0f;

        // Keeps the car's speed from the first check after the bot was hit; later checks leave it
        // alone.
        Run(5, () => speedAtBot = speedAtBot == 0 && heard.Contains("!Bot") ? car.Velocity.Z : speedAtBot);

        Assert.Equal(40, speedAtBot, 0.5f);
        // The capsule reaches 2 units ahead of the car's position, so it stops at 120 - 2.
        // Unhindered it would have come 200 units.
        Assert.Equal(118, car.Owner.Position.Z - Yard.Origin.Z, 0.2f);
    }

    [Fact]
    public void A_car_crosses_the_seams_of_a_bridge_without_a_bump()
    {
        // The ground lies 20 below, so only the blocks of the bridge bear the car.
        var yard = new Yard((_, _) => -20);
        for (var z = -5; z < 150; z += 5)
            yard.Block(new(-4, -1, z), new(4, 0, z + 5));
        yard.Open();
        var car = Car();

        Run(3, () => Assert.Equal(Yard.Origin.Y, car.Owner.Position.Y, 0.05f));

        Assert.Equal(120, car.Owner.Position.Z - Yard.Origin.Z, 1.5f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Layers_that_do_not_collide_pass_through_each_other(bool collide)
    {
        // The crate's top is at -1, just below the ball and the walker. There is no other ground,
        // so when the layers pass each other both fall.
        Yard.Put("Crate", CollisionShape.Box(new Vector3(4)), Yard.At(0, -3, 0)).Owner.Layer = 13;
        var ball = Body("Ball", CollisionShape.Sphere(0.5f), Yard.Origin).Owner;
        var walker = new SceneObject("Walker") { Position = Yard.At(1.5f, 0, 0) }.Add<CharacterMover>();
        walker.Owner.Add<Probe>().EachStep = () => walker.Walk(Vector3.Zero);
        PhysicsWorld.SetLayersCollide(0, 13, collide);

        Run(2);

        Assert.Equal((collide, collide), (ball.Position.Y > Yard.Origin.Y - 2, walker.IsGrounded));
    }

    [Fact]
    public void A_kicked_doll_holds_together_keeps_its_knees_the_right_way_and_comes_to_rest()
    {
        new Yard().Block(new(-50, 0, 15), new(50, 40, 15.3f)).Open();
        var trunk = CollisionShape.Box(new Vector3(0.5f, 0.8f, 0.3f), Vector3.Up * 0.4f);
        // Thigh and shin together reach 1.0 below the hips, so at 1.1 the feet start just clear of
        // the ground.
        var hips = Body("Hips", trunk, Yard.At(0, 1.1f, 0));
        hips.Mass = 8;
        List<SceneObject> shins = [];
        foreach (var side in new[] { -0.15f, 0.15f })
        {
            var thigh = Limb(hips, Vector3.Right * side, new BallJoint { Parent = hips, Axis = Vector3.Down });
            shins.Add(Limb(thigh, Vector3.Down / 2, new ElbowJoint { Parent = thigh, Axis = Vector3.Right }).Owner);
        }

        var mostBent = 0f;
        hips.AddVelocity(new Vector3(3, 25, 25));
        Run(10, () => shins.ForEach(shin =>
        {
            AssertNear(Vector3.Down / 2, shin.LocalPosition, 0.15f);
            var lower = shin.LocalRotation.Turn(Vector3.Down);
            // The angle of the shin in the thigh's frame: straight down gives 0, and pointing
            // backwards, (0, 0, -1), gives 90. A knee bent the wrong way turns negative, of which
            // 30 degrees are allowed.
            var bend = MathF.Atan2(-lower.Z, -lower.Y) * Maths.ToDegrees;
            Assert.InRange(bend, -30, 150);
            mostBent = MathF.Max(mostBent, bend);
        }));

        // Without a real bend somewhere, the range check above would prove nothing about the
        // knees.
        Assert.True(mostBent > 30);
        Assert.InRange(hips.Owner.Position.Y - Yard.Origin.Y, 0, 0.7f);
        Assert.InRange(hips.Owner.Position.Z - Yard.Origin.Z, -30, 15);
        AssertNear(Vector3.Zero, hips.Velocity, 0.1f);
    }

    static PhysicsBody Body(string name, CollisionShape shape, Vector3 position) =>
        Yard.Put(name, shape, position).Owner.Add<PhysicsBody>();

    static PhysicsBody Limb(PhysicsBody parent, Vector3 place, Joint joint)
    {
        var limb = parent.Owner.AddChild("Limb", place);
        // The capsule hangs down from the limb's own position, so the joint sits at its upper end.
        limb.Add(new Collider { Shape = CollisionShape.Capsule(0.1f, Vector3.Zero, Vector3.Down * 0.4f) });
        limb.Add(joint);
        return limb.Add(new PhysicsBody { Mass = 2 });
    }

    static PhysicsBody Car()
    {
        var car = new SceneObject("Car") { Position = Yard.Origin };
        // The capsule lies along the way of travel with its lowest line at height 0, so the car's
        // position is level with the ground it rests on.
        car.Add(new Collider { Shape = CollisionShape.Capsule(1, new Vector3(0, 1, -1), new(0, 1, 1)), Friction = 0 });
        var body = car.Add(new PhysicsBody { Frozen = Freeze.Tilt });
        // Sets the whole velocity in every step, the vertical part too, so neither a hit nor
        // gathered fall speed lasts beyond a step.
        car.Add<Probe>().EachStep = () => body.Velocity = Vector3.Forward * 40;
        return body;
    }
}
