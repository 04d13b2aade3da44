namespace LoneIsle.Game;

/// <summary>
/// The clock of the bombing runs: a warning, then bombs round one point. It only says what is due, so that the
/// online master can tell the room before anyone acts on it.
/// </summary>
/// <param name="marker">Shows the area on the maps from the warning to the end of the run.</param>
public sealed class BombingRun(IEnumerable<Vector3> points, SceneObject marker, int bombCount)
{
    /// <summary>How far from the run's point a bomb may fall, along each axis.</summary>
    public const int Scatter = 200;

    const float WarningTime = 230;
    const float FirstBombTime = 240;
    const float ShortestInterval = 0.5f;
    const float LongestInterval = 1.5f;

    /// <summary>Seconds since the landing or the end of the last run.</summary>
    public float bombTimer;

    readonly CandidatePoints candidates = new(points);
    Vector3? target;
    float bombTime;
    int bombCreatCount;

    /// <summary>The run has had all its turns and waits for <see cref="Clear"/>.</summary>
    public bool IsSpent => bombCreatCount >= bombCount && (bombCreatCount > 0 || target is not null);

    /// <summary>The point of a new run, when one is due and some point lies within reach of the centre.</summary>
    public Vector3? ChooseTarget(float aliveCount, Vector3 centre, float reach) =>
        bombTimer > WarningTime && target is null && aliveCount > MatchController.FinalFew
            ? candidates.Choose(centre, reach)
            : null;

    public void Announce(Vector3 point)
    {
        target = point;
        marker.Position = point;
        marker.Shown = true;
        GameingEComedPaged.Instance.SetBombTextOn();
    }

    /// <summary>Where a bomb falls in this frame. Among the last few, the turns pass without bombs.</summary>
    public Vector3? NextBomb(float aliveCount)
    {
        if (bombTimer <= FirstBombTime || Clock.Time <= bombTime)
            return null;

        bombTime = Clock.Time + Dice.Between(ShortestInterval, LongestInterval);
        bombCreatCount++;
        return aliveCount > MatchController.FinalFew ? target + new Vector3(RollOffset(), 0, RollOffset()) : null;
    }

    public void Clear()
    {
        marker.Shown = false;
        (target, bombTimer, bombCreatCount) = (null, 0, 0);
    }

    static int RollOffset() => Dice.Roll(-Scatter, Scatter + 1);
}
