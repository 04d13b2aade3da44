namespace LoneIsle.Content;

/// <summary>How closely something is seen.</summary>
enum Sight { Near, Middle, Far }

readonly record struct Solid(CollisionShape Shape, Vector3 Position, Quaternion Rotation);

/// <summary>A piece of scenery, from a bush to a church: its looks, its solids and its hiding places.</summary>
sealed class Structure
{
    // Anything lower or narrower is lost in a pixel or two from the air.
    const float LeastSeenFromAfar = 7;

    readonly Mesh[][] looks;

    public Structure(Action<Draft> model)
    {
        var draft = new Draft();
        model(draft);
        var (body, trim, far) = (draft.Body.Build(), draft.Trim.Build(), draft.Far.Build());
        var (size, rough) = (body.Extent.Size, draft.Rough.Build());
        var isLarge = MathF.Max(size.Y, size.Z) >= LeastSeenFromAfar && MathF.Min(size.X, size.Z) > 2.5f;
        looks = [[body, trim], [body, rough], [far.TriangleCount == 0 && isLarge ? body : far]];
        Extent = Extent.Around([.. body.Positions, .. trim.Positions]);
        (Solids, Footprints, Nooks, MapColour) = (draft.Solids, draft.Footprints, draft.Nooks, draft.MapColour);
        IsTree = draft.IsTree;
    }

    public Extent Extent { get; }

    public IReadOnlyList<Solid> Solids { get; }

    /// <summary>The boxes round those solids that are low enough to be in a walker's way.</summary>
    public IReadOnlyList<Extent> Footprints { get; }

    /// <summary>Free floor inside or beside it, where loot may lie or someone may wait unseen.</summary>
    public IReadOnlyList<Vector3> Nooks { get; }

    /// <summary>Absent for what the map leaves out.</summary>
    public Colour? MapColour { get; }

    public bool IsTree { get; }

    /// <summary>What kind of building it is, when it is one that has doors.</summary>
    public string? Kind { get; init; }

    /// <summary>The middle of each doorway's sill, with the way out.</summary>
    public IReadOnlyList<(Vector3 Sill, Vector3 Outwards)> Doors { get; init; } = [];

    public Mesh[] Looks(Sight sight) => looks[(int)sight];
}
