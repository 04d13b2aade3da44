namespace LoneIsle.Content;

/// <summary>Lays one place out. Positions are east (x) and north (z) of its middle, in its own frame.</summary>
sealed class SitePlan
{
    const float DoorRoom = 4;
    const float NookRoom = 0.9f;

    readonly Landscape land;
    readonly List<Placement> placed = [];

    SitePlan(Landscape land, Site site, int seed) => (this.land, Site, Random) = (land, site, new Random(seed));

    public Site Site { get; }

    public Random Random { get; }

    public List<VehiclePlace> Vehicles { get; } = [];

    /// <summary>The free nooks of each building and piece of cover.</summary>
    public List<NookGroup> Nooks { get; } = [];

    /// <summary>The doors of its buildings: the middle of each sill, and the way out.</summary>
    public IEnumerable<(Vector3 Sill, Vector3 Outwards)> Doors => placed.SelectMany(DoorsOf);

    /// <summary>Its buildings that have doors.</summary>
    public IEnumerable<Building> Buildings =>
        placed.Where(owner => owner.Model is { Kind: not null, Doors.Count: > 0 }).Select(owner =>
        {
            var extent = owner.Model.Extent;
            var outline = new Frame(owner.ToWorld(extent.Centre).OnMap(), owner.Yaw)
                .Rectangle(extent.Size.X * owner.Scale, extent.Size.Z * owner.Scale);
            return new Building(owner.Model.Kind!, outline, [.. DoorsOf(owner)]);
        });

    public static SitePlan Lay(Landscape land, Site site, int seed)
    {
        var plan = new SitePlan(land, site, seed);
        if (site.Soil is not null)
            land.Uses.Mark(Flat.Polygon(site.Centre, site.Radius * 0.92f, sides: 12), GroundUse.Bare);
        site.Lay(plan);
        foreach (var (index, owner) in plan.placed.Index())
        {
            var nooks = owner.Model.Nooks.Select(owner.ToWorld).Where(nook => !plan.IsBlocked(nook, index)).ToArray();
            if (nooks.Length > 0)
                plan.Nooks.Add(new(nooks, [.. DoorsOf(owner).Select(door => door.Sill)]));
        }

        return plan;
    }

    /// <summary>Stands a model on the levelled ground, or at that level over water.</summary>
    public void Put(Structure model, float x, float z, float facing = Facing.North, float lift = 0)
    {
        var placement = new Placement(model, Site.Frame.ToMap(x, z).AtHeight(Site.Level + lift), Site.Yaw + facing);
        placed.Add(placement);
        land.Put(placement);
        foreach (var outline in placement.Footprints(model.Nooks.Count > 0 ? DoorRoom : 0))
            land.Uses.Mark(outline, GroundUse.Kept);
    }

    /// <summary>Models in a line, evenly from end to end. Those that would stand on a road are left out.</summary>
    public void Row(Structure[] models, (float X, float Z) from, (float X, float Z) to, float facing = Facing.North)
    {
        foreach (var (i, model) in models.Index())
        {
            var at = Vector2.Lerp(new(from.X, from.Z), new(to.X, to.Z), i / MathF.Max(models.Length - 1, 1));
            if (land.Uses.IsClear(Site.Frame.ToMap(at.X, at.Y), 0, GroundUse.Road))
                Put(model, at.X, at.Y, facing);
        }
    }

    public void Row(Structure model, int count, (float X, float Z) from, (float X, float Z) to, float facing = 0) =>
        Row([.. Enumerable.Repeat(model, count)], from, to, facing);

    /// <summary>Lengths of fence or wall from corner to corner, left open wherever a road passes.</summary>
    public void Fence(Structure length, params (float X, float Z)[] corners) => Fence(length, 0, corners);

    /// <summary>
    /// Lengths of fence or wall from corner to corner, left open wherever a road passes, and with every
    /// <paramref name="gapEvery"/>th length left out as a way through, so that whoever comes at it across country need
    /// not walk its whole length to get round it.
    /// </summary>
    public void Fence(Structure length, int gapEvery, params (float X, float Z)[] corners)
    {
        var laid = 0;
        foreach (var (start, end) in corners.Zip(corners.Skip(1)))
        {
            var (from, to) = (new Vector2(start.X, start.Z), new Vector2(end.X, end.Z));
            var count = (int)MathF.Ceiling(from.DistanceTo(to) / Barriers.Length - 0.01f);
            for (var i = 0; i < count; i++)
            {
                var at = Vector2.Lerp(from, to, (i + 0.5f) / count);
                var point = Site.Frame.ToMap(at.X, at.Y);

                // Lengths overlap a little; every other one is set in, so that their faces do not flicker.
                var lift = land.Terrain.HeightAt(point) - Site.Level - i % 2 * 0.03f;
                at += Vector2.Normalize(to - from).ToRight() * (i % 2 * 0.03f);
                var isGap = gapEvery > 0 && ++laid % gapEvery == 0;
                if (!isGap && land.Uses.IsClear(point, 2.5f, GroundUse.Road))
                    Put(length, at.X, at.Y, (to - from).Heading() + 90, lift);
            }
        }
    }

