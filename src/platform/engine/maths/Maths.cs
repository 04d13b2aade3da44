namespace LoneIsle.Engine;

/// <summary>Easing and interpolation of plain numbers. Angles are in degrees.</summary>
public static class Maths
{
    public const float ToRadians = MathF.PI / 180;
    public const float ToDegrees = 180 / MathF.PI;

    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Blends from <paramref name="from"/> to <paramref name="to"/>, never beyond either.</summary>
    public static float Blend(float from, float to, float amount) => from + (to - from) * Clamp01(amount);

    /// <summary>How far <paramref name="value"/> lies between the two ends, from 0 to 1.</summary>
    public static float Fraction(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>As <see cref="Fraction"/>, easing in and out.</summary>
    public static float SmoothFraction(float from, float to, float value)
    {
        var t = Fraction(from, to, value);
        return t * t * (3 - 2 * t);
    }

    /// <summary>Moves by at most <paramref name="step"/> and lands exactly on the target.</summary>
    public static float Approach(float value, float target, float step) =>
        MathF.Abs(target - value) <= step ? target : value + MathF.Sign(target - value) * step;

    /// <summary>The shorter turn from one angle to another, from -180 to 180.</summary>
    public static float TurnBetween(float from, float to) => MathF.IEEERemainder(to - from, 360);

    /// <summary>A critically damped spring that reaches its target in about <paramref name="smoothTime"/>.</summary>
    public static float Damp(float value, float target, ref float velocity, float smoothTime, float elapsed)
    {
        var stiffness = 2 / MathF.Max(smoothTime, 0.0001f);
        var decay = MathF.Exp(-stiffness * elapsed);
        var offset = value - target;
        var travel = (velocity + stiffness * offset) * elapsed;
        velocity = (velocity - stiffness * travel) * decay;
        return target + (offset + travel) * decay;
    }

    /// <summary>As <see cref="Damp"/>, taking the shorter way round.</summary>
    public static float DampAngle(float angle, float target, ref float velocity, float smoothTime, float elapsed) =>
        Damp(angle, angle + TurnBetween(angle, target), ref velocity, smoothTime, elapsed);
}
