using static LoneIsle.Content.Palette;

namespace LoneIsle.Content;

/// <summary>
/// The plan of a building with doors front and back, and a deep one with a third in its right end. Two storeys need a
/// depth of 13.
/// </summary>
sealed partial record House(float Width, float Depth, Colour Walls, Colour Roof)
{
    public const float FloorHeight = 0.14f;

    const float Thickness = 0.4f;
    const float SlabThickness = 0.3f;
    const float StairWidth = 2.8f;
    const float StairRun = 7;
    const float Landing = 3;
    const float Eaves = 0.8f;
    const float CeilingThickness = 0.1f;

    public int Storeys { get; init; } = 1;

    public float StoreyHeight { get; init; } = 4.6f;

    /// <summary>How far the ridge rises for each unit in from the eaves; 0 is a flat roof.</summary>
    public float Pitch { get; init; } = 0.6f;

    /// <summary>The ridge runs from front to back.</summary>
    public bool ShowsGable { get; init; }

    /// <summary>The width of a gate that takes the place of each door, in a building for work.</summary>
    public float? Gate { get; init; }

    public Colour Woodwork { get; init; } = White;

    /// <summary>The doors' frames and leaves: darker than the window frames, so that a door stands out from them.</summary>
    public Colour DoorWood { get; init; } = Walnut;

    public Colour? Shutters { get; init; }

    /// <summary>Lines of planks or sheeting across the walls.</summary>
    public bool IsBoarded { get; init; }

    public bool HasChimney { get; init; }

    public Colour? Awning { get; init; }

    public Action<Draft>? Extras { get; init; }

    float Height => Storeys * StoreyHeight;

    /// <summary>
    /// A deep house has a third door, in its right end wall, so that from a side street too there is a way in. The left
    /// end is kept for the stairs.
    /// </summary>
    bool HasEndDoor => Gate is null && Depth >= 12;

    public Structure Build() => new(Model)
    {
        Kind = $"{(Gate is null ? "house" : "shed")} {Width} by {Depth}, {Storeys} of {StoreyHeight}",
        Doors =
        [
            (new(0, 0, Depth / 2), Vector3.Forward), (new(0, 0, -Depth / 2), Vector3.Back),
            .. HasEndDoor ? [(new Vector3(Width / 2, 0, 0), Vector3.Right)] : Array.Empty<(Vector3, Vector3)>(),
        ],
    };

    public void Model(Draft d)
    {
        d.MapColour = Roof;
        d.Block(Vector3.Down, new(Width + 0.3f, 1 + FloorHeight, Depth + 0.3f), Stone);
        for (var storey = 0; storey < Storeys; storey++)
        {
            foreach (var side in d.Around(4))
            {
                var isEnd = side % 2 == 1;
                using (d.At(0, storey * StoreyHeight, ((isEnd ? Width : Depth) - Thickness) / 2))
                {
                    var hasDoor = storey == 0 && (!isEnd || (side == 1 && HasEndDoor));
                    Wall(d, isEnd ? Depth - 2 * Thickness : Width, hasDoor, storey);
                }
            }

            Furnish(d, storey);
        }

        if (Storeys > 1)
            UpperFloor(d);
        Cover(d);
        d.Far.Box(Vector3.Up * Height / 2, new(Width, Height, Depth), Walls);
        Extras?.Invoke(d);
    }

    /// <summary>Stairs along the left wall, up to a landing at the front.</summary>
    void UpperFloor(Draft d)
    {
        var (left, front) = (Thickness - Width / 2, Depth / 2 - Thickness);
        var (edge, top, under) = (left + StairWidth, front - Landing, StoreyHeight + FloorHeight - SlabThickness);
        d.Stairs(new(left + StairWidth / 2, FloorHeight, top - StairRun), StairWidth, StoreyHeight, StairRun, Walnut);
        d.Block(new((edge - left) / 2, under, 0), new(-left - edge, SlabThickness, 2 * front), Wood);
        d.Block(new(left + StairWidth / 2, under, top + Landing / 2), new(StairWidth, SlabThickness, Landing), Wood);
        var floor = under + SlabThickness;
        d.Railing(new(edge + 0.1f, floor, -front), new(edge + 0.1f, floor, top - 0.4f), Walnut);
    }

