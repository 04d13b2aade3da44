namespace LoneIsle.Engine;

/// <summary>A component beside an <see cref="AnimationPlayer"/> that has the last word on the pose.</summary>
public interface IPoseAdjuster
{
    /// <summary>Called while enabled, each time the clips have posed the bones.</summary>
    void AdjustPose(AnimationPlayer animator);
}

public sealed partial class AnimationPlayer
{
    const float WidestGlanceDegrees = 70;

    (SceneObject Bone, Vector3 Position, Quaternion Rotation, Vector3 Scale)[] bones = [];
    bool hasPosed;

    /// <summary>A figure's arms and head, for an <see cref="IPoseAdjuster"/>. Clips must move them too.</summary>
    public Limb? LeftArm { get; init; }

    public Limb? RightArm { get; init; }

    public SceneObject? Head { get; init; }

    /// <summary>The mesh that decides the culling: unless given, the first at or below this object.</summary>
    public MeshView? Body { get; set; }

    bool IsSeen => Body?.IsVisible ?? true;

    /// <summary>Turns the head towards a point of the world, by that share and no further than a neck allows.</summary>
    public void LookAt(Vector3 point, float weight)
    {
        if (Head is null)
            return;

        var direction = point - Head.Position;
        var angle = Head.Forward.AngleTo(direction);

        // A point behind the back is let go gradually, or the head would snap from one shoulder to the other.
        var share = weight * MathF.Min(1, WidestGlanceDegrees / angle) * Maths.SmoothFraction(170, 110, angle);
        Head.Rotation = Quaternion.Slerp(Head.Rotation, Rotations.Looking(direction, Owner.Up), share);
    }

    void FindBones()
    {
        var found = Graph.Bones.Select(Owner.Child);
        bones = [.. found.Select(bone => (bone, bone.LocalPosition, bone.LocalRotation, bone.LocalScale))];
        Body ??= Owner.FindBelow<MeshView>().FirstOrDefault();
    }

    void Pose()
    {
        hasPosed = true;
        Span<BonePose> pose = stackalloc BonePose[bones.Length];
        pose.Fill(BonePose.Rest);
        foreach (var layer in layers)
            layer.Apply(pose);

        for (var i = 0; i < bones.Length; i++)
        {
            var (bone, position, rotation, scale) = bones[i];
            bone.LocalPosition = position + pose[i].Offset;
            bone.LocalRotation = rotation * pose[i].Turn;
            bone.LocalScale = scale * pose[i].Stretch;
        }

        for (var i = 0; i < Owner.Components.Count; i++)
        {
            if (Owner.Components[i] is IPoseAdjuster adjuster and Component { IsRunning: true })
                adjuster.AdjustPose(this);
        }
    }
}
