namespace LoneIsle.Game;

public abstract partial class MatchController
{
    public const float AirdropHeight = 200;

    const float AirdropInterval = 180;

    /// <summary>Seconds since the landing or the last airdrop.</summary>
    public float gameTimer;

    /// <summary>The circle's radius as last seen while it shrank. Crates and bombs fall only within it.</summary>
    protected float paraDistance = 3900;

    /// <summary>The centre of the last circle.</summary>
    public abstract Vector3 FinalCentre { get; }

    public BombingRun Bombing => field ??= new BombingRun(Places.bombPos, Fixtures.bombCanvas, bombCount);

    public int bombCount { get; init; } = 30;

    CandidatePoints AirdropPoints => field ??= new CandidatePoints(Places.paradropPos);

    /// <summary>Makes a crate, unrotated.</summary>
    protected abstract SceneObject CreateCrate(Vector3 position);

    protected void AdvanceTimers()
    {
        gameTimer += Clock.FrameTime;
        Bombing.bombTimer += Clock.FrameTime;
    }

    protected void ParadropDown()
    {
        if (gameTimer <= AirdropInterval)
            return;

        gameTimer = 0;
        if (AirdropPoints.Choose(FinalCentre, paraDistance) is not { } point)
            return;

        AirdropPoints.Remove(point);
        CreateCrate(point + Vector3.Up * AirdropHeight).Get<AirdropCrate>().moveTo = point;
        Hud.SetParadropTextOn();
    }
}
