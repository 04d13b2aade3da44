using static LoneIsle.Content.Palette;

namespace LoneIsle.Content;

/// <summary>Everything that can be picked up. Both modes use the same templates.</summary>
public static class Pickups
{
    const float Reach = 0.4f;
    const float DrawDistance = 50;

    // Larger than life, so that an item is recognised from across a street.
    const float WeaponScale = 1.5f;
    const float GearScale = 1.5f;
    const float ScopeScale = 2.4f;
    const float SupplyScale = 1.15f;

    /// <summary>The glow under an item, from common to rarest.</summary>
    static readonly Mesh[] Glows = [.. new[] { White, Cyan, Colour.Hex(0xC07BFF), Gold }.Select(Glow)];

    /// <summary>
    /// The ring round an item that the player can take from where he stands. From behind him an item a few steps
    /// ahead looks as if it lay at his feet, and one that does lie there is hidden by his legs: the ring tells them
    /// apart, and is wide enough to show on both sides of him.
    /// </summary>
    static readonly Mesh ReachRing = MeshBuilder.Make(b =>
    {
        using var lifted = b.At(0, 0.06f, 0);
        b.Band(0.74f, 0.9f, Theme.Accent, sides: 24);
    });

    static readonly Material GlowMaterial = new(Shader.Transparent) { IsDecal = true };
    static readonly Material Outlined = new(Shader.Outline);

    /// <summary>By weapon id. The fists' entry is never dropped.</summary>
    public static readonly Template[] Weapons = [.. Enumerable.Range(0, WeaponTable.Count).Select(Weapon)];

    /// <summary>By <see cref="BulletBox.BulletBoxType"/>.</summary>
    public static readonly Template[] Ammunition = [.. Enum.GetValues<BulletBox.BulletBoxType>().Select(AmmunitionBox)];

    /// <summary>By level, less one.</summary>
    public static readonly Template[] Scopes = [Scope(1), Scope(2), Scope(3)];

    public static readonly Template Armour = Levelled("Armour", Tags.Armour, Gear.Armour, highLevel: false);
    public static readonly Template HighArmour = Levelled("ArmourHigh", Tags.Armour, Gear.Armour, highLevel: true);
    public static readonly Template Helmet = Levelled("Helmet", Tags.Helmet, Gear.Helmet, highLevel: false);
    public static readonly Template HighHelmet = Levelled("HelmetHigh", Tags.Helmet, Gear.Helmet, highLevel: true);

    public static readonly Template Medical =
        new("Medical", item => Show(Dress(item, Tags.Medical), Supplies.MedicalKit, SupplyScale, grade: 1));

    public static readonly Template Agentia =
        new("Agentia", item => Show(Dress(item, Tags.Agentia), Supplies.Agentia, SupplyScale, grade: 0));

    public static readonly Template DeathBox = new("DeathBox", BuildDeathBox);

    /// <summary>The drop table of the solo match.</summary>
    public static Template[] SoloDrops => [.. Weapons, Armour, Helmet, .. Scopes, Medical, DeathBox];

    /// <summary>The drop table of the online match, whose scopes follow the weapons directly.</summary>
    public static Template[] OnlineDrops => [.. Weapons, .. Scopes, Medical, DeathBox];

    public static void Register()
    {
        Assets.Add(ResourceFolders.Weapons, Weapons);
        Assets.Add(
            ResourceFolders.Props,
            [.. Ammunition, .. Scopes, Armour, HighArmour, Helmet, HighHelmet, Medical, Agentia, DeathBox]);
    }

    /// <summary>Points on a circle round an object, for the items that it spills.</summary>
    internal static SceneObject[] AddSlots(SceneObject holder, int count, float radius) =>
    [
        .. Enumerable.Range(0, count).Select(
            i => holder.AddChild($"Slot{i}", Rotations.FromYaw(360f * i / count).Turn(Vector3.Forward * radius))),
    ];

