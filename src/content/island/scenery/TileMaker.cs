namespace LoneIsle.Content;

/// <summary>The meshes of one tile, made and not yet shown.</summary>
sealed record TileMeshes(Tile Tile, Mesh Things, Mesh? Ground, Mesh? Water);

/// <summary>Makes the meshes of a landscape's tiles. Each thread that makes tiles needs a maker of its own.</summary>
sealed class TileMaker(Scenery scenery)
{
    // A tile's things are drawn in squares, one a plot or smaller, so that those out of view are left out.
    const int FewestSquaresAcross = 4;
    const int MostSquares = Tile.MostPlots * Tile.MostPlots;

    readonly MeshBuilder builder = new();
    readonly List<Placement>[] squares = [.. Enumerable.Range(0, MostSquares).Select(_ => new List<Placement>())];

    public TileMeshes Make(Tile tile) => new(
        tile,
        Things(tile),
        new GroundMesher(scenery.Land, scenery.Paint, tile).Ground(),
        new GroundMesher(scenery.Land, scenery.Paint, tile).Water());

    /// <summary>A tile's things, in squares that the renderer leaves out when they are out of view.</summary>
    Mesh Things(Tile tile)
    {
        builder.Clear();
        foreach (var square in squares)
            square.Clear();

        var corner = scenery.Land.Terrain.Corner + new Vector2(tile.Column, tile.Row) * Landscape.PlotSize;
        var across = Math.Max(tile.Plots, FewestSquaresAcross);
        var (squareSize, lastSquare) = (tile.Plots * Landscape.PlotSize / across, new Vector2(across - 1));
        foreach (var (column, row) in tile.EachPlot())
        {
            foreach (var placed in scenery.Land.PlotAt(column, row).Placements)
            {
                var square = Vector2.Clamp((placed.Position.OnMap() - corner) / squareSize, Vector2.Zero, lastSquare);
                squares[(int)square.Y * across + (int)square.X].Add(placed);
            }
        }

        foreach (var square in squares)
        {
            foreach (var placed in square)
            {
                using var place = builder.At(placed.Position, yaw: placed.Yaw, scale: placed.Scale);
                foreach (var mesh in placed.Model.Looks(tile.Sight))
                    builder.Append(mesh, placed.Tint);
            }

            builder.EndPart();
        }

        return builder.Build();
    }
}
