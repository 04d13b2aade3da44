/*
 * Describes lying down, getting up, mounting, riding, falling, jumping and crawling as stances
 * over a phase from 0 to 1. One-off movements are motions in which Through eases between key
 * stances; repeating ones are methods that compute a stance from sines making one round per phase,
 * so that phase 1 meets phase 0. Tucked, Bounding and Sprawled shape many of the keys. Static
 * initialisers run from top to bottom and a stance is copied as a value, so Kneeling and Astride
 * must stay above the motions that use them.
 */
using static LoneIsle.Content.Motions;
using static LoneIsle.Content.Stances;

namespace LoneIsle.Content;

/// <summary>What the whole body does, apart from walking.</summary>
static class BodyMotions
{
    /// <summary>The ground covered by one round of <see cref="Crawl"/>, in 1.8-tall space.</summary>
    public const float CrawlStride = 1;

    static readonly Stance Kneeling = Crouched with
    {
        Pelvis = new(0, 0.42f, -0.2f),
        Hips = new(50, 0, 0),
        Chest = new(58, 0, 0),
        LeftFoot = new(new(-0.18f, 0.16f, -0.4f), new(-0.2f, -0.5f, 1), new(70, 0, 0)),
        RightFoot = new(new(0.18f, 0.16f, -0.55f), new(0.2f, -0.5f, 1), new(80, 0, 0)),
        LeftHand = new(new(-0.3f, 0.12f, 0.35f), new(-1, 0, -1)),
        RightHand = new(new(0.3f, 0.3f, 0.4f), new(1, 0, -1)),
    };

    static readonly Stance Astride = (AtEase with { Pelvis = new(0, 0.86f, 0), Chest = new(12, 0, 0) })
        .WithFeet(new(new(0.36f, 0.3f, 0.14f), new(0.6f, 0.3f, 1), new(12, 15, 0)))
        .WithHands(new(new(0.17f, 1.1f, 0.46f), new(1, -1, -0.3f)));

    static readonly Stance Surfing = (AtEase with
    {
        Pelvis = new(0, 0.76f, 0),
        Hips = new(6, 52, 0),
        Chest = new(12, 36, 0),
        LeftFoot = Foot(-0.1f, 0.3f, yaw: 30),
        RightFoot = Foot(0.1f, -0.3f, yaw: 72),
    }).Swinging(12, 4, bend: 28, spread: 52);

    /// <summary>
    /// Passing through Kneeling pitches the hips from 12 to 50 to 90 degrees while the feet slide
    /// back in two stages.
    /// </summary>
    public static Motion LieDown { get; } = Through((0, Crouched), (0.45f, Kneeling), (1, Prone));

    public static Motion GetUp { get; } = Through((0, Prone), (0.5f, Kneeling), (1, Crouched));

    /// <summary>
    /// The tucked feet are at 0.1 + 0.2 = 0.3, the height they have in Astride, so after the hop
    /// they only move forward and apart.
    /// </summary>
    public static Motion Summon { get; } = Through(
        (0, AtEase),
        (0.35f, Tucked(0.2f, 0.1f) with
        {
            Head = new(-20, 0, 0),
            RightHand = new(new(0.4f, 1.9f, 0.1f), Vector3.Right),
        }),
        (1, Astride));

    /// <summary>
    /// The last three keys are a small bounce: the pelvis lands at 0.15, rises to 0.2 and settles.
    /// At z = -0.6 the left foot lies at -0.6 + 0.77 = 0.17, near where it stood.
    /// </summary>
    public static Motion FallBackwards { get; } = Through(
        (0, AtEase),
        (0.22f, (AtEase.Shifted(0, -0.08f, -0.16f) with { Chest = new(-24, 10, 0), Head = new(-34, 0, 0) })
            .Swinging(50, 65, bend: 30, spread: 30)),
        (0.58f, Sprawled(-90, 0.15f, -0.6f)),
        (0.7f, Sprawled(-82, 0.2f, -0.63f)),
        (0.85f, Sprawled(-90, 0.15f, -0.65f)));

    public static Motion FallForwards { get; } = Through(
        (0, AtEase),
        (0.35f, (Kneeling with
        {
            Pelvis = new(0, 0.5f, 0),
            Hips = new(8, 0, 0),
            Chest = new(20, 0, 6),
            Head = new(30, 0, 0),
        }).Swinging(10, 14, bend: 20)),
        (0.72f, Sprawled(90, 0.15f, 0.35f)),
        (0.82f, Sprawled(84, 0.18f, 0.36f)),
        (0.95f, Sprawled(90, 0.15f, 0.37f)));

    public static Motion JumpOnTheSpot { get; } = Through(
        (0, AtEase.Swinging(20, 20, bend: 40)),
        (0.15f, Tucked(0.02f, 0).Swinging(70, 70, bend: 45, spread: 25)),
        (0.5f, Tucked(0.3f, 0.08f).Swinging(25, 25, bend: 50, spread: 42)),
        (0.85f, AtEase.Swinging(10, 10, bend: 30, spread: 30)),
        (1, AtEase.Shifted(0, -0.1f, 0)));

