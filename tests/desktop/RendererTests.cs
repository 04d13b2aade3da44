/*
 * Draws small scenes in a hidden window and checks the pixels or the draw counts that result. The
 * constructor sets up a 640 by 360 display, a camera 12 units behind the origin, a sun 45 degrees
 * up on the left and a white floor whose top lies at height 0. Tests add boxes or meshes to this,
 * and most read the result with ColourAt. Each call of that captures a new picture, so the order
 * of moves and readings matters.
 */
using LoneIsle.Content;

namespace LoneIsle.Desktop.Tests;

public sealed class RendererTests : IDisposable
{
    readonly GameWindow window = new("Test", hidden: true);
    readonly DirectoryInfo data = Directory.CreateTempSubdirectory();
    readonly Camera camera;

    public RendererTests()
    {
        GameLoop.Start(new RunOptions { DataFolder = data.FullName });
        Display.Resize(640, 360);
        camera = new SceneObject("Camera") { Position = new Vector3(0, 3, -12) }.Add(new Camera { FarClip = 320 });
        camera.Owner.Add(new Atmosphere { TowardsSun = new Vector3(-1, 1, 0) });
        // Centred at height -1 and 2 thick, the floor has its top at 0, and it reaches 20 units
        // each way.
        Box(Vector3.Down, new Vector3(40, 2, 40), Colour.White).IsStatic = true;
    }

    public void Dispose()
    {
        window.Dispose();
        data.Delete(recursive: true);
    }

    [ScreenFact]
    public void Plus_x_is_on_the_right_on_screen_and_on_a_map_with_north_up()
    {
        Box(new Vector3(5, 3, 5), new Vector3(3), Colour.Red);
        var ahead = window.Renderer.Capture().Sample(new Vector2(0.64f, 0.5f));

        camera.Owner.Place(Vector3.Up * 50, Rotations.FromAngles(90, 0, 0));
        (camera.IsOrthographic, camera.OrthographicSize) = (true, 10);
        // Seen straight down with an orthographic size of 10, the square map spans -10 to 10. The
        // box at x = 5 and z = 5 therefore lies at (5 + 10) / 20 = 0.75 both ways.
        var map = NewBehaviourScript.CaptureScreen(camera, new UiRect(Vector2.Zero, new Vector2(64)));

        Assert.All([ahead, map.Sample(new Vector2(0.75f))], colour => Assert.True(colour is { R: > 0.5f, G: < 0.1f }));
        Assert.True(File.Exists(Path.Combine(data.FullName, NewBehaviourScript.FileName)));
        Assert.Null(camera.Target);
    }

    [ScreenFact]
    public void Scenery_and_moving_things_throw_their_shadows_away_from_the_sun()
    {
        // The light moves one unit right for each unit it falls, so a point lands at x + y. This
        // box shades the floor from -5 to -1. The moving one, once at x = 0, shades 2 to 6, and
        // 0.5 stays sunlit between them.
        Box(new Vector3(-7, 4, 0), new Vector3(2), Colour.Red).IsStatic = true;
        var moving = Box(new Vector3(-40, 4, 0), new Vector3(2), Colour.Red);
        // Read while the moving box is still far to the left and its shadow misses the floor; the
        // same point is shaded later.
        var sunlit = ColourAt(new Vector3(4, 0, 0)).R;

        moving.Owner.Position += Vector3.Right * 40;

        // The lower bound demands that shade still get some light, the upper that it be clearly
        // darker than sunlight.
        Assert.InRange(ColourAt(new Vector3(-3, 0, 0)).R, 0.3f, sunlit - 0.2f);
        Assert.InRange(ColourAt(new Vector3(4, 0, 0)).R, 0.3f, sunlit - 0.2f);
        Assert.Equal(sunlit, ColourAt(new Vector3(0.5f, 0, 0)).R, 0.03f);
    }

    [ScreenFact]
    public void A_shadow_goes_with_the_scenery_that_cast_it_from_both_maps_in_turn()
    {
        var rock = Box(new Vector3(-7, 4, 0), new Vector3(2), Colour.Red);
        rock.IsStatic = true;
        var shade = new Vector3(-3, 0, 0);
        var shaded = ColourAt(shade).R;

        rock.Owner.Position += Vector3.Right * 400;
        var sunlit = ColourAt(new Vector3(4, 0, 0)).R;

        Assert.InRange(shaded, 0.3f, sunlit - 0.2f);
        // The reading of sunlit already followed the move, so these make three captures in a row.
        // A shadow left behind in either map would show in one of them.
        Assert.Equal(sunlit, ColourAt(shade).R, 0.03f);
        Assert.Equal(sunlit, ColourAt(shade).R, 0.03f);
    }

    [ScreenFact]
    public void Fog_has_swallowed_a_thing_before_the_far_clip_cuts_it()
    {
        // This is 317 units from the camera, so the box, 2 deep, ends at 318, just inside the far
        // clip of 320. Being black, it would stand out from the sky if the fog let it through.
        var place = new Vector3(0, 5, 305);
        var sky = ColourAt(place);

        Box(place, new Vector3(20, 20, 2), Colour.Black);

        Assert.InRange(Vector4.Distance(sky.Channels, ColourAt(place).Channels), 0, 0.04f);
    }

