/*
 * Builds both maps inside one box and gives them the same sprite, so a single texture feeds the
 * two pictures. Without a texture the box is hidden, but its contents are still built, so
 * HudLayout can read the same properties in either case. Clicks and keys go to the commands of the
 * current match.
 */
using static LoneIsle.Content.HudLayout;

namespace LoneIsle.Content;

/// <summary>The minimap with its arrow and its ring of shots heard, and the big map. Both show one camera.</summary>
sealed class HudMaps
{
    public const float MinimapSize = 176;

    const float BigMapSize = 640;

    /// <summary>Degrees clockwise from ahead, in the order of the rules' directions.</summary>
    static readonly float[] SoundBearings = [270, 90, 0, 180];

    public HudMaps(SceneObject root, Texture? map)
    {
        var maps = root.Box("Maps", At.Fill());
        maps.Shown = map is not null;
        var picture = map is null ? null : new Sprite(map);

        Minimap = maps.Box("Minimap", At.TopRight(Margin, Margin, MinimapSize, MinimapSize));
        var disc = Minimap.Image(At.Fill(3), picture);
        disc.IsRound = true;
        // Commands is read inside the lambda, at the click, so the match that is current then
        // receives the call.
        Minimap.Add(new UiButton { Face = disc }).Clicked += () => Commands.OpenMap();
        Minimap.Image(At.Fill(), HudArt.MapRim);
        Arrow = Minimap.Image(At.Centre(22), HudArt.MapArrow).Owner;
        // A box of no size at the disc's centre. Each pattern is as large as the minimap and
        // centred here, so turning it carries its arc round the rim.
        var ring = Minimap.Box("SoundRing", At.Centre(0));
        SoundPatterns = [.. SoundBearings.Select(bearing => SoundPattern(ring, bearing))];
        MapKey(Minimap, At.BottomRight(0, 4, 0, 0));

        // The extra 16 and 52 leave 8 units at the sides and below the picture, and 692 - 8 - 640
        // = 44 above it for the title and keys.
        BigMap = maps.Panel("BigMap", At.Centre(0, 0, BigMapSize + 16, BigMapSize + 52), Theme.Cover);
        BigMap.Add<Entrance>();
        BigMap.Image(At.Bottom(0, 8, BigMapSize, BigMapSize), picture);
        BigMap.Label("HudMap", At.TopLeft(16, 6, 300, 32), Theme.Heading.Left);
        MapKey(BigMap, At.TopRight(48, 13, 0, 0));
        BigMap.IconButton(
            "CloseMap", At.TopRight(8, 7, 30, 30), Pictograms.Close, () => Commands.CloseMap(), Key.Escape);
    }

    public static Template SoundMarker { get; } = new("SoundMarker", marker =>
    {
        marker.Add(new UiBox { Size = new Vector2(MinimapSize - 6) });
        marker.Add<UiImage>();
        marker.Add<SoundDirHide>();
    });

    public SceneObject Minimap { get; }
    public SceneObject BigMap { get; }
    public SceneObject Arrow { get; }
    public UiImage[] SoundPatterns { get; }

    static UiImage SoundPattern(SceneObject ring, float bearing)
    {
        var pattern = ring.Image(At.Centre(MinimapSize), HudArt.SoundArc, Theme.Danger).Hidden();
        // Bearings run clockwise but positive angles turn the other way, hence the minus sign.
        pattern.Owner.LocalRotation = Rotations.FromAngles(0, 0, -bearing);
        return pattern;
    }

    static void MapKey(SceneObject map, At at) =>
        map.KeyCap(Key.M, at).Add(new UiButton { Keys = [Key.M] }).Clicked += () => Commands.ToggleMap();
}
