/*
 * Closes the circle over a slow line that loses messages, with and without the master leaving, and
 * compares every peer's centre and radius twice a second.
 */
using LoneIsle.Playtest;

namespace LoneIsle.Game.Tests;

public sealed class OnlineCircleTests : PartyTest
{
    const float Tolerance = 0.01f;
    const float LookSeconds = 0.5f;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_copies_of_a_closing_circle_agree_within_a_hundredth_of_its_radius_on_a_bad_line(bool masterLeaves)
    {
        UseLine(new LineQuality(Delay: 0.2f, Loss: 0.1f));
        Party.LandAlone(peers: 3);
        // Enough time has passed and few enough are alive for the first wave to start.
        Master.Do(() => (Room.SinceLoadSceneTimer, Room.AliveCount) = (1000, 60));

        var worst = 0f;
        for (var look = 0; look * LookSeconds < 66; look++)
        {
            // Steps of 0.5 are exact in a float, so this equality holds at the 40th look.
            if (masterLeaves && look * LookSeconds == 20)
                Master.Drop();
            Party.Run(LookSeconds);
            var circles = Party.Present.Select(peer => peer.Get(static () =>
                (DuQuanTrigger.Instance.Owner.Position, DuQuanTrigger.Instance.duQuanRadius))).ToList();
            var (centre, radius) = circles[0];
            foreach (var (otherCentre, otherRadius) in circles)
                worst = MathF.Max(worst, MathF.Max(MathF.Abs(otherRadius - radius), otherCentre.DistanceTo(centre)) / radius);
        }

        Assert.InRange(worst, 0, Tolerance);
        // Shows that a wave really ended; circles that never moved would agree too.
        AssertOnAll(2, () => Room.DuQuanWave);
    }
}
