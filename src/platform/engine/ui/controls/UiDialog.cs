namespace LoneIsle.Engine;

/// <summary>
/// A panel that wants an answer. While it is shown the pointer is free, and neither clicks nor keys reach the
/// controls outside it. Of several dialogs the topmost counts.
/// </summary>
public sealed class UiDialog : Component
{
    static int running;

    internal static UiDialog? Topmost => running == 0 ? null : UiCanvas.Topmost<UiDialog>(static _ => true);

    protected override void OnEnable() => running++;

    protected override void OnDisable() => running--;
}
