namespace LoneIsle.Engine;

/// <summary>Hands the pointer and the keys to the controls, at the start of each frame.</summary>
public static class UiInput
{
    /// <summary>Canvas units that a press may wander before the list around it takes it for a drag.</summary>
    const float DragThreshold = 8;

    static readonly Key[] AllKeys = Enum.GetValues<Key>();
    static readonly List<UiButton> Struck = [];
    static UiDialog? dialog;
    static UiControl? hovered;
    static Vector2 pressedAt;
    static Vector2 lastPointer;
    static Vector2 probed;
    static Key strikingKey;

    internal static UiControl? Pressed { get; private set; }

    internal static UiTextField? Focused { get; private set; }

    /// <summary>The control that a click at that pixel would reach.</summary>
    public static UiControl? ControlAt(Vector2 pixel)
    {
        probed = pixel;
        var hit = UiCanvas.Topmost<Component>(static candidate =>
            candidate is UiControl or UiImage { BlocksPointer: true }
            && UiPlacement.Of(candidate.Owner).Covers(probed));

        // A gauge or a greyed button passes the pointer on to the card or the list that it lies on.
        for (var member = hit?.Owner; member is not null; member = member.Parent)
        {
            if (member.Find<UiControl>() is { IsUsable: true } control)
                return control;
        }

        return null;
    }

    /// <summary>The topmost usable control on an object of that name.</summary>
    public static UiControl? FindControl(string name) =>
        UiCanvas.Topmost<UiControl>(control => control.IsUsable && control.Owner.Name == name);

    /// <summary>Every shown text that does not fit its box or has a character that no font has.</summary>
    public static IEnumerable<UiText> FaultyTexts() =>
        UiCanvas.All.SelectMany(canvas => canvas.Owner.FindBelow<UiText>())
            .Where(text => text is { IsRunning: true, Text.Length: > 0 } && (text.Overflows || text.LacksGlyph));

    internal static bool Reaches(SceneObject member) =>
        dialog is not { IsRunning: true } || member.IsWithin(dialog.Owner);

    internal static void Focus(UiTextField? field)
    {
        if (field == Focused)
            return;

        var previous = Focused;
        Focused = field;
        field?.ShowFocus();
        if (!previous.Exists())
            return;

        previous.ShowFocus();
        Guard.Run(previous, static left => left.EndEdit());
    }

    internal static void BeginFrame()
    {
        dialog = UiDialog.Topmost;
        Input.PointerCaptured = MouseLook.IsWanted && dialog is null && Input.HasFocus && !Input.IsHeld(Key.Tab);
        if (Focused is { IsUsable: false })
            Focus(null);

        Guard.Run(FollowPointer);
        Guard.Run(FollowKeys);
        lastPointer = Input.Pointer;
    }

    internal static void Reset() => (dialog, hovered, Pressed, Focused) = (null, null, null, null);

    static void FollowPointer()
    {
        var under = Input.PointerCaptured ? null : ControlAt(Input.Pointer);
        if (Input.WentDown(Key.MouseLeft))
            Press(under);
        else if (Pressed is { } held && (!Input.IsHeld(Key.MouseLeft) || !held.IsUsable || Input.PointerCaptured))
            Release(held, isOver: under == held && Input.HasFocus);

        if (Pressed is { KeepsDrags: false } && ListTakingOver(Pressed) is { } list)
            Press(list);
        Pressed?.OnDrag((Input.Pointer - lastPointer) / UiCanvas.PixelsPerUnit);
        if (Input.Wheel != 0 && Pressed is null)
            under?.Owner.FindAbove<UiScrollView>()?.Nudge(-Input.Wheel);

        hovered?.ShowPointer(false);
        hovered = Pressed is null || Pressed == under ? under : null;
        hovered?.ShowPointer(true);
    }

    static void Press(UiControl? control)
    {
        if (control != Focused)
            Focus(null);
        Pressed = control;
        pressedAt = lastPointer = Input.Pointer;
        control?.OnPress();
    }

    static void Release(UiControl control, bool isOver)
    {
        Pressed = null;
        if (control.Exists())
            control.OnRelease(isOver);
    }

    static UiScrollView? ListTakingOver(UiControl control) =>
        Vector2.Distance(Input.Pointer, pressedAt) > DragThreshold * UiCanvas.PixelsPerUnit
            ? control.Owner.FindAbove<UiScrollView>()
            : null;

    static void FollowKeys()
    {
        if (Focused is { } field && !Input.WentDown(Key.Escape))
        {
            field.TakeKeys();
            return;
        }

        // All are chosen before any is clicked: a key must not also strike the panel that it has just opened.
        Struck.Clear();
        foreach (var key in AllKeys)
        {
            strikingKey = key;
            if (Input.WentDown(key) && UiCanvas.Topmost<UiButton>(AnswersKey) is { } button)
                Struck.Add(button);
        }

        Focus(null);
        foreach (var button in Struck)
        {
            if (button.IsRunning)
                button.Click();
        }

        var steps = (Input.WentDown(Key.Right) ? 1 : 0) - (Input.WentDown(Key.Left) ? 1 : 0);
        if (steps != 0)
            UiCanvas.Topmost<UiScrollView>(static list => list.IsUsable)?.Nudge(steps);
    }

    static bool AnswersKey(UiButton button) => Array.IndexOf(button.Keys, strikingKey) >= 0 && button.IsUsable;
}
