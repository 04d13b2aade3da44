namespace LoneIsle.Content;

/// <summary>The animator that all mounts share, each with the motions of its own parts.</summary>
static class MountGraph
{
    const float LoopSeconds = 2;
    const float GlidePace = 0.4f;
    const float SmallestScale = 0.01f;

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
        layer.AnyTo(leave, player => player.GetBool(AnimatorKeys.MountOver));
        return graph;
    }

    // The body holds still, because the rider does not ride on a bone.
    static Clip Flight(Rig rig) => rig.Animate(new Clip(LoopSeconds, loops: true))
        .Event(0.2f, nameof(SummonData.MoveAudio))
        .Event(0.7f, nameof(SummonData.MoveAudio));

    static Clip Pirouette(Rig rig) => rig.Animate(new Clip(LoopSeconds))
        .Turn(Rig.Root, t => new Vector3(0, 360 * Maths.SmoothFraction(0, 1, t), -18 * float.SinPi(t)))
        .Move(Rig.Root, t => Vector3.Up * 0.5f * float.SinPi(t))
        .Event(0.2f, nameof(SummonData.MoveAudio));

    /// <summary>Climbs away and dwindles to nothing before the rules remove it.</summary>
    static Clip Departure(Rig rig) => rig.Animate(new Clip(1.5f))
        .Move(Rig.Root, t => new Vector3(0, 9 * t, 10 * t))
        .Turn(Rig.Root, t => new Vector3(-35 * t, 0, 0))
        .Scale(Rig.Root, t => new Vector3(Maths.Blend(1, SmallestScale, t * t)));
}
