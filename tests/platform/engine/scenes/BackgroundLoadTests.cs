/*
 * Checks how a background load hands meshes and textures to the renderer before its scene is
 * built. A Driver takes the renderer's place and counts what each frame brings, with NewFrame
 * called before a step to clear the counts. The scene names its first picture through FirstShows,
 * and the load is held so that the state between ready and built can be looked at.
 */
using System.Diagnostics;

namespace LoneIsle.Platform.Tests;

/// <summary>A load behind a running scene hands the next scene's first picture to the driver ahead of it.</summary>
public sealed class BackgroundLoadTests : EngineTest
{
    // Only a guard against a hang: the preparation runs on a worker, which a busy machine may start late.
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly Driver driver = new();

    public BackgroundLoadTests()
    {
        GameLoop.Start(new RunOptions { RealTime = true });
        Display.Renderer = driver;
    }

    public override void Dispose()
    {
        // The renderer is static, so it is taken out before the base cleans up and does not stay
        // for later tests.
        Display.Renderer = null;
        base.Dispose();
    }

    [Fact]
    public void The_first_picture_goes_over_in_parts_before_the_scene_is_ready_and_stays_while_it_is_held()
    {
        // Three of these fill a frame's share; each texture is larger than a share alone.
        var meshes = Enumerable.Range(0, 10).Select(_ => Sized(SceneLoad.UploadBytesPerFrame / 3 + 100)).ToList();
        Texture[] textures = [new(1200, 1200), new(1200, 1200)];
        var built = false;
        Scenes.Add(new Scene("Match", 0, () => built = true, () => { })
        {
            FirstShows = () => new Showing(meshes, textures),
        });
        var load = Scenes.LoadInBackground("Match", held: true);

        var (frames, waited) = (0, Stopwatch.StartNew());
        while (load.Progress < SceneLoad.Ready && waited.Elapsed < Patience)
        {
            driver.NewFrame();
            GameLoop.Step();
            Assert.True(driver.MeshesThisFrame <= 3 && driver.TexturesThisFrame <= 1, driver.Describe());
            // Counts only frames that brought something new, not those spent waiting for the
            // worker.
            frames += driver.MeshesThisFrame + driver.TexturesThisFrame > 0 ? 1 : 0;
        }

        Assert.Equal(meshes.Count + textures.Length, driver.Received.Count);
        // Ten meshes at three a frame need four frames, and the last of these has room for one
        // texture at best, so the second texture makes a fifth.
        Assert.True(frames >= 5, $"all went over in {frames} frames");
        Assert.False(built);

        driver.NewFrame();
        GameLoop.Step();
        // While the load is held, a single frame must name all twelve again, though none of them
        // is new.
        Assert.Equal(meshes.Count + textures.Length, driver.KeptThisFrame);

        // Once let go, one step has to build the scene and finish the load.
        load.IsHeld = false;
        GameLoop.Step();
        Assert.True(built && load.IsDone);
    }

    [Fact]
    public void A_scene_loaded_at_once_hands_nothing_over_ahead()
    {
        Scenes.Add(new Scene("Match", 0, () => { }) { FirstShows = () => new Showing([Sized(1000)], []) });
        Scenes.Load("Match");

        GameLoop.Step();

        Assert.Empty(driver.Received);
    }

    static Mesh Sized(long bytes)
    {
        const int BytesPerVertex = 36;
        // Rounds down to whole vertices, losing under 36 bytes. The 100 added by the caller
        // outweigh that, so three meshes still come to more than a frame's share.
        var vertices = (int)(bytes / BytesPerVertex);
        return new Mesh(new Vector3[vertices], new Vector3[vertices], new uint[vertices], []);
    }

    /// <summary>Stands for the renderer, and notes what it is handed.</summary>
    sealed class Driver : IRenderer
    {
        /// <summary>
        /// Cleared with each new frame, unlike Received, which gathers over the whole test.
        /// </summary>
        readonly HashSet<object> kept = [];

        public HashSet<object> Received { get; } = [];

        public int MeshesThisFrame { get; private set; }

        public int TexturesThisFrame { get; private set; }

        public int KeptThisFrame => kept.Count;

        public void NewFrame()
        {
            (MeshesThisFrame, TexturesThisFrame) = (0, 0);
            kept.Clear();
        }

        public string Describe() => $"{MeshesThisFrame} meshes and {TexturesThisFrame} textures in one frame";

        /// <summary>
        /// Nothing is to be drawn or read back here, so either call fails the test.
        /// </summary>
        public void Render(Camera camera, Shader? replacement) => throw new NotSupportedException();

        public void Read(RenderTarget target, Span<uint> pixels) => throw new NotSupportedException();

        public void Upload(Mesh mesh) => MeshesThisFrame += Take(mesh);

        public void Upload(Texture texture) => TexturesThisFrame += Take(texture);

        int Take(object item)
        {
            kept.Add(item);
            // Counts an item only the first time it comes; a repeat goes into the frame's kept set
            // alone.
            return Received.Add(item) ? 1 : 0;
        }
    }
}