    [ScreenFact]
    public void Only_the_players_own_figure_shows_through_a_wall()
    {
        Silhouette.AddTo(camera.Owner);
        // The wall reaches 4 units to each side and starts 11.5 from the camera, so at a distance
        // of 17 it covers about 5.9. That hides the boxes at 2 and leaves the one at 10 clear.
        Vector3 hidden = new(-2, 3, 5), enemy = new(2, 3, 5), inTheOpen = new(10, 3, 5);
        Box(new Vector3(0, 3, 0), new Vector3(8, 6, 1), Colour.Black);
        Box(hidden, new Vector3(2), Colour.Red).Owner.Layer = Layers.Player;
        Box(inTheOpen, new Vector3(2), Colour.Red).Owner.Layer = Layers.Player;
        Box(enemy, new Vector3(2), Colour.Red).Owner.Layer = Layers.Enemy;

        // The wall is black and the boxes are red, so blue can only come from the silhouette.
        Assert.True(ColourAt(hidden).B > 0.15f);
        Assert.True(ColourAt(enemy).B < 0.02f);
        Assert.True(ColourAt(inTheOpen).B < 0.02f);
    }

    [ScreenFact]
    public void The_outline_through_cover_is_worked_out_round_the_figure_and_not_round_the_room_left_for_its_poses()
    {
        Silhouette.AddTo(camera.Owner);
        var figure = new SceneObject("Figure") { Position = new Vector3(0, 0, -8), Layer = Layers.Player };
        List<Mesh> limbs = [];
        List<SceneObject> bones = [];
        // Limbs 0.6 high at these heights touch, and make a figure 1.8 tall.
        foreach (var height in (float[])[0.3f, 0.9f, 1.5f])
        {
            var limb = new Vector3(0.6f, 0.6f, 0.4f);
            limbs.Add(MeshBuilder.Make(builder => builder.Box(Vector3.Zero, limb, Colour.Red)));
            var bone = figure.AddChild($"Bone{bones.Count}");
            bone.Position = figure.Position + Vector3.Up * height;
            bones.Add(bone);
        }

        figure.Add(new MeshView(Carried(limbs)) { Bones = [.. bones] });

        var figurePixels = window.Renderer.Capture().Pixels.ToArray().Count(IsRed);

        Assert.InRange(figurePixels, 2000, 20000);
        // The picture has 230,400 pixels and the figure at most 20,000, so an effect worked out
        // over the whole screen would break this limit.
        Assert.InRange(DrawCounts.EffectPixels, figurePixels, figurePixels * 3);
    }

    [ScreenFact]
    public void Parts_of_a_mesh_out_of_view_are_left_out_and_the_picture_stays_the_same()
    {
        // Left and right of the view, behind the camera, and two in front: each part far more than a call's worth.
        Vector3[] places = [new(-40, 3, 10), new(-3, 3, 8), new(0, 3, -30), new(4, 3, 12), new(40, 3, 10)];
        var builder = new MeshBuilder();
        foreach (var place in places)
        {
            builder.Blob(place, new Vector3(1.5f), Colour.Red, seed: 2, detail: 2);
            builder.EndPart();
        }

        var parted = builder.Build();
        var view = new SceneObject("Rocks").Add(new MeshView(parted) { IsStatic = true });
        var inParts = window.Renderer.Capture().Pixels.ToArray();
        // Must be read before the next capture, which brings counts of its own.
        var trianglesInParts = DrawCounts.Triangles;

        // Built from the bare arrays, this mesh has the same triangles but no parts to leave out.
        view.Mesh = new Mesh(parted.Positions, parted.Normals, parted.Colours, parted.Indices);
        var whole = window.Renderer.Capture().Pixels;

        Assert.Equal(whole, inParts);
        // Three of the five equal parts are out of view. At least half of the mesh's triangles
        // must have been spared.
        Assert.InRange(trianglesInParts, 0, DrawCounts.Triangles - parted.TriangleCount / 2);
    }

    /// <summary>One mesh of the parts, each carried by the bone of its place in the list.</summary>
    static Mesh Carried(List<Mesh> parts)
    {
        var (positions, normals, colours, indices, bones) =
            (new List<Vector3>(), new List<Vector3>(), new List<uint>(), new List<int>(), new List<byte>());
        for (var bone = 0; bone < parts.Count; bone++)
        {
            var part = parts[bone];
            // The indices must be shifted before the part's positions are added: after a first
            // part of 24 vertices, index 0 of the second becomes 24.
            indices.AddRange(part.Indices.Select(index => index + positions.Count));
            // A bone's number is stored in a byte, so this holds for up to 256 parts.
            bones.AddRange(Enumerable.Repeat((byte)bone, part.Positions.Length));
            positions.AddRange(part.Positions);
            normals.AddRange(part.Normals);
            colours.AddRange(part.Colours);
        }

        return new Mesh([.. positions], [.. normals], [.. colours], [.. indices]) { Bones = [.. bones] };
    }

    /// <summary>
    /// The white floor is strong in red too; low green and blue are what tell the boxes from it.
    /// </summary>
    static bool IsRed(uint pixel) => Colour.Unpack(pixel) is { R: > 0.4f, G: < 0.15f, B: < 0.15f };

    /// <summary>
    /// The mesh is built round the origin and placed by its object, so moving the owner moves the
    /// box.
    /// </summary>
    static MeshView Box(Vector3 centre, Vector3 size, Colour colour) => new SceneObject("Box") { Position = centre }
        .Add(new MeshView(MeshBuilder.Make(builder => builder.Box(Vector3.Zero, size, colour))));

    Colour ColourAt(Vector3 point)
    {
        var pixel = camera.ToScreen(point);
        // Sample takes shares of the picture from 0 to 1, so pixel 320 of 640 becomes 0.5.
        return window.Renderer.Capture().Sample(new Vector2(pixel.X, pixel.Y) / Display.Size);
    }
}
