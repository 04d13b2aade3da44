/*
 * Hangs armour and helmets on a figure's points: characters numbered from Settings.FirstHero up
 * get one model of their own, and those below get a piece with three levels to choose from.
 */
namespace LoneIsle.Content;

/// <summary>The armour and helmets on a player's or the menu's figure. All start hidden.</summary>
public static class WornGear
{
    public static SceneObject AddArmour(Figure figure, int character) => character >= Settings.FirstHero
        ? HeldWeapons.Model("Armour", HeroGear.Armour(character), figure.ArmourPoint)
        : AddLevels(SelectMesh.ItemType.Armour, Gear.Armour, figure.ArmourPoint);

    public static SceneObject AddHelmet(Figure figure, int character) => character >= Settings.FirstHero
        ? HeldWeapons.Model("Helmet", HeroGear.Helmet(character), figure.HelmetPoint)
        : AddLevels(SelectMesh.ItemType.Helmet, Gear.Helmet, figure.HelmetPoint);

    public static ShopShow AddCosmeticHelmets(Figure figure)
    {
        var rack = figure.HelmetPoint.AddChild("CosmeticHelmets");
        // The rack's children follow the order of Hats.All and are named by NameKey.
        foreach (var hat in Hats.All)
            HeldWeapons.Model(hat.NameKey, hat.Mesh, rack);
        rack.Add<NetView>();
        return rack.Add<ShopShow>();
    }

    static SceneObject AddLevels(SelectMesh.ItemType type, Func<int, Mesh> meshOf, SceneObject point)
    {
        var piece = new SceneObject($"{type}", point) { Shown = false };
        SceneObject Level(int level) => HeldWeapons.Model($"Level{level}", meshOf(level), piece);

        piece.Add<NetView>();
        // Level 1 is switched on while the piece around it stays hidden, so showing the piece is
        // enough to reveal its first level. The other two levels keep the state that
        // HeldWeapons.Model left them in.
        piece.Add(new SelectMesh { thisType = type, Level1 = Level(1), Level2 = Level(2), Level3 = Level(3) })
            .Level1.Shown = true;
        return piece;
    }
}
