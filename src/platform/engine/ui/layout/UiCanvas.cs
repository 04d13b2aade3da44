namespace LoneIsle.Engine;

/// <summary>
/// The top of an interface: it covers the window. Whatever the window's shape, a canvas is at least
/// <see cref="DesignSize"/> units large, so a wide window adds room at the sides and a narrow one above and below.
/// </summary>
public sealed class UiCanvas : Component
{
    public static readonly Vector2 DesignSize = new(1280, 720);

    /// <summary>Canvases of a higher order lie on top.</summary>
    public int Order { get; init; }

    public static float PixelsPerUnit => MathF.Min(Display.Width / DesignSize.X, Display.Height / DesignSize.Y);

    /// <summary>The running canvases, from the bottom one up.</summary>
    internal static List<UiCanvas> All { get; } = [];

    /// <summary>The shown component nearest to the player's eye that passes the test.</summary>
    internal static T? Topmost<T>(Func<T, bool> test) where T : Component
    {
        for (var i = All.Count - 1; i >= 0; i--)
        {
            if (Topmost(All[i].Owner, test) is { } found)
                return found;
        }

        return null;
    }

    protected override void OnEnable() => All.Insert(All.FindLastIndex(other => other.Order <= Order) + 1, this);

    protected override void OnDisable() => All.Remove(this);

    static T? Topmost<T>(SceneObject branch, Func<T, bool> test) where T : Component
    {
        for (var i = branch.Children.Count - 1; i >= 0; i--)
        {
            if (branch.Children[i].IsActive && Topmost(branch.Children[i], test) is { } found)
                return found;
        }

        for (var i = branch.Components.Count - 1; i >= 0; i--)
        {
            if (branch.Components[i] is T { IsRunning: true } candidate && test(candidate))
                return candidate;
        }

        return null;
    }
}
