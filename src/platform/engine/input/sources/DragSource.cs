namespace LoneIsle.Engine;

/// <summary>Feeds sideways drags that begin on its object's control to an axis, as a rate.</summary>
/// <param name="perUnit">What one canvas unit adds to the product of the axis and the frame time.</param>
public sealed class DragSource(string axis, float perUnit) : ControlSource
{
    float? lastX;

    protected internal override void Feed()
    {
        float? x = UiInput.Pressed?.Owner == Owner ? Input.Pointer.X / UiCanvas.PixelsPerUnit : null;
        if (x - lastX is { } travel && Clock.FrameTime > 0)
            Controls.Push(axis, travel * perUnit / Clock.FrameTime);
        lastX = x;
    }
}
