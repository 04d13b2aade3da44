namespace LoneIsle.Game;

/// <summary>
/// The way back from the host: it calls a component's public method by the names of object and method.
/// </summary>
public static class HostCallbacks
{
    /// <summary>Makes the call at the start of the next frame. It is lost if no such object is active then.</summary>
    /// <param name="text">The one argument, for a method that takes one.</param>
    public static void Send(string objectName, string method, string? text = null) => Mailbox.Post(() =>
    {
        object[] arguments = text is null ? [] : [text];
        foreach (var component in Stage.FindNamed(objectName)?.Components.ToArray() ?? [])
            component.GetType().GetMethod(method, Type.GetTypeArray(arguments))?.Invoke(component, arguments);
    });
}
