namespace LoneIsle.Playtest;

/// <summary>A hand on a mouse: it lands off the mark, settles towards it, and is never quite still.</summary>
sealed class ShakyAim(int seed)
{
    const float SettleSeconds = 0.8f;
    const float RedrawSeconds = 0.25f;

    // In metres off the mark, and in metres more for each metre of distance: at 30 metres a settled hand still
    // misses a chest more often than not.
    const float FirstMiss = 1.5f;
    const float FirstMissPerMetre = 0.05f;
    const float Wobble = 0.3f;
    const float WobblePerMetre = 0.015f;

    readonly Random random = new(seed);
    SceneObject? target;
    float since;
    Vector3 direction;
    float redrawAt;

    /// <summary>Where the hand puts the crosshair, relative to the point it means.</summary>
    public Vector3 Offset(SceneObject foe, float distance)
    {
        if (foe != target)
            (target, since) = (foe, Clock.Time);
        if (Clock.Time >= redrawAt)
        {
            direction = Vector3.Normalize(new Vector3(Spread(), Spread() * 0.6f, Spread()));
            redrawAt = Clock.Time + RedrawSeconds;
        }

        var settling = MathF.Exp(-(Clock.Time - since) / SettleSeconds);
        var miss = Wobble + WobblePerMetre * distance + (FirstMiss + FirstMissPerMetre * distance) * settling;
        return direction * miss;
    }

    float Spread() => (float)random.NextDouble() * 2 - 1 + 1e-3f;
}
