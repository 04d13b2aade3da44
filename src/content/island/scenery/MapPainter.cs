/*
 * Paints the island from above into textures, for the ground seen from afar, for the players' map
 * and for the names over it. Paint first colours each pixel from the terrain grid, with hill
 * shading and water, and then hands the picture to Draw; Names calls Draw alone and gets an empty
 * picture. Draw lends its callback a Skia canvas in world units, so patches, roads and buildings
 * are drawn at their own coordinates, and copies the result back into the texture. Later strokes
 * cover earlier ones, so the order of drawing matters throughout.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace LoneIsle.Content;

/// <summary>Paints a landscape as seen from above.</summary>
static class MapPainter
{
    const int Pixels = 2048;

    /// <summary>Ground, water, roads and fields in their own colours, unlit.</summary>
    public static Texture Aerial(Landscape land, GroundPaint paint) => Paint(land, paint, relief: 0, canvas =>
    {
        // Sorted by layer so that higher patches cover lower ones, as they do on the ground.
        foreach (var patch in land.Patches.Where(patch => patch.Layer != PatchLayer.Marking).OrderBy(p => p.Layer))
            Fill(canvas, patch.Corners, patch.Colour, rim: 0.8f);
    });

    /// <summary>The players' map: shaded hills, woods, bold roads and every building.</summary>
    public static Texture Chart(Landscape land, GroundPaint paint, IReadOnlyList<Road> roads) =>
        Paint(land, paint, relief: 0.85f, canvas =>
        {
            foreach (var patch in land.Patches.Where(patch => patch.Layer != PatchLayer.Marking).OrderBy(p => p.Layer))
                Fill(canvas, patch.Corners, patch.Colour, rim: 0.8f);
            // The dark edges of the whole network go down before any road surface. Drawn road by
            // road, an edge would cut across the roads it joins. A paved road of 12 over an edge
            // of 19 shows 3.5 on each side.
            foreach (var road in roads)
                Stroke(canvas, road.Course, Palette.Bark.WithAlpha(0.55f), road.IsPaved ? 19 : 13);
            // False sorts before true, so paved roads come last and run unbroken over unpaved
            // ones.
            foreach (var road in roads.OrderBy(road => road.IsPaved))
                Stroke(canvas, road.Course, road.IsPaved ? Palette.Ivory : Palette.Sand, road.IsPaved ? 12 : 8);
            foreach (var placed in land.Placements)
                Mark(canvas, placed);
        });

    /// <summary>The names of the settlements, on clear ground.</summary>
    public static Texture Names(Terrain terrain, IEnumerable<Site> settlements) => Draw(terrain, canvas =>
    {
        using var font = new SKFont(UiFont.Plain(bold: true), size: 84);
        using var rim = Brush(Palette.Ink.WithAlpha(0.85f), width: 20);
        using var ink = Brush(Palette.White);
        foreach (var site in settlements)
        {
            canvas.Save();
            // Sets the name north of the site: a radius of 50 lifts it by 70.
            canvas.Translate(site.Centre.X, site.Centre.Y + site.Radius * 0.8f + 30);
            // World z grows northwards while Skia's text grows down the y axis, so the letters are
            // flipped to read upright on the map.
            canvas.Scale(1, -1);
            // The rim must go first. Its stroke is centred on the letter's outline, so its inner
            // half would otherwise cover the ink.
            canvas.DrawText(site.Name, 0, 0, SKTextAlign.Center, font, rim);
            canvas.DrawText(site.Name, 0, 0, SKTextAlign.Center, font, ink);
            canvas.Restore();
        }
    });

    static Texture Paint(Landscape land, GroundPaint paint, float relief, Action<SKCanvas> draw)
    {
        var terrain = land.Terrain;
        var (columns, heights) = (terrain.Columns, terrain.Heights);
        var lit = new Vector4[heights.Length];
        // The first and last rows are skipped because they lack a neighbour on one side, and
        // reading it would leave the array.
        Parallel.For(columns + 1, lit.Length - columns - 1, i =>
        {
            // Lit from the north-west, as maps are.
            var rise = heights[i + 1] - heights[i - 1] + heights[i - columns] - heights[i + columns];
            // With a relief of 0 the factor is 1 and the colour stays as it was. With 0.85, the
            // steepest lit slope gives 1 + 0.3 * 0.85, about 1.26, and the darkest about 0.70.
            var colour = paint.Colours[i].Shade(1 + Math.Clamp(rise / (Terrain.Cell * 4), -0.35f, 0.3f) * relief);
            lit[i] = new Vector4(colour.R, colour.G, colour.B, 0);
        });
        // Has to follow the shading, which writes 0 into W. It covers the edge rows too, so that
        // heights blend right up to the border.
        for (var i = 0; i < lit.Length; i++)
            lit[i].W = heights[i];

        var picture = new Texture(Pixels, Pixels);
        var pixels = picture.Pixels;
        Parallel.For(0, Pixels, row =>
        {
            for (var column = 0; column < Pixels; column++)
            {
                // Maps pixel centres onto the grid. The result stays below columns - 1, so the
                // cell's right and upper neighbours exist, provided the grid has as many rows as
                // columns.
                var at = new Vector2(column + 0.5f, row + 0.5f) * (columns - 1) / Pixels;
                var first = (int)at.Y * columns + (int)at.X;
                // Height travels in W beside the colour, so one blend gives both and the shore is
                // decided for each pixel, not for each cell.
                var ground = Vector4.Lerp(
                    Vector4.Lerp(lit[first], lit[first + 1], at.X % 1),
                    Vector4.Lerp(lit[first + columns], lit[first + columns + 1], at.X % 1),
                    at.Y % 1);
                var colour = new Colour(ground.X, ground.Y, ground.Z);
                // Water thickens with depth: 0.1 under the sea blends by 0.6, and the share
                // reaches 1 at about 0.17.
                if (ground.W < Island.SeaLevel)
                    colour = colour.Blend(GroundPaint.WaterOver(ground.W), (Island.SeaLevel - ground.W) * 6);
                pixels[row * Pixels + column] = colour.WithAlpha(1).Packed;
            }
        });
        return Draw(terrain, draw, picture);
    }

    /// <summary>Lends a canvas whose units are the world's x and z.</summary>
    static Texture Draw(Terrain terrain, Action<SKCanvas> draw, Texture? onto = null)
    {
        // A given picture is painted over in place and returned; without one, a new picture of
        // half the width and height is made.
        var picture = onto ?? new Texture(Pixels / 2, Pixels / 2);
        var alpha = onto is null ? SKAlphaType.Unpremul : SKAlphaType.Opaque;
        using var bitmap = new SKBitmap(picture.Width, picture.Height, SKColorType.Rgba8888, alpha);
        var bytes = MemoryMarshal.AsBytes(picture.Pixels.AsSpan());
        bytes.CopyTo(bitmap.GetPixelSpan());
        using var canvas = new SKCanvas(bitmap);
        // Skia applies the later call first: a point loses the terrain's corner and is then
        // scaled, so that corner lands on pixel 0, 0.
        canvas.Scale(picture.Width / terrain.Size);
        canvas.Translate(-terrain.Corner.X, -terrain.Corner.Y);
        draw(canvas);
        // The canvas drew on the bitmap's own memory, so without this copy the texture would keep
        // its old pixels.
        bitmap.GetPixelSpan().CopyTo(bytes);
        return picture;
    }

    static void Mark(SKCanvas canvas, Placement placed)
    {
        if (placed.Model.MapColour is not { } colour)
            return;

        // Uses the middle of the model's extent, since a model need not be centred on its own
        // origin.
        var middle = placed.ToWorld(placed.Model.Extent.Centre).OnMap();
        var size = placed.Model.Extent.Size * placed.Scale;
        if (placed.Model.IsTree)
        {
            using var crown = Brush(colour.Shade(0.85f).WithAlpha(0.75f));
            canvas.DrawCircle(middle.X, middle.Y, size.X * 0.55f, crown);
            return;
        }

        var outline = new Frame(middle, placed.Yaw).Rectangle(size.X, size.Z);
        // The dark shape is 1.5 larger all round, half its rim of 3, and the plain fill over it
        // leaves that much as an outline.
        Fill(canvas, outline, Palette.Charcoal, rim: 3);
        Fill(canvas, outline, colour.Shade(1.15f), rim: 0);
    }

    static void Fill(SKCanvas canvas, Vector2[] outline, Colour colour, float rim)
    {
        using var path = PathOf(outline, isClosed: true);
        using var brush = Brush(colour, rim);
        // Overrides the style set by Brush, which would draw only the outline when there is a
        // width. A rim of 0.8 widens the shape by 0.4 on each side.
        brush.Style = rim > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        canvas.DrawPath(path, brush);
    }

    static void Stroke(SKCanvas canvas, Vector2[] line, Colour colour, float width)
    {
        using var path = PathOf(line, isClosed: false);
        using var brush = Brush(colour, width);
        canvas.DrawPath(path, brush);
    }

    static SKPath PathOf(Vector2[] points, bool isClosed)
    {
        var path = new SKPath();
        path.AddPoly(Array.ConvertAll(points, point => new SKPoint(point.X, point.Y)), isClosed);
        return path;
    }

    /// <summary>
    /// A width of 0 gives a filling brush and anything above it a stroke. The caller owns the brush
    /// and must dispose of it.
    /// </summary>
    static SKPaint Brush(Colour colour, float width = 0) => new()
    {
        ColorF = new SKColorF(colour.R, colour.G, colour.B, colour.A),
        IsAntialias = true,
        IsStroke = width > 0,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };
}
