/*
 * Draws HUD states over a match that has been brought to a standstill. FreezeMatch runs first,
 * because its map texture goes into every HUD that Picture stages. All states are drawn at the
 * window's starting size, and then the busiest are repeated after each resize.
 */
namespace LoneIsle.Playtest;

/// <summary>Every state of the HUD, and the busiest ones in the narrowest and the widest window.</summary>
sealed class HudSection : IGallerySection
{
    const int Rifle = 7;
    const float ScopedView = 6;

    static readonly (string Name, int Width, int Height)[] OtherShapes = [("4x3", 1024, 768), ("21x9", 2520, 1080)];
    static readonly string[] Busiest = ["loot", "fight", "scope-4x", "map", "pause", "lost-warned"];

    public string Name => "hud";

    public void Draw(Gallery gallery)
    {
        var map = FreezeMatch();
        foreach (var state in HudStates.All.Keys)
            Picture(gallery, $"hud-{state}", state, map);

        foreach (var (shape, width, height) in OtherShapes)
        {
            Display.Resize(width, height);
            foreach (var state in Busiest)
                Picture(gallery, $"hud-{state}-{shape}", state, map);
        }
    }

    /// <summary>Leaves a match standing as a backdrop, without its own HUD, and returns its map.</summary>
    static Texture FreezeMatch()
    {
        Staging.Land();
        Staging.Arm(Rifle);
        // With both disabled, the backdrop is not played on by them while Picture runs the
        // gallery.
        Staging.Player.Enabled = MatchController.Current.Enabled = false;
        GameingEComedPaged.Instance.Owner.Shown = false;
        return MiniMapCamera.Instance.Owner.Get<Camera>().Target!;
    }

    static void Picture(Gallery gallery, string name, string state, Texture map)
    {
        var hud = HudStates.Stage(state, map);
        // The match's own map follows the staged HUD, so a state without the big map also closes
        // the one opened for an earlier state.
        var commands = MatchController.Current.Commands;
        (hud.bigMap.Shown ? commands.OpenMap : commands.CloseMap)();
        Camera.Main!.FieldOfView = hud.aimPanel.Shown ? ScopedView : PlayerCamera.UnscopedView;
        gallery.Run(0.2f);
        gallery.Picture(name);
        // Hidden after its picture, or it would show beneath the next state's HUD.
        hud.Owner.Shown = false;
    }
}
