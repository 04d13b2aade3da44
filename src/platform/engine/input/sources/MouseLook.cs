namespace LoneIsle.Engine;

/// <summary>
/// Captures the pointer while it runs, and feeds the mouse's travel to two axes as rates: whoever multiplies them by
/// the frame time gets the same turn from the same travel at any frame rate.
/// </summary>
/// <param name="perPixel">What one pixel adds to the product of each axis and the frame time.</param>
public sealed class MouseLook(string horizontal, string vertical, Vector2 perPixel) : ControlSource
{
    static int running;

    internal static bool IsWanted => running > 0;

    protected internal override void Feed()
    {
        if (!Input.PointerCaptured || Clock.FrameTime <= 0)
            return;

        var rates = Input.MouseTravel * perPixel / Clock.FrameTime;
        Controls.Push(horizontal, rates.X);
        Controls.Push(vertical, rates.Y);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        running++;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        running--;
    }
}
