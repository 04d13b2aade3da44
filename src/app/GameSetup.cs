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

    /// <summary>Starts a game as a player meets it: its first frame enters the boot scene.</summary>
    /// <param name="quit">Called when the player has asked to leave the game.</param>
    public static void Boot(RunOptions options, Action? quit = null)
    {
        Start(options);
        DesktopHost.Attach(() => quit?.Invoke());
        Scenes.Load(SceneNames.Boot);
    }
}
