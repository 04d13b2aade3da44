namespace LoneIsle.Engine;

/// <summary>A control that is clicked, by the pointer or by one of its keys.</summary>
public class UiButton : UiControl
{
    public event Action? Clicked;

    /// <summary>Of all the usable buttons that share a key, only the topmost is clicked.</summary>
    public Key[] Keys { get; set; } = [];

    internal virtual void Click() => Clicked?.Invoke();

    internal override void OnRelease(bool isOver)
    {
        if (isOver)
            Click();
    }
}
