namespace LoneIsle.Content;

/// <summary>
/// Which tiles of a landscape a view wants: small ones near the eye, larger and coarser ones further out. A tile that
/// is already shown, or was split last time, keeps its state a little past its border, so that someone who paces along
/// one does not have it made again and again.
/// </summary>
sealed class TilePlan(Terrain terrain)
{
    const float Slack = 14;

    HashSet<Tile> split = [];
    HashSet<Tile> wasSplit = [];

    public HashSet<Tile> Wanted { get; } = [];

    /// <param name="reach">How far from the eye a tile is still wanted.</param>
    /// <param name="shown">The tiles on show now, which are kept a little longer; none for a first view.</param>
    public void Make(Vector3 eye, float reach, IReadOnlyDictionary<Tile, SceneObject>? shown = null)
    {
        (split, wasSplit) = (wasSplit, split);
        split.Clear();
        Wanted.Clear();
        var across = (int)(terrain.Size / Landscape.PlotSize);
        for (var row = 0; row < across; row += Tile.MostPlots)
        {
            for (var column = 0; column < across; column += Tile.MostPlots)
                Choose(new Tile(column, row, Tile.MostPlots), eye, reach, shown);
        }
    }

    void Choose(Tile tile, Vector3 eye, float reach, IReadOnlyDictionary<Tile, SceneObject>? shown)
    {
        var distance = tile.DistanceFrom(eye, terrain);
        if (distance > reach + (shown?.ContainsKey(tile) == true ? Slack : 0))
            return;

        if (tile.Plots > 1 && distance < tile.SplitsWithin + (wasSplit.Contains(tile) ? Slack : 0))
        {
            split.Add(tile);
            for (var quarter = 0; quarter < 4; quarter++)
                Choose(tile.Quarter(quarter), eye, reach, shown);
            return;
        }

        Wanted.Add(tile);
    }
}
