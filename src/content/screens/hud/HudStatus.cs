using static LoneIsle.Content.HudLayout;

namespace LoneIsle.Content;

/// <summary>What stays in view on foot, at the wheel and in the air: health, the counters and the way to the menu.</summary>
sealed class HudStatus
{
    const float CounterWidth = 88;

    public HudStatus(SceneObject root)
    {
        Health = root.Gauge("Health", At.Bottom(0, Margin, HudLoadout.SlotsWidth, 14), Theme.Text);
        Health.Owner.Add<GaugeAlarm>();

        var besideMap = Margin + HudMaps.MinimapSize + 10;
        Alive = Counter(root, "Alive", besideMap);
        Kills = Counter(root, "Kills", besideMap + CounterWidth + 6);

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

    static UiText Counter(SceneObject root, string name, float fromRight)
    {
        var plate = root.Plate(name, At.TopRight(fromRight, Margin, CounterWidth, 50));
        var counter = plate.Label("", At.Fill(4), Theme.Strong.In(Theme.Accent) with { Size = 16 });
        counter.HasMarkup = true;
        return counter;
    }

    /// <summary>Reddens the gauge beside it as it runs low.</summary>
    internal sealed class GaugeAlarm : Component
    {
        const float CalmAbove = 0.6f;
        const float RedBelow = 0.25f;

        UiSlider gauge = null!;
        Colour calm;

        protected override void OnWake()
        {
            gauge = Owner.Get<UiSlider>();
            calm = gauge.Bar!.Colour;
        }

        protected override void OnLateFrame() =>
            gauge.Bar!.Colour = Theme.Danger.Blend(calm, Maths.Fraction(RedBelow, CalmAbove, gauge.Value));
    }
}
