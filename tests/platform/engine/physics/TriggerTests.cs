using System.Diagnostics;

namespace LoneIsle.Platform.Tests;

public sealed class TriggerTests : EngineTest
{
    readonly Collider zone, bot;
    readonly Probe listener;

    public TriggerTests()
    {
        zone = Yard.Put("Zone", CollisionShape.Box(new Vector3(10)), Yard.Origin, isTrigger: true);
        bot = Yard.Put("Bot", CollisionShape.Capsule(0.4f, 2), Yard.At(50, 0, 0));
        listener = zone.Owner.Add(new Probe { Enabled = false });
    }

    [Fact]
    public void Both_sides_hear_once_of_a_collider_that_its_parent_carries_in_and_out()
    {
        var feeler = bot.Owner.AddChild("Feeler", Vector3.Left * 20);
        feeler.Add(new Collider { Shape = CollisionShape.Sphere(1), IsTrigger = true });
        var feelerListener = feeler.Add<Probe>();

        Run(1, () => bot.Owner.Position += Vector3.Left * 1.3f);

        Assert.Equal(["+Feeler", "-Feeler"], listener.Heard);
        Assert.Equal(["+Zone", "-Zone"], feelerListener.Heard);
    }

    [Theory]
    [InlineData("switched off")]
    [InlineData("hidden")]
    [InlineData("destroyed")]
    public void What_vanishes_inside_does_not_leave_but_enters_again_when_it_returns(string how)
    {
        bot.Owner.Position = Yard.Origin;
        Run(0.1f);

        bot.Enabled = how != "switched off";
        bot.Owner.Shown = how != "hidden";
        if (how == "destroyed")
            bot.Owner.Destroy();
        Run(0.1f);
        zone.Owner.Position += Vector3.Up;
        Run(0.1f);
        Assert.Equal(["+Bot"], listener.Heard);

        bot.Enabled = bot.Owner.Shown = true;
        Run(0.1f);
        Assert.Equal(how == "destroyed" ? ["+Bot"] : ["+Bot", "+Bot"], listener.Heard);
    }

    [Fact]
    public void Standing_still_inside_is_reported_in_every_step_until_it_ends()
    {
        bot.Owner.Position = Yard.Origin;
        Run(1);
        bot.Owner.Position = Yard.At(50, 0, 0);
        Run(1);

        Assert.Equal(50, listener.StepsInside);
    }

    /// <summary>
    /// Many stand inside the poison circle and the zones for a whole match: telling them so must leave no garbage,
    /// or the collector, which holds every thread while it works, the sound's too, runs every few seconds.
    /// </summary>
    [Fact]
    public void Being_told_of_standing_inside_in_every_step_allocates_nothing()
    {
        bot.Owner.Position = Yard.Origin;
        Run(0.2f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(1);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(60, listener.StepsInside);
    }

    /// <summary>
    /// The circle shares an overlap with thousands of colliders on the island, and every car inside it is told so in
    /// each step: that must cost what it costs in a volume that holds a few, or it takes most of a master's frame.
    /// </summary>
    [Fact]
    public void Telling_the_cars_in_a_volume_of_thousands_costs_what_it_does_in_one_of_a_few()
    {
        var few = MillisecondsAFrameWithCarsInside(crates: 10);
        var thousands = MillisecondsAFrameWithCarsInside(crates: 8000);

        Assert.True(thousands < 2 * few, $"{thousands:0.000} ms a frame among thousands, {few:0.000} among a few");
    }

    /// <returns>The quickest of a few runs, so that a busy machine does not decide it.</returns>
    static double MillisecondsAFrameWithCarsInside(int crates)
    {
        const int Cars = 50;
        const int FramesTimed = 30;
        GameLoop.Start(new RunOptions());
        var circle = Yard.Put("Circle", CollisionShape.Box(new Vector3(400)), Yard.At(1000, 0, 0), isTrigger: true);
        var dice = new Random(crates);
        for (var i = 0; i < crates; i++)
            Yard.Put("Crate", CollisionShape.Box(Vector3.One), Yard.At(980 + dice.Next(40), 0, dice.Next(40) - 20));
        var listeners = new List<Probe>();
        for (var i = 0; i < Cars; i++)
            listeners.Add(Yard.Put("Car", CollisionShape.Sphere(1), Yard.At(1260 + i, 0, 0)).Owner.Add<Probe>());
        Run(0.1f);

        // Coming over the cars, the circle meets them after all it already holds, as when it appears in a match.
        circle.Owner.Position += Vector3.Right * 150;
        Run(0.1f);
        Assert.All(listeners, listener => Assert.Equal(["+Circle"], listener.Heard));

        var quickest = double.MaxValue;
        for (var run = 0; run < 7; run++)
        {
            var began = Stopwatch.GetTimestamp();
            for (var frame = 0; frame < FramesTimed; frame++)
                GameLoop.Step();
            quickest = Math.Min(quickest, Stopwatch.GetElapsedTime(began).TotalMilliseconds / FramesTimed);
        }

        return quickest;
    }

    [Fact]
    public void A_huge_circle_is_entered_as_it_appears_and_left_as_it_shrinks_past()
    {
        var alongZ = CollisionShape.Cylinder(650, 400).Turned(Rotations.FromAngles(90, 0, 0));
        var centre = bot.Owner.Position + new Vector3(2100, -40, -2800);
        var circle = Yard.Put("Circle", alongZ, centre, isTrigger: true).Owner;
        (circle.Rotation, circle.LocalScale) = (Rotations.FromAngles(-90, 0, 0), new Vector3(5.4f));
        var heard = bot.Owner.Add<Probe>().Heard;
        var lastRadiusInside = 0f;

        Run(10, () =>
        {
            lastRadiusInside = heard.Count == 1 ? circle.Scale.X * 650 : lastRadiusInside;
            circle.LocalScale -= new Vector3(0.0001f);
        });

        Assert.Equal(["+Circle", "-Circle"], heard);
        Assert.Equal(3499.6f, lastRadiusInside, 0.3f);
    }

    [Fact]
    public void A_body_hears_for_its_parts_and_not_of_them()
    {
        var car = Yard.Put("Car", CollisionShape.Sphere(2), Yard.At(50, 0, 3)).Owner;
        car.Add(new PhysicsBody { Frozen = Freeze.All });
        car.AddChild("Door").Add(new Collider { Shape = CollisionShape.Sphere(4), IsTrigger = true });
        bot.Owner.AddChild("Head").Add(new Collider { Shape = CollisionShape.Sphere(1), IsHitBox = true });
        var heard = car.Add<Probe>().Heard;

        Run(0.1f);

        Assert.Equal(["+Bot"], heard);
    }
}
