namespace LoneIsle.Content;

/// <summary>Weapons as characters carry them: in the hand and on the back. All start hidden.</summary>
public static class HeldWeapons
{
    const int Suppressed = 4;
    const float ShotRange = 320;

    // A shot is at its loudest this far off, so that one fired at the player from out of sight stands out over his own
    // steps wherever it comes from.
    const float ShotFullWithin = 35;

    /// <summary>Keeps the rules' shift between two weapons on the back within the width of the shoulders.</summary>
    const float BackRackScale = 0.4f;

    /// <summary>The scope models, by level less one.</summary>
    public static Template[] Scopes { get; } = [Scope(1), Scope(2), Scope(3)];

    static Mesh Bolt => field ??=
        MeshBuilder.Make(b => b.Tube(Vector3.Back * 0.4f, Vector3.Zero, 0.012f, 0.006f, Palette.Steel, 4));

    /// <summary>A weapon in the hand, with its shot effects and its own sound source.</summary>
    public static SceneObject Build(int id, SceneObject rack)
    {
        var stats = Armoury.All[id];
        var weapon = Model($"Weapon{id}", stats.Mesh, rack);
        weapon.Add(new SoundSource { SpatialBlend = 1, FullVolumeRange = ShotFullWithin, Range = ShotRange });
        if (WeaponTable.IsGun(id))
        {
            weapon.Add(new ComPonentControl
            {
                WeaponId = id,
                AimPointTr = weapon.AddChild("AimPoint", stats.Model.ScopePoint),
                Components = EffectsOf(stats, weapon.AddChild(MuzzleClearance.MuzzleName, stats.Model.Muzzle)),
            });
        }

        return weapon;
    }

    /// <summary>Hangs every weapon across a back, by id, under the arranger that is returned with them.</summary>
    public static (SetWeaponPos Arranger, SceneObject[] Models) BuildBackRack(SceneObject back)
    {
        var rack = new SceneObject("BackWeapons", back) { Layer = back.Layer, LocalScale = new Vector3(BackRackScale) };
        return (rack.Add<SetWeaponPos>(), [.. Armoury.All.Select(stats => Sling(stats, rack))]);
    }

    /// <summary>A hidden model on its wearer's layer.</summary>
    public static SceneObject Model(string name, Mesh mesh, SceneObject parent)
    {
        var model = new SceneObject(name, parent) { Layer = parent.Root.Layer, Shown = false };
        model.Add(new MeshView(mesh));
        return model;
    }

    static ShotEffects EffectsOf(WeaponStats stats, SceneObject muzzle)
    {
        if (stats.Id != WeaponTable.SingleLoader)
            return Effects.Muzzle(muzzle, size: stats.Id == Suppressed ? 0.18f : 0.45f + stats.Recoil / 70);

        var bolt = Model("Bolt", Bolt, muzzle);
        bolt.Shown = true;
        return new ShotEffects { Arrow = bolt, ArrowSpeed = 90 };
    }

    static SceneObject Sling(WeaponStats stats, SceneObject rack)
    {
        var slung = Model($"Back{stats.Id}", stats.Mesh, rack);
        var upwards = new Vector3(-0.4f, 1, 0);
        slung.LocalRotation =
            stats.Id == WeaponTable.Shield ? Rotations.FromYaw(180)
            : WeaponTable.IsGun(stats.Id) ? Rotations.Looking(upwards, up: Vector3.Left)
            : Rotations.Looking(new Vector3(1, -0.5f, 0), up: Vector3.Down);
        slung.LocalScale = new Vector3(1 / BackRackScale);
        var middle = new Vector3(stats.Id == WeaponTable.Shield ? 0 : -0.06f, -0.08f, 0);
        slung.LocalPosition = (middle - slung.LocalRotation.Turn(stats.Mesh.Extent.Centre)) / BackRackScale;
        return slung;
    }

    static Template Scope(int level) => new($"MountedScope{level}", scope =>
    {
        scope.Layer = Layers.Player;
        scope.Add(new MeshView(Gear.Scope(level)));
    });
}
