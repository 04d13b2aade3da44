namespace LoneIsle.Engine;

/// <summary>What the engine asks of whoever draws it, apart from showing frames.</summary>
public interface IRenderer
{
    /// <summary>Draws the camera's view into its target now; a replacement shades every solid surface.</summary>
    void Render(Camera camera, Shader? replacement);

    /// <summary>Copies the target's picture, bottom row first.</summary>
    void Read(RenderTarget target, Span<uint> pixels);

    /// <summary>Hands the mesh to the driver now, unless it has it, and keeps it as though just drawn.</summary>
    void Upload(Mesh mesh);

    /// <summary>As for a mesh; the texture's smaller copies for the distance are made with it.</summary>
    void Upload(Texture texture);
}

/// <summary>The window, and how the game wants to be shown in it. Sizes are in pixels.</summary>
public static class Display
{
    const int HeadlessWidth = 1281;
    const int HeadlessHeight = 720;
    const int DefaultFrameRate = 30;

    /// <summary>The window's width, which is the space of the interface and the pointer.</summary>
    public static int Width { get; private set; } = HeadlessWidth;

    public static int Height { get; private set; } = HeadlessHeight;

    public static Vector2 Size => new(Width, Height);

    /// <summary>The resolution of the monitor that shows the window.</summary>
    public static (int Width, int Height) Monitor { get; set; } = (1920, 1080);

    /// <summary>The resolution chosen for the 3D picture; without one it follows the window.</summary>
    public static (int Width, int Height)? Resolution { get; set; }

    /// <summary>
    /// The size at which the 3D picture is drawn: the window's shape, with no more pixels than were chosen.
    /// </summary>
    public static (int Width, int Height) PictureSize
    {
        get
        {
            if (Resolution is not var (width, height) || width * height >= Width * Height)
                return (Width, Height);

            var scale = MathF.Sqrt((float)width * height / (Width * Height));
            return (Math.Max(1, (int)MathF.Round(Width * scale)), Math.Max(1, (int)MathF.Round(Height * scale)));
        }
    }

    public static int FrameRate { get; set; } = DefaultFrameRate;

    public static bool SupportsInstancing { get; set; } = true;

    /// <summary>Stretches every detail distance: above 1, things keep their detail further away.</summary>
    public static float LodBias { get; set; } = 1;

    /// <summary>Absent when the game runs without a window.</summary>
    public static IRenderer? Renderer { get; set; }

    public static void Resize(int width, int height) => (Width, Height) = (Math.Max(width, 1), Math.Max(height, 1));

    /// <summary>Forgets the game's wishes. A window outlives a game, so what it has reported stays.</summary>
    internal static void Reset()
    {
        (Resolution, FrameRate, LodBias) = (null, DefaultFrameRate, 1);
        if (Renderer is not null)
            return;

        Resize(HeadlessWidth, HeadlessHeight);
        (Monitor, SupportsInstancing) = ((1920, 1080), true);
    }
}
