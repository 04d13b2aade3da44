using System.Text;
using SkiaSharp;

namespace LoneIsle.Engine;

/// <summary>One character of one typeface. Its advance is a share of the text size.</summary>
sealed record Glyph(SKTypeface Typeface, ushort Id, float Advance)
{
    public bool IsMissing => Id == 0;
}

/// <summary>The system's plain lettering, with other installed fonts standing in where it has gaps.</summary>
/// <param name="language">A language tag; it decides which form of a Han character is shown.</param>
public sealed class UiFont(string language)
{
    const float MeasuringSize = 256;

    static readonly string[] Families = ["Noto Sans", "Segoe UI", "Helvetica Neue", "DejaVu Sans", "Arial"];
    static readonly SKFontStyle[] Styles = [SKFontStyle.Normal, SKFontStyle.Bold];
    static readonly Lazy<SKTypeface[]> Preferred = new(() => [.. Styles.Select(FirstInstalled)]);

    readonly Dictionary<(Rune, bool), Glyph> glyphs = [];
    readonly List<SKTypeface>[] standIns = [[], []];

    public static UiFont Default { get; } = new("ja");

    /// <summary>Has the system look up its fonts, which is slow the first time. Any thread may call it.</summary>
    public static void Preload() => _ = Preferred.Value;

    /// <summary>
    /// The plain typeface itself, for lettering painted into pictures. It is asked for by family, because what the
    /// system calls "sans-serif" depends on its locale, and in some locales it names a face without Latin letters.
    /// </summary>
    public static SKTypeface Plain(bool bold) => Preferred.Value[bold ? 1 : 0];

    internal Glyph Find(Rune character, bool bold)
    {
        if (glyphs.TryGetValue((character, bold), out var known))
            return known;

        var typeface = TypefaceFor(character.Value, bold ? 1 : 0);
        using var font = new SKFont(typeface, MeasuringSize) { LinearMetrics = true, Hinting = SKFontHinting.None };
        var id = font.GetGlyph(character.Value);
        return glyphs[(character, bold)] = new Glyph(typeface, id, font.MeasureText([id]) / MeasuringSize);
    }

    static SKTypeface FirstInstalled(SKFontStyle style) =>
        Families.Select(family => SKFontManager.Default.MatchFamily(family, style))
            .FirstOrDefault(found => found is not null) ?? SKTypeface.Default;

    SKTypeface TypefaceFor(int character, int weight)
    {
        var preferred = Preferred.Value[weight];
        if (preferred.ContainsGlyph(character))
            return preferred;

        // Asking the system takes milliseconds, so the fonts that it has already named come first.
        if (standIns[weight].Find(standIn => standIn.ContainsGlyph(character)) is { } earlier)
            return earlier;
        if (SKFontManager.Default.MatchCharacter(null, Styles[weight], [language], character) is not { } named)
            return preferred;

        standIns[weight].Add(named);
        return named;
    }
}
