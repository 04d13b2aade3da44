/*
 * Builds the pause dialog: options and exits in a fixed column at the left, and a list of keys in
 * the space that remains. Controls either send a command or call the HUD object, which is looked
 * up when the handler runs and not when the panel is built. The slider and the auto-fire switch
 * are exposed so that their values can be reached from outside.
 */
using static LoneIsle.Content.HudLayout;

namespace LoneIsle.Content;

/// <summary>The options and the ways out of a match, beside a list of its keys.</summary>
sealed class PausePanel
{
    const float Padding = 32;
    const float OptionsWidth = 330;
    const float KeyRowHeight = 31;

    /// <summary>
    /// Only ListKeys reads this table, so a change here alters the help text and not what a key
    /// does. Order matters: the first half fills the left column. Keep the count even, as 20
    /// entries make two columns of 10, while a 21st would start a third column outside the plate.
    /// </summary>
    static readonly (string TextKey, Key[] Keys)[] Bindings =
    [
        ("HudMove", [Key.W, Key.A, Key.S, Key.D]),
        ("HudSprint", [Key.Shift]),
        ("HudAutoRun", [Key.X]),
        ("HudJump", [Key.Space]),
        ("HudCrouch", [Key.C]),
        ("HudCrawl", [Key.Z]),
        ("HudLookAround", [Key.Alt]),
        ("HudSummon", [Key.Q]),
        ("HudDrive", [Key.E]),
        ("HudPointer", [Key.Tab]),
        ("HudFire", [Key.MouseLeft]),
        ("HudScope", [Key.MouseRight]),
        ("HudReload", [Key.R]),
        ("HudWeapons", [Key.One, Key.Two, Key.Three]),
        ("Medical", [Key.Four]),
        ("Agentia", [Key.Five]),
        ("HudPick", [Key.F]),
        ("HudMap", [Key.M]),
        ("HudPause", [Key.Escape]),
        ("HudFullScreen", [Key.F11]),
    ];

    public PausePanel(SceneObject root, bool online)
    {
        var panel = root.Dialog("PausePanel", 900, 470);
        // Exposes the dialog's parent, so that whoever shows or hides it acts on more than the
        // panel alone.
        Root = panel.Parent!;

        var options = panel.Box("Options", At.Left(Padding, 0, OptionsWidth, 470 - 2 * Padding));
        options.Label("PauseTitle", At.Row(-8, 44), Theme.Title.Left);
        if (online)
            options.Label("PauseOnline", At.Row(34, 20), Theme.Caption.Left.In(Theme.Accent));

        options.Label("PauseSensitivity", At.Row(74, 24), Theme.Body.Left);
        Sensitivity = options.Slider(
            "Sensitivity", At.Row(100, 28, 4), Settings.LookSensitivity.Lowest, Settings.LookSensitivity.Highest);
        Sensitivity.Changed += () => Hud.CameraLookRepair();
        options.Switch("PauseMusic", At.Row(142, 40), isOn: true, () => Hud.Feiakedmod());
        options.Switch("PauseSound", At.Row(184, 40), isOn: true, () => Hud.ShengYinModety());
        AutoFire = options.Switch("PauseAutoFire", At.Row(226, 40), isOn: false, () => Hud.OutomaticFire());

        // Two buttons of (330 - 10) / 2 = 160 share the bottom row with a gap of 10. They are 46
        // high, so the resume button at 56 clears them by 10 as well.
        var half = (OptionsWidth - 10) / 2;
        options.Button(
            "PauseResume", At.BottomRow(56, 52), () => Commands.Resume(), primary: true, shortcut: Key.Escape);
        options.Button("PauseMoreGames", At.BottomLeft(0, 0, half, 46), () => Hud.GamePstopMoreBtn());
        options.Button("PauseQuit", At.BottomRight(0, 0, half, 46), () => Commands.Quit());

        ListKeys(panel.Plate("Keys", At.Fill(OptionsWidth + 2 * Padding, Padding, Padding, Padding), Theme.Sunken));
    }

    public SceneObject Root { get; }
    public UiSlider Sensitivity { get; }
    public UiToggle AutoFire { get; }

    static GameingEComedPaged Hud => GameingEComedPaged.Instance;

    static void ListKeys(SceneObject list)
    {
        list.Label("PauseControls", At.Row(20, 28, 22), Theme.Strong.Left.In(Theme.Accent));
        var perColumn = Bindings.Length / 2;
        foreach (var (index, (textKey, keys)) in Bindings.Index())
        {
            var (column, line) = Math.DivRem(index, perColumn);
            var row = list.Box(textKey, At.TopLeft(22 + column * 230, 68 + line * KeyRowHeight, 200, KeyRowHeight));
            var used = 0f;
            // Caps are placed from the right edge inwards, so the keys go in backwards to read W A
            // S D. What they use up, with 3 units after each, becomes the label's right inset.
            foreach (var key in Enumerable.Reverse(keys))
            {
                row.KeyCap(key, At.Right(used, 0, 0, 0));
                used += Widgets.KeyCapWidth(key) + 3;
            }

            row.Label(textKey, At.Fill(0, 0, used, 0), Theme.Caption.Left);
        }
    }
}
