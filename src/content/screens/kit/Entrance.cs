namespace LoneIsle.Content;

/// <summary>Lets a box fade and rise into place each time it is shown, also while the game is paused.</summary>
public sealed class Entrance : Component
{
    const float Seconds = 0.16f;
    const float Rise = 10;

    UiBox box = null!;
    Vector3 rest;
    float progress;

    protected override void OnWake() => (box, rest) = (Owner.Get<UiBox>(), Owner.LocalPosition);

    protected override void OnEnable() => Show(0);

    protected override void OnLateFrame()
    {
        if (progress < 1)
            Show(Maths.Approach(progress, 1, Clock.UnscaledFrameTime / Seconds));
    }

    void Show(float reached)
    {
        box.Opacity = progress = reached;
        Owner.LocalPosition = rest + Vector3.Down * (Rise * (1 - reached) * (1 - reached));
    }
}
