namespace LoneIsle.Content;

/// <summary>What the wardrobe asks for something. For scale, a match pays about 100 gold.</summary>
public readonly record struct Price(int Amount, bool InCrystals)
{
    public static Price Gold(int amount) => new(amount, InCrystals: false);

    public static Price Crystals(int amount) => new(amount, InCrystals: true);
}
