namespace LoneIsle.Content;

/// <summary>The table of contents: every scene, and everything that the rules ask for by path.</summary>
public static class GameContent
{
    /// <summary>Starts making on workers what the menu shows first, so that it is ready when the window is.</summary>
    public static void Preload()
    {
        _ = Task.Run(Lookout.Prepare);
        _ = Task.Run(() => (PreviewGraph.Shared, Characters.All[0].Look.Mesh, MenuStage.Previews));
        _ = Task.Run(() =>
        {
            UiFont.Preload();
            _ = (Pictograms.Coin.Texture, Shapes.Glow.Texture);
        });
    }

    /// <summary>Makes the content known to a game that has just been started.</summary>
    public static void Register()
    {
        LanguageTables.Register();
        FrontScenes.Register();
        SoloScenes.Register();
        OnlineScenes.Register();
    }
}
