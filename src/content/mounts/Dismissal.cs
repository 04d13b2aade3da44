namespace LoneIsle.Content;

/// <summary>
/// Lets a mount go in a puff of dust as it sets its rider down: the model is gone at once, so that nothing of it
/// rises, falls or swings through the rider while the rules keep the mount for its last seconds.
/// </summary>
sealed class Dismissal(SceneObject puff) : Component, IPoseAdjuster
{
    public const string PuffName = "Puff";

    const int Motes = 40;
    const float Upwards = -90;

    static readonly ParticleStyle Cloud = Particles.Dust with { Spread = 80, Life = 1.1f, Size = (0.6f, 1.6f) };

    public static Dismissal AddTo(SceneObject mount, Vector3 middle)
    {
        var puff = mount.AddChild(PuffName, middle);
        puff.LocalRotation = Rotations.FromAngles(Upwards, 0, 0);
        puff.Add(new ParticleEmitter(Cloud) { Burst = Motes, PlaysOnEnable = true });
        puff.Shown = false;
        return mount.Add(new Dismissal(puff));
    }

    public void AdjustPose(AnimationPlayer animator) => puff.Shown |= animator.GetBool(AnimatorKeys.MountOver);
}
