namespace LoneIsle.Engine;

/// <summary>Holds a named button while one of its keys is down, or the pointer presses its object's control.</summary>
public sealed class ButtonSource(string name, params Key[] keys) : ControlSource
{
    Key? holding;

    public string Name { get; } = name;

    protected internal override void Feed()
    {
        // Only a press that begins while the control is shown counts. The key that enters a vehicle
        // would otherwise go straight on to press the control that leaves it.
        foreach (var key in keys)
        {
            if (Input.WentDown(key) && Listens(key))
                holding = key;
        }

        if (holding is { } held && !(Input.IsHeld(held) && Listens(held)))
            holding = null;
        if (holding is not null || UiInput.Pressed?.Owner == Owner)
            Controls.Hold(Name);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        holding = null;
    }

    /// <summary>The buttons of a free pointer belong to the interface.</summary>
    bool Listens(Key key) =>
        UiInput.Reaches(Owner) && (Input.PointerCaptured || key is not (Key.MouseLeft or Key.MouseRight));
}
