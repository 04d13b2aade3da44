namespace LoneIsle.Engine;

public sealed partial class CharacterMover
{
    const float SteepestSlope = 80;
    const int SlideRounds = 5;
    const float Negligible = 1e-4f;

    // How far the ground may drop away under a stride and still be followed.
    const float ShortestDrop = 0.3f;
    const float DropPerUnit = 2.2f;
    const float LongestDrop = 1;

    /// <summary>The least upward part in the normal of ground that can be walked on.</summary>
    float LeastUprightness => MathF.Cos(MathF.Min(SlopeLimit, SteepestSlope) * Maths.ToRadians) - 1e-3f;

    void Stride(ref Vector3 feet, Vector3 stride)
    {
        var keepsToGround = IsGrounded && stride.Y <= 0;
        var across = stride.WithY(0);
        if (stride.Y > 0)
            surroundings.Sweep(ref feet, Vector3.Up * stride.Y);

        var start = feet;
        if (!SlideAcross(ref feet, across) && keepsToGround && StepOffset > 0)
            TryStep(start, across, ref feet);

        IsGrounded = (keepsToGround && FollowGround(ref feet, across.Length()))
            || (stride.Y < 0 && SlideDown(ref feet, -stride.Y));
    }

    /// <summary>False when a wall was in the way.</summary>
    bool SlideAcross(ref Vector3 feet, Vector3 wish)
    {
        var (left, isFree) = (wish, true);
        for (var round = 0; round < SlideRounds && left.Length() > Negligible; round++)
        {
            if (surroundings.Sweep(ref feet, left) is not { } bump)
                break;

            left *= 1 - bump.Share;
            if (bump.Normal.Y >= LeastUprightness)
            {
                // Up the slope on the same heading, at the same pace.
                var rise = -Vector3.Dot(left.WithY(0), bump.Normal) / bump.Normal.Y;
                left = left.WithY(rise).Unit() * left.Length();
                continue;
            }

            // What is too steep counts as upright, so that pushing against it gains no height.
            var wall = bump.Normal.WithY(0).Unit();
            left = (left - wall * Vector3.Dot(left, wall)).WithY(bump.Normal.Y < -0.1f ? 0 : left.Y);
            isFree = false;
            if (Vector3.Dot(left, wish) <= Negligible * Negligible)
                break;

            left.Y *= left.WithY(0).Length() / wish.Length();
        }

        return isFree;
    }

    /// <summary>Goes up, across and down again, and takes that way if it ends on a step and gets farther.</summary>
    void TryStep(Vector3 start, Vector3 wish, ref Vector3 feet)
    {
        var trial = start;
        surroundings.Sweep(ref trial, Vector3.Up * StepOffset);
        SlideAcross(ref trial, wish);
        if (surroundings.Sweep(ref trial, Vector3.Down * (trial.Y - start.Y + ShortestDrop)) is { } landing
            && surroundings.Supports(landing, LeastUprightness)
            && landing.Point.Y - start.Y <= StepOffset
            && Vector3.Dot(trial - feet, wish.Unit()) > 10 * Negligible)
            feet = trial;
    }

    bool FollowGround(ref Vector3 feet, float distanceGone)
    {
        var trial = feet;
        var drop = MathF.Min(LongestDrop, ShortestDrop + DropPerUnit * distanceGone);
        if (surroundings.Sweep(ref trial, Vector3.Down * drop) is not { } ground
            || !surroundings.Supports(ground, LeastUprightness))
            return false;

        feet = trial;
        return true;
    }

    /// <summary>True when the fall ends on ground, or wedged between slopes that are each too steep.</summary>
    bool SlideDown(ref Vector3 feet, float depth)
    {
        // A fall that has only just begun is shorter than the skin, and would not notice the floor.
        var probe = feet;
        if (surroundings.Sweep(ref probe, Vector3.Down * (depth + Surroundings.Skin)) is { } floor
            && surroundings.Supports(floor, LeastUprightness))
        {
            feet = probe;
            return true;
        }

        var left = Vector3.Down * depth;
        Vector3? lastNormal = null;
        for (var round = 0; round < SlideRounds; round++)
        {
            if (surroundings.Sweep(ref feet, left) is not { } bump)
                return false;
            if (surroundings.Supports(bump, LeastUprightness))
                return true;

            left *= 1 - bump.Share;
            left -= bump.Normal * Vector3.Dot(left, bump.Normal);
            if (lastNormal is { } last && Vector3.Dot(left, last) < -Negligible)
            {
                var crease = Vector3.Cross(last, bump.Normal).Unit();
                if (MathF.Abs(crease.Y) < 0.7f)
                    return true;

                left = crease * Vector3.Dot(left, crease);
            }

            lastNormal = bump.Normal;
        }

        return true;
    }
}
