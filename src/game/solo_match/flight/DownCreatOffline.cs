namespace LoneIsle.Game;

/// <summary>
/// The solo jumper. It becomes a bot if it lands in a zone that the player is in, and otherwise vanishes.
/// </summary>
public sealed class DownCreatOffline : Jumper
{
    const float FlightTime = 21;
    const float ArrivalDistance = 1;

    /// <summary>The last zone it has flown into.</summary>
    public EnemyCreatTriggerOffline? enemyCreatTriggerOffline;

    float speed;

    protected override void OnStart() => speed = DistanceLeft / FlightTime;

    protected override void OnFrame()
    {
        if (DistanceLeft <= ArrivalDistance)
        {
            Land();
            return;
        }

        if (Mount is null)
        {
            TakeMount(GamePangeViewod.Instance.SummonPrefab[0]);
            AnimatorCull();
        }

        Glide(speed);
    }

    void Land()
    {
        DismissMount();
        if (enemyCreatTriggerOffline is { normalEnter: true } zone)
            zone.AddBot(GamePangeViewod.Instance.enemyPrefabs[index], moveTo, hasJumped: true);
        Owner.Destroy();
    }
}