    /// <summary>Drops models wherever there is room in the place, turned anyhow.</summary>
    public void Scatter(int count, params Structure[] models)
    {
        for (var (done, tries) = (0, 0); done < count && tries < count * 40; tries++)
        {
            var model = models[done % models.Length];
            var size = model.Extent.Size;
            var reach = MathF.Min(MathF.Max(size.X, size.Z) / 2 + 1.5f, 6);
            var at = Flat.Towards(Random.Between(0, 360)) * (Site.Radius - 10) * MathF.Sqrt(Random.Between(0.02f, 1));
            var point = Site.Frame.ToMap(at.X, at.Y);
            var needsEarth = model.IsTree && Site.Soil is null;
            var inTheWay = needsEarth ? GroundUse.Any : GroundUse.Any & ~GroundUse.Bare;
            if (land.Uses.IsClear(point, reach, inTheWay) && IsLevel(point, reach))
            {
                Put(model, at.X, at.Y, Random.Between(0, 360));
                done++;
            }
        }
    }

    public void Pave(Colour colour, float x, float z, float width, float depth, PatchLayer layer = PatchLayer.Yard) =>
        land.Cover(new Patch(Site.Frame.Inner(x, z).Rectangle(width, depth), colour, layer), GroundUse.Bare);

    /// <summary>Paving that nothing may be dropped on: a street, a runway.</summary>
    public void Street(Colour colour, float x, float z, float width, float depth) => land.Cover(
        new Patch(Site.Frame.Inner(x, z).Rectangle(width, depth), colour, PatchLayer.Yard), GroundUse.Road);

    public void Paint(Colour colour, float x, float z, float width, float depth) =>
        Pave(colour, x, z, width, depth, PatchLayer.Marking);

    public void Circle(Colour colour, float x, float z, float radius, PatchLayer layer = PatchLayer.Square) =>
        land.Cover(new Patch(Flat.Polygon(Site.Frame.ToMap(x, z), radius, sides: 16), colour, layer), GroundUse.Bare);

    /// <summary>Lets nothing be scattered within a circle.</summary>
    public void KeepClear(float x, float z, float radius) =>
        land.Uses.Mark(Flat.Polygon(Site.Frame.ToMap(x, z), radius, sides: 16), GroundUse.Kept);

    /// <summary>Rows of a crop running north. A field follows the ground, so it may lie outside the place.</summary>
    public void Field(Crop crop, float x, float z, float width, float depth)
    {
        const float rowSpacing = 4;
        var field = Site.Frame.Inner(x, z);
        land.Cover(
            new Patch(field.Rectangle(width, depth), crop.Soil, PatchLayer.Field), GroundUse.Bare | GroundUse.Kept);
        for (var across = (rowSpacing - width) / 2; across < width / 2; across += rowSpacing)
        {
            var row = field.Inner(across, 0);
            land.Cover(new Patch(row.Rectangle(rowSpacing * 0.55f, depth - 2), crop.Row, PatchLayer.Verge), 0);
            for (var along = 3 - depth / 2; crop.Plant is not null && along < depth / 2 - 2; along += rowSpacing)
            {
                var point = row.ToMap(0, along);
                if (!land.Uses.IsClear(point, 1, GroundUse.Road | GroundUse.Built))
                    continue;

                land.Put(new Placement(crop.Plant, land.Terrain.GroundAt(point), Site.Yaw, Random.Between(0.9f, 1.1f)));
            }
        }
    }

    public void Car(float x, float z, float facing) => Park(x, z, facing, isTank: false);

    public void Tank(float x, float z, float facing) => Park(x, z, facing, isTank: true);

    void Park(float x, float z, float facing, bool isTank)
    {
        var bay = Site.Frame.Inner(x, z, facing);
        Vehicles.Add(new VehiclePlace(land.Terrain.GroundAt(bay.Origin), bay.Yaw, isTank));
        land.Uses.Mark(bay.Inner(0, 4).Rectangle(9, 22), GroundUse.Kept);
    }

    static IEnumerable<(Vector3 Sill, Vector3 Outwards)> DoorsOf(Placement owner) => owner.Model.Doors.Select(
        door => (owner.ToWorld(door.Sill), (owner.ToWorld(door.Sill + door.Outwards) - owner.ToWorld(door.Sill)).Unit()));

    bool IsLevel(Vector2 point, float reach) =>
        Flat.Polygon(point, reach, sides: 6).All(rim => MathF.Abs(land.Terrain.HeightAt(rim) - Site.Level) < 0.1f);

    bool IsBlocked(Vector3 nook, int ownerIndex) =>
        placed.Where((other, index) => index != ownerIndex && other.Position.FlatDistanceTo(nook) < 50)
            .SelectMany(other => other.Footprints(NookRoom))
            .Any(outline => nook.OnMap().DepthIn(outline) > 0);
}

/// <summary>The free nooks of one building or piece of cover, and the middle of each of its doors' sills.</summary>
readonly record struct NookGroup(Vector3[] Free, Vector3[] Sills);
