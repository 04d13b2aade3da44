using LoneIsle.App;
using Microsoft.Extensions.Logging;

namespace LoneIsle.Game.Tests;

/// <summary>The base of a test that begins on the main page of a newly installed game.</summary>
public abstract class MenuGame : TestGame
{
    protected MenuGame() => Boot();

    protected static MenuieOnPaged Hub => MenuieOnPaged.Instance;

    protected static (float Gold, float Crystals) Purse
    {
        get => (Settings.Money.Get(), Settings.Crystals.Get());
        set
        {
            Settings.Money.Set(value.Gold);
            Settings.Crystals.Set(value.Crystals);
        }
    }

    protected bool HasQuit { get; private set; }

    internal static void ClickThrough(params ReadOnlySpan<string> controls)
    {
        foreach (var control in controls)
        {
            Click(control);
            Wait(0.6f);
        }
    }

    /// <summary>Whether the words of that key are anywhere on the screen.</summary>
    protected static bool Shows(string key) => Stage.All.Any(member =>
        member.Find<UiText>() is { IsRunning: true } text && text.Text == Localization.Lookup(key));

    protected void Boot(string? dataFolder = null, Action? beforeFirstFrame = null, ILogger? logger = null)
    {
        GameSetup.Boot(
            new RunOptions { Seed = 1, DataFolder = dataFolder, Logger = logger }, quit: () => HasQuit = true);
        beforeFirstFrame?.Invoke();
        WaitUntil(() => UiInput.FindControl("PlaySolo") is not null);
        Wait();
    }
}
