/*
 * Lays out item meshes in sheets and saves the icon table as one image. Plain items go in as
 * meshes, while scopes and helmets need callbacks that assemble them on a gun or a dressed figure.
 * The icon sheet is composed pixel by pixel from the table's textures and does not pass through a
 * stand.
 */
using LoneIsle.Content;

namespace LoneIsle.Playtest;

/// <summary>Weapons, gear, supplies and the wardrobe's helmets, and the icon table drawn from them.</summary>
sealed class ItemSection : IGallerySection
{
    static readonly SheetStyle Profile = new() { Columns = 5, CellWidth = 380, TowardsCamera = new(1, 0.25f, 0.25f) };

    /// <summary>
    /// The frame spans heights 1.5 to 2.65, so each cell shows the head and shoulders and not the
    /// whole figure.
    /// </summary>
    static readonly SheetStyle Portrait = new()
    {
        Columns = 8,
        CellWidth = 240,
        CellHeight = 260,
        TowardsCamera = new(0.6f, 0.2f, 1),
        Frame = new Extent(new(-0.35f, 1.5f, -0.35f), new(0.35f, 2.65f, 0.35f)),
    };

    public string Name => "items";

    public void Draw(Gallery gallery)
    {
        // Entry 0 of the armoury is left out of the sheet.
        gallery.Sheet(
            "weapons", Armoury.All.Skip(1).Select(weapon => new SheetEntry(weapon.NameKey, weapon.Mesh)), Profile);
        gallery.Sheet("gear", GearAndSupplies(), new SheetStyle { Columns = 7, CellWidth = 270 });
        gallery.Sheet("helmets", Hats.All.Select(hat => Worn(gallery, hat)), Portrait);
        gallery.Save("icons", IconSheet());
    }

    static IEnumerable<SheetEntry> GearAndSupplies() =>
    [
        .. Enumerable.Range(1, 3).Select(level => new SheetEntry($"Helmet {level}", Gear.Helmet(level))),
        .. Enumerable.Range(1, 3).Select(level => new SheetEntry($"Armour {level}", Gear.Armour(level))),
        .. Enumerable.Range(1, 3).Select(level => new SheetEntry($"Scope {level}", stand => Scoped(stand, level))),
        .. Enumerable.Range(0, 4).Select(type => new SheetEntry($"Box {type}", Supplies.AmmunitionBox(type))),
        new("Medical kit", Supplies.MedicalKit),
        new("Agentia", Supplies.Agentia),
        new("Death box", Supplies.DeathBox),
        new("Crate", Supplies.Crate),
        new("Parachute", Supplies.CrateParachute),
        new("Rocket", Supplies.Rocket),
        new("Bomb", Supplies.Bomb),
    ];

    /// <summary>
    /// Each scope sits on a different gun: levels 1, 2 and 3 go on weapons 6, 5 and 4. The scope is
    /// a child of the stand, so it turns with the gun.
    /// </summary>
    static void Scoped(SceneObject stand, int level)
    {
        var gun = Armoury.All[7 - level].Model;
        stand.LocalRotation = Rotations.FromYaw(-40);
        stand.Add(new MeshView(gun.Mesh));
        stand.AddChild("Scope", gun.ScopePoint + Vector3.Back * 0.1f).Add(new MeshView(Gear.Scope(level)));
    }

    /// <summary>
    /// Every hat is worn by character 0 at that character's scale, so only the hat differs between
    /// cells.
    /// </summary>
    static SheetEntry Worn(Gallery gallery, Hat hat) => new(hat.NameKey, stand =>
    {
        stand.LocalScale = new Vector3(Characters.All[0].Scale);
        Figure.Dress(stand, 0, PlayerGraph.Shared).HelmetPoint.Add(new MeshView(hat.Mesh));
        gallery.Run(0.1f);
    });

    /// <summary>The icons in rows from the top left, on a dark panel as in the game.</summary>
    static Texture IconSheet()
    {
        const int Row = 96;
        var panel = Colour.Hex(0x232A35);
        // Room for 16 by 8 squares of 96, which is 1536 by 768 pixels.
        var sheet = new Texture(Row * 16, Row * 8);
        Array.Fill(sheet.Pixels, panel.Packed);
        var used = 0;
        foreach (var icon in Icons.Table.Select(sprite => sprite.Texture))
        {
            // The running width is treated as one long strip cut into rows, with pixel rows
            // counted from the bottom. At 1536 used, left is 0 and bottom is 768 - 192 = 576, the
            // second row down. Icons must therefore fill a row exactly before the next begins, and
            // be no taller than 96.
            var (left, bottom) = (used % sheet.Width, sheet.Height - (used / sheet.Width + 1) * Row);
            foreach (var (index, packed) in icon.Pixels.Index())
            {
                // The icon's alpha becomes the blend weight and the colour itself is made opaque,
                // so clear pixels leave the panel showing and the sheet has no holes.
                var colour = Colour.Unpack(packed);
                sheet.Pixels[(bottom + index / icon.Width) * sheet.Width + left + index % icon.Width] =
                    panel.Blend(colour.WithAlpha(1), colour.A).Packed;
            }

            used += icon.Width;
        }

        return sheet;
    }
}
