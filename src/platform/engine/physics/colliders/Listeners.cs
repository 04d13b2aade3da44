namespace LoneIsle.Engine;

/// <summary>
/// A component that hears when a collider of its object, or of its object's body, meets a trigger volume or is one
/// that is met. It hears even while disabled.
/// </summary>
public interface ITriggerListener
{
    void OnEntered(Collider other) { }

    /// <summary>In every physics step of the overlap but its first.</summary>
    void OnInside(Collider other) { }

    /// <summary>Not called when either collider is switched off, hidden or destroyed.</summary>
    void OnLeft(Collider other) { }
}

/// <summary>A component that hears when its object's body begins to touch something, or a body touches it.</summary>
public interface ICollisionListener
{
    void OnCollided(Collider other);
}
