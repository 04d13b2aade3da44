namespace LoneIsle.Engine;

/// <summary>Changes that take game time. They go on while their target is hidden, and end with it.</summary>
public static class Tweens
{
    static readonly List<Tween> Running = [];

    /// <summary>Moves to a local position.</summary>
    public static Tween Move(SceneObject target, Vector3 to, float seconds)
    {
        var from = target.LocalPosition;
        return Start(target, seconds, share => target.LocalPosition = Vector3.Lerp(from, to, share));
    }

    public static Tween MoveBy(SceneObject target, Vector3 offset, float seconds) =>
        Move(target, target.LocalPosition + offset, seconds);

    public static Tween Scale(SceneObject target, Vector3 to, float seconds)
    {
        var from = target.LocalScale;
        return Start(target, seconds, share => target.LocalScale = Vector3.Lerp(from, to, share));
    }

    /// <summary>Swells by that factor and returns, once.</summary>
    public static Tween Pulse(SceneObject target, float factor, float seconds)
    {
        Complete(target);
        var rest = target.LocalScale;
        return Start(target, seconds, share => target.LocalScale = rest * (1 + (factor - 1) * 4 * share * (1 - share)));
    }

    public static Tween Fade(UiGraphic graphic, float alpha, float seconds) =>
        Value(graphic.Owner, graphic.Alpha, alpha, seconds, value => graphic.Alpha = value);

    /// <summary>Fades a box with everything in it.</summary>
    public static Tween Fade(UiBox box, float opacity, float seconds) =>
        Value(box.Owner, box.Opacity, opacity, seconds, value => box.Opacity = value);

    public static Tween Value(SceneObject target, float from, float to, float seconds, Action<float> set) =>
        Start(target, seconds, share => set(float.Lerp(from, to, share)));

    /// <summary>Takes the target's tweens to their ends at once, and any that those start as they arrive.</summary>
    public static void Complete(SceneObject target)
    {
        for (var i = 0; i < Running.Count; i++)
        {
            if (Running[i].Target == target)
                Running[i].Complete();
        }
    }

    public static void CompleteAll()
    {
        for (var i = 0; i < Running.Count; i++)
            Running[i].Complete();
    }

    internal static void Run()
    {
        for (var i = 0; i < Running.Count; i++)
        {
            if (!Running[i].IsOver)
                Guard.Run(Running[i], static tween => tween.Advance());
        }

        Running.RemoveAll(static tween => tween.IsOver);
    }

    internal static void Reset() => Running.Clear();

    static Tween Start(SceneObject target, float seconds, Action<float> apply)
    {
        var tween = new Tween(target, seconds, apply);
        Running.Add(tween);
        return tween;
    }
}
