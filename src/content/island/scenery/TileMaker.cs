namespace LoneIsle.Content;

/// <summary>The meshes of one tile, made and not yet shown.</summary>
sealed record TileMeshes(Tile Tile, Mesh Things, Mesh? Ground, Mesh? Water);

/// <summary>Makes the meshes of a landscape's tiles. Each thread that makes tiles needs a maker of its own.</summary>
sealed class TileMaker(Scenery scenery)
{
    readonly MeshBuilder builder = new();

    public TileMeshes Make(Tile tile) => new(
        tile,
        Things(tile),
        new GroundMesher(scenery.Land, scenery.Paint, tile).Ground(),
        new GroundMesher(scenery.Land, scenery.Paint, tile).Water());

    Mesh Things(Tile tile)
    {
        builder.Clear();
        foreach (var (column, row) in tile.EachPlot())
        {
            foreach (var placed in scenery.Land.PlotAt(column, row).Placements)
            {
                using var place = builder.At(placed.Position, yaw: placed.Yaw, scale: placed.Scale);
                foreach (var mesh in placed.Model.Looks(tile.Sight))
                    builder.Append(mesh, placed.Tint);
            }
        }

        return builder.Build();
    }
}
