using Silk.NET.OpenGL;

namespace LoneIsle.Desktop;

/// <summary>Draws a frame: the cameras with targets, the main camera with its shadows, then the interface.</summary>
public sealed class Renderer : IRenderer
{
    /// <summary>What a loading screen's frame may spend on drawing with the states that frames to come meet.</summary>
    static readonly TimeSpan RehearsalPerFrame = TimeSpan.FromMilliseconds(40);

    readonly Quality quality;
    readonly GpuStore store;
    readonly ShadowMaps shadows;
    readonly ScenePainter scene;
    readonly UiPainter ui;
    readonly Queue<(string File, Features Features)> ahead;
    readonly Rehearsal? rehearsal;
    DrawSurface? picture;
    long scenesReadied;

    internal Renderer(Quality quality)
    {
        this.quality = quality;
        store = new GpuStore(quality);
        shadows = new ShadowMaps(store, quality);
        scene = new ScenePainter(store);
        ui = new UiPainter(store);
        ahead = new([.. ScenePainter.Programs(), .. ShadowMaps.Programs, UiPainter.Program, Finish]);

        // Only the software driver builds its code for each state so slowly, and only its states are listed.
        if (DrawsInSoftware)
            rehearsal = new Rehearsal(store, Rehearsal.OfTheMatch);
    }

    (string File, Features Features) Finish => ("Finish", quality.Samples == 1 ? Features.Smoothed : Features.None);

    /// <summary>Compiles every program that frames may draw with at once, rather than one a frame.</summary>
    public void PrepareAll()
    {
        while (ahead.Count > 0)
            PrepareNext();
    }

    /// <summary>What the window would show now, at the size of the <see cref="Display"/>.</summary>
    public Texture Capture()
    {
        using var surface = new DrawSurface(Display.Width, Display.Height);
        DrawFrame(surface);
        var captured = new Texture(Display.Width, Display.Height);
        surface.Read(captured.Pixels);
        return captured;
    }

    public void Render(Camera camera, Shader? replacement)
    {
        var surface = store.Targets[camera.Target ?? throw new InvalidOperationException("The camera has no target.")];
        if (replacement == Shader.DepthNormals)
            scene.DrawNormals(camera, surface);
        else if (replacement is null)
            DrawView(camera, surface, withShadows: true, isStill: true);
        else
            throw new NotSupportedException($"{replacement.Name} is not a replacement shader.");
    }

    public void Read(RenderTarget target, Span<uint> pixels) => store.Targets[target].Read(pixels);

    public void Upload(Mesh mesh) => _ = store.Meshes[mesh];

    public void Upload(Texture texture) => store.Bind(TextureSlot.Main, texture);

    /// <summary>
    /// Draws a frame for the window. The first frame of a scene only readies its picture while the last one stays on
    /// screen: the scenery's shadows, the interface's glyphs and what the view holds reach the driver then, so that
    /// the frame which builds a scene does not also draw the whole of it. The next frame shows it.
    /// </summary>
    /// <returns>Whether there is a new picture to show.</returns>
    internal bool DrawFrameToShow()
    {
        if (scenesReadied == Scenes.Entries)
        {
            DrawFrame();
            return true;
        }

        scenesReadied = Scenes.Entries;
        DrawCounts.Reset();
        if (Camera.Main is { } main)
        {
            if (HasShadows(main))
                shadows.Update(main, atOnce: false);
            scene.Ready(main);
        }

        ui.Ready();
        store.EndFrame();
        return false;
    }

    /// <param name="output">Where the frame goes; the window when there is none.</param>
    internal void DrawFrame(DrawSurface? output = null)
    {
        DrawCounts.Reset();
        if (Scenes.Active.IsLoadingScreen)
            rehearsal?.DrawSome(RehearsalPerFrame);
        PassTimes.BeginFrame();
        for (var i = 0; i < Camera.All.Count; i++)
        {
            if (Camera.All[i] is { Target: { } target } side)
                DrawView(side, store.Targets[target], withShadows: false, isStill: false);
        }

        PassTimes.End(Pass.SideViews);

        var main = Camera.Main;
        if (main is not null)
            DrawMainView(main, isStill: output is not null);

        if (output is null)
            Gl.BindFramebuffer(GLEnum.Framebuffer, 0);
        else
            output.Bind();
        Gl.Viewport(0, 0, (uint)Display.Width, (uint)Display.Height);
        Gl.Disable(EnableCap.DepthTest);
        ShowPicture(main is null ? null : picture);
        PassTimes.End(Pass.Finish);
        ui.Draw();
        PassTimes.End(Pass.Interface);
        PrepareNext();
        store.EndFrame();
    }

    /// <summary>
    /// Compiles the next program that frames to come may draw with, unless one of them has already. One a frame costs
    /// little, and they are all ready long before the first match.
    /// </summary>
    void PrepareNext()
    {
        while (ahead.TryDequeue(out var next))
        {
            if (store.Prepare(next.File, next.Features))
                return;
        }
    }

    void DrawMainView(Camera camera, bool isStill)
    {
        var (width, height) = Display.PictureSize;
        if (picture?.Width != width || picture.Height != height)
        {
            picture?.Dispose();
            picture = new DrawSurface(width, height, quality.Samples);
        }

        var effect = camera.Owner.Find<IImageEffect>() is { IsRunning: true } running ? running : null;
        effect?.BeforeRender();
        PassTimes.End(Pass.Silhouettes);
        DrawView(camera, picture, withShadows: true, isStill);
        var material = effect?.PrepareMaterial();
        picture.Resolve(withDepth: material is not null);
        if (material is not null)
            scene.ApplyEffect(material, camera, picture);
        effect?.AfterRender();
        PassTimes.End(Pass.Effect);
    }

    /// <param name="isStill">A single picture, which cannot wait for shadows that later frames would finish.</param>
    void DrawView(Camera camera, DrawSurface surface, bool withShadows, bool isStill)
    {
        withShadows &= HasShadows(camera);
        if (withShadows)
            shadows.Update(camera, isStill);
        scene.Draw(camera, surface, withShadows ? shadows : null);
    }

    static bool HasShadows(Camera camera) => !camera.IsOrthographic && Atmosphere.Current.ShadowDistance > 0;

    void ShowPicture(DrawSurface? shown)
    {
        SetBlending(Blending.Opaque);
        if (shown is null)
        {
            Gl.ClearColor(0, 0, 0, 1);
            Gl.Clear(ClearBufferMask.ColorBufferBit);
            return;
        }

        var program = store.Use(Finish.File, Finish.Features);
        program.Set("texel", new Vector4(1f / shown.Width, 1f / shown.Height, 0, 0));
        BindTexture(TextureSlot.Main, shown.ColourTexture);
        store.CoverScreen();
    }
}
