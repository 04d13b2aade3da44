using System.Runtime.InteropServices;

namespace LoneIsle.Content;

/// <summary>Makes the ground and the water of one tile.</summary>
sealed class GroundMesher(Landscape land, GroundPaint paint, Tile tile)
{
    const float SkirtDepth = 14;
    const float CliffTilt = 0.76f;

    // The ground is drawn in this many blocks across a tile, so that those out of view are left out. Every tile is
    // a multiple of this many drawn cells across.
    const int BlocksAcross = 5;

    readonly Terrain terrain = land.Terrain;
    readonly List<Vector3> positions = [];
    readonly List<Vector3> normals = [];
    readonly List<uint> colours = [];
    readonly List<int> indices = [];
    readonly MeshCutter cutter = new();

    bool IsFar => tile.Sight == Sight.Far;

    /// <summary>From afar the ground takes its colours, roads and all, from the aerial picture.</summary>
    public Mesh? Ground()
    {
        // Patches come first, so that the ground they hide is not shaded in vain.
        foreach (var (column, row) in IsFar ? [] : tile.EachPlot())
        {
            foreach (var patch in land.PlotAt(column, row).Patches)
                Drape(patch, new Tile(column, row, 1));
        }

        EndPart();
        for (var block = 0; block < BlocksAcross * BlocksAcross; block++)
        {
            foreach (var (southWest, northWest, northEast, southEast) in Cells(tile, tile.Stride, BlocksAcross, block))
            {
                Facet(southWest, northWest, northEast);
                Facet(southWest, northEast, southEast);
                if (tile.Sight != Sight.Near)
                    Skirts([southWest, northWest, northEast, southEast]);
            }

            EndPart();
        }

        return Finish(IsFar ? [.. positions.Select(point => (point.OnMap() - terrain.Corner) / terrain.Size)] : null);
    }

    public Mesh? Water()
    {
        // From afar the river is narrower than a cell, and is left to the picture.
        var highestBed = IsFar ? Geography.RiverBed - 0.1f : Island.SeaLevel;
        for (var block = 0; block < BlocksAcross * BlocksAcross; block++)
        {
            foreach (var (a, b, c, d) in Cells(tile, tile.Stride, BlocksAcross, block))
            {
                if (MathF.Min(MathF.Min(Height(a), Height(b)), MathF.Min(Height(c), Height(d))) >= highestBed)
                    continue;

                foreach (var corner in (ReadOnlySpan<int>)[a, b, c, d])
                {
                    var surface = terrain.PointOf(corner).AtHeight(Island.SeaLevel);
                    Vertex(surface, Vector3.Up, GroundPaint.WaterOver(Height(corner)));
                }

                Fan(4);
            }

            EndPart();
        }

        return Finish(null);
    }

    /// <summary>
    /// The cells of one block of an area cut into <paramref name="blocksAcross"/> blocks each way, row by row from
    /// the south-west; blocks are counted the same way.
    /// </summary>
    IEnumerable<(int, int, int, int)> Cells(Tile area, int stride, int blocksAcross = 1, int block = 0)
    {
        var north = terrain.Columns * stride;
        var across = area.Plots * Tile.CellsInPlot / stride / blocksAcross;
        var (blockColumn, blockRow) = (block % blocksAcross * across, block / blocksAcross * across);
        var first = (area.Row * terrain.Columns + area.Column) * Tile.CellsInPlot
            + blockRow * north + blockColumn * stride;
        for (var i = 0; i < across * across; i++)
        {
            var corner = first + i / across * north + i % across * stride;
            yield return (corner, corner + north, corner + north + stride, corner + stride);
        }
    }

    float Height(int index) => terrain.Heights[index];

    // Far away, depth is too coarse to tell a gentle shelf from the water on it, so the shelf is drawn steep.
    Vector3 Corner(int index) => terrain.PointOf(index)
        .AtHeight(IsFar && Height(index) < Geography.RiverBed - 0.1f ? Height(index) - 5 : Height(index));

