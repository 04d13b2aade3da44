namespace LoneIsle.Game;

// Every peer shrinks its own circle, but only the master starts a wave and says how far it has got. A peer's own
// timer would not do: it began when that peer's scene had loaded.
public sealed partial class OTNetworkHudView
{
    const float SoundSpeed = 0.06f;
    const float WaveSeconds = 60;
    const float ReportSeconds = 1;

    public static readonly IReadOnlyList<Wave> Waves =
    [
        new(CalmSeconds: 150, AliveAtMost: 70, TargetScale: 2.5f, ZonePoints: 8..16),
        new(CalmSeconds: 60, AliveAtMost: 50, TargetScale: 1.5f, ZonePoints: 0..7),
        new(CalmSeconds: 60, AliveAtMost: 30, TargetScale: 0.5f, ZonePoints: 17..23),
        new(CalmSeconds: 60, AliveAtMost: 10, TargetScale: 0.2f, ZonePoints: 17..23),
    ];

    /// <summary>The calm so far: since the scene began, or the last wave ended.</summary>
    public float SinceLoadSceneTimer;

    readonly (float Shrink, float Move)[] speeds = new (float, float)[Waves.Count];
    float openingScale;
    float reportTimer;
    bool hasZone;

    /// <summary>
    /// The wave that is awaited or under way, from 1. It is 0 until the first landing, and 5 at the end.
    /// </summary>
    public int DuQuanWave { get; private set; }

    /// <summary>A wave is shrinking the circle.</summary>
    public bool poisonState { get; private set; }

    static DuQuanTrigger Circle => DuQuanTrigger.Instance;

    static SceneObject Marker => SafeArea.Instance.Owner;

    static float CircleScale => Circle.Owner.LocalScale.X;

    PoisonAlarm Alarm => field ??= new PoisonAlarm(Fixtures.poisonAudio, SoundSpeed);

    Wave? CurrentWave => DuQuanWave >= 1 && DuQuanWave <= Waves.Count ? Waves[DuQuanWave - 1] : null;

    /// <summary>
    /// The master's next zone and circle. The scale tells which wave it is in, and whether that has begun.
    /// </summary>
    [RemoteCall]
    public void SetSafeAreaPos(Vector3 value, Vector3 duquanPos, Vector3 duquanScale)
    {
        var scale = duquanScale.X;
        var reached = 1 + Waves.Count(wave => scale <= wave.TargetScale);
        if (isWait || reached < DuQuanWave || scale < Waves[^1].TargetScale)
            return;

        if (reached > Math.Max(DuQuanWave, 1))
            SinceLoadSceneTimer = 0;
        DuQuanWave = reached;
        Circle.Owner.Position = duquanPos;
        Circle.Owner.LocalScale = new Vector3(scale);
        poisonState = CurrentWave is not null && scale < (reached == 1 ? openingScale : Waves[reached - 2].TargetScale);
        if (CurrentWave is not { } current)
            return;

        PlaceMarker(value, current);
        if (reached == 1 && !poisonState)
            speeds[0] = SpeedsTowards(current);
    }

    [RemoteCall]
    public void SetSpeed(
        float _Wave2Speed, float _Wave2MoveSpeed, float _Wave3Speed, float _Wave3MoveSpeed, float _Wave4Speed,
        float _Wave4MoveSpeed)
    {
        speeds[1] = (_Wave2Speed, _Wave2MoveSpeed);
        speeds[2] = (_Wave3Speed, _Wave3MoveSpeed);
        speeds[3] = (_Wave4Speed, _Wave4MoveSpeed);
    }

    static (float Shrink, float Move) SpeedsTowards(Wave wave) =>
        ((CircleScale - wave.TargetScale) / WaveSeconds,
            Circle.Owner.Position.DistanceTo(Marker.Position) / WaveSeconds);

    void RunWaves()
    {
        if (isBegin && DuQuanWave == 0)
        {
            Circle.Owner.Position = FinalCentre;
            DuQuanWave = 1;
        }

        if (CurrentWave is { } wave)
        {
            if (IsMasterClient && !hasZone)
                UpdateSafeArea(wave);
            if (IsMasterClient && SinceLoadSceneTimer >= wave.CalmSeconds && AliveCount <= wave.AliveAtMost)
                poisonState = true;
            if (poisonState)
                Shrink(wave);
        }

        if (!poisonState)
            SinceLoadSceneTimer += Clock.FrameTime;
        Alarm.Update(poisonState);
    }

    /// <summary>The master's choice of the zone that a wave closes on.</summary>
    void UpdateSafeArea(Wave wave)
    {
        PlaceMarker(Circle.RandomPos(wave.ZonePoints.Start.Value, wave.ZonePoints.End.Value), wave);
        speeds[DuQuanWave - 1] = SpeedsTowards(wave);
        if (DuQuanWave > 1)
        {
            RPCSender.CallRPC(netView, SetSpeed, RemoteTarget.Others,
                speeds[1].Shrink, speeds[1].Move, speeds[2].Shrink, speeds[2].Move, speeds[3].Shrink, speeds[3].Move);
        }

        ReportCircle();
    }

    void PlaceMarker(Vector3 position, Wave wave)
    {
        Marker.Position = position;
        Marker.LocalScale = new Vector3(wave.TargetScale);
        hasZone = true;
    }

    void Shrink(Wave wave)
    {
        var (shrink, move) = speeds[DuQuanWave - 1];
        var scale = Maths.Approach(CircleScale, wave.TargetScale, shrink * Clock.FrameTime);
        Circle.Owner.LocalScale = new Vector3(scale);
        Circle.Owner.Position = Circle.Owner.Position.Approach(Marker.Position, move * Clock.FrameTime);
        paraDistance = Circle.duQuanRadius;
        SafeArea.Instance.Ring.Shown = true;

        reportTimer -= Clock.FrameTime;
        if (scale == wave.TargetScale)
        {
            CompleteWave();
        }
        else if (IsMasterClient && reportTimer <= 0)
        {
            reportTimer = ReportSeconds;
            ReportCircle();
        }
    }

    void CompleteWave()
    {
        Circle.Owner.Position = Marker.Position;
        DuQuanWave++;
        (poisonState, hasZone, SinceLoadSceneTimer, reportTimer) = (false, false, 0, 0);
    }

    void ReportCircle() => RPCSender.CallRPC(netView, SetSafeAreaPos, RemoteTarget.Others,
        Marker.Position, Circle.Owner.Position, Circle.Owner.LocalScale);

    /// <summary>A wave starts once both its calm has passed and few enough are alive.</summary>
    /// <param name="ZonePoints">Which of the circle's candidate points its zone is drawn from.</param>
    public sealed record Wave(int CalmSeconds, int AliveAtMost, float TargetScale, Range ZonePoints);
}