    /// <summary>
    /// The spread falls from 0.8 to -0.3, which swaps the legs: the right foot lands 0.15 ahead and
    /// the left 0.09 behind.
    /// </summary>
    public static Motion Leap { get; } = Through(
        (0, Bounding(0.1f)), (0.3f, Bounding(1)), (0.6f, Bounding(0.8f)), (1, Bounding(-0.3f).Shifted(0, -0.07f, 0)));

    public static Stance Falling(float phase) =>
        Tucked(0.16f, 0.14f * Wave(phase)).Swinging(20 * Wave(phase), -20 * Wave(phase), bend: 35, spread: 75);

    /// <summary>
    /// Shifted leaves the feet where they are, so the knees take up the bob. The new chest replaces
    /// the one in Astride, hence the repeated 12.
    /// </summary>
    public static Stance RideAstride(float phase) => Astride.Shifted(0, 0.012f * Wave(phase), 0) with
    {
        Chest = new(12 + 3 * Wave(phase + 0.2f), 0, 2 * Wave(phase)),
    };

    /// <summary>
    /// Swinging comes last because it places the hands from the pelvis and chest as they are when
    /// it is called; any earlier and the hands would not follow the roll.
    /// </summary>
    public static Stance RideStanding(float phase) =>
        (Surfing.Shifted(0, 0.025f * Wave(phase), 0) with { Chest = new(12, 36, 5 * Wave(phase + 0.25f)) })
        .Swinging(12, 4, bend: 28, spread: 52 + 6 * Wave(phase));

    /// <summary>Each elbow pulls while the opposite knee pushes.</summary>
    public static Stance Crawl(float phase)
    {
        var reach = Wave(phase);
        // A quarter round ahead of the reach, this is its rate of change, so each hand is off the
        // ground just while it moves forward. At phase 0.25 the left hand is furthest back, at
        // 0.44 - 0.19 - 0.03 = 0.22, and the right furthest forward, at 0.6.
        var lift = Wave(phase + 0.25f);
        return Prone with
        {
            Hips = new(90, 9 * reach, 0),
            Chest = new(68, -11 * reach, 0),
            LeftHand = Prone.LeftHand.Shifted(new(0, 0.07f * MathF.Max(0, -lift), -0.19f * reach - 0.03f)),
            RightHand = Prone.RightHand.Shifted(new(0.06f, 0.07f * MathF.Max(0, lift), 0.19f * reach - 0.03f)),
            LeftFoot = Prone.LeftFoot with { At = new(-0.32f, 0.13f, -0.86f + 0.19f * reach) },
            RightFoot = Prone.RightFoot with { At = new(0.2f, 0.13f, -0.86f - 0.19f * reach) },
        };
    }

    /// <summary>
    /// The pelvis keeps its standing height and the feet are drawn up to it, so the clip itself
    /// does not raise the body.
    /// </summary>
    static Stance Tucked(float lift, float split) => AtEase with
    {
        Chest = new(lift * 30, 0, 0),
        LeftFoot = new(new(-0.14f, 0.1f + lift, split), Vector3.Forward, new(30, 0, 0)),
        RightFoot = new(new(0.14f, 0.1f + lift, -split - 0.06f), Vector3.Forward, new(40, 0, 0)),
    };

    static Stance Bounding(float spread) => (AtEase with
    {
        Chest = new(10, -10 * spread, 0),
        LeftFoot = new(new(-0.13f, 0.12f + 0.3f * MathF.Abs(spread), 0.3f * spread), Vector3.Forward, new(10, 0, 0)),
        RightFoot = new(
            new(0.13f, 0.12f + 0.28f * MathF.Abs(spread), -0.5f * spread), Vector3.Forward, new(70 * spread, 0, 0)),
    }).Swinging(-50 * spread, 55 * spread, bend: 70, spread: 18);

    /// <summary>Flat out: on the back at a pitch of -90, on the face at 90.</summary>
    static Stance Sprawled(float pitch, float height, float z)
    {
        // The side of the pelvis on which the head lies: 1 is +Z, -1 is -Z. The pitch must not be
        // 0, or hands and feet would gather beside the pelvis.
        var headwards = MathF.Sign(pitch);
        var knee = new Vector3(0.7f, headwards < 0 ? 1 : -0.1f, 0);
        return new Stance(
            Pelvis: new(0, height, z),
            Hips: new(pitch, 0, 0),
            Chest: new(pitch, 6, 0),
            Head: new(pitch, 18, 0),
            LeftHand: new(new(-0.62f, 0.08f, z + headwards * 0.75f), new(-1, 0, -headwards)),
            RightHand: new(new(0.72f, 0.08f, z + headwards * 0.1f), new(1, 0, headwards), new(0, 60, 90)),
            LeftFoot: new(new(-0.24f, 0.12f, z - headwards * 0.77f), knee with { X = -knee.X }, new(pitch, 0, -20)),
            RightFoot: new(new(0.2f, 0.12f, z - headwards * 0.68f), knee, new(pitch, 0, 25)));
    }
}
