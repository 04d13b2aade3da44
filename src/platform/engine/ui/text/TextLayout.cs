using System.Buffers;
using System.Runtime.InteropServices;
using System.Text;

namespace LoneIsle.Engine;

/// <summary>A text as lines of glyphs. All lengths are in ems: multiples of the text size.</summary>
sealed class TextLayout
{
    public const float LineHeight = 1.25f;

    /// <summary>From the top of a line; it centres capitals and figures in the line.</summary>
    public const float Baseline = 0.985f;

    static readonly SearchValues<char> NeverFirst =
        SearchValues.Create("、。，．！？：；）」』ー・…っゃゅょッャュョァィゥェォ,.!?:;)%");

    readonly List<Letter> letters = [];
    readonly List<Line> lines = [];
    readonly Stack<Colour> colours = [];

    public ReadOnlySpan<Letter> Letters => CollectionsMarshal.AsSpan(letters);

    public ReadOnlySpan<Line> Lines => CollectionsMarshal.AsSpan(lines);

    /// <summary>The width of the longest line when nothing is wrapped.</summary>
    public float NaturalWidth { get; private set; }

    public Vector2 Size { get; private set; }

    public void Read(ReadOnlySpan<char> text, UiFont font, bool bold, bool hasMarkup)
    {
        letters.Clear();
        colours.Clear();
        while (!text.IsEmpty)
        {
            if (hasMarkup && UiMarkup.ReadTag(text, out var tagged) is > 0 and var tagLength)
            {
                if (tagged is { } colour)
                    colours.Push(colour);
                else
                    colours.TryPop(out _);
                text = text[tagLength..];
                continue;
            }

            Rune.DecodeFromUtf16(text, out var character, out var length);
            text = text[length..];
            Colour? current = colours.Count > 0 ? colours.Peek() : null;
            if (character.Value == '\n')
                letters.Add(new Letter(character, null, null));
            else if (character.Value != UiMarkup.Joiner && !Rune.IsControl(character))
                letters.Add(new Letter(character, font.Find(character, bold), current));
        }

        Break(float.PositiveInfinity);
        NaturalWidth = Size.X;
    }

    /// <summary>Fills lines up to that width. A word that is longer than a line stays whole and sticks out.</summary>
    public void Break(float width)
    {
        lines.Clear();
        Size = Vector2.Zero;
        var (first, lastChance, used) = (0, 0, 0f);
        for (var i = 0; i < letters.Count; i++)
        {
            if (letters[i].Glyph is not { } glyph)
            {
                EndLine(first, i);
                (first, used) = (i + 1, 0);
                continue;
            }

            if (i > first && MayBreakBefore(i))
                lastChance = i;
            used += glyph.Advance;
            if (used > width && lastChance > first && !letters[i].IsSpace)
            {
                EndLine(first, letters[lastChance - 1].IsSpace ? lastChance - 1 : lastChance);
                (first, used) = (lastChance, WidthOf(lastChance, i + 1));
            }
        }

        EndLine(first, letters.Count);
    }

    public float WidthOf(int first, int end)
    {
        var width = 0f;
        foreach (var letter in Letters[first..end])
            width += letter.Glyph?.Advance ?? 0;
        return width;
    }

    /// <summary>Chinese and Japanese have no spaces, and may break between almost any two characters.</summary>
    static bool IsIdeographic(Rune character) => character.Value is >= 0x2E80 and <= 0x9FFF or >= 0xFF00 and <= 0xFFEF;

    bool MayBreakBefore(int index)
    {
        var (before, after) = (letters[index - 1], letters[index]);
        return !after.IsSpace && !NeverFirst.Contains((char)after.Character.Value)
            && (before.IsSpace || IsIdeographic(before.Character) || IsIdeographic(after.Character));
    }

    void EndLine(int first, int end)
    {
        lines.Add(new Line(first, end, WidthOf(first, end)));
        Size = new Vector2(MathF.Max(Size.X, lines[^1].Width), lines.Count * LineHeight);
    }

    /// <summary>A line break has no glyph; a letter outside all tags has no colour of its own.</summary>
    public readonly record struct Letter(Rune Character, Glyph? Glyph, Colour? Colour)
    {
        public bool IsSpace => Character.Value == ' ';
    }

    public readonly record struct Line(int First, int End, float Width);
}
