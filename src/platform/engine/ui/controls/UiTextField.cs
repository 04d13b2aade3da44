/*
 * Keeps the typed text as a list of characters with a caret index from 0 to its length, and
 * mirrors both in a label and a caret image. UiInput owns the focus and, while this field has it,
 * calls TakeKeys once a frame, except when Escape goes down, which drops the focus instead.
 * TakeKeys turns the strokes into edits, redraws and raises Changed, and only then lets Tab or
 * Enter move the focus.
 */
using System.Text;

namespace LoneIsle.Engine;

/// <summary>One line that the player types into.</summary>
public sealed class UiTextField : UiControl
{
    const float RepeatDelay = 0.4f;
    const float RepeatInterval = 0.04f;
    const float BlinkPeriod = 1;
    const char MaskCharacter = '•';

    // Held down, these go on by themselves; only the last one pressed does.
    static readonly Key[] RepeatingKeys = [Key.Backspace, Key.Delete, Key.Left, Key.Right];

    /// <summary>
    /// Runes rather than UTF-16 units, so an emoji stored as two units is one step for the caret,
    /// the limit and Backspace.
    /// </summary>
    readonly List<Rune> characters = [];
    int caret;
    Key? repeating;
    double repeatAt;
    double editedAt;

    /// <summary>Raised when the player has changed the text, not when code sets it.</summary>
    public event Action? Changed;

    /// <summary>Raised by Enter.</summary>
    public event Action? Submitted;

    /// <summary>Raised when the field loses the focus, for whatever reason.</summary>
    public event Action? EditEnded;

    /// <summary>Shows the text. Its parent should clip, as a long text slides to keep the caret in view.</summary>
    public required UiText Label { get; init; }

    /// <summary>A child of the label, anchored at its left.</summary>
    public required UiImage Caret { get; init; }

    /// <summary>Shown while the field is empty.</summary>
    public SceneObject? Placeholder { get; init; }

    /// <summary>Shown while the field has the focus.</summary>
    public SceneObject? FocusMark { get; init; }

    /// <summary>The most characters that the player can enter.</summary>
    public int Limit { get; set; } = 100;

    public bool IsMasked
    {
        get;
        set
        {
            field = value;
            ShowText();
        }
    }

    public string Text
    {
        get => string.Concat(characters);
        set
        {
            characters.Clear();
            // Control characters, line breaks among them, are dropped as in Insert. Limit is not
            // applied: a longer text stays whole and merely takes no more typing.
            characters.AddRange(value.EnumerateRunes().Where(character => !Rune.IsControl(character)));
            caret = characters.Count;
            ShowText();
        }
    }

    public bool HasFocus => UiInput.Focused == this;

    public void Focus() => UiInput.Focus(this);

    internal override void OnPress()
    {
        Focus();
        var placement = UiPlacement.Of(Label.Owner);
        var pointed = placement.FromPixels(Input.Pointer).X - placement.Rect.Min.X;
        // Picks the gap nearest the pointer: with gaps at 0, 10 and 20, a press at 14 puts the
        // caret at 1. The extra gap after the last character also covers an empty text.
        caret = Enumerable.Range(0, characters.Count + 1).MinBy(count => MathF.Abs(Label.OffsetAfter(count) - pointed));
    }

    /// <summary>
    /// UiInput calls this after Focused has changed, on the field that gains the focus and on the
    /// one that loses it.
    /// </summary>
    internal void ShowFocus()
    {
        FocusMark?.Shown = HasFocus;
        Caret.Enabled = HasFocus;
        editedAt = Clock.UnscaledTime;
    }

    internal void EndEdit() => EditEnded?.Invoke();

