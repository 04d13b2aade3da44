namespace LoneIsle.Engine;

/// <summary>Something that answers the pointer inside its object's box.</summary>
public abstract class UiControl : Component
{
    const float HoverGlow = 0.16f;
    const float PressGlow = -0.2f;

    public bool Interactable { get; set; } = true;

    /// <summary>The image that lights up under the pointer and darkens when pressed.</summary>
    public UiImage? Face { get; set; }

    /// <summary>Where the control is in the window, in pixels.</summary>
    public UiRect ScreenRect => UiPlacement.Of(Owner).ScreenRect;

    /// <summary>The pointer's button went down on this control and has not come up.</summary>
    public bool IsPressed => UiInput.Pressed == this;

    /// <summary>Shown, switched on, and not behind a dialog.</summary>
    public bool IsUsable => IsRunning && Interactable && UiInput.Reaches(Owner);

    /// <summary>Whether a drag that starts here is the control's own, rather than that of a list around it.</summary>
    internal virtual bool KeepsDrags => false;

    /// <summary>The pointer's place in the box, as shares of its width and height.</summary>
    private protected Vector2 PointerShares
    {
        get
        {
            var placement = UiPlacement.Of(Owner);
            return (placement.FromPixels(Input.Pointer) - placement.Rect.Min) / placement.Rect.Size;
        }
    }

    internal virtual void ShowPointer(bool isOver) => Face?.Glow = !isOver ? 0 : IsPressed ? PressGlow : HoverGlow;

    internal virtual void OnPress() { }

    /// <summary>In every frame from the press to the release, with the pointer's travel in canvas units.</summary>
    internal virtual void OnDrag(Vector2 travel) { }

    internal virtual void OnRelease(bool isOver) { }
}
