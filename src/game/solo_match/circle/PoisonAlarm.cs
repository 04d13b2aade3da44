namespace LoneIsle.Game;

/// <summary>The siren and the notice that open each unbroken stretch of shrinking.</summary>
/// <param name="fadePerSecond">How fast the siren dies away.</param>
public sealed class PoisonAlarm(SoundSource siren, float fadePerSecond)
{
    const float OpeningVolume = 0.99f;

    public void Update(bool isShrinking)
    {
        if (isShrinking && !siren.Owner.Shown)
        {
            siren.Volume = OpeningVolume;
            GameingEComedPaged.Instance.SetPoisonTextOn();
        }

        siren.Owner.Shown = isShrinking;
        siren.Volume = isShrinking ? MathF.Max(siren.Volume - fadePerSecond * Clock.FrameTime, 0) : 1;
    }
}
