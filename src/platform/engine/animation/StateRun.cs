/*
 * Keeps the clock and the clip mix of one state while LayerRun plays it. Begin resets everything,
 * since runs are used again; Advance moves weights, age and phase on and raises the events passed;
 * Sample reads the result into a pose. Age follows plain time and drives the fade, while phase
 * also follows the state's pace.
 */
namespace LoneIsle.Engine;

/// <summary>One visit to a state: how far it has played and faded in, and how its clips are mixed.</summary>
sealed class StateRun
{
    // Parameters jump, from keys and over the network; the mix follows them at this rate a second.
    const float MixRate = 14;
    const float Negligible = 0.01f;

    readonly float[] weights = new float[AnimationState.MostClips];
    float fadeSeconds;
    float age;
    bool hasAdvanced;

    public AnimationState State { get; private set; } = null!;

    /// <summary>Goes on rising past 1: by one for each round of a loop.</summary>
    public double Phase { get; private set; }

    public float Presence => age >= fadeSeconds ? 1 : Maths.SmoothFraction(0, fadeSeconds, age);

    public void Begin(AnimationState state, float fade)
    {
        State = state;
        fadeSeconds = fade;
        Phase = age = 0;
        hasAdvanced = false;
        Array.Clear(weights);
        // A state without a weighing function keeps this, and so plays its first clip alone.
        weights[0] = 1;
    }

    public void Advance(AnimationPlayer player, float elapsed, bool raisesEvents)
    {
        // The first step takes the wanted weights at once; later ones close part of the gap, 0.14
        // of it in 0.01 s.
        Mix(player, hasAdvanced ? Maths.Clamp01(elapsed * MixRate) : 1);
        // An event at the starting phase itself is not raised, so the first step starts just below
        // 0 to include one at 0.
        var from = hasAdvanced ? Phase : -1e-9;
        hasAdvanced = true;
        age += elapsed;
        Phase += elapsed * (State.Pace?.Invoke(player) ?? 1) / State.Seconds;
        if (raisesEvents && State.Clips.Length > 0)
            RaiseEvents(player.Owner, HeaviestClip(), from, Phase);
    }

    /// <summary>Overwrites the bones that the state's clips move.</summary>
    public void Sample(Span<BonePose> pose)
    {
        var phase = (float)(State.Loops ? Phase - Math.Floor(Phase) : Math.Min(Phase, 1));
        var total = 0f;
        for (var clip = 0; clip < State.Clips.Length; clip++)
        {
            if (weights[clip] < Negligible)
                continue;

            total += weights[clip];
            // Dividing by the sum so far keeps the clips in proportion: weights 1, 1 and 2 give
            // shares 1, 1/2 and 1/2, which leave 1/4, 1/4 and 1/2. The first clip counted replaces
            // what lay beneath.
            var share = weights[clip] / total;
            var tracks = State.Clips[clip].Tracks;
            var bones = State.BonesOfClips[clip];
            for (var i = 0; i < bones.Length; i++)
                pose[bones[i]] = share < 1 ? pose[bones[i]].Blend(tracks[i].At(phase), share) : tracks[i].At(phase);
        }
    }

    void Mix(AnimationPlayer player, float amount)
    {
        if (State.Weigh is null)
            return;

        Span<float> wanted = stackalloc float[State.Clips.Length];
        State.Weigh(player, wanted);
        for (var i = 0; i < wanted.Length; i++)
            weights[i] += (wanted[i] - weights[i]) * amount;
    }

    Clip HeaviestClip()
    {
        var heaviest = 0;
        for (var i = 1; i < State.Clips.Length; i++)
        {
            if (weights[i] > weights[heaviest])
                heaviest = i;
        }

        return State.Clips[heaviest];
    }

    static void RaiseEvents(SceneObject target, Clip clip, double from, double to)
    {
        // A long step can cross several rounds: from 0.9 to 2.1, an event at 0.5 is raised once,
        // at 1.5. A clip that does not loop has only round 0, so its events do not repeat as the
        // phase runs on.
        var (firstRound, lastRound) = clip.Loops ? ((int)from, (int)to) : (0, 0);
        for (var round = firstRound; round <= lastRound; round++)
        {
            foreach (var (phase, method) in clip.Events)
            {
                if (from < round + (double)phase && round + (double)phase <= to)
                    AnimationEvents.Raise(target, method);
            }
        }
    }
}
