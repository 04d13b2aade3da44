global using static LoneIsle.Playtest.OnlineStaging;
using LoneIsle.Playtest;

namespace LoneIsle.Game.Tests;

/// <summary>Whole games on a line with a little delay. An error that any of them logs fails the test.</summary>
public abstract class PartyTest : IDisposable
{
    protected const float HandOverSeconds = Wire.SilenceSeconds + 1;

    Party? party;
    LineQuality line = new(Delay: 0.04f);

    protected Party Party => party ??= new(seed: 1, line);

    protected Peer Master => Party[0];

    protected Peer Guest => Party[1];

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        if (party is null)
            return;

        var errors = Party.Peers.SelectMany(peer => peer.FirstErrors.Take(2)).ToList();
        Party.Dispose();
        Assert.True(errors.Count == 0, string.Join("\n\n", errors));
    }

    /// <summary>For a test that needs another line than the usual; before the party is first used.</summary>
    protected void UseLine(LineQuality quality)
    {
        Assert.Null(party);
        line = quality;
    }

    protected static int CountOf<T>() where T : class => Stage.All.Count(one => one.Has<T>(out _));

    protected void AssertOnAll<T>(T expected, Func<T> read) =>
        Assert.All(Party.Present.Select(peer => peer.Get(read)), actual => Assert.Equal(expected, actual));

    protected void AssertAgreement(int seconds = 6)
    {
        var agreement = new Agreement(Party);
        for (var second = 0; second < seconds; second++)
        {
            Party.Run(1);
            agreement.Look();
        }

        Assert.Empty(agreement.Disagreements);
    }
}
