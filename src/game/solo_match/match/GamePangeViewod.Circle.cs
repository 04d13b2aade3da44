/*
 * Shrinks the damaging circle as fewer participants remain, and sizes a marker to show where it
 * will stop. Both steps read one table against AliveCount and the circle's present scale, so no
 * current phase is stored. The shrink also sets the damage and the paraDistance that limits crates
 * and bombs.
 */
namespace LoneIsle.Game;

public sealed partial class GamePangeViewod
{
    const float SoundSpeed = 0.1f;

    static readonly ShrinkPhase[] Phases =
    [
        new(AliveAtMost: 70, TargetScale: 2.0f, PerSecond: 0.025f, Damage: 1, MarkerHeight: 4),
        new(AliveAtMost: 50, TargetScale: 1.5f, PerSecond: 0.010f, Damage: 1, MarkerHeight: 2),
        new(AliveAtMost: 30, TargetScale: 1.0f, PerSecond: 0.010f, Damage: 1, MarkerHeight: 1),
        new(AliveAtMost: FinalFew, TargetScale: 0.2f, PerSecond: 0.010f, Damage: 4, MarkerHeight: 0.4f),
    ];

    static DuQuanTrigger Circle => DuQuanTrigger.Instance;

    static float CircleScale => Circle.Owner.LocalScale.X;

    PoisonAlarm Alarm => field ??= new PoisonAlarm(Fixtures.poisonAudio, SoundSpeed);

    void PlaceCircle()
    {
        Circle.Owner.Position = SafeArea.Instance.Owner.Position = FinalCentre.WithY(0);
        Circle.Owner.Shown = true;
    }

    /// <summary>
    /// Sizes the marker to the first phase that is neither complete nor overtaken by the one after it.
    /// </summary>
    void UpdateSafeArea()
    {
        // With 60 alive and a scale of 3 the marker shows 2.0; at 45 alive the second phase
        // overtakes and it shows 1.5. When no phase qualifies, the marker keeps its last size.
        for (var i = 0; i < Phases.Length; i++)
        {
            var phase = Phases[i];
            var isOvertaken = i + 1 < Phases.Length && AliveCount <= Phases[i + 1].AliveAtMost;
            if (isOvertaken || CircleScale <= phase.TargetScale)
                continue;

            SafeArea.Instance.Owner.LocalScale = new Vector3(phase.TargetScale, phase.TargetScale, phase.MarkerHeight);
            return;
        }
    }

    void ShrinkCircle()
    {
        // Phases that are due together add their speeds.
        foreach (var phase in Phases)
        {
            if (!IsDue(phase))
                continue;

            // The table runs from early to late, so the last due phase decides the damage.
            Circle.damage = phase.Damage;
            paraDistance = Circle.duQuanRadius;
            // At 45 alive and scale 2.4, two phases give 0.035 a second; from 2.0 down only 0.010
            // is left.
            Circle.Owner.LocalScale -= new Vector3(phase.PerSecond * Clock.FrameTime);
        }

        // Asked again after the shrink, so the alarm learns of an end in the same frame.
        var isShrinking = false;
        foreach (var phase in Phases)
            isShrinking |= IsDue(phase);
        Alarm.Update(isShrinking);
    }

    bool IsDue(ShrinkPhase phase) => AliveCount <= phase.AliveAtMost && CircleScale > phase.TargetScale;

    readonly record struct ShrinkPhase(
        int AliveAtMost, float TargetScale, float PerSecond, float Damage, float MarkerHeight);
}
