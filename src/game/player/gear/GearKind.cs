namespace LoneIsle.Game;

/// <summary>Armour or helmets: the points of the three levels, and where their icons are in the HUD's table.</summary>
public sealed record GearKind(float[] PointsByLevel, int FirstWornIcon, int FirstPickupIcon, int FirstHeroIcon)
{
    public static readonly GearKind Armour =
        new([120, 150, 200], FirstWornIcon: 27, FirstPickupIcon: 33, FirstHeroIcon: 87);

    public static readonly GearKind Helmet =
        new([100, 150, 250], FirstWornIcon: 24, FirstPickupIcon: 36, FirstHeroIcon: 93);

    public float Points(int level) => PointsByLevel[level - 1];

    /// <summary>The level with that capacity; 0 for any other, such as a hero's own.</summary>
    public int LevelOf(float points) => Array.IndexOf(PointsByLevel, points) + 1;

    public int WornIcon(int level) => FirstWornIcon + level - 1;

    public int PickupIcon(int level) => FirstPickupIcon + level - 1;

    public int HeroIcon(int hero) => FirstHeroIcon + hero - Settings.FirstHero;
}
