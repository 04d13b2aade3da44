/*
 * Late in each frame, recomputes the bar's colour from the gauge's value, between the danger
 * colour and its starting colour.
 */
namespace LoneIsle.Content;

/// <summary>Reddens a gauge as it runs low.</summary>
sealed class GaugeAlarm(UiSlider gauge) : Component
{
    const float CalmAbove = 0.6f;
    const float RedBelow = 0.25f;

    /// <summary>
    /// Read once at construction, so the bar must already exist and have its normal colour by then.
    /// </summary>
    readonly Colour calm = gauge.Bar!.Colour;

    protected override void OnLateFrame() =>
        gauge.Bar!.Colour = Theme.Danger.Blend(calm, Maths.Fraction(RedBelow, CalmAbove, gauge.Value));
}
