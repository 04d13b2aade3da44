namespace LoneIsle.Content;

/// <summary>A square of a landscape, 1, 2, 4 or 8 plots across; the larger, the coarser it is drawn.</summary>
/// <param name="Column">Of its south-west plot.</param>
readonly record struct Tile(int Column, int Row, int Plots)
{
    public const int MostPlots = 8;
    public const int CellsInPlot = (int)(Landscape.PlotSize / Terrain.Cell);

    public Sight Sight => Plots switch { 1 => Sight.Near, 2 => Sight.Middle, _ => Sight.Far };

    /// <summary>How many of the terrain's cells each drawn cell spans.</summary>
    public int Stride => Math.Max(Plots / 2, 1);

    /// <summary>Nearer than this, its four quarters are drawn in its place.</summary>
    public float SplitsWithin => Plots switch { 1 => -1, 2 => 75, 4 => 360, _ => 750 };

    public Tile Quarter(int index) => new(Column + index % 2 * Plots / 2, Row + index / 2 * Plots / 2, Plots / 2);

    public float DistanceFrom(Vector3 eye, Terrain terrain)
    {
        var low = terrain.Corner + new Vector2(Column, Row) * Landscape.PlotSize;
        var nearest = Vector2.Clamp(eye.OnMap(), low, low + new Vector2(Plots * Landscape.PlotSize));
        var clearance = MathF.Max(eye.Y - MathF.Max(terrain.HeightAt(eye.OnMap()), Island.SeaLevel), 0);
        return nearest.AtHeight(clearance).DistanceTo(eye.WithY(0));
    }

    public IEnumerable<(int Column, int Row)> EachPlot()
    {
        for (var i = 0; i < Plots * Plots; i++)
            yield return (Column + i % Plots, Row + i / Plots);
    }
}
