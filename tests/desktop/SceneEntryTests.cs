/*
 * Steps the game loop three times over a small static scene and compares what the window and
 * DrawCounts report after each frame.
 */
using LoneIsle.Content;

namespace LoneIsle.Desktop.Tests;

/// <summary>The frame that builds a scene readies its picture behind the last one, and the next frame shows it.</summary>
public sealed class SceneEntryTests : IDisposable
{
    readonly GameWindow window = new("Test", hidden: true);

    public SceneEntryTests()
    {
        GameLoop.Start(new RunOptions());
        Display.Resize(640, 360);
        Scenes.Add(new Scene("Yard", 0, BuildYard));
        // The scene is built within the first Step, not here, so the first call of Frame sees the
        // frame that builds it.
        Scenes.Load("Yard");
    }

    public void Dispose() => window.Dispose();

    [ScreenFact]
    public void The_scenery_shadows_are_drawn_while_the_last_picture_stays_and_the_first_shown_frame_draws_none()
    {
        var readied = Frame();
        var shown = Frame();
        var next = Frame();

        Assert.Equal((false, 0L), (readied.Showed, readied.PictureTriangles));
        Assert.True(readied.SceneryShadows > 0);
        Assert.Equal((true, 0L), (shown.Showed, shown.SceneryShadows));
        Assert.True(shown.PictureTriangles > 0);
        // The records are compared whole: a third frame like the second shows that the scenery's
        // shadows are not drawn again.
        Assert.Equal(shown, next);
    }

    (bool Showed, long SceneryShadows, long PictureTriangles) Frame()
    {
        GameLoop.Step(draw: window.Draw);
        // Triangles includes those drawn for shadows, so they are taken off: 500 in all with 200
        // for shadows leaves 300 for the picture.
        return (window.Showed, DrawCounts.SceneryShadowTriangles, DrawCounts.Triangles - DrawCounts.ShadowTriangles);
    }

    static void BuildYard()
    {
        var camera = new SceneObject("Camera") { Position = new Vector3(0, 3, -12) }.Add(new Camera { FarClip = 320 });
        camera.Owner.Add(new Atmosphere { TowardsSun = new Vector3(-1, 1, 0) });
        Box(Vector3.Down, new Vector3(40, 2, 40));
        Box(new Vector3(-7, 4, 0), new Vector3(2));
    }

    /// <summary>
    /// Being static, the boxes count as scenery, whose shadows the test expects to be drawn just
    /// once.
    /// </summary>
    static void Box(Vector3 centre, Vector3 size) => new SceneObject("Box") { Position = centre }.Add(
        new MeshView(MeshBuilder.Make(builder => builder.Box(Vector3.Zero, size, Colour.White))) { IsStatic = true });
}
