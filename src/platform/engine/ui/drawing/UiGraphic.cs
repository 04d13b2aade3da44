namespace LoneIsle.Engine;

/// <summary>Something drawn in its object's box, over the parent and the earlier siblings, while enabled.</summary>
public abstract class UiGraphic : Component
{
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>The alpha of <see cref="Colour"/>.</summary>
    public float Alpha
    {
        get => Colour.A;
        set => Colour = Colour.WithAlpha(value);
    }

    internal abstract void Draw(UiDrawList list, in UiPlacement placement);
}
