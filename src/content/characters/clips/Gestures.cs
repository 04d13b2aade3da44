/*
 * Builds the menu's gestures, each as a trigger, a length in seconds and a motion, anew whenever
 * All is read. Key phases are fractions of that length, so changing the seconds stretches the
 * whole gesture. Each one starts and ends in AtEase, which lets it join the resting pose without a
 * jump.
 */
using static LoneIsle.Content.Motions;
using static LoneIsle.Content.Stances;

namespace LoneIsle.Content;

/// <summary>What a character does to pass the time in the menu.</summary>
static class Gestures
{
    /// <summary>
    /// Given for the right hand; the left hand gets it through WithHands or Mirrored.
    /// </summary>
    static readonly LimbGoal OnHip = new(new(0.29f, 0.92f, 0.04f), new(1, 0, -0.3f));

    /// <summary>Each gesture under the name of the trigger that asks for it.</summary>
    public static IEnumerable<(string Trigger, float Seconds, Motion Motion)> All =>
    [
        ("Salute", 2.2f, Salute()),
        ("CheckWatch", 2.8f, CheckWatch()),
        ("WipeMouth", 2, WipeMouth()),
        ("Smoking", 3, BlowSmokeFromFingertip()),
        ("SexyDance", 4.4f, Dance),
        ("HandsOnHips", 3.6f, HandsOnHips()),
    ];

    /// <summary>
    /// Repeating atBrow at 0.2 and 0.62 holds the salute, for 0.42 of 2.2 seconds, or about 0.9.
    /// </summary>
    static Motion Salute()
    {
        var smart = AtEase with { Chest = new(-4, 0, 0), Head = new(-5, 0, 0) };
        var atBrow = smart with { RightHand = new(new(0.22f, 1.76f, 0.27f), new(1, -0.1f, 0.2f)) };
        var away = smart with { RightHand = new(new(0.55f, 1.62f, 0.34f), new(1, -0.6f, 0)) };
        return Through((0, AtEase), (0.2f, atBrow), (0.62f, atBrow), (0.72f, away), (1, AtEase));
    }

    static Motion CheckWatch()
    {
        var reading = AtEase with
        {
            Chest = new(4, -6, 0),
            Head = new(18, -12, 0),
            LeftHand = new(new(-0.02f, 1.2f, 0.4f), new(-1, -0.2f, 0.3f)),
        };
        // Built on reading, so the watch arm keeps still while the right hand taps twice, at 0.43
        // and 0.57.
        var tapping = reading with { RightHand = new(new(-0.02f, 1.28f, 0.36f), new(1, -0.6f, 0)) };
        var lifted = tapping with { RightHand = tapping.RightHand.Shifted(new(0.04f, 0.06f, 0)) };
        return Through(
            (0, AtEase), (0.18f, reading), (0.36f, lifted), (0.43f, tapping), (0.5f, lifted), (0.57f, tapping),
            (0.78f, reading with { Head = new(-4, 18, 4) }), (1, AtEase));
    }

    static Motion WipeMouth()
    {
        // The hand keeps its height and depth and only x changes, from -0.08 to 0.42, while the
        // head turns the other way.
        Stance At(float x, float headYaw) =>
            AtEase with { Head = new(6, headYaw, 0), RightHand = new(new(x, 1.42f, 0.3f), new(1, -0.5f, 0.5f)) };
        return Through(
            (0, AtEase), (0.28f, At(-0.08f, 10)), (0.55f, At(0.2f, -16)), (0.66f, At(0.42f, -8)), (1, AtEase));
    }

    static Motion BlowSmokeFromFingertip()
    {
        var pointing = AtEase with
        {
            Chest = new(0, -18, 0),
            LeftHand = OnHip.Mirrored,
            RightHand = new(new(0.22f, 1.34f, 0.66f), new(1, -1, 0)),
        };
        // The recoil takes from 0.3 to 0.35, a mere 0.15 of the 3 seconds.
        var kicked = pointing with { RightHand = pointing.RightHand.Shifted(new(0, 0.16f, -0.12f)) };
        var blowing = pointing with
        {
            Head = new(4, 16, -6),
            RightHand = new(new(0.16f, 1.4f, 0.32f), new(0.5f, -1, 0.3f)),
        };
        return Through(
            (0, AtEase), (0.16f, pointing), (0.3f, pointing), (0.35f, kicked), (0.52f, blowing),
            (0.78f, blowing with { Head = new(-8, 20, -6) }), (1, AtEase));
    }

    static Stance Dance(float phase)
    {
        // Must be whole, so that the sway ends where it began. Over 4.4 seconds, each of the 5
        // sways lasts 0.88.
        const int Bars = 5;
        var sway = Wave(phase * Bars);
        // Two dips to a sway: the pelvis is highest in the middle, 0.025 below its resting height,
        // and lowest at either side, 0.095 below.
        var dip = Wave(phase * Bars * 2 + 0.25f);
        var dancing = (AtEase.Shifted(0.08f * sway, -0.06f + 0.035f * dip, 0) with
        {
            Hips = new(0, 14 * sway, 7 * sway),
            Chest = new(3, -14 * sway, 7 * sway),
            Head = new(-5 * dip, 0, -7 * sway),
        }).Swinging(55 + 55 * sway, 55 - 55 * sway, bend: 80, spread: 22);
        // Fades the dance in and out over the first and last tenth, as there are no keys here to
        // bring it back to AtEase.
        return AtEase.Blend(dancing, Maths.SmoothFraction(0, 0.1f, MathF.Min(phase, 1 - phase)));
    }

    static Motion HandsOnHips()
    {
        // Shifted comes after WithHands so that the hands move along with the hips. A yaw of 32
        // shifts them 0.032 to that side and turns the chest 6.4 degrees.
        Stance Looking(float yaw) => AtEase.WithHands(OnHip).Shifted(yaw * 0.001f, 0, 0) with
        {
            Chest = new(-5, yaw / 5, 0),
            Head = new(-6, yaw, 0),
        };
        return Through(
            (0, AtEase), (0.15f, Looking(0)), (0.32f, Looking(-32)), (0.45f, Looking(-32)), (0.65f, Looking(32)),
            (0.8f, Looking(32)), (1, AtEase));
    }
}
