/*
 * Checks that a seat, a wreck and a kill by car come out the same on both peers. The constructor
 * lands two players for each test case, First finds the vehicle in whichever game asks, and
 * TakeSeat brings players to it and presses the key. Tests then drive or wreck it and compare the
 * copies.
 */
using LoneIsle.Content;
using LoneIsle.Playtest;

namespace LoneIsle.Game.Tests;

public sealed class OnlineVehicleTests : PartyTest
{
    public OnlineVehicleTests() => Party.LandAlone(peers: 2);

    [Theory]
    [InlineData(Tags.Car)]
    [InlineData(Tags.Tank)]
    public void Of_two_who_take_a_seat_at_once_one_gets_it_until_that_one_leaves_the_room(string kind)
    {
        TakeSeat(kind, Master, Guest);
        // Both pressed in the same frame, and both peers must name the master as the driver.
        AssertOnAll("Player1", () => First(kind).curPlayer!.playerName);
        Assert.True(Guest.Get(() => Me.player.Enabled && !Me.isDrive));

        var parkedAt = Master.Get(() => First(kind).Owner.Position);
        Master.Do(() => Input.Press(Key.W));
        Party.Run(3);
        Assert.True(Guest.Get(() => First(kind).Owner.Position).DistanceTo(parkedAt) > 3);

        // The master leaves while still driving, so the seat has to be freed by his going and not
        // by his getting out.
        Master.Drop();
        Party.Run(HandOverSeconds);
        TakeSeat(kind, Guest);
        Assert.True(Guest.Get(() => First(kind).drived && Me.isDrive));
    }

    [Theory]
    [InlineData(Tags.Car)]
    [InlineData(Tags.Tank)]
    public void A_vehicle_that_two_wreck_at_once_explodes_once_and_puts_its_driver_out(string kind)
    {
        TakeSeat(kind, Guest);
        var before = Master.Get(() => CountOf<Vehicle>());

        // Both blows fall before the party steps, so neither peer has heard of the other's; two
        // explosions would leave two wrecks.
        foreach (var peer in Party.Peers)
            peer.Do(() => First(kind).TakeDamage(10_000));
        Party.Run(1);

        AssertOnAll((before - 1, 1), () => (CountOf<Vehicle>(), Stage.All.Count(one => one.Name == "Wreck")));
        AssertOnAll(false, () => PlayerNamed("Player2").isDrive);
    }

    [Fact]
    public void A_guests_car_runs_a_bot_over_whichever_way_it_heads_and_the_kill_is_the_guests()
    {
        var north = Island.GroundAt(QuietSpot + Vector3.Forward * 15);
        // Puts the car 15 north of the bot, which stands on the quiet spot, and turns it to face
        // him. The master then moves 15 to the side, out of its way.
        foreach (var peer in Party.Peers)
            peer.Do(() => First(Tags.Car).Owner.Place(north, Rotations.FromYaw(180)));
        Master.Do(() => Me.Owner.Position = Island.GroundAt(QuietSpot + Vector3.Left * 15));
        var name = Master.Get(() => AddBot(Vector3.Zero, stands: true));
        TakeSeat(Tags.Car, Guest);

        // TakeSeat sets x to the heading plus 180, so x = 0 looks along heading 180, the way the
        // car points.
        Guest.Do(() => (PlayerCamera.Instance.x, PlayerCamera.Instance.y) = (0, 0));
        Party.Run(6);
        Guest.Do(() => Input.Press(Key.W));
        Party.Run(4);

        AssertOnAll(false, () => Bot(name).Owner.IsActive);
        Assert.Equal(1, Guest.Get(() => Me.KillCount));
    }

    static Vehicle First(string kind) => Stage.FindTagged(kind)!.Get<Vehicle>();

    /// <summary>A vehicle wakes when it is seen, so each player turns to it before pressing the key.</summary>
    void TakeSeat(string kind, params Peer[] peers)
    {
        // Places everyone first and presses later in a loop without steps between, so that with
        // two peers the requests really compete.
        foreach (var peer in peers)
        {
            peer.Do(() =>
            {
                Me.Owner.Position = First(kind).Rig.playerPos.Position;
                PlayerCamera.Instance.x = (First(kind).Owner.Position - Me.Owner.Position).Heading() + 180;
            });
        }

        Party.Run(1);
        foreach (var peer in peers)
        {
            peer.Do(() =>
            {
                Input.Press(Key.E);
                Input.Release(Key.E);
            });
        }

        Party.Run(1);
    }
}
