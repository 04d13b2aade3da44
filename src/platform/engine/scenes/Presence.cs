using System.Diagnostics.CodeAnalysis;

namespace LoneIsle.Engine;

/// <summary>The one test for "is it there?": a destroyed object counts as absent, like a missing one.</summary>
public static class Presence
{
    public static bool Exists([NotNullWhen(true)] this SceneObject? thing) => thing is { IsDestroyed: false };

    public static bool Exists([NotNullWhen(true)] this Component? component) => component is { IsDestroyed: false };
}
