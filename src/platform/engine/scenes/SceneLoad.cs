namespace LoneIsle.Engine;

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad
{
    /// <summary>The progress of a load that is complete and only waits to be let in.</summary>
    public const float Ready = 0.9f;

    const float CreepPerFrame = 0.04f;

    readonly Task preparation;
    readonly bool inBackground;

    internal SceneLoad(Scene scene, bool inBackground)
    {
        Scene = scene;
        this.inBackground = inBackground;
        preparation = scene.Prepare is { } prepare ? Task.Run(prepare) : Task.CompletedTask;
    }

    /// <summary>While set, the scene stays out and the progress stops at exactly <see cref="Ready"/>.</summary>
    public bool IsHeld { get; set; }

    public float Progress { get; private set; }

    public bool IsDone => Progress == 1;

    internal Scene Scene { get; }

    /// <summary>Updates the progress and tells whether the scene may come in now.</summary>
    internal bool Poll()
    {
        if (inBackground && !Scenes.WaitsForLoads && !preparation.IsCompleted)
        {
            // The work does not say how far it is, so the figure creeps towards the end without reaching it.
            Progress = Maths.Blend(Progress, Ready - 0.01f, CreepPerFrame);
            return false;
        }

        if (Progress < Ready)
            Guard.Run(preparation, static work => work.GetAwaiter().GetResult());
        Progress = Ready;
        return !IsHeld;
    }

    internal void Finish() => Progress = 1;
}
