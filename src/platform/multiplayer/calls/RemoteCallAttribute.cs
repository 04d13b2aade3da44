namespace LoneIsle.Multiplayer;

/// <summary>
/// Marks a method that other peers may have run, as far as the <see cref="Protocol"/> allows it. Its component sits on
/// the same object as the view. A call may arrive before the component has started, so prepare for it when waking.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RemoteCallAttribute : Attribute;
