namespace LoneIsle.Content;

/// <summary>The table of contents: every scene, and everything that the rules ask for by path.</summary>
public static class GameContent
{
    /// <summary>Makes the content known to a game that has just been started.</summary>
    public static void Register()
    {
        LanguageTables.Register();
        FrontScenes.Register();
        SoloScenes.Register();
        OnlineScenes.Register();
    }
}
