namespace LoneIsle.Game;

/// <summary>The ring that charges before auto-fire lets off a sniper's shot or a rocket.</summary>
public sealed class AutoFireTimer : Component
{
    const float ChargePerSecond = 1.2f;
    const float DrainPerSecond = 0.5f;

    public required UiImage TimerImg;

    public static AutoFireTimer Instance { get; private set; } = null!;

    public bool TimerStart { get; private set; }

    public bool TimerReturn { get; private set; }

    /// <summary>The ring has filled. Only the shooter clears this.</summary>
    public bool Done { get; set; }

    public void SetTimer() => (TimerStart, TimerReturn) = (true, false);

    public void SetTimerReturn() => (TimerStart, TimerReturn) = (false, true);

    public void ResetTimer() => (TimerStart, TimerImg.Fill) = (false, 0);

    protected override void OnWake() => Instance = this;

    protected override void OnFrame()
    {
        if (TimerReturn)
            TimerImg.Fill -= Clock.FrameTime * DrainPerSecond;
        if (!TimerStart)
            return;

        TimerImg.Fill += Clock.FrameTime * ChargePerSecond;
        if (TimerImg.Fill >= 1)
        {
            Done = true;
            ResetTimer();
        }
    }
}
