namespace LoneIsle.Engine;

/// <summary>A choice among the 32 layers.</summary>
public readonly record struct LayerSet(uint Bits)
{
    /// <summary>The layer that rays pass through unless they ask for it.</summary>
    public const int IgnoreRaycastLayer = 2;

    public static readonly LayerSet None = new(0);
    public static readonly LayerSet All = new(uint.MaxValue);

    /// <summary>What a ray hits by default.</summary>
    public static readonly LayerSet Solid = All.Without(IgnoreRaycastLayer);

    public static LayerSet Of(params ReadOnlySpan<int> layers)
    {
        var bits = 0u;
        foreach (var layer in layers)
            bits |= 1u << layer;
        return new LayerSet(bits);
    }

    public LayerSet Without(params ReadOnlySpan<int> layers) => new(Bits & ~Of(layers).Bits);

    public bool Contains(int layer) => (Bits & 1u << layer) != 0;
}
