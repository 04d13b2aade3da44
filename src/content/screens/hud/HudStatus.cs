/*
 * Lays out health at the bottom of the screen, two counters at the right and a pause card with a
 * pointer hint at the left. The constructor builds everything once and exposes the gauge and the
 * two texts for other code to update. Components added here watch those widgets from then on.
 */
using static LoneIsle.Content.HudLayout;

namespace LoneIsle.Content;

/// <summary>What stays in view on foot, at the wheel and in the air: health, the counters and pause.</summary>
sealed class HudStatus
{
    const float Gap = 6;
    // Wide enough for the longest caption, so the pair reaches a little past the minimap's left.
    const float CounterWidth = 100;

    public HudStatus(SceneObject root, bool hasMap)
    {
        Health = root.Gauge("Health", At.Bottom(0, Margin, HudLoadout.SlotsWidth, 14), Theme.Text);
        Health.Owner.Add(new GaugeAlarm(Health));

        // The counters sit under the minimap, or move up to the margin in its place when there is
        // none.
        var top = hasMap ? Margin + HudMaps.MinimapSize + Gap : Margin;
        Alive = Counter(root, "Alive", Margin, top);
        Kills = Counter(root, "Kills", Margin + CounterWidth + Gap, top);

        const float Inset = 7;
        const float AfterCap = 8;
        const float PauseSign = 20;
        // Summed from left to right as 7 + cap + 8 + 20 + 7, so the card is 42 units wider than
        // its key cap. The hint's position builds on this width and moves with it.
        var pauseWidth = Inset + Widgets.KeyCapWidth(Key.Escape) + AfterCap + PauseSign + Inset;
        var pause = root.Card("Pause", At.TopLeft(Margin, Margin, pauseWidth, 32), () => Commands.Pause(), Theme.Plate);
        pause.Keys = [Key.Escape];
        pause.Owner.KeyCap(Key.Escape, At.Left(Inset, 0, 0, 0));
        pause.Owner.Icon(At.Right(Inset, 0, PauseSign, PauseSign), Pictograms.Pause, Theme.Text);

        var (hintLeft, hintRight) = (Inset + Widgets.KeyCapWidth(Key.Tab) + AfterCap, 10f);
        var hint = root.Plate("PointerHint", At.TopLeft(Margin + pauseWidth + 6, Margin, hintLeft + hintRight, 32));
        hint.KeyCap(Key.Tab, At.Left(Inset, 0, 0, 0));
        hint.Label("HudPointer", At.Fill(hintLeft, 0, hintRight, 0), Theme.Small).Hugged();
    }

    public UiSlider Health { get; }
    public UiText Kills { get; }
    public UiText Alive { get; }

    /// <summary>The plates of both counters.</summary>
    public SceneObject[] Counters => [Kills.Owner.Parent!, Alive.Owner.Parent!];

    /// <summary>
    /// Returns the text, whose parent is the plate. Counters relies on that, so nothing may come
    /// between the two.
    /// </summary>
    static UiText Counter(SceneObject root, string name, float fromRight, float fromTop)
    {
        var plate = root.Plate(name, At.TopRight(fromRight, fromTop, CounterWidth, 50));
        var counter = plate.Label("", At.Fill(4), Theme.Strong.In(Theme.Accent));
        counter.HasMarkup = true;
        plate.Add(Indicator.Behind(counter));
        return counter;
    }
}
