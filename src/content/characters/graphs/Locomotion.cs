/*
 * Builds the upright, crouched and crawling movement states for the body layers of players and
 * bots. While such a state plays, one callback shares out the weights of its clips by heading and
 * speed, and another sets its pace from the same Travel vector. Both must agree on the mix, which
 * is why the upright pair goes through Shares.
 */
namespace LoneIsle.Content;

/// <summary>States that mix and pace their gaits by how the figure really moves, so that feet do not slide.</summary>
static class Locomotion
{
    const int Headings = 8;
    const int WalkHeadings = 4;

    // World units a second.
    const float WalkingUpTo = 1.8f;
    const float RunningFrom = 4.5f;
    const float RunningUpTo = 9.5f;
    const float SprintingFrom = 12;

    /// <summary>
    /// WeighUpright finds these by position, so the order must hold: 0 to 7 run, 8 to 11 walk, 12
    /// sprint.
    /// </summary>
    static readonly Clip[] Upright =
        [.. Gait.Run.Clips(Headings), .. Gait.Walk.Clips(WalkHeadings), .. Gait.Sprint.Clips(1)];

    public static float GroundSpeed(this AnimationPlayer player) => player.Travel.WithY(0).Length();

    public static AnimationState AddUpright(AnimationLayer layer, string name) =>
        layer.Add(name, Upright, WeighUpright).Paced(player =>
        {
            var (walk, run, sprint) = Shares(player);
            // A mix of gaits covers a mix of strides, so the strides are averaged with the same
            // shares as the clips.
            return PaceFor(player, walk * Gait.Walk.Stride + run * Gait.Run.Stride + sprint * Gait.Sprint.Stride);
        });

    public static AnimationState AddCrouched(AnimationLayer layer, string name) =>
        layer.Add(name, Gait.Sneak.Clips(Headings), (player, weights) => Spread(player, weights, 1))
            .Paced(player => PaceFor(player, Gait.Sneak.Stride));

    public static AnimationState AddCrawling(AnimationLayer layer, string name)
    {
        var forwards = Motions.Whole(Gait.Seconds, BodyMotions.Crawl, loops: true);
        var backwards = Motions.Whole(Gait.Seconds, phase => BodyMotions.Crawl(1 - phase), loops: true);
        // Only a clear move backwards plays the reversed crawl; going sideways keeps the forward
        // one.
        return layer.Add(name, [forwards, backwards], (player, weights) => weights[player.Travel.Z < -0.3f ? 1 : 0] = 1)
            .Paced(player => PaceFor(player, BodyMotions.CrawlStride));
    }

    /// <summary>
    /// Speed over stride in world units gives cycles a second; times the length of a cycle, that is
    /// the playback rate, 1 when one stride takes Gait.Seconds.
    /// </summary>
    static float PaceFor(AnimationPlayer player, float stride) =>
        player.GroundSpeed() / (stride * Skeleton.WorldScale) * Gait.Seconds;

    static (float Walk, float Run, float Sprint) Shares(AnimationPlayer player)
    {
        // The bounds are given high to low, so the share shrinks with speed: at 3.15, halfway,
        // walk and run get 0.5 each.
        var walk = Maths.Fraction(RunningFrom, WalkingUpTo, player.GroundSpeed());
        // Takes forward speed alone, as there is just one sprint clip, facing ahead.
        var sprint = Maths.Fraction(RunningUpTo, SprintingFrom, player.Travel.Z);
        return (walk, 1 - walk - sprint, sprint);
    }

    static void WeighUpright(AnimationPlayer player, Span<float> weights)
    {
        var (walk, run, sprint) = Shares(player);
        Spread(player, weights[..Headings], run);
        Spread(player, weights.Slice(Headings, WalkHeadings), walk);
        weights[^1] = sprint;
    }

    /// <summary>Divides a share between the two headings on either side of the way the figure is going.</summary>
    static void Spread(AnimationPlayer player, Span<float> headings, float share)
    {
        // Adding 360 keeps the index from going negative. With 8 headings, 60 degrees gives 9.33:
        // heading 1 gets 0.67 of the share and heading 2 gets 0.33. The remainder wraps the last
        // heading round to the first.
        var place = (player.Travel.Heading() + 360) / 360 * headings.Length;
        headings[(int)place % headings.Length] = share * (1 - place % 1);
        headings[((int)place + 1) % headings.Length] = share * (place % 1);
    }
}
