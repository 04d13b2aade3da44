namespace LoneIsle.Engine;

/// <summary>
/// A component that hears when a collider of its object, or of its object's body, meets a trigger volume or is one
/// that is met. It hears even while disabled.
/// </summary>
public interface ITriggerListener
{
    void OnEntered(Collider other) { }

    /// <summary>In every physics step of the overlap, after <see cref="OnEntered"/>.</summary>
    void OnInside(Collider other) { }

    /// <summary>Not called when either collider is switched off, hidden or destroyed.</summary>
    void OnLeft(Collider other) { }
}

/// <summary>A component that hears when its object's body begins to touch something, or a body touches it.</summary>
public interface ICollisionListener
{
    void OnCollided(Collider other);
}

static class Listeners
{
    static readonly Dictionary<Type, bool> WantsEveryStep = [];

    /// <summary>Whether one of its listeners has an <see cref="ITriggerListener.OnInside"/> of its own.</summary>
    public static bool Watch(Collider subject) =>
        Watch(subject.Owner) || (subject.Body is { } body && Watch(body.Owner));

    /// <summary>Tells the listeners on a collider's object, and those on its body's, about another collider.</summary>
    public static void Tell<T>(Collider subject, Collider other, Action<T, Collider> call)
    {
        Tell(subject.Owner, other, call);
        if (subject.Body is { } body && body.Owner != subject.Owner)
            Tell(body.Owner, other, call);
    }

    static bool Watch(SceneObject owner)
    {
        for (var i = 0; i < owner.Components.Count; i++)
        {
            var type = owner.Components[i].GetType();
            if (!WantsEveryStep.TryGetValue(type, out var wants))
                WantsEveryStep[type] = wants = type.GetMethod(nameof(ITriggerListener.OnInside)) is not null;
            if (wants)
                return true;
        }

        return false;
    }

    static void Tell<T>(SceneObject owner, Collider other, Action<T, Collider> call)
    {
        // By index: a listener may add components.
        for (var i = 0; i < owner.Components.Count && owner.IsActive; i++)
        {
            if (owner.Components[i] is T listener)
                Guard.Run((call, listener, other), static news => news.call(news.listener, news.other));
        }
    }
}
