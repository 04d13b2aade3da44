namespace LoneIsle.Game;

/// <summary>A bot on its way down from the plane, riding a mount in a straight line to its landing point.</summary>
public abstract class Jumper : Component
{
    /// <summary>Its place in the bot tables: which bot it becomes.</summary>
    public int index;

    public Vector3 moveTo;

    /// <summary>The mount, once it has been made.</summary>
    protected SummonData? Mount { get; private set; }

    protected float DistanceLeft => (Mount.Exists() ? Mount.Owner : Owner).Position.DistanceTo(moveTo);

    /// <summary>An animation event that a model may raise: hides all of the jumper's parts.</summary>
    public void HideMeshObj()
    {
        foreach (var part in Owner.Children)
            part.Shown = false;
    }

    /// <summary>Seats the jumper on a new mount, which faces the landing point and goes only where it is put.</summary>
    protected SummonData TakeMount(Template template)
    {
        var mount = template.Create(Owner.Position, Rotations.FromYaw((moveTo - Owner.Position).Heading()));
        mount.Layer = Layers.Parachute;
        mount.Get<PhysicsBody>().IsKinematic = true;
        Mount = mount.Get<SummonData>();
        Mount.Enabled = false;
        Mount.animator.SetBool(AnimatorKeys.MountCall, true);

        Owner.SetParent(Mount.AttachmentPoint);
        Owner.Place(Mount.AttachmentPoint.Position, mount.Rotation);
        Owner.Get<AnimationPlayer>().SetTrigger(AnimatorKeys.SummonFly);
        return Mount;
    }

    /// <summary>Stops both animations while nobody sees them.</summary>
    protected void AnimatorCull()
    {
        Owner.Get<AnimationPlayer>().Culling = AnimationCulling.Everything;
        Mount?.animator.Culling = AnimationCulling.Everything;
    }

    protected void Glide(float speed) =>
        Mount?.Owner.Position = Owner.Position.Approach(moveTo, speed * Clock.FrameTime);

    /// <summary>Ends the mount, and with it a rider who is still seated.</summary>
    protected void DismissMount()
    {
        if (!Mount.Exists())
            return;

        Mount.animator.SetBool(AnimatorKeys.MountOver, true);
        Mount.Owner.Destroy();
    }
}
