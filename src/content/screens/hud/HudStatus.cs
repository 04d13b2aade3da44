using static LoneIsle.Content.HudLayout;

namespace LoneIsle.Content;

/// <summary>What stays in view on foot, at the wheel and in the air: health, the counters and pause.</summary>
sealed class HudStatus
{
    const float Gap = 6;
    const float CounterWidth = (HudMaps.MinimapSize - Gap) / 2;

    public HudStatus(SceneObject root, bool hasMap)
    {
        Health = root.Gauge("Health", At.Bottom(0, Margin, HudLoadout.SlotsWidth, 14), Theme.Text);
        Health.Owner.Add(new GaugeAlarm(Health));

        var top = hasMap ? Margin + HudMaps.MinimapSize + Gap : Margin;
        Alive = Counter(root, "Alive", Margin, top);
        Kills = Counter(root, "Kills", Margin + CounterWidth + Gap, top);

        var pause = root.Card("Pause", At.TopLeft(Margin, Margin, 68, 32), () => Commands.Pause(), Theme.Plate);
        pause.Keys = [Key.Escape];
        pause.Owner.KeyCap(Key.Escape, At.Left(7, 0, 0, 0));
        pause.Owner.Icon(At.Right(7, 0, 20, 20), Pictograms.Pause, Theme.Text);

        var hint = root.Plate("PointerHint", At.TopLeft(Margin + 74, Margin, 53, 32));
        hint.KeyCap(Key.Tab, At.Left(7, 0, 0, 0));
        hint.Label("HudPointer", At.Fill(43, 0, 10, 0), Theme.Small).Hugged();
    }

    public UiSlider Health { get; }
    public UiText Kills { get; }
    public UiText Alive { get; }

    static UiText Counter(SceneObject root, string name, float fromRight, float fromTop)
    {
        var plate = root.Plate(name, At.TopRight(fromRight, fromTop, CounterWidth, 50));
        var counter = plate.Label("", At.Fill(4), Theme.Strong.In(Theme.Accent));
        counter.HasMarkup = true;
        plate.Add(Indicator.Behind(counter));
        return counter;
    }
}
