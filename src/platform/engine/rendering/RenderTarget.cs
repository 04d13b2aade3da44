namespace LoneIsle.Engine;

/// <summary>
/// A texture that a camera draws into. The picture stays with the renderer; <see cref="Read"/> fetches it.
/// </summary>
public sealed class RenderTarget(int width, int height) : Texture(width, height)
{
    static readonly List<RenderTarget> Spare = [];

    /// <summary>A target for the length of one frame; hand it back with <see cref="GiveBack"/>.</summary>
    public static RenderTarget Borrow(int width, int height)
    {
        // Spares of another size date from before the window was resized.
        while (Spare.Count > 0)
        {
            var spare = Spare[^1];
            Spare.RemoveAt(Spare.Count - 1);
            if (spare.Width == width && spare.Height == height)
                return spare;
        }

        return new RenderTarget(width, height);
    }

    public void GiveBack() => Spare.Add(this);

    /// <summary>A copy of what was drawn; blank when there is no window.</summary>
    public Texture Read()
    {
        var copy = new Texture(Width, Height);
        Display.Renderer?.Read(this, copy.Pixels);
        return copy;
    }
}
