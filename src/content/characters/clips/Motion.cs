namespace LoneIsle.Content;

/// <summary>The stance at each phase of a movement.</summary>
delegate Stance Motion(float phase);

/// <summary>Makes motions from key stances, and clips from motions.</summary>
static class Motions
{
    static readonly Bone[] UpperBody =
    [
        Bone.Spine3, Bone.Head, Bone.ArmLeft, Bone.ForearmLeft, Bone.HandLeft,
        Bone.ArmRight, Bone.ForearmRight, Bone.PistolRight, Bone.AimFrame,
    ];

    static readonly Bone[] WholeBody =
    [
        Bone.Pelvis, Bone.Hips, Bone.ThighLeft, Bone.ShinLeft, Bone.FootLeft,
        Bone.ThighRight, Bone.ShinRight, Bone.FootRight, .. UpperBody,
    ];

    /// <summary>Eases from each key to the next.</summary>
    public static Motion Through(params (float Phase, Stance Stance)[] keys) => phase =>
    {
        var next = 1;
        while (next < keys.Length - 1 && keys[next].Phase < phase)
            next++;
        var (from, to) = (keys[next - 1], keys[next]);
        return from.Stance.Blend(to.Stance, Maths.SmoothFraction(from.Phase, to.Phase, phase));
    };

    /// <summary>A sine that runs once round as the phase runs from 0 to 1.</summary>
    public static float Wave(float phase) => MathF.Sin(phase * MathF.Tau);

    public static Clip Whole(float seconds, Motion motion, bool loops = false) =>
        Bake(new Clip(seconds, loops), motion, WholeBody);

    /// <summary>A clip of chest, head and arms, to lie over whatever the legs do.</summary>
    public static Clip Upper(float seconds, Motion motion, bool loops = false) =>
        Bake(new Clip(seconds, loops), motion, UpperBody);

    static Clip Bake(Clip clip, Motion motion, Bone[] bones)
    {
        var lastKey = clip.KeyCount - 1f;
        var poses = Enumerable.Range(0, clip.KeyCount).Select(key => motion(key / lastKey).Solve()).ToArray();
        foreach (var bone in bones)
            clip.Keys(bone.Name(), Array.ConvertAll(poses, pose => pose[(int)bone]));
        return clip;
    }
}
