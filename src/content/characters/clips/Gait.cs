using static LoneIsle.Content.Motions;

namespace LoneIsle.Content;

/// <summary>
/// A way of walking. A planted foot moves back at exactly the body's speed, as long as one round of the clip is played
/// for each <see cref="Stride"/> covered.
/// </summary>
/// <param name="Stride">The ground covered by two steps, in 1.8-tall space.</param>
/// <param name="Contact">How far the body travels over a planted foot.</param>
/// <param name="Height">The pelvis's mean height.</param>
/// <param name="Bounce">How far the pelvis sinks as it passes over a foot; a walker rises instead.</param>
/// <param name="Lift">How high a foot is carried forward.</param>
sealed record Gait(
    float Stride, float Contact, float Height, float Bounce, float Lift, float Lean, float ArmSwing, float ElbowBend)
{
    /// <summary>The nominal length of every gait's clip. The pace is always set from the speed.</summary>
    public const float Seconds = 2;

    public static readonly Gait Walk = new(1.3f, 0.7f, 0.84f, -0.02f, 0.1f, Lean: 3, ArmSwing: 24, ElbowBend: 25);
    public static readonly Gait Run = new(3.2f, 0.74f, 0.825f, 0.035f, 0.3f, Lean: 11, ArmSwing: 46, ElbowBend: 80);
    public static readonly Gait Sprint = new(4.6f, 0.8f, 0.81f, 0.04f, 0.42f, Lean: 23, ArmSwing: 68, ElbowBend: 88);
    public static readonly Gait Sneak = new(1.8f, 0.86f, 0.59f, 0.012f, 0.13f, Lean: 27, ArmSwing: 18, ElbowBend: 75);

    /// <summary>A clip for each of several evenly spread headings, clockwise from straight ahead.</summary>
    public Clip[] Clips(int headings) =>
    [
        .. Enumerable.Range(0, headings).Select(i =>
            Whole(Seconds, phase => At(phase, Maths.TurnBetween(0, 360f * i / headings)), loops: true)
                .Event(0.02f, ClipEvents.Step)
                .Event(0.52f, ClipEvents.Step)),
    ];

    Stance At(float phase, float heading)
    {
        var way = Rotations.FromYaw(heading).Turn(Vector3.Forward);

        // The hips turn half-way into a sidestep, and away from it when backing off.
        var hipYaw = (MathF.Abs(heading) <= 90 ? heading : Maths.TurnBetween(180, heading)) * 0.55f;
        var planted = Contact / Stride;
        var leftLead = Wave(phase + 0.25f + (0.5f - planted) / 2) * (way.Z < -0.1f ? -1 : 1);
        var overFoot = Wave(2 * (phase - planted / 2) + 0.25f);
        var lean = Lean * (0.65f + 0.35f * way.Z);
        var stance = new Stance
        {
            Pelvis = new(0, Height - Bounce * overFoot, 0),
            Hips = new(lean * 0.4f, hipYaw + 8 * leftLead, 0),
            Chest = new(lean + overFoot * 1.5f, hipYaw * 0.4f - ArmSwing * 0.2f * leftLead, -4 * way.X),
            Head = new(lean * 0.25f, 0, 0),
            LeftFoot = Foot(phase, -1, way, hipYaw),
            RightFoot = Foot((phase + 0.5f) % 1, 1, way, hipYaw),
        };
        var carriage = lean - ElbowBend * 0.14f;
        return stance.Swinging(carriage - ArmSwing * leftLead, carriage + ArmSwing * leftLead, ElbowBend, spread: 11);
    }

    LimbGoal Foot(float phase, int side, Vector3 way, float hipYaw)
    {
        var planted = Contact / Stride;
        var forwards = way.Z < -0.1f ? 0 : 1;
        float along, height, pitch;
        if (phase <= planted)
        {
            var heelUp = Maths.SmoothFraction(0.55f, 1, phase / planted) * forwards;
            (along, height, pitch) = (Contact / 2 - phase * Stride, 0.07f * heelUp, 28 * heelUp);
        }
        else
        {
            // The foot flies on behind, folds up under the body, reaches out ahead and paws back to the ground.
            var t = (phase - planted) / (1 - planted);
            var overshoot = (Stride - Contact) * 0.42f * t * (1 - t) * (1 - 2 * t) * MathF.Min(1, 3.2f / Stride) * 1.5f;
            along = Contact * (Maths.SmoothFraction(0, 1, t) - 0.5f) - overshoot;
            height = 0.07f * forwards * (1 - t) + Lift * MathF.Sin(MathF.PI * MathF.Pow(t, 0.8f));
            pitch = forwards * (28 * (1 - t) + Lift * 130 * Wave(t) * (t < 0.5f ? 1 : 0.6f));
        }

        var hips = Rotations.FromYaw(hipYaw);
        var at = hips.Turn(new Vector3(side * 0.125f, Skeleton.AnkleHeight + height, 0)) + way * (along - 0.04f);
        return new LimbGoal(at, hips.Turn(new Vector3(side * 0.1f, 0.2f, 1)), new Vector3(pitch, hipYaw, 0));
    }
}
