using static LoneIsle.Content.Palette;

namespace LoneIsle.Content;

/// <summary>The map camera and what the match draws for it: the markers and the guide line.</summary>
static class MapRig
{
    // Its object is pitched 90 degrees, so the arrow is drawn upright. Like the minimap's, it has a flat back, with
    // no notch to make a chevron of it that seems to point the other way.
    static readonly Mesh PlayerArrow = MeshBuilder.Make(b =>
    {
        b.Panel([(0, 105), (62, -80), (-62, -80)], 1, Ink, z: 2);
        b.Panel([(0, 70), (42, -56), (-42, -56)], 1, Yellow);
    });

    static readonly Mesh CrateSign = MeshBuilder.Make(b =>
    {
        b.Box(Vector3.Zero, new(110, 1, 110), White);
        b.Box(new(0, 2, 0), new(86, 1, 86), Red);
        b.Box(new(0, 4, 26), new(86, 1, 34), Blue);
    });

    static readonly Mesh BombedArea = MeshBuilder.Make(b =>
    {
        var reach = BombingRun.Scatter * MathF.Sqrt(2);
        b.Band(0, reach, Red.WithAlpha(0.42f), sides: 40);
        b.Band(reach, reach + 12, Red, sides: 40);
    });

    /// <param name="target">The wait area has no map, and its camera rests.</param>
    /// <param name="directionIcon">The HUD's arrow in the middle of the minimap.</param>
    public static Camera BuildCamera(RenderTarget? target, SceneObject directionIcon)
    {
        MapGuide.Line.Create();

        var crate = new SceneObject("ParadropCanvas");
        crate.AddToMap("Sign", CrateSign, new Material(Shader.Unlit));
        crate.Add<ParadropCanvas>();

        var camera = new SceneObject("MapCamera");
        camera.Place(Island.Centre.WithY(MiniMapCamera.Height), Rotations.FromAngles(90, 0, 0));
        camera.Add(new MiniMapCamera { DirIcon = directionIcon });
        return camera.Add(new Camera
        {
            IsOrthographic = true,
            OrthographicSize = MatchController.MiniMapReach,
            FarClip = 2 * MiniMapCamera.Height,
            Layers = LayerSet.Of(Layers.Map),
            Background = Sea,
            Target = target,
            Enabled = target is not null,
        });
    }

    public static SceneObject BuildPlayerMarker()
    {
        var marker = new SceneObject("PlayerConvas");
        marker.AddToMap("Arrow", PlayerArrow, new Material(Shader.Unlit));
        marker.Add<PlayerConvas>();
        return marker;
    }

    public static SceneObject BuildBombMarker()
    {
        var marker = new SceneObject("BombCanvas");
        marker.AddToMap("Area", BombedArea);
        return marker;
    }
}
