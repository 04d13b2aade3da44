using System.Globalization;
using System.Text;

namespace LoneIsle.Server;

/// <summary>
/// The form in which user and display names are compared: two names with one key are one name. It folds case fully
/// (ß is ss, and the Greek iota below a letter is an iota after it), under compatibility normalisation (a ligature is
/// its letters, a full-width letter is the ordinary one), and drops invisible formatting.
/// </summary>
public static class NameKey
{
    const char DotAbove = '\u0307';

    /// <summary>
    /// Letters whose full fold is more than their lower case. The Turkish dotless i joins the other three i's: under
    /// one language's casing or another, I, İ, i and ı are capital and small of each other.
    /// </summary>
    static readonly Dictionary<int, string> Expansions = new()
    {
        ['ß'] = "ss",
        ['ẞ'] = "ss",
        ['ı'] = "i",
    };

    /// <summary>False for text with half a letter in it, which no normal form exists for.</summary>
    public static bool IsWellFormed(string name)
    {
        for (var at = 0; at < name.Length; at++)
        {
            if (char.IsHighSurrogate(name[at]) && at + 1 < name.Length && char.IsLowSurrogate(name[at + 1]))
                at++;
            else if (char.IsSurrogate(name[at]))
                return false;
        }

        return true;
    }

    /// <summary>Names are shown and stored composed, as they were typed, with the letters' marks on them.</summary>
    public static string Composed(string name) => name.Normalize(NormalizationForm.FormC);

    public static string Of(string name)
    {
        // Folding can make text that compatibility normalisation would change again, and once more folds it anew.
        var key = Fold(name);
        for (var again = Fold(key); again != key; again = Fold(key))
            key = again;
        return key;
    }

    static string Fold(string name)
    {
        var folded = new StringBuilder(name.Length);
        foreach (var letter in name.Normalize(NormalizationForm.FormKD).EnumerateRunes())
        {
            if (Rune.GetUnicodeCategory(letter) == UnicodeCategory.Format)
                continue;
            if (letter.Value == DotAbove && HasOwnDot(folded))
                continue;
            if (Expansions.TryGetValue(letter.Value, out var expansion))
                folded.Append(expansion);
            else
                folded.Append(Rune.ToLowerInvariant(Rune.ToUpperInvariant(letter)).ToString());
        }

        return folded.ToString().Normalize(NormalizationForm.FormKC);
    }

    /// <summary>A dot above an i or a j, past any other marks, is the dot that the letter already has.</summary>
    static bool HasOwnDot(StringBuilder folded)
    {
        var at = folded.Length - 1;
        while (at >= 0 && CharUnicodeInfo.GetUnicodeCategory(folded[at]) == UnicodeCategory.NonSpacingMark)
            at--;
        return at >= 0 && folded[at] is 'i' or 'j';
    }
}
