namespace LoneIsle.Game;

/// <summary>Covers a page while the host deals with a purchase, and goes by itself if no answer comes.</summary>
public sealed class WaitingOverlay(float patience) : Component
{
    public void AskHost(int code)
    {
        SendToAndroid.Instance.SendToAndroidWithItemInfo(code);
        Owner.Shown = true;
        CheckLoadingTimeOut();
    }

    public void Hide() => Owner.Shown = false;

    void CheckLoadingTimeOut() => After(patience, Hide);
}
