/*
 * Lays out one row about the panel's middle, with each horizontal place computed as an offset from
 * that centre. The constructor makes the weapon slots first, because the ammunition figures and
 * scope badges hang on the holders of the first two, and then sets two gear tiles at either side.
 * Gear fills a tile, and Remedy adds a button, a cooldown and a key cap round it. HudLayout hands
 * the resulting pieces to the HUD component.
 */
namespace LoneIsle.Content;

/// <summary>The row above the health bar: helmet and armour, the three weapon slots, and what heals.</summary>
sealed class HudLoadout
{
    /// <summary>
    /// 2 * 144 + 84 + 2 * 5 = 382 units, gaps included.
    /// </summary>
    public const float SlotsWidth = 2 * GunWidth + MeleeWidth + 2 * Gap;

    const float GunWidth = 144;
    const float MeleeWidth = 84;
    const float GearWidth = 58;
    const float Gap = 5;
    const float SlotHeight = 60;
    const float GearHeight = 79;
    /// <summary>
    /// 16 + 79 - 60 = 35, which brings the tops of the slots level with the tops of the taller gear
    /// tiles, at 95.
    /// </summary>
    const float SlotBottom = HudLayout.Margin + GearHeight - SlotHeight;
    /// <summary>
    /// This and the next constant are indexes into Icons.Table, so they must follow any change in
    /// that table's order.
    /// </summary>
    const int MedicalIcon = 30;
    const int AgentiaIcon = 31;

    public HudLoadout(SceneObject panel)
    {
        // Centre of the first slot: (144 - 382) / 2 = -119. The second lies at -119 + 149 = 30 and
        // the third at (382 - 84) / 2 = 149.
        var first = (GunWidth - SlotsWidth) / 2;
        Slots =
        [
            Slot(panel, Buttons.Weapon01, Key.One, first, GunWidth),
            Slot(panel, Buttons.Weapon02, Key.Two, first + GunWidth + Gap, GunWidth),
            Slot(panel, Buttons.Weapon03, Key.Three, (SlotsWidth - MeleeWidth) / 2, MeleeWidth),
        ];
        Slots[2].Icon.Sprite = Icons.Table[0];
        // A WeaponTile does not keep its holder, so it is found again as the parent of the icon's
        // object. Only the guns are taken, so Ammunition and ScopeBadges have two entries where
        // Slots has three.
        var gunHolders = Slots[..2].Select(slot => slot.Icon.Owner.Parent!).ToList();
        Ammunition = [.. gunHolders.Select(
            holder => holder.Text("", At.BottomRight(10, 2, 90, 20), Theme.Small.Right.Outlined))];
        ScopeBadges = [.. gunHolders.Select(
            holder => holder.Icon(At.BottomLeft(6, 5, 16, 16), Pictograms.Scope, Theme.Accent).Hidden())];

        // Centres of the gear tiles, 230 and 293, used with a minus sign at the left. The inner
        // tile begins at 201, 10 units past the slots' edge at 191.
        var (inner, outer) = ((SlotsWidth + GearWidth) / 2 + 2 * Gap, (SlotsWidth + 3 * GearWidth) / 2 + 3 * Gap);
        Helmet = Gear(panel.Plate("Helmet", GearPlace(-outer)), Pictograms.Helmet, null);
        Armour = Gear(panel.Plate("Armour", GearPlace(-inner)), Pictograms.Shield, null);
        (Kits, KitCooldown) = Remedy(panel, Buttons.Medical, Key.Four, inner, Pictograms.Kit, MedicalIcon);
        (Agentia, AgentiaCooldown) = Remedy(panel, Buttons.Agentia, Key.Five, outer, Pictograms.Flask, AgentiaIcon);
    }

    public WeaponTile[] Slots { get; }
    public UiText[] Ammunition { get; }
    public UiImage[] ScopeBadges { get; }
    public GearTile Helmet { get; }
    public GearTile Armour { get; }
    public GearTile Kits { get; }
    public GearTile Agentia { get; }
    public UiImage KitCooldown { get; }
    public UiImage AgentiaCooldown { get; }

    static At GearPlace(float x) => At.Bottom(x, HudLayout.Margin, GearWidth, GearHeight);

    static WeaponTile Slot(SceneObject panel, string button, Key key, float x, float width)
    {
        var holder = panel.Control(button, At.Bottom(x, SlotBottom, width, SlotHeight), key);
        var highlight = holder.Border(Theme.Accent, bold: true);
        highlight.Enabled = false;
        // The exact comparison holds because callers pass the constant GunWidth itself. A
        // different width gets the insets of the narrow melee slot.
        var icon = holder.Icon(width == GunWidth ? At.Fill(22, 1, 10, 9) : At.Fill(4, 10, 2, 4), HudArt.EmptySlot);
        holder.KeyCap(key, At.TopLeft(5, 5, 0, 0));
        return new WeaponTile(icon, highlight);
    }

    /// <summary>The figure hangs on the icon, so that an empty tile shows no stale number.</summary>
    static GearTile Gear(SceneObject tile, Sprite outline, Sprite? held)
    {
        var placeholder = tile.Icon(At.Centre(28), outline, Colour.White.WithAlpha(0.22f));
        // With no held sprite, as for helmet and armour, the hidden icon starts with the same
        // outline as the placeholder.
        var icon = tile.Icon(At.Top(0, 16, 44, 44), held ?? outline).Hidden();
        var figure = icon.Owner.Text("0", At.Top(0, 42, GearWidth - 8, 18), Theme.Small.Outlined);
        return new GearTile(icon, placeholder, figure);
    }

    static (GearTile, UiImage Cooldown) Remedy(
        SceneObject panel, string button, Key key, float x, Sprite outline, int icon)
    {
        var holder = panel.Control(button, GearPlace(x), key);
        var tile = Gear(holder, outline, Icons.Table[icon]);
        // Added after the icon and before the key cap, so that it covers the one and leaves the
        // other readable.
        var cooldown = holder.Cooldown();
        holder.KeyCap(key, At.TopLeft(5, 5, 0, 0));
        return (tile, cooldown);
    }

    public sealed record WeaponTile(UiImage Icon, UiImage Highlight);

    public sealed record GearTile(UiImage Icon, UiImage Placeholder, UiText Figure);
}