    internal void TakeKeys()
    {
        var (oldCount, oldCaret) = (characters.Count, caret);
        var changed = false;
        Key? leaving = null;
        foreach (var stroke in Input.Strokes)
        {
            if (stroke.Pressed is not { } key)
            {
                changed |= Insert(stroke.Typed);
                continue;
            }

            if (key is Key.Tab or Key.Enter)
            {
                leaving = key;
                // Later strokes of this frame are dropped, not typed into a field that is being
                // left.
                break;
            }

            changed |= Edit(key);
            if (Array.IndexOf(RepeatingKeys, key) >= 0)
                (repeating, repeatAt) = (key, Clock.UnscaledTime + RepeatDelay);
        }

        if (leaving is null && repeating is { } held && Input.IsDown(held) && Clock.UnscaledTime >= repeatAt)
        {
            changed |= Edit(held);
            // Counted from now, so repeats missed during a slow frame are not made up.
            repeatAt = Clock.UnscaledTime + RepeatInterval;
        }

        if ((oldCount, oldCaret) != (characters.Count, caret))
            editedAt = Clock.UnscaledTime;
        if (changed)
        {
            ShowText();
            Changed?.Invoke();
        }

        // Comes after Changed, whose listeners may set Text and so move the caret and undo the
        // label's slide.
        ShowCaret();
        if (leaving is { } next)
            Leave(next);
    }

    protected override void OnWake()
    {
        ShowText();
        ShowFocus();
    }

    void Submit()
    {
        // Dropped first, so EditEnded precedes Submitted, and a listener of Submitted can focus a
        // field that then keeps the focus.
        UiInput.Focus(null);
        Submitted?.Invoke();
    }

    bool Insert(string typed)
    {
        var before = characters.Count;
        foreach (var character in typed.EnumerateRunes())
        {
            // Checked for each character, so a paste is cut where the field fills up: at limit 5
            // with 3 present, "abcd" adds "ab".
            if (characters.Count < Limit && !Rune.IsControl(character))
                characters.Insert(caret++, character);
        }

        return characters.Count > before;
    }

    bool RemoveAt(int index)
    {
        characters.RemoveAt(index);
        return true;
    }

    /// <returns>Whether the text changed.</returns>
    bool Edit(Key key)
    {
        switch (key)
        {
            case Key.Backspace:
                // With the caret at 2 in "abc", index 1 goes and the caret ends at 1.
                return caret > 0 && RemoveAt(--caret);
            case Key.Delete:
                return caret < characters.Count && RemoveAt(caret);
            case Key.V when Input.IsHeld(Key.Control) || Input.IsDown(Key.Control):
                return Insert(Input.ReadClipboard());
            case Key.Left:
                caret = Math.Max(caret - 1, 0);
                return false;
            case Key.Right:
                caret = Math.Min(caret + 1, characters.Count);
                return false;
            case Key.Home:
                caret = 0;
                return false;
            case Key.End:
                caret = characters.Count;
                return false;
            default:
                return false;
        }
    }

    void Leave(Key key)
    {
        if (key == Key.Enter)
            Submit();
        else
            FocusNeighbour(Input.IsHeld(Key.Shift) || Input.IsDown(Key.Shift) ? -1 : 1);
    }

    void FocusNeighbour(int direction)
    {
        var fields = Owner.Root.FindBelow<UiTextField>().Where(other => other.IsUsable).ToList();
        // Adding the count keeps the remainder from going negative: from the first of three,
        // backwards gives (0 - 1 + 3) % 3 = 2, the last.
        if (fields.Count > 0)
            fields[(fields.IndexOf(this) + direction + fields.Count) % fields.Count].Focus();
    }

    void ShowText()
    {
        Label.Text = IsMasked ? new string(MaskCharacter, characters.Count) : Text;
        Label.Owner.LocalPosition = Label.Owner.LocalPosition with { X = 0 };
        Placeholder?.Shown = characters.Count == 0;
    }

    void ShowCaret()
    {
        var offset = Label.OffsetAfter(caret);
        var room = UiPlacement.Of(Label.Owner.Parent!).Rect.Size.X - UiPlacement.Of(Caret.Owner).Rect.Size.X;
        Caret.Owner.LocalPosition = Caret.Owner.LocalPosition with { X = offset };
        // With room 198, an offset of 250 slides the label to -52, which puts the caret at the
        // right edge; an offset of 100 leaves it at 0.
        Label.Owner.LocalPosition = Label.Owner.LocalPosition with { X = MathF.Min(room - offset, 0) };
        // Lit for the first half of each period since the last edit, so it stays visible while
        // typing.
        Caret.Enabled = (Clock.UnscaledTime - editedAt) % BlinkPeriod < BlinkPeriod / 2;
    }
}
