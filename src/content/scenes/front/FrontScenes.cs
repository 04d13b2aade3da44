/*
 * Registers four scenes and holds the methods that fill them with objects. Register only hands
 * over the builders, which run when a scene is built. Both loading scenes get their view, bar and
 * text from BuildLoadingScreen and pass them to a loader component, which then has the controls to
 * show progress on.
 */
namespace LoneIsle.Content;

/// <summary>The scenes around the matches: the boot scene, the menu and the two loading screens.</summary>
public static class FrontScenes
{
    public static void Register()
    {
        Add(SceneNames.Boot, BuildBoot);
        Add(SceneNames.Menu, BuildMenu, Lookout.Prepare);
        Add(SceneNames.MatchLoading, BuildMatchLoading, isLoadingScreen: true);
        Add(SceneNames.MenuLoading, BuildMenuLoading, isLoadingScreen: true);

        // The index is looked up from the name, so a name has to be known to SceneNames before it
        // is registered here.
        static void Add(string name, Action build, Action? prepare = null, bool isLoadingScreen = false) =>
            Scenes.Add(new Scene(name, SceneNames.IndexOf(name), build, prepare) { IsLoadingScreen = isLoadingScreen });
    }

    static void BuildBoot()
    {
        SharedServices.Boot();
        OnlineServices.Create();
        new SceneObject("ScreenSettings").Add<ScreenResolutionController>();
    }

    static void BuildMenu()
    {
        SharedServices.AddToScene();
        new SceneObject("Music").Add(new SoundSource { Clip = Music.Menu, Loops = true, PlaysOnEnable = true });
        // The stage is constructed before the layout is built, and its constructor creates the
        // camera and the scenery as well as the stands.
        MenuLayout.Build(new MenuStage());
        AccountScreens.Build();
    }

    /// <summary>
    /// The preparation runs on a pool thread and its task is discarded, so the screen is built
    /// without waiting for it.
    /// </summary>
    static void BuildMatchLoading()
    {
        // The island is not needed before the wait is over, and will be ready by then.
        _ = Task.Run(MatchScenes.Prepare);

        var (screen, bar, text) = BuildLoadingScreen();
        // The notice starts hidden and is handed to LoadMain as OfflineText, along with the bar
        // and the text.
        var notice = screen.Plate("OfflineText", At.Bottom(0, 190, 40, 44), Theme.Panel).Hidden();
        notice.Label("NoRoomFound", At.Fill(20, 0, 20, 0), Theme.Strong.In(Theme.Accent)).Hugged();
        new SceneObject(LoadMain.ObjectName).Add(
            new LoadMain { loadSlider = bar, loadText = text, OfflineText = notice });
    }

    static void BuildMenuLoading()
    {
        var (_, bar, text) = BuildLoadingScreen();
        new SceneObject("MenuLoader").Add(new LoadBegin { loadSlider = bar, loadText = text });
    }

    /// <summary>
    /// Creates the camera and scenery as well as the canvas, so a loading scene needs no other
    /// view. The three rows fit the plate's height of 122: they end at 44, 70 and 110.
    /// </summary>
    static (SceneObject Screen, UiSlider Bar, UiText Text) BuildLoadingScreen()
    {
        MenuStage.BuildView(Lookout.LoadingEye, lookAt: new Vector3(-8, 30, 200));
        var screen = Widgets.Canvas("Loading");
        screen.Logo();
        var plate = screen.Panel("Progress", At.Bottom(0, 48, 760, 122));
        plate.Label("LoadingAdvice", At.Row(16, 28, 24), Theme.Body);
        var bar = plate.Gauge("Bar", At.Row(54, 16, 32), Theme.Accent);
        // The bar starts empty, before any loader holds it.
        bar.Value = 0;
        return (screen, bar, plate.Label("Preparing", At.Row(80, 30, 24), Theme.Strong));
    }
}
