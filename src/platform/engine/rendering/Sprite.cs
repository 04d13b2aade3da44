namespace LoneIsle.Engine;

/// <summary>A picture for the interface. It is painted when first asked for, so unused ones cost nothing.</summary>
public sealed class Sprite(Func<Texture> paint)
{
    public Sprite(Texture texture) : this(() => texture)
    {
    }

    public Texture Texture => field ??= paint();

    /// <summary>The width in pixels of a rim that keeps its size when the picture is stretched.</summary>
    public int Border { get; init; }
}
