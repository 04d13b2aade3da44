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

    internal override void ShowPointer(bool isOver)
    {
        base.ShowPointer(isOver);
        Mark?.Find<UiImage>()?.Glow = Face?.Glow ?? 0;
    }

    protected override void OnWake() => ShowState();

    void ShowState() => Mark?.Shown = IsOn;
}
