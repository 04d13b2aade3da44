using LoneIsle.App;
using LoneIsle.Content;

namespace LoneIsle.Game.Tests;

/// <summary>
/// The base of a test in the real game. Each test gets a new game without a window, which it drives with
/// <see cref="Playtest.Hands"/> and <see cref="Playtest.Staging"/>, and fails if anything logged an error.
/// </summary>
public abstract class TestGame : IDisposable
{
    protected TestGame()
    {
        GameSetup.Start(new RunOptions { Seed = 1 });
        SharedServices.Boot();
    }

    protected static GameingEComedPaged Hud => GameingEComedPaged.Instance;

    protected static MatchController Match => MatchController.Current;

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        Assert.True(Log.ErrorCount == 0, string.Join("\n\n", Log.FirstErrors.Take(3)));
    }
}
