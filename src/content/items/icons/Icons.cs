using static LoneIsle.Content.Palette;

namespace LoneIsle.Content;

/// <summary>Pictures of the models for the interface, each drawn when it is first shown.</summary>
public static class Icons
{
    const int Size = 96;
    const int Crossbow = WeaponTable.SingleLoader;

    /// <summary>From the front, a little to one side and above.</summary>
    public static readonly Quaternion ThreeQuarters = View(yaw: 150, pitch: 16);

    /// <summary>The HUD's item pictures. Those of weapons are twice as wide as high; the rest are square.</summary>
    public static readonly IReadOnlyList<Sprite> Table = [.. Enumerable.Range(0, 99).Select(Item)];

    /// <summary>A picture of any model, such as for a shop card.</summary>
    /// <param name="frame">A larger model of the same family, drawn at whose scale this one keeps its size.</param>
    public static Sprite Of(
        Func<Mesh> model, int width = Size, int height = Size, Quaternion? view = null, Func<Mesh>? frame = null) =>
        new(() => Snapshot.Of(model(), view ?? ThreeQuarters, width, height, frame?.Invoke()));

    /// <summary>Turns a model by <paramref name="yaw"/> and looks down on it by <paramref name="pitch"/>.</summary>
    public static Quaternion View(float yaw, float pitch) =>
        Rotations.FromAngles(-pitch, 0, 0) * Rotations.FromYaw(yaw);

    static Sprite Item(int index) => index switch
    {
        0 => Of(Fist, Size * 2),
        Crossbow => Weapon(index, View(yaw: 100, pitch: 35)),
        <= WeaponTable.LastGun => Weapon(index, View(yaw: 100, pitch: 8)),
        < WeaponTable.Shield => Weapon(index, View(yaw: 100, pitch: 0) * Rotations.FromAngles(70, 0, 0)),
        WeaponTable.Shield => Weapon(index, ThreeQuarters),
        <= 26 => Of(() => Gear.Helmet(index - 23)),
        <= 29 => Of(() => Gear.Armour(index - 26)),
        30 => Of(() => Supplies.MedicalKit),
        31 => Of(() => Supplies.Agentia),
        32 => Of(() => Supplies.DeathBox),
        <= 35 => Of(() => Gear.Armour(index - 32)),
        <= 38 => Of(() => Gear.Helmet(index - 35)),
        <= 41 => Of(() => Gear.Scope(index - 38), view: View(yaw: 125, pitch: 18)),
        42 => Of(() => Supplies.Crate),
        <= 46 => Of(() => Supplies.AmmunitionBox(index - 43)),
        <= 85 => Of(() => Hats.All[index - 47].Mesh),
        86 => Of(() => Supplies.Bomb),
        <= 92 => Of(() => HeroGear.Armour(index - 81)),
        _ => Of(() => HeroGear.Helmet(index - 87)),
    };

    static Sprite Weapon(int id, Quaternion view) => Of(() => Armoury.All[id].Mesh, Size * 2, Size, view);

    static Mesh Fist() => MeshBuilder.Make(b =>
    {
        b.Box(new(0, -0.62f, -0.1f), new(0.8f, 0.3f, 0.6f), Olive, 0.06f);
        b.Box(new(0, -0.05f, -0.1f), new(0.95f, 0.9f, 0.5f), Skin.Shade(0.9f), 0.14f);
        for (var finger = 0; finger < 4; finger++)
            b.Box(new(finger * 0.25f - 0.375f, 0.27f, 0.1f), new(0.25f, 0.55f, 0.6f), Skin, 0.08f);
        b.Box(new(0.22f, -0.14f, 0.27f), new(0.66f, 0.26f, 0.34f), Skin, 0.09f);
    });
}
