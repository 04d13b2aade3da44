using System.Globalization;

namespace LoneIsle.Engine;

/// <summary>Colour tags in a text: "&lt;color=#RRGGBB&gt;" or "&lt;color=Red&gt;", up to "&lt;/color&gt;".</summary>
public static class UiMarkup
{
    /// <summary>Takes no room and is never drawn.</summary>
    internal const char Joiner = '\u2060';

    const string Opening = "<color=";
    const string Closing = "</color>";
    const int HexDigits = 6;

    // Pure red is hard to read on a dark plate.
    static readonly Colour Red = Colour.Hex(0xFF5A4D);

    /// <summary>Makes words from outside, such as a player's name, show letter for letter and on one line.</summary>
    public static string Escape(string words) => words.Replace("<", $"<{Joiner}").ReplaceLineEndings(" ");

    /// <summary>The length of the tag that the text starts with, or 0. A closing tag has no colour.</summary>
    internal static int ReadTag(ReadOnlySpan<char> text, out Colour? colour)
    {
        colour = null;
        if (text.StartsWith(Closing))
            return Closing.Length;
        if (!text.StartsWith(Opening) || text.IndexOf('>') is not (> 0 and var end))
            return 0;

        var name = text[Opening.Length..end];
        if (name.Equals(nameof(Red), StringComparison.OrdinalIgnoreCase))
            colour = Red;
        else if (name is ['#', .. { Length: HexDigits } hex]
            && int.TryParse(hex, NumberStyles.HexNumber, null, out var rgb))
            colour = Colour.Hex(rgb);
        return colour is null ? 0 : end + 1;
    }
}
