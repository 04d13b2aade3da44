namespace LoneIsle.Desktop;

/// <summary>A grid over the whole picture. The sky's colour is worked out at its corners, not at every pixel.</summary>
static class SkyGrid
{
    const int Cells = 28;
    const int Side = Cells + 1;

    public static Mesh Mesh { get; } = Build();

    static Mesh Build()
    {
        var corners = Enumerable.Range(0, Side * Side)
            .Select(index => new Vector3(index % Side * 2f / Cells - 1, index / Side * 2f / Cells - 1, 0));
        var indices = Enumerable.Range(0, Cells * Cells)
            .Select(cell => cell / Cells * Side + cell % Cells)
            .SelectMany(first => new[] { first, first + Side, first + 1, first + 1, first + Side, first + Side + 1 });
        return new Mesh([.. corners], [], [], [.. indices]);
    }
}
