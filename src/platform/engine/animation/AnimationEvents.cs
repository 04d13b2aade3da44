/*
 * Raises a clip event on a player's neighbours: Raise walks the target's components and runs,
 * under Guard, each one whose type has a matching method. Find searches a type by reflection once
 * for each method name and answers from the shared table afterwards.
 */
using System.Reflection;

namespace LoneIsle.Engine;

/// <summary>Turns the name in a clip's event into calls of public methods without arguments.</summary>
static class AnimationEvents
{
    /// <summary>
    /// Null is stored too, so a type without the method is not searched again at each event.
    /// </summary>
    static readonly Dictionary<(Type, string), Action<Component>?> Receivers = [];

    /// <summary>Reaches disabled components too.</summary>
    public static void Raise(SceneObject target, string method)
    {
        for (var i = 0; i < target.Components.Count; i++)
        {
            var component = target.Components[i];
            if (Find(component, method) is { } call)
                Guard.Run(component, call);
        }
    }

    public static Action<Component>? Find(Component component, string method)
    {
        var key = (component.GetType(), method);
        if (!Receivers.TryGetValue(key, out var call))
            Receivers[key] = call = Bind(component.GetType(), method);
        return call;
    }

    static Action<Component>? Bind(Type type, string method)
    {
        if (type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public, []) is not { } found)
            return null;

        var invoker = MethodInvoker.Create(found);
        return component => invoker.Invoke(component);
    }
}