    void Facet(int a, int b, int c)
    {
        var highest = MathF.Max(Height(a), MathF.Max(Height(b), Height(c)));
        if (highest < (IsFar ? Geography.RiverBed - 0.1f : Island.SeaLevel))
            return;

        var normal = Vector3.Cross(Corner(b) - Corner(a), Corner(c) - Corner(a)).Unit();
        var light = 0.98f + Noise.Hash(a, b, 1) * 0.04f;
        foreach (var corner in (ReadOnlySpan<int>)[a, b, c])
        {
            var colour = normal.Y < CliffTilt ? GroundPaint.RockAt(Corner(a)) : paint.Colours[corner];
            Vertex(Corner(corner), normal, IsFar ? Colour.White : colour.Shade(light));
        }

        Fan(3);
    }

    /// <summary>Hangs a flap from each side on the tile's edge, to close the crack to a coarser neighbour.</summary>
    void Skirts(ReadOnlySpan<int> cell)
    {
        var span = tile.Plots * Tile.CellsInPlot;
        for (var side = 0; side < 4; side++)
        {
            var (from, to) = (cell[side], cell[(side + 1) % 4]);
            var line = side % 2 == 0 ? from % terrain.Columns : from / terrain.Columns;
            if (line % span != 0 || MathF.Max(Height(from), Height(to)) < Island.SeaLevel)
                continue;

            var drop = Vector3.Down * SkirtDepth;
            ReadOnlySpan<Vector3> flap = [Corner(to), Corner(from), Corner(from) + drop, Corner(to) + drop];
            foreach (var point in flap)
                Vertex(point, Vector3.Up, IsFar ? Colour.White : paint.Colours[from]);
            Fan(4);
        }
    }

    /// <summary>Cuts a patch along the terrain's triangles, so that it follows them exactly.</summary>
    void Drape(Patch patch, Tile plot)
    {
        var lift = (int)patch.Layer * (tile.Sight == Sight.Near ? 0.009f : 0.028f);
        foreach (var (a, b, c, d) in Cells(plot, 1))
        {
            var (low, high) = (terrain.PointOf(a), terrain.PointOf(c));
            if (patch.Max.X <= low.X || patch.Max.Y <= low.Y || patch.Min.X >= high.X || patch.Min.Y >= high.Y)
                continue;

            // A level cell needs no diagonal.
            if (Height(a) == Height(c) && Height(a) == Height(b) && Height(a) == Height(d))
            {
                Piece(patch, [a, b, c, d], lift);
                continue;
            }

            Piece(patch, [a, b, c], lift);
            Piece(patch, [a, c, d], lift);
        }
    }

    void Piece(Patch patch, ReadOnlySpan<int> face, float lift)
    {
        Span<Vector2> outline = stackalloc Vector2[patch.Corners.Length + face.Length];
        Span<Vector2> clipped = stackalloc Vector2[outline.Length];
        patch.Corners.CopyTo(outline);
        var count = patch.Corners.Length;
        for (var i = 0; i < face.Length; i++)
        {
            var (from, to) = (terrain.PointOf(face[i]), terrain.PointOf(face[(i + 1) % face.Length]));
            count = Patch.Clip(outline[..count], from, to, clipped);
            clipped.CopyTo(outline);
        }

        if (count < 3)
            return;

        var normal = Vector3.Cross(Corner(face[1]) - Corner(face[0]), Corner(face[2]) - Corner(face[0])).Unit();
        foreach (var point in outline[..count])
        {
            var wear = 1 + Noise.Smooth(point, 17, 61) * 0.045f;
            Vertex(terrain.GroundAt(point) + Vector3.Up * lift, normal, patch.Colour.Shade(wear));
        }

        Fan(count);
    }

    void Vertex(Vector3 position, Vector3 normal, Colour colour)
    {
        positions.Add(position);
        normals.Add(normal);
        colours.Add(colour.Packed);
    }

    /// <summary>Joins the last few vertices into a face.</summary>
    void Fan(int corners)
    {
        var first = positions.Count - corners;
        for (var corner = first + 2; corner < positions.Count; corner++)
            indices.AddRange([first, corner - 1, corner]);
    }

    /// <summary>Makes what was made since the last part into a part of its own.</summary>
    void EndPart() => cutter.Cut(CollectionsMarshal.AsSpan(positions), indices.Count);

    Mesh? Finish(Vector2[]? uvs) => indices.Count == 0
        ? null
        : new Mesh([.. positions], [.. normals], [.. colours], [.. indices])
        {
            Uvs = uvs,
            Parts = cutter.Finish(CollectionsMarshal.AsSpan(positions), indices.Count),
        };
}
