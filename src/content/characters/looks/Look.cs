namespace LoneIsle.Content;

/// <summary>How a character looks: the colours and cut of the common body, and whatever is added to it.</summary>
sealed class Look
{
    public required Colour Skin { get; init; }
    public required Colour Hair { get; init; }
    public required Colour Top { get; init; }
    public required Colour Trousers { get; init; }
    public required Colour Boots { get; init; }

    /// <summary>Draws hair, face and everything else that makes the character its own.</summary>
    public required Action<Tailor> Details { get; init; }

    public Colour Belt { get; init; } = Palette.Leather;
    public Colour Soles { get; init; } = Palette.Ink;
    public Colour? Sleeves { get; init; }

    /// <summary>The sleeves' colour unless given: the skin's for short sleeves.</summary>
    public Colour? Forearms { get; init; }

    public Colour? Gloves { get; init; }

    /// <summary>The trousers' colour unless given: the skin's for shorts.</summary>
    public Colour? Shins { get; init; }

    /// <summary>A narrower waist and thinner limbs.</summary>
    public bool IsSlight { get; init; }

    public Mesh Mesh => field ??= MeshBuilder.Make(builder => new Tailor(builder, this).DrawFigure());

    public Mesh Coarse => field ??= MeshBuilder.Make(builder => new Tailor(builder, this).DrawCoarseFigure());
}
