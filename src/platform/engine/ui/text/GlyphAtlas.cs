/*
 * Keeps white glyph shapes, with their coverage as alpha, on shared texture pages, and remembers
 * where each one lies. A lookup answers from the dictionary; on a miss it draws the glyph with
 * Skia, copies it to the pen's place on the current page and stores the entry. Pen, shelf and page
 * are shared static state that moves forward until a new frame resets it. Entries found before a
 * reset must not be used after it, because their pixels are wiped.
 */
using SkiaSharp;

namespace LoneIsle.Engine;

/// <summary>Glyphs rasterised once each, at the very size at which the window shows them, onto shared pages.</summary>
static class GlyphAtlas
{
    /// <summary>Small glyphs are kept at this many offsets within a pixel, so that letters are evenly spaced.</summary>
    public const int Phases = 3;

    const int PageSize = 1024;
    const int PagesKept = 4;
    const float LargestSize = 320;
    const float OutlineShare = 0.16f;
    /// <summary>
    /// Transparent but still white, so that blending neighbouring pixels at a glyph's edge brings
    /// in no black.
    /// </summary>
    const uint ClearWhite = 0x00FFFFFF;

    static readonly Dictionary<Request, Entry> Entries = [];
    static readonly List<Texture> Pages = [];
    static float scale;
    static int page;
    static int penX;
    static int penY;
    static int shelfHeight;

    /// <summary>Starts afresh when the window's size has changed or the pages have filled with old glyphs.</summary>
    public static void BeginFrame(float pixelsPerUnit)
    {
        // The page index may pass the limit in mid-frame, as entries already handed out still need
        // their pixels; emptying waits until here.
        if (pixelsPerUnit == scale && page < PagesKept)
            return;

        scale = pixelsPerUnit;
        page = penX = penY = shelfHeight = 0;
        Entries.Clear();
        foreach (var used in Pages)
            Array.Fill(used.Pixels, ClearWhite);
    }

    public static Entry Find(Glyph glyph, float pixelSize, int phase, bool outlined)
    {
        var request = new Request(glyph.Typeface, glyph.Id, pixelSize, phase, outlined);
        if (!Entries.TryGetValue(request, out var entry))
            Entries[request] = entry = Rasterise(request);
        return entry;
    }

    static Entry Rasterise(Request request)
    {
        // Beyond the cap a glyph is drawn smaller and its bounds are stretched: 640 is drawn at
        // 320 and magnified by 2.
        var size = MathF.Min(request.Size, LargestSize);
        using var font = new SKFont(request.Typeface, size) { Subpixel = true, Hinting = SKFontHinting.Slight };
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White, StrokeJoin = SKStrokeJoin.Round };
        if (request.Outlined)
            (paint.Style, paint.StrokeWidth) = (SKPaintStyle.StrokeAndFill, MathF.Max(2, size * OutlineShare));

        font.MeasureText([request.Id], out var ink);
        // Half the stroke lies outside the shape. The rest is a margin between neighbours, wider
        // sideways because the phase shifts the ink by up to 2/3 pixel.
        ink.Inflate(paint.StrokeWidth / 2 + 2, paint.StrokeWidth / 2 + 1);
        var area = SKRectI.Ceiling(ink, outwards: true);
        using var bitmap = new SKBitmap(area.Width, area.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var builder = new SKTextBlobBuilder();
        builder.AddRun([request.Id], font);
        using var run = builder.Build();
        canvas.Clear();
        canvas.DrawText(run, (float)request.Phase / Phases - area.Left, -area.Top, paint);

        var uvs = Store(bitmap);
        var magnified = request.Size / size;
        // Skia's y grows downwards and UiRect's upwards, so the negated bottom becomes the
        // minimum.
        var bounds = new UiRect(
            new Vector2(area.Left, -area.Bottom) * magnified, new Vector2(area.Right, -area.Top) * magnified);
        // Read the page after storing, which may have turned to a new one.
        return new Entry(Pages[page], uvs, bounds);
    }

    static UiRect Store(SKBitmap coverage)
    {
        var (width, height) = (coverage.Width, coverage.Height);
        if (penX + width > PageSize)
            (penX, penY, shelfHeight) = (0, penY + shelfHeight, 0);
        // Checked after the shelf change, which may itself have run off the page.
        if (penY + height > PageSize)
            (page, penX, penY, shelfHeight) = (page + 1, 0, 0, 0);
        if (page == Pages.Count)
        {
            Pages.Add(new Texture(PageSize, PageSize));
            Array.Fill(Pages[page].Pixels, ClearWhite);
        }

        var alphas = coverage.GetPixelSpan();
        for (var y = 0; y < height; y++)
        {
            // Rows are flipped: the bitmap's top row lands highest, at penY + height - 1.
            var row = Pages[page].Pixels.AsSpan((penY + height - 1 - y) * PageSize + penX, width);
            for (var x = 0; x < width; x++)
                row[x] = ClearWhite | (uint)alphas[y * coverage.RowBytes + x] << 24;
        }

        Pages[page].MarkChanged();
        var corner = new Vector2(penX, penY);
        penX += width;
        shelfHeight = Math.Max(shelfHeight, height);
        return new UiRect(corner / PageSize, (corner + new Vector2(width, height)) / PageSize);
    }

    /// <param name="Bounds">Pixels from the pen's place on the baseline.</param>
    public readonly record struct Entry(Texture Page, UiRect Uvs, UiRect Bounds);

    readonly record struct Request(SKTypeface Typeface, ushort Id, float Size, int Phase, bool Outlined);
}