    static Template Weapon(int id) => new($"Weapon{id}", item =>
    {
        var stats = Armoury.All[id];
        Dress(item, WeaponTable.IsGun(id) ? Tags.Weapon : Tags.MeleeWeapon);
        var isHeldUpright = id is > WeaponTable.LastGun and not WeaponTable.Shield;
        Show(item, stats.Mesh, WeaponScale, (int)stats.Rarity, pitch: isHeldUpright ? 70 : 0);
        item.Add(new WeaponData
        {
            weaponID = id,
            weaponDamage = stats.Damage,
            HeadShotDamage = stats.HeadDamage,
            fireTime = stats.Interval,
            useBullet = stats.Magazine,
            realUseBullet = stats.Magazine,
            bulletCount = stats.Reserve,
            fireRange = stats.Range,
            FireOffset = stats.Recoil,
        });
    });

    static Template AmmunitionBox(BulletBox.BulletBoxType type) => new($"BulletBox{(int)type}", item =>
    {
        Show(Dress(item, Tags.BulletBox), Supplies.AmmunitionBox((int)type), SupplyScale, grade: 0);
        item.Add(new BulletBox { boxType = type, bulletCount = Armoury.BoxCartridges[(int)type] });
    });

    static Template Scope(int level) => new($"Aimpoint{level}", item =>
    {
        Show(Dress(item, Tags.Aimpoint), Gear.Scope(level), ScopeScale, grade: level - 1);
        item.Add(new AimPoint { Level = level });
    });

    static Template Levelled(string name, string tag, Func<int, Mesh> meshOf, bool highLevel) => new(name, item =>
    {
        Dress(item, tag);
        item.Add(new EqiupmemtLevel { Level1 = Level(1), Level2 = Level(2), Level3 = Level(3), highLevel = highLevel });

        SceneObject Level(int level)
        {
            var shown = Show(item, meshOf(level), GearScale, grade: level - 1);
            shown.Shown = false;
            return shown;
        }
    });

    static SceneObject Dress(SceneObject item, string tag)
    {
        (item.Tag, item.Layer) = (tag, Layers.Pickup);
        item.Add(new Collider { Shape = CollisionShape.Sphere(Reach), IsTrigger = true });
        item.Add<NetView>();
        item.Add<NetItemData>();
        return item;
    }

    /// <summary>Adds a model that hovers above the glow of its grade, and returns the object that holds both.</summary>
    static SceneObject Show(SceneObject item, Mesh mesh, float scale, int grade, float pitch = 0)
    {
        var stand = item.AddChild("Stand");
        stand.Add(new MeshView(Glows[grade], GlowMaterial) { CastsShadow = false, DrawDistance = DrawDistance });

        var pivot = stand.AddChild("Pivot");
        (pivot.LocalScale, pivot.LocalRotation) = (new Vector3(scale), Rotations.FromAngles(pitch, 0, 0));
        var model = pivot.AddChild("Model", -mesh.Extent.Centre);
        model.Add(new MeshView(mesh, Outlined) { CastsShadow = false, DrawDistance = DrawDistance });
        var reach = stand.AddChild("Reach");
        reach.Add(new MeshView(ReachRing, GlowMaterial) { CastsShadow = false, DrawDistance = DrawDistance });
        reach.Shown = false;
        stand.Add(new PickupStand(pivot, reach));
        return stand;
    }

    static Mesh Glow(Colour colour) => MeshBuilder.Make(b =>
    {
        using var lifted = b.At(0, 0.05f, 0);
        b.Band(0, 0.56f, colour.WithAlpha(0.25f), sides: 16);
        b.Band(0.56f, 0.66f, colour.WithAlpha(0.9f), sides: 16);
    });

    static void BuildDeathBox(SceneObject box)
    {
        box.Add(new MeshView(Supplies.DeathBox) { DrawDistance = 3 * DrawDistance });
        box.Add(new Collider { Shape = CollisionShape.Sphere(0.9f, Vector3.Up * 0.5f), IsTrigger = true });
        box.Add<NetView>();
        box.Add(new Box { Pos = AddSlots(box, count: 5, radius: 0.9f) });
    }
}
