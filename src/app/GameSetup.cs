using LoneIsle.Content;

namespace LoneIsle.App;

/// <summary>Puts a game together, the same way for the window, the playtest tool and the tests.</summary>
public static class GameSetup
{
    /// <summary>Ends any game that the process held and starts one that knows the content but shows no scene.</summary>
    public static void Start(RunOptions options)
    {
        GameLoop.Start(options with { SettingKinds = Settings.KindOf });
        GameContent.Register();
        SendToAndroid.Instance.Host = null;
    }

    /// <summary>
    /// Compiles the game's own code and its physics on a worker while the first screens show, so that no frame of a
    /// match waits for code to be compiled on its first call.
    /// </summary>
    public static Task Precompile() => Precompiler.InBackground(
        typeof(GameLoop).Assembly,
        typeof(Jitter2.World).Assembly,
        typeof(Multiplayer.NetView).Assembly,
        typeof(Accounts.AccountClient).Assembly,
        typeof(MatchController).Assembly,
        typeof(GameContent).Assembly,
        typeof(Desktop.GameWindow).Assembly);

    /// <summary>Starts a game as a player meets it: its first frame enters the boot scene.</summary>
    /// <param name="quit">Called when the player has asked to leave the game.</param>
    public static void Boot(RunOptions options, Action? quit = null)
    {
        Start(options);
        DesktopHost.Attach(() => quit?.Invoke());
        Scenes.Load(SceneNames.Boot);
    }
}
