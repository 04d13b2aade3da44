using System.Text;

namespace LoneIsle.Engine;

/// <summary>One line that the player types into.</summary>
public sealed class UiTextField : UiControl
{
    const float RepeatDelay = 0.4f;
    const float RepeatInterval = 0.04f;
    const float BlinkPeriod = 1;
    const char MaskCharacter = '•';

    readonly List<Rune> characters = [];
    int caret;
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
        caret = Enumerable.Range(0, characters.Count + 1).MinBy(count => MathF.Abs(Label.OffsetAfter(count) - pointed));
    }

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
        var pastes = Input.IsHeld(Key.Control) && Input.WentDown(Key.V);

        // When one slow frame brings both, the typing is far likelier to be the correction than the mistake.
        var changed = Repeats(Key.Backspace) && caret > 0 && RemoveAt(--caret);
        changed |= Insert(pastes ? Input.ReadClipboard() : Input.TypedText);
        if (Repeats(Key.Delete) && caret < characters.Count)
            changed |= RemoveAt(caret);
        MoveCaret();

        if ((oldCount, oldCaret) != (characters.Count, caret))
            editedAt = Clock.UnscaledTime;
        if (changed)
        {
            ShowText();
            Changed?.Invoke();
        }

        ShowCaret();
        if (Input.WentDown(Key.Tab))
            FocusNeighbour(Input.IsHeld(Key.Shift) ? -1 : 1);
        else if (Input.WentDown(Key.Enter))
            Submit();
    }

    protected override void OnWake()
    {
        ShowText();
        ShowFocus();
    }

    void Submit()
    {
        UiInput.Focus(null);
        Submitted?.Invoke();
    }

    bool Insert(string typed)
    {
        var before = characters.Count;
        foreach (var character in typed.EnumerateRunes())
        {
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

    void MoveCaret()
    {
        if (Repeats(Key.Left))
            caret = Math.Max(caret - 1, 0);
        if (Repeats(Key.Right))
            caret = Math.Min(caret + 1, characters.Count);
        if (Input.WentDown(Key.Home))
            caret = 0;
        if (Input.WentDown(Key.End))
            caret = characters.Count;
    }

    bool Repeats(Key key)
    {
        if (!Input.WentDown(key) && !(Input.IsHeld(key) && Clock.UnscaledTime >= repeatAt))
            return false;

        repeatAt = Clock.UnscaledTime + (Input.WentDown(key) ? RepeatDelay : RepeatInterval);
        return true;
    }

    void FocusNeighbour(int direction)
    {
        var fields = Owner.Root.FindBelow<UiTextField>().Where(other => other.IsUsable).ToList();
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
        Label.Owner.LocalPosition = Label.Owner.LocalPosition with { X = MathF.Min(room - offset, 0) };
        Caret.Enabled = (Clock.UnscaledTime - editedAt) % BlinkPeriod < BlinkPeriod / 2;
    }
}
