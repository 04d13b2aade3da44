/*
 * Builds the shrinking poison circle, the marker of the next safe zone and a fog layer for the
 * island scene. Build makes the circle and the marker, while BuildFogLayer is called separately.
 * Both rings are modelled at a radius of Radius and sized through the object's scale, so the
 * trigger, the wall, the edge point and the map line grow and shrink together. The meshes and the
 * streak texture are static and outlive a single match scene. The components added here do the
 * moving; this class sets up their starting state.
 */
namespace LoneIsle.Content;

/// <summary>The poison circle with its wall, the marker of the next safe zone, and the fog layer.</summary>
static class CircleRig
{
    /// <summary>
    /// The scale of the poison circle at the start, giving it a world radius of 6 times
    /// IslandLayout.CircleUnit.
    /// </summary>
    public const float StartScale = 6;

    const float Radius = IslandLayout.CircleUnit;

    // At scale 1. The last circle is a fifth of this and still holds a flying mount.
    const float VolumeHeight = 8000;
    const float WallHeight = 900;
    const int WallSides = 192;
    const int StreaksPerSide = 2;

    /// <summary>
    /// Static fields are initialised in textual order, so this stays above Streaks, whose painting
    /// reads it.
    /// </summary>
    static readonly Colour Poison = Colour.Hex(0x6A5CFF);
    static readonly Mesh Wall = BuildWall();

    /// <summary>
    /// The sines take whole multiples of across and up, so opposite edges of the tile match and it
    /// can repeat without a seam. The sixth power narrows the crests, and alpha runs from 0.36
    /// between them to 0.56 on them.
    /// </summary>
    static readonly Texture Streaks = Texture.Paint(64, 64, uv =>
    {
        var (across, up) = (uv.X * MathF.Tau, uv.Y * MathF.Tau);
        var wave = MathF.Sin(up + 0.9f * MathF.Sin(across) + 0.4f * MathF.Sin(3 * across + up));
        var crest = MathF.Pow(0.5f + 0.5f * wave, 6);
        return Poison.Blend(Palette.Cyan, crest * 0.7f).WithAlpha(0.36f + 0.2f * crest);
    }, repeats: true);

    /// <summary>
    /// Rings that meet edge to edge and thicken outwards: the first covers 3000 to 3200 at alpha
    /// 0.02, the last 4400 to 7000 at 0.16.
    /// </summary>
    static readonly Mesh Mist = MeshBuilder.Make(b =>
    {
        const int bands = 8;
        for (var i = 0; i < bands; i++)
            b.Band(3000 + i * 200, i == bands - 1 ? 7000 : 3200 + i * 200, Colour.White.WithAlpha(0.02f * (i + 1)), 24);
    });

    /// <param name="markerScale">The size of the first safe zone.</param>
    public static void Build(float markerScale)
    {
        BuildCircle();
        BuildMarker(markerScale);
    }

    public static void BuildFogLayer()
    {
        var fog = new SceneObject("WuXiao") { Position = Vector3.Down * IslandLayout.FlightHeight };
        fog.Add(new MeshView(Mist, new Material(Shader.Transparent)) { CastsShadow = false });
        fog.Add<WuXiaoControl>();
    }

    static void BuildCircle()
    {
        var circle = new SceneObject("DuQuan") { Position = Island.Centre, LocalScale = new Vector3(StartScale) };
        circle.Add(new Collider { Shape = CollisionShape.Cylinder(Radius, VolumeHeight), IsTrigger = true });
        // The edge point is a child at Radius, so its distance from the centre point follows the
        // object's scale and gives the current radius.
        circle.Add(new DuQuanTrigger
        {
            centerPoint = circle.AddChild("Centre"),
            edgePoint = circle.AddChild("Edge", Vector3.Right * Radius),
            pos = Island.Layout.ZonePoints,
        });

        var material = new Material(Shader.Transparent) { MainTexture = Streaks };
        var wall = circle.AddChild("Wall");
        wall.Add(new MeshView(Wall, material) { CastsShadow = false });
        wall.Add(new DuWuWall { material = material, speed = 0.25f });
        // Step 0 is just a first mesh. At scale 6 the MapRing rounds log 6 to base 1.2, about 9.8,
        // to step 10, whose line comes out about 14.5 units wide in the world.
        circle.AddToMap("MapRing", MapRing.Poison.MeshFor(0)).Owner.Add(new MapRing(MapRing.Poison));
    }

    static void BuildMarker(float scale)
    {
        // The marker's scale keeps its height in z, so it is laid on its face.
        var marker = new SceneObject("SafeArea") { LocalScale = new Vector3(scale) };
        // The pitch turns about the X axis, so the edge point, which lies along X, stays level.
        // The NextZone style pitches its mesh by -90 to lie flat again.
        marker.Place(Island.Centre, Rotations.FromAngles(90, 0, 0));
        var ring = marker.AddToMap("Ring", MapRing.NextZone.MeshFor(0)).Owner;
        ring.Add(new MapRing(MapRing.NextZone));
        ring.Shown = false;
        marker.Add(new SafeArea
        {
            centerPoint = marker.AddChild("Centre"),
            edgePoint = marker.AddChild("Edge", Vector3.Right * Radius),
        });
    }

    /// <summary>An open cylinder that fades out towards its top.</summary>
    static Mesh BuildWall()
    {
        // One column more than there are sides: the last stands where the first does, but needs
        // its own texture coordinate.
        var count = 2 * (WallSides + 1);
        var (positions, normals) = (new Vector3[count], new Vector3[count]);
        var (colours, uvs) = (new uint[count], new Vector2[count]);
        var tileWidth = MathF.Tau * Radius / (WallSides * StreaksPerSide);
        for (var i = 0; i < count; i++)
        {
            // Even indices are the bottom of a column and odd ones the top, so 5 is the top of
            // column 2.
            var (side, top) = Math.DivRem(i, 2);
            normals[i] = Rotations.FromYaw(360f * side / WallSides).Turn(Vector3.Forward);
            positions[i] = (normals[i] * Radius).WithY(top * WallHeight);
            colours[i] = Colour.White.WithAlpha(1 - top).Packed;
            // Each side advances u by half a tile, so the whole turn ends at 96, a whole number,
            // and the pattern closes at the seam.
            uvs[i] = new Vector2(side * StreaksPerSide / 4f, top * WallHeight / tileWidth);
        }

        // Two triangles over the columns at both ends of a side. Side 1 gives 2, 3, 5 and 2, 5, 4;
        // side 191 reaches vertex 385, the last one.
        int[] quad = [0, 1, 3, 0, 3, 2];
        var indices = Enumerable.Range(0, WallSides).SelectMany(side => quad.Select(corner => 2 * side + corner));
        return new Mesh(positions, normals, colours, [.. indices]) { Uvs = uvs };
    }
}
