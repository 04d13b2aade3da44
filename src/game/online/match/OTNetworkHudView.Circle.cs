namespace LoneIsle.Game;

// Only the master starts a wave, once, with where the circle starts from, where it ends and when it began by the
// room's clock. Every peer works the circle out from those, so copies agree however late they heard of the start; a
// peer's own timer would not do, since it began when that peer's scene had loaded.
public sealed partial class OTNetworkHudView
{
    const float SoundSpeed = 0.06f;
    const float WaveSeconds = 60;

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
    bool hasZone;
    WaveStart shrinking;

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

    /// <summary>The master's start of a wave: the circle goes from where it is to the zone in the wave's time.</summary>
    [RemoteCall]
    public void BeginWave(int wave, Vector3 fromCentre, float fromScale, Vector3 toCentre, float startedAt)
    {
        if (wave < DuQuanWave || wave > Waves.Count)
            return;

        RoomClock.Heard(startedAt);
        DuQuanWave = wave;
        PlaceMarker(toCentre, Waves[wave - 1]);
        shrinking = new WaveStart(wave, fromCentre, fromScale, startedAt);
        poisonState = true;
    }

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
            if (IsMasterClient && !poisonState && SinceLoadSceneTimer >= wave.CalmSeconds
                && AliveCount <= wave.AliveAtMost)
            {
                RPCSender.CallRPC(netView, BeginWave, RemoteTarget.All,
                    DuQuanWave, Circle.Owner.Position, CircleScale, Marker.Position, RoomClock.Now);
            }

            if (poisonState && shrinking.Wave == DuQuanWave)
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
        var progress = Math.Clamp((RoomClock.Now - shrinking.StartedAt) / WaveSeconds, 0, 1);
        Circle.Owner.LocalScale = new Vector3(float.Lerp(shrinking.Scale, wave.TargetScale, progress));
        Circle.Owner.Position = Vector3.Lerp(shrinking.Centre, Marker.Position, progress);
        paraDistance = Circle.duQuanRadius;
        SafeArea.Instance.Ring.Shown = true;
        if (progress >= 1)
            CompleteWave();
    }

    void CompleteWave()
    {
        Circle.Owner.Position = Marker.Position;
        DuQuanWave++;
        (poisonState, hasZone, SinceLoadSceneTimer, shrinking) = (false, false, 0, default);
    }

    void ReportCircle() => RPCSender.CallRPC(netView, SetSafeAreaPos, RemoteTarget.Others,
        Marker.Position, Circle.Owner.Position, Circle.Owner.LocalScale);

    /// <summary>Where and when, by the room's clock, the circle began to close in a wave.</summary>
    readonly record struct WaveStart(int Wave, Vector3 Centre, float Scale, float StartedAt);

    /// <summary>A wave starts once both its calm has passed and few enough are alive.</summary>
    /// <param name="ZonePoints">Which of the circle's candidate points its zone is drawn from.</param>
    public sealed record Wave(int CalmSeconds, int AliveAtMost, float TargetScale, Range ZonePoints);
}
