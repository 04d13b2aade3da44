namespace LoneIsle.Content;

/// <summary>The animator that all mounts share, each with the motions of its own parts.</summary>
static class MountGraph
{
    const float LoopSeconds = 2;
    const float GlidePace = 0.4f;
    const float SmallestScale = 0.01f;

    /// <summary>How high a mount on show rises, in its own units, and how far it leans, in degrees.</summary>
    public const float ShowRise = 0.5f;

    public const float ShowLean = 18;

    public static AnimationGraph For(Rig rig)
    {
        var graph = new AnimationGraph()
            .Bools(AnimatorKeys.MountCall, AnimatorKeys.MountOver)
            .Triggers(AnimatorKeys.MountShopShow);
        var layer = graph.AddLayer();
        var glide = layer.Add("Glide", rig.Animate(new Clip(LoopSeconds, loops: true))).Paced(_ => GlidePace);
        var fly = layer.Add("Fly", Flight(rig));
        var show = layer.Add("Show", Pirouette(rig));
        var leave = layer.Add("Leave", Departure(rig));

        glide.On(AnimatorKeys.MountShopShow, show).To(fly, player => player.GetBool(AnimatorKeys.MountCall));
        fly.On(AnimatorKeys.MountShopShow, show);
        show.Then(fly);
        layer.AnyTo(leave, player => player.GetBool(AnimatorKeys.MountOver), fade: 0);
        return graph;
    }

    // The body holds still, because the rider does not ride on a bone.
    static Clip Flight(Rig rig) => rig.Animate(new Clip(LoopSeconds, loops: true))
        .Event(0.2f, nameof(SummonData.MoveAudio))
        .Event(0.7f, nameof(SummonData.MoveAudio));

    static Clip Pirouette(Rig rig) => rig.Animate(new Clip(LoopSeconds))
        .Turn(Rig.Root, t => new Vector3(0, 360 * Maths.SmoothFraction(0, 1, t), -ShowLean * float.SinPi(t)))
        .Move(Rig.Root, t => Vector3.Up * ShowRise * float.SinPi(t))
        .Event(0.2f, nameof(SummonData.MoveAudio));

    /// <summary>
    /// Gone at once, in the puff that the mount's template adds: a mount that moved away would pass some part of
    /// itself through the rider that it has just set down.
    /// </summary>
    static Clip Departure(Rig rig) => rig.Animate(new Clip(LoopSeconds))
        .Scale(Rig.Root, _ => new Vector3(SmallestScale));
}