    void Furnish(Draft d, int storey)
    {
        var (right, front, y) = (Width / 2 - Thickness, Depth / 2 - Thickness, storey * StoreyHeight + FloorHeight);
        var left = Storeys > 1 ? StairWidth - right : -right;
        if (Gate is null)
        {
            Board(d, storey > 0 ? left : -right, right, front, y + 0.015f);
            var (edge, top) = (storey + 1 < Storeys ? left : -right, y + StoreyHeight - SlabThickness - 0.02f);
            d.Trim.Quad(
                new(edge, top, -front), new(right, top, -front), new(right, top, front), new(edge, top, front), White);

            // The ceiling is solid, so that the follow camera stays under it rather than looking down from the roof space.
            var ceiling = new Vector3((edge + right) / 2, top + CeilingThickness / 2, 0);
            d.Collide(CollisionShape.Box(new Vector3(right - edge, CeilingThickness, 2 * front), ceiling));
            d.Put(storey > 0 ? Furniture.Bed : Furniture.Table, right - 1.5f, y, 2.2f - front, isFurniture: true);
            d.Put(storey > 0 ? Furniture.Chest : Furniture.Dresser, right - 0.6f, y, front - 1.4f, -90, true);
            if (Storeys == 1 && Width >= 12)
                d.Put(Furniture.Bed, left + 1.3f, y, 2 - front, isFurniture: true);
            d.Trim.Box(new(0.5f, y, 0), new(4, 0.07f, 3), (Shutters ?? Roof).Blend(Plaster, 0.25f));
        }
        else
        {
            d.Put(Stores.Crates, right - 2.4f, y, 2 - front, isFurniture: true);
            d.Put(Stores.Barrels, left + 1.8f, y, front - 1.8f, isFurniture: true);
        }

        d.Nook(right - 2.4f, y, 0.6f);
        d.Nook(left + 2, y, Gate is null ? front - 2 : 2.4f - front);
        if (Width * Depth > 130)
            d.Nook(0, y, -front / 3);
        if (Width * Depth > 300)
        {
            d.Nook(right - 3, y, front - 3);
            d.Nook(left + 3, y, 0);
        }
    }

    /// <summary>Floorboards from front to back.</summary>
    static void Board(Draft d, float left, float right, float front, float y)
    {
        var boards = (int)((right - left) / 0.8f);
        for (var i = 0; i < boards; i++)
        {
            var (from, to) = (Maths.Blend(left, right, (float)i / boards), Maths.Blend(left, right, (i + 1f) / boards));
            var wood = Wood.Blend(Sand, 0.25f + Noise.Hash(i, boards, 1) * 0.3f);
            d.Trim.Quad(new(from, y, -front), new(from, y, front), new(to, y, front), new(to, y, -front), wood);
        }
    }

    void Cover(Draft d)
    {
        if (Pitch == 0)
        {
            d.Block(Vector3.Up * Height, new(Width + 0.7f, 0.6f, Depth + 0.7f), Woodwork);
            d.Body.Box(Vector3.Up * (Height + 0.6f), new(Width - 0.4f, 0.2f, Depth - 0.4f), Roof);
            d.Block(new(Width / 4, Height + 0.6f, -Depth / 5), new(2.4f, 1.3f, 1.8f), Steel);
            d.Far.Box(Vector3.Up * (Height + 0.4f), new(Width + 0.7f, 0.8f, Depth + 0.7f), Roof);
            return;
        }

        var (length, half) = ShowsGable ? (Depth, Width / 2) : (Width, Depth / 2);
        var rise = half * Pitch;
        if (HasChimney)
            d.Block(new(Width / 4, Height, -Depth / 6), new(1.2f, rise + 1, 1.2f), Brick.Shade(0.85f));

        using var alongRidge = d.At(0, Height, 0, yaw: ShowsGable ? 90 : 0);
        d.Body.Box(Vector3.Up * (rise + 0.25f), new(length + 2 * Eaves + 0.1f, 0.35f, 0.6f), Roof.Shade(0.75f));
        foreach (var _ in d.Around(2))
        {
            d.Ramp(new(0, 0, -half / 2), new(length, rise, half), Walls);
            var (gutter, ridge) = (new Vector3(0, 0.15f - Eaves * Pitch, -half - Eaves), Vector3.Up * (rise + 0.15f));
            d.Beam(gutter, ridge, length + 2 * Eaves, 0.3f, Roof);
            d.Far.Wedge(new(0, rise / 2, -(half + Eaves) / 2), new(length + 2 * Eaves, rise, half + Eaves), Roof);
            var courses = (int)(half / 1.1f);
            for (var i = 0; i < courses; i++)
            {
                var from = Vector3.Lerp(gutter, ridge, (float)i / courses) + Vector3.Up * 0.2f;
                var to = Vector3.Lerp(gutter, ridge, (i + 1f) / courses) + Vector3.Up * 0.12f;
                d.Trim.Beam(from, to, length + 2 * Eaves + 0.06f, 0.14f, Roof.Shade(i % 2 == 0 ? 1.04f : 0.96f));
            }
        }
    }
}
