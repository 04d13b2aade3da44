namespace LoneIsle.Engine;

/// <summary>One running change. It starts briskly and settles gently.</summary>
public sealed class Tween
{
    readonly float seconds;
    readonly Action<float> apply;
    Action? sequel;
    float elapsed;
    bool swings;

    internal Tween(SceneObject target, float seconds, Action<float> apply)
    {
        Target = target;
        this.seconds = seconds;
        this.apply = apply;
    }

    internal SceneObject Target { get; }

    internal bool IsOver { get => field || !Target.Exists(); private set; }

    /// <summary>Calls on arrival, whether that comes by time or by being completed.</summary>
    public Tween Then(Action action)
    {
        sequel += action;
        return this;
    }

    /// <summary>Goes there and back for as long as the target exists. Such a tween cannot be completed.</summary>
    public Tween Swinging()
    {
        swings = true;
        return this;
    }

    internal void Advance()
    {
        elapsed += Clock.FrameTime;
        if (swings)
            apply(0.5f - 0.5f * MathF.Cos(elapsed / seconds * MathF.PI));
        else if (elapsed >= seconds)
            Complete();
        else
            apply(1 - MathF.Pow(1 - elapsed / seconds, 2));
    }

    internal void Complete()
    {
        if (IsOver || swings)
            return;

        IsOver = true;
        apply(1);
        sequel?.Invoke();
    }
}
