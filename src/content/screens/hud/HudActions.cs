/*
 * Builds the corner controls on the given panel, all from the constructor, and exposes those
 * images and the one tile that HudLayout passes on to the HUD component. Held makes a tile from a
 * named control button, while Mode makes a plain plate whose sign carries a button of its own.
 * FromLeft and FromRight turn a place number into a position counted inward from the corner.
 */
using static LoneIsle.Content.HudLayout;

namespace LoneIsle.Content;

/// <summary>The tiles in the bottom corners: ways to move at the left, the weapon and the mount at the right.</summary>
sealed class HudActions
{
    const float TileWidth = 44;
    const float TileHeight = 56;
    const float Pitch = TileWidth + 4;

    static readonly At SignPlace = At.Top(0, 5, 25, 25);
    static readonly At CapPlace = At.Bottom(0, 4, 0, 0);

    readonly SceneObject panel;

    public HudActions(SceneObject panel)
    {
        // Set before the first tile is made, because Held and Mode read the field and not the
        // parameter.
        this.panel = panel;
        Held(Buttons.Fast, FromLeft(0), Key.Shift, Pictograms.Sprint);
        AutoRun = Mode("AutoRun", FromLeft(1), Key.X, Pictograms.AutoRun);
        Held(Buttons.Jump, FromLeft(2), Key.Space, Pictograms.Jump);
        Crouch = Mode("Crouch", FromLeft(3), Key.C, Pictograms.Crouch);
        Crawl = Mode("Crawl", FromLeft(4), Key.Z, Pictograms.Crawl);

        // Held returns the sign, so Owner.Parent climbs from the sign's object to the whole tile.
        LookAround = Held(Buttons.LookAround, FromRight(4), Key.Alt, Pictograms.Eye).Owner.Parent!;

        // The faint wing stays as a backdrop. The copy laid over it fills the same area at full
        // strength, and only that copy has the radial fill.
        var dimWing = Held(Buttons.Summon, FromRight(3), Key.Q, Pictograms.Wing);
        dimWing.Alpha = 0.25f;
        SummonCharge = dimWing.Owner.Icon(At.Fill(), Pictograms.Wing);
        SummonCharge.FillKind = UiFill.Radial;

        Held(Buttons.Reload, FromRight(2), Key.R, Pictograms.Reload);
        // The cooldown is hung on the tile and not on the sign, so it belongs to the whole button.
        FireCooldown = Held(Buttons.Fire, FromRight(1), Key.MouseLeft, Pictograms.Bullet).Owner.Parent!.Cooldown();
        Scope = Held(Buttons.Aim, FromRight(0), Key.MouseRight, Pictograms.Scope);
    }

    public UiImage AutoRun { get; }
    public UiImage Crouch { get; }
    public UiImage Crawl { get; }
    public UiImage Scope { get; }
    public UiImage FireCooldown { get; }
    public UiImage SummonCharge { get; }
    public SceneObject LookAround { get; }

    /// <summary>
    /// Place 0 starts 16 units from the edge, and place 2 starts at 16 + 2 * 48 = 112.
    /// </summary>
    static At FromLeft(int place) => At.BottomLeft(Margin + place * Pitch, Margin, TileWidth, TileHeight);

    static At FromRight(int place) => At.BottomRight(Margin + place * Pitch, Margin, TileWidth, TileHeight);

    UiImage Held(string button, At at, Key key, Sprite sign)
    {
        var tile = panel.Control(button, at, key);
        tile.KeyCap(key, CapPlace);
        return tile.Icon(SignPlace, sign);
    }

    /// <summary>The player listens to the button beside the sign that it tints, so the sign is that button.</summary>
    UiImage Mode(string name, At at, Key key, Sprite sign)
    {
        var tile = panel.Plate("Tile", at);
        var face = tile.Icon(SignPlace, sign);
        face.Owner.Name = name;
        // The button sits on the sign, but its face is the plate's image.
        face.Owner.Add(new UiButton { Keys = [key], Face = tile.Get<UiImage>() });

        // An unseen child stretches the button over the whole tile.
        face.Owner.Image(At.Top(0, SignPlace.Offset.Y, TileWidth, TileHeight), null, Colour.Clear).BlocksPointer = true;
        tile.KeyCap(key, CapPlace);
        return face;
    }
}
