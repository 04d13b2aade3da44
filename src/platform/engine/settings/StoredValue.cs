using System.Globalization;

namespace LoneIsle.Engine;

/// <summary>Turns a value read from the settings file into the kind its key holds, where nothing is lost by it.</summary>
static class StoredValue
{
    // The nearest float above the largest int; every whole float below it fits an int.
    const float BeyondInts = 2_147_483_648f;

    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <returns>The value as that kind, or null when it is no plain number that the kind can hold.</returns>
    public static object? As(SettingKind kind, object value) => (kind, value) switch
    {
        (SettingKind.Int, int) or (SettingKind.Float, float) or (SettingKind.Text, string) => value,
        (SettingKind.Int, float number) => WholeOrNull(number),
        (SettingKind.Int, string text) => int.TryParse(text, NumberStyles.AllowLeadingSign, Invariant, out var whole)
            ? whole
            : float.TryParse(text, NumberStyles.Float, Invariant, out var number) ? WholeOrNull(number) : null,
        (SettingKind.Float, int whole) => (float)whole,
        (SettingKind.Float, string text) => float.TryParse(text, NumberStyles.Float, Invariant, out var number)
            && float.IsFinite(number)
                ? number
                : null,
        (SettingKind.Text, int whole) => whole.ToString(Invariant),
        (SettingKind.Text, float number) => number.ToString(Invariant),
        _ => null,
    };

    static object? WholeOrNull(float number) =>
        number >= int.MinValue && number < BeyondInts && number == MathF.Truncate(number) ? (int)number : null;
}
