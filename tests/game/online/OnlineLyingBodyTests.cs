using LoneIsle.Playtest;
using Approach = LoneIsle.Playtest.Staging.BodyApproach;

namespace LoneIsle.Game.Tests;

/// <summary>
/// A player who crawls lies flat on every copy of him: the master's bots, which walk round the master's copy, keep out
/// of his body on every screen.
/// </summary>
public sealed class OnlineLyingBodyTests : PartyTest
{
    [Fact]
    public void Bots_that_walk_at_a_guest_who_crawls_stand_round_his_body_on_every_screen()
    {
        Party.LandAlone(peers: 2);
        var guest = Guest.Get(() => Me.playerName);
        Guest.Do(() => Input.Press(Key.Z));
        Party.Step();
        Guest.Do(() => Input.Release(Key.Z));
        Party.Run(Approach.LieDownSeconds);

        // On the master, each heads for the middle of the body as it lies there, from all round.
        var names = Master.Get(() =>
        {
            var middle = PlayerNamed(guest).Owner.Child("RigSpine3").Position;
            var feet = PlayerNamed(guest).Owner.Position - Staging.QuietSpot;
            var sides = Enumerable.Range(0, Approach.Comers)
                .Select(i => Rotations.FromYaw(360f * i / Approach.Comers).Turn(Vector3.Forward));
            return sides.Select(side => AddBot(feet + side * Approach.From))
                .Select(name => (Name: name, Middle: middle))
                .ToList();
        });
        Party.Step();
        Master.Do(() => names.ForEach(bot => Bot(bot.Name).nav.Destination = bot.Middle));

        var screens = new[] { (Peer: Master, Screen: "master"), (Peer: Guest, Screen: "guest") };
        var deepest = screens.ToDictionary(seen => seen.Screen, _ => float.NegativeInfinity);
        var lying = new List<Vector3>();
        for (var since = 0f; since < Approach.WatchSeconds; since += Clock.NominalFrameTime)
        {
            Party.Step();
            foreach (var (peer, screen) in screens)
            {
                var depth = peer.Get(() =>
                {
                    Shows.PointsOf(PlayerNamed(guest).Owner, lying);
                    return names.Max(bot => Shows.DeepestIn(Shows.BodyOf(Bot(bot.Name).Owner), lying).Depth);
                });
                deepest[screen] = MathF.Max(deepest[screen], depth);
            }
        }

        Assert.True(Guest.Get(() => Me.isCrawl), "He did not lie down.");
        Assert.All(deepest, screen => Assert.InRange(screen.Value, float.NegativeInfinity, Shows.Graze));
    }
}
