/*
 * Checks cars and tanks from the driver's side: getting in and out, steering, drowning, bridges,
 * running bots over, wrecks, the cannon, and sleeping out of sight. The constructor lands the
 * player before each case, Bring sets a vehicle by him, and a tap of E puts him in or lets him
 * out. A vehicle steers after the camera, so tests that need a certain heading depend on where the
 * camera looks as well as on the vehicle's own rotation.
 */
using LoneIsle.Content;

namespace LoneIsle.Game.Tests;

public class VehicleTests : TestGame
{
    public VehicleTests() => Land();

    [Fact]
    public void A_car_starts_as_it_stands_drives_after_the_camera_and_lets_its_driver_out()
    {
        var car = Bring<CarControllOffline>(yaw: 150);
        Tap(Key.E);
        Assert.True(car.drived && Player.isDrive && Hud.drivePanel.Shown && !Hud.playerPanel.Shown);
        // Measured before W is held: getting in must not swing the car round to the camera. Three
        // seconds of driving then turn it from 150 degrees to 0.
        Assert.Equal(150, car.Owner.Rotation.Yaw(), 3f);

        var start = car.Owner.Position;
        Hold(3, Key.W);
        Assert.Equal(0, car.Owner.Rotation.Yaw(), 5f);
        Assert.True(car.Owner.Position.Z > start.Z + 12, $"Moved {car.Owner.Position - start}");

        Tap(Key.E);
        var parked = car.Owner.Position;
        Wait(1);
        // The comparison is exact, so an empty car may not roll or settle at all during the
        // second.
        Assert.Equal(parked, car.Owner.Position);
        Assert.True(Player is { isDrive: false, player.IsGrounded: true } && Hud.driveButton.Owner.Shown);
        // The ride must leave no trace on the driver: he has his own scale of 1.2 again, and the
        // camera follows his lookPos instead of the car.
        Assert.Equal((1.2f, Player.lookPos), (Player.Owner.Scale.X, PlayerCamera.Instance.target));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_vehicle_that_sinks_in_the_sea_drowns_its_driver(bool tank)
    {
        Vehicle vehicle = tank ? Bring<TankControlOffline>() : Bring<CarControllOffline>();
        Tap(Key.E);
        vehicle.Owner.Position = (Island.Centre + Vector3.Left * 2200).WithY(10);
        WaitUntil(() => Hud.deathPanel.Shown);
        Assert.False(vehicle.drived || Hud.drivePanel.Shown);
    }

    [Theory]
    [InlineData(-330, -20, false)]
    [InlineData(60, -800, false)]
    [InlineData(-200, 520, true)]
    public void A_bridge_carries_a_vehicle_over_the_river(float east, float north, bool tank)
    {
        Vehicle vehicle = tank ? Bring<TankControlOffline>() : Bring<CarControllOffline>();
        Tap(Key.E);
        Player.isVip = true;
        var middle = Island.Centre + new Vector3(east, 0, north);
        // The run starts 65 west of the middle and ends 55 east of it, 120 in all, so both banks
        // and the whole crossing are covered.
        vehicle.Owner.Place(Island.GroundAt(middle + Vector3.Left * 65), Rotations.FromYaw(90));
        // The camera has to be set along with the vehicle's yaw of 90, or the vehicle would turn
        // off the line of the bridge as soon as W is pressed.
        PlayerCamera.Instance.x = 270;

        Input.Press(Key.W);
        var lowest = float.MaxValue;
        WaitUntil(() =>
        {
            // The lowest height is kept over the whole drive, because a vehicle that dipped into
            // the river and climbed out again would look fine at the end.
            lowest = MathF.Min(lowest, vehicle.Owner.Position.Y);
            return vehicle.Owner.Position.X > middle.X + 55;
        });
        Assert.True(lowest > Island.SeaLevel + 3, $"It sank to {lowest}.");
    }

    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 1)]
    public void Running_a_bot_over_is_one_kill_unless_its_armour_takes_the_blow(bool tank, bool armoured, int kills)
    {
        Vehicle vehicle = tank ? Bring<TankControlOffline>() : Bring<CarControllOffline>();
        // Patrolling takes an offset from the player, so the vehicle's own offset is added to put
        // the bot 14 straight ahead of the vehicle.
        var bot = Patrolling(vehicle.Owner.Position - Player.Owner.Position + Vector3.Forward * 14);
        if (armoured)
            bot.EquipArmour();
        Tap(Key.E);
        Input.Press(Key.W);
        // An armoured bot outlives the blow, so for it the loss of the armour is the sign that it
        // was hit; the count of kills is read at that moment.
        WaitUntil(() => !bot.Exists() || (armoured && !bot.IsEquipArmour()), seconds: 6);
        Assert.Equal(kills, Player.KillCount);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_wreck_throws_its_driver_out_and_only_a_tanks_can_be_survived(bool tank, bool dies)
    {
        Vehicle vehicle = tank ? Bring<TankControlOffline>() : Bring<CarControllOffline>();
        // The helmet is worn in both rows, so the different outcomes come from the vehicle alone.
        PickUp(LayDown(ItemIds.Helmet));
        Tap(Key.E);
        // This leaves exactly 50 points, enough to bring up the danger sign; the next 50 wreck the
        // vehicle.
        vehicle.TakeDamage(vehicle.Hp - 50);
        Assert.True(Hud.dangerous.Owner.Shown);

        vehicle.TakeDamage(50);
        // A further blow in the same frame strikes a vehicle that is already wrecked, and must not
        // upset the outcome.
        vehicle.TakeDamage(10);
        Wait(0.2f);
        Assert.True(Player.Exists() && !vehicle.Exists() && !Hud.dangerous.Owner.Shown && !Hud.drivePanel.Shown);
        Assert.Equal(dies, Player.isDeath);
    }

    [Fact]
    public void The_turret_starts_as_it_stands_and_the_cannon_kills_once_a_cooldown()
    {
        var tank = Bring<TankControlOffline>(yaw: 120);
        var (first, second) = (Dummy(new Vector3(-12, 0, 18)), Dummy(new Vector3(16, 0, 12)));
        Tap(Key.E);
        Assert.Equal(120, tank.Owner.Children[0].Rotation.Yaw(), 6f);

        // The second shot follows the first by little more than 0.2 seconds, inside the cooldown,
        // so the second bot keeps its full 100 although it is aimed at.
        foreach (var bot in (Enemy[])[first, second])
        {
            AimAt(bot.Owner.Position + Vector3.Up);
            Tap(Key.MouseLeft);
            Wait(0.2f);
        }

        Assert.Equal((true, 100, 1), (first.HP <= 0, second.HP, Player.KillCount));
    }

    [Fact]
    public void Vehicles_out_of_sight_sleep_but_not_the_one_that_the_player_stands_at()
    {
        var near = Bring<CarControllOffline>();
        var far = Bring<TankControlOffline>(offset: Vector3.Forward * 20);
        // Being awake while in view is established first, so that the sleep below can be put down
        // to the turn of the camera.
        Assert.True(far.Enabled);

        Input.MoveMouse(new Vector2(-1000, 0));
        Wait(1);
        Assert.True(!far.Enabled && !far.Owner.Get<Collider>().Enabled);
        Tap(Key.E);
        // The turn took the near car out of view too, yet it must still answer to E.
        Assert.True(near.drived);
    }
}
