namespace LoneIsle.Engine;

/// <summary>A button that is on or off. It has already flipped when its listeners hear of the click.</summary>
public sealed class UiToggle : UiButton
{
    public bool IsOn
    {
        get;
        set
        {
            field = value;
            ShowState();
        }
    }

    /// <summary>Shown while the toggle is on.</summary>
    public SceneObject? Mark { get; init; }

    internal override void Click()
    {
        IsOn = !IsOn;
        base.Click();
    }

    protected override void OnWake() => ShowState();

    void ShowState() => Mark?.Shown = IsOn;
}
