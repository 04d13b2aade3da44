/*
 * Names the scenes and turns a name into its build index by its place in one ordered array.
 */
namespace LoneIsle.Game;

public static class SceneNames
{
    public const string Boot = "BootScene";
    public const string Menu = "BeginScene";
    public const string MatchLoading = "LoadingScene";
    public const string MenuLoading = "ToBeginLoading";
    public const string OnlineWait = "WaitScene";
    public const string OnlineMatch = "MainScene";
    public const string SoloWait = "WaitScene_Offline";
    public const string SoloMatch = "MainScene_Offline";

    /// <summary>
    /// Position is the index, so MenuLoading, declared fourth, is 7 here; a name not listed gives
    /// -1.
    /// </summary>
    static readonly string[] Order =
        [Boot, Menu, MatchLoading, OnlineWait, OnlineMatch, SoloWait, SoloMatch, MenuLoading];

    /// <summary>The scene's build index; the menu's is 1.</summary>
    public static int IndexOf(string name) => Array.IndexOf(Order, name);
}
