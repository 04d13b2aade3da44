namespace LoneIsle.Content;

/// <summary>
/// A <see cref="Structure"/> being modelled, standing on y = 0 with its front towards +Z. The shapes offered here are
/// drawn and solid at once, and are given by the middle of their underside. What is drawn straight into one of the
/// builders stops nothing.
/// </summary>
sealed class Draft
{
    const float Headroom = 3.4f;

    /// <summary>Seen from near and from the middle distance.</summary>
    public MeshBuilder Body { get; } = new();

    /// <summary>Seen only from near.</summary>
    public MeshBuilder Trim { get; } = new();

    /// <summary>Stands in for the trim in the middle distance.</summary>
    public MeshBuilder Rough { get; } = new();

    /// <summary>All that is seen from afar. Left empty, a large body stands in for it.</summary>
    public MeshBuilder Far { get; } = new();

    public List<Solid> Solids { get; } = [];
    public List<Extent> Footprints { get; } = [];
    public List<Vector3> Nooks { get; } = [];
    public Colour? MapColour { get; set; }
    public bool IsTree { get; set; }

    public Scope At(float x, float y, float z, float yaw = 0, float pitch = 0, float roll = 0) =>
        new([.. new[] { Body, Trim, Rough, Far }.Select(builder => builder.At(x, y, z, pitch, yaw, roll))]);

    /// <summary>Runs a loop's body once for each of several equal turns about the upright axis.</summary>
    public IEnumerable<int> Around(int count)
    {
        for (var i = 0; i < count; i++)
        {
            using (At(0, 0, 0, yaw: 360f * i / count))
                yield return i;
        }
    }

    public void Block(Vector3 foot, Vector3 size, Colour colour, float bevel = 0)
    {
        var centre = foot + Vector3.Up * size.Y / 2;
        using (Grounded(foot, size.Y))
            Body.Box(centre, size, colour, bevel);
        Collide(CollisionShape.Box(size, centre));
    }

    public void Column(Vector3 foot, float radius, float height, Colour colour, int sides = 8, float? topRadius = null)
    {
        using (Grounded(foot, height))
            Body.Tube(foot, foot + Vector3.Up * height, radius, topRadius ?? radius, colour, sides);
        var meanRadius = (radius + (topRadius ?? radius)) / 2;
        Collide(CollisionShape.Cylinder(meanRadius * 0.96f, height, foot + Vector3.Up * height / 2));
    }

    public void Beam(Vector3 from, Vector3 to, float width, float height, Colour colour)
    {
        Body.Beam(from, to, width, height, colour);
        using (Body.At((from + to) / 2, Rotations.Looking(to - from)))
            Collide(CollisionShape.Box(new Vector3(width, height, from.DistanceTo(to))));
    }

    public void Pipe(Vector3 from, Vector3 to, float radius, Colour colour, int sides = 8)
    {
        Body.Cylinder(from, to, radius, colour, sides);
        using (Body.At((from + to) / 2, Rotations.Between(Vector3.Up, to - from)))
            Collide(CollisionShape.Cylinder(radius * 0.96f, from.DistanceTo(to)));
    }

    /// <summary>Rises towards +Z.</summary>
    public void Ramp(Vector3 foot, Vector3 size, Colour colour)
    {
        Body.Wedge(foot + Vector3.Up * size.Y / 2, size, colour);
        Collide(CollisionShape.Ramp(size, foot + Vector3.Up * size.Y / 2));
    }

    /// <summary>Open steps that rise towards +Z from the middle of their foot, and are walked as a slope.</summary>
    public void Stairs(Vector3 foot, float width, float rise, float run, Colour colour)
    {
        const float thickness = 0.24f;
        var steps = (int)MathF.Round(rise / 0.36f);
        var slope = new Vector3(0, rise, run);
        var under = Rotations.Looking(slope).Turn(Vector3.Down) * thickness / 2;
        using (Body.At(foot + slope / 2 + under, Rotations.Looking(slope)))
        {
            Collide(CollisionShape.Box(new Vector3(width, thickness, slope.Length())));
            Body.Box(under, new Vector3(width, thickness, slope.Length()), colour.Shade(0.7f));
        }

        for (var i = 0; i < steps; i++)
        {
            var tread = foot + slope * (i + 0.5f) / steps + Vector3.Down * 0.1f;
            Trim.Box(tread, new Vector3(width - 0.06f, 0.3f, run / steps), colour);
        }
    }

    /// <summary>A handrail on posts. It stops walkers; shots pass between its bars.</summary>
    public void Railing(Vector3 from, Vector3 to, Colour colour, float height = 1.3f)
    {
        var top = Vector3.Up * height;
        Beam(from + top, to + top, 0.18f, 0.16f, colour);
        Trim.Beam(from + top / 2, to + top / 2, 0.08f, 0.08f, colour);
        var gaps = (int)MathF.Ceiling(from.DistanceTo(to) / 2.2f);
        for (var i = 0; i <= gaps; i++)
        {
            var foot = Vector3.Lerp(from, to, (float)i / gaps);
            Body.Tube(foot, foot + top, 0.09f, 0.09f, colour, sides: 4, capped: false);
        }
    }

    /// <summary>Builds another structure in. Furniture is drawn only from near.</summary>
    public void Put(Structure part, float x, float y, float z, float yaw = 0, bool isFurniture = false)
    {
        using var place = At(x, y, z, yaw);
        var (body, trim) = (part.Looks(Sight.Near)[0], part.Looks(Sight.Near)[1]);
        (isFurniture ? Trim : Body).Append(body);
        Trim.Append(trim);
        foreach (var solid in part.Solids)
        {
            using (Body.At(solid.Position, solid.Rotation))
                Collide(solid.Shape);
        }
    }

    public void Nook(float x, float y, float z) => Nooks.Add(Vector3.Transform(new Vector3(x, y, z), Body.Placement));

    /// <summary>Makes a shape solid without drawing it.</summary>
    public void Collide(CollisionShape shape)
    {
        var matrix = Body.Placement;
        Solids.Add(new Solid(shape, matrix.Translation, Quaternion.CreateFromRotationMatrix(matrix)));
        var box = new Extent(shape.Centre - shape.Size / 2, shape.Centre + shape.Size / 2).Placed(matrix);
        if (box.Min.Y < Headroom && !Footprints.Exists(known => Covers(known, box)))
            Footprints.Add(box);
    }

    static bool Covers(Extent outer, Extent inner) =>
        outer.Min.X <= inner.Min.X && outer.Min.Z <= inner.Min.Z
        && outer.Max.X >= inner.Max.X && outer.Max.Z >= inner.Max.Z;

    MeshBuilder.Scope Grounded(Vector3 foot, float height) => Body.Shaded(foot.Y, foot.Y + height, 0.8f);

    public readonly struct Scope(MeshBuilder.Scope[] scopes) : IDisposable
    {
        public void Dispose()
        {
            foreach (var scope in scopes)
                scope.Dispose();
        }
    }
}
