/*
 * Turns a list of models into one bitmap, a grid of labelled photographs. For each entry Draw has
 * Photograph build a throwaway studio, measure the model, add floor, camera and light, and render
 * into a target that all entries share. Each picture must therefore be read back before the next
 * is rendered. Measure supplies the bounds when the style gives no frame, and Aim turns them into
 * a camera distance.
 */
using LoneIsle.Content;
using SkiaSharp;

namespace LoneIsle.Playtest;

/// <param name="Dress">Builds the model under the object it is given, and may step the game to pose it.</param>
sealed record SheetEntry(string Label, Action<SceneObject> Dress)
{
    public SheetEntry(string label, Mesh mesh) : this(label, stand => stand.Add(new MeshView(mesh)))
    {
    }
}

sealed record SheetStyle
{
    public int Columns { get; init; } = 6;

    public int CellWidth { get; init; } = 280;

    public int CellHeight { get; init; } = 280;

    /// <summary>From the model to the camera. Models face +Z.</summary>
    public Vector3 TowardsCamera { get; init; } = new(0.7f, 0.35f, 1);

    /// <summary>What every cell shows; left out, each model fills its cell.</summary>
    public Extent? Frame { get; init; }
}

/// <summary>Photographs models one at a time through the renderer, and lays the photographs out with labels.</summary>
static class ContactSheet
{
    const int StudioLayer = 31;
    /// <summary>
    /// A 280 pixel cell is rendered at 560 and shrunk when drawn, which smooths its edges.
    /// </summary>
    const int Oversampling = 2;
    const float FieldOfView = 20;
    const float Breathing = 1.12f;

    static readonly Colour Backdrop = Colour.Hex(0x9DB2C4);
    /// <summary>
    /// The top lies at height 0, so scaling the disc never lifts it above the model's lowest point.
    /// </summary>
    static readonly Mesh Floor = MeshBuilder.Make(builder =>
        builder.Cylinder(Vector3.Down * 0.01f, Vector3.Zero, 1, Colour.Hex(0x93A5AE), 32));

    /// <summary>
    /// The caller owns the returned bitmap and must dispose of it. At least one entry is needed,
    /// because the row count divides by the columns.
    /// </summary>
    public static SKBitmap Draw(SheetEntry[] entries, SheetStyle style)
    {
        var columns = Math.Min(style.Columns, entries.Length);
        var (width, height) = (style.CellWidth, style.CellHeight);
        // The division rounds up: 7 entries in 6 columns give (7 + 5) / 6 = 2 rows.
        var sheet = new SKBitmap(columns * width, (entries.Length + columns - 1) / columns * height);
        using var canvas = new SKCanvas(sheet);
        using var ink = new SKPaint { Color = SKColors.Black, IsAntialias = true };
        using var font = new SKFont(SKTypeface.FromFamilyName("sans-serif"), 14);
        canvas.Clear(SKColors.SlateGray);

        var target = new RenderTarget(width * Oversampling, height * Oversampling);
        foreach (var (index, entry) in entries.Index())
        {
            var cell = SKRect.Create(index % columns * width, index / columns * height, width, height);
            using var bitmap = Png.ToBitmap(Photograph(entry, style, target));
            using var photograph = SKImage.FromBitmap(bitmap);
            canvas.DrawImage(photograph, cell, new SKSamplingOptions(SKFilterMode.Linear));
            canvas.DrawText(entry.Label, cell.MidX, cell.Bottom - 6, SKTextAlign.Center, font, ink);
        }

        return sheet;
    }

    static Texture Photograph(SheetEntry entry, SheetStyle style, RenderTarget target)
    {
        var studio = new SceneObject("Studio");
        entry.Dress(studio.AddChild(entry.Label));
        // Measured before the floor is added, or the floor would widen the frame.
        var frame = style.Frame ?? Measure(studio);
        var floor = studio.AddChild("Floor", frame.Centre.WithY(frame.Min.Y));
        floor.LocalScale = new Vector3(frame.Size.Length() * 0.45f);
        floor.Add(new MeshView(Floor) { CastsShadow = false });
        // The camera sees this layer alone, so a part added after this loop needs its layer set
        // too.
        foreach (var part in studio.Tree(includeHidden: true))
            part.Layer = StudioLayer;

        var camera = studio.AddChild("Camera").Add(new Camera
        {
            Target = target,
            FieldOfView = FieldOfView,
            Background = Backdrop,
            Layers = LayerSet.Of(StudioLayer),
        });
        var distance = Aim(camera, frame, style.TowardsCamera.Unit());
        // The sun stands to one side of the camera and above. Its direction comes from the level
        // part of TowardsCamera, which must not point straight up or down.
        studio.Add(new Atmosphere
        {
            TowardsSun = Rotations.FromYaw(-45).Turn(style.TowardsCamera.WithY(0).Unit()) + Vector3.Up,
            FogStart = 1,
            ShadowDistance = distance * 3,
        });
        camera.Render();
        // Studios share one layer, so one left showing would appear in the next photograph.
        studio.Shown = false;
        studio.Destroy();
        return target.Read();
    }

    /// <summary>Backs the camera off until the frame fits, and returns how far that is.</summary>
    static float Aim(Camera camera, Extent frame, Vector3 towardsCamera)
    {
        camera.Owner.Place(frame.Centre, Rotations.Looking(-towardsCamera));
        // The size is taken in view space, so the camera must already be turned.
        var half = frame.Placed(camera.WorldToView).Size / 2 * Breathing;
        // The tighter direction decides. A half size of 1 against a HalfView of 0.2 gives 1.12 /
        // 0.2 + 0.01 = 5.61; the small addition keeps the distance and near clip above zero for a
        // frame without size.
        var distance = MathF.Max(half.X / camera.HalfView.X, half.Y / camera.HalfView.Y) + 0.01f;
        camera.Owner.Position += towardsCamera * distance;
        (camera.NearClip, camera.FarClip) = (distance / 10, distance * 4);
        return distance;
    }

    /// <summary>
    /// Corners of a mesh with bones are placed by their own bone, so a posed model is measured in
    /// its pose; others go by the view's owner.
    /// </summary>
    static Extent Measure(SceneObject model) => Extent.Around(
    [
        .. from view in model.FindBelow<MeshView>()
           where view.IsRunning && view.Mesh is not null
           from corner in view.Mesh!.Positions.Index()
           select (view.Bones?[view.Mesh!.Bones![corner.Index]] ?? view.Owner).ToWorld(corner.Item),
    ]);
}
