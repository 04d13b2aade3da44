namespace LoneIsle.Content;

/// <summary>
/// The plane, the airdrop crate and the blasts. The public builders leave out the rule of either mode.
/// </summary>
public static class MatchProps
{
    public const float CrateDropSpeed = 8;
    public const float BombRadius = 12;
    public const float ShellRadius = 7;

    const float BombFallHeight = 160;
    const float BombFallTime = 1.4f;
    const float BlastTime = 0.2f;
    const float SmokeTime = 5;
    const int CrateSlots = 7;

    public static readonly Template SoloCrate = new("Paradrop_Offline", root => root.Add(new ParadropOffline
    {
        weaponsPos = DressCrate(root),
        dropSpeed = CrateDropSpeed,
        weapons = LootTables.AirdropWeapons,
        props = LootTables.AirdropProps,
    }));

    public static readonly Template SoloBomb = Bomb("Bomb_Offline", blast => blast.Add<BombBoomOffline>());

    /// <summary>Where the solo player's rocket or tank shell has hit.</summary>
    public static readonly Template SoloShell =
        new("Shell_Offline", root => Explode(root, ShellRadius).Add<BulletTriggerOffline>());

    /// <summary>Where an online player's rocket or tank shell has hit.</summary>
    public static readonly Template OnlineShell = new("Shell", root => Explode(root, ShellRadius).Add<BulletTrigger>());

    public static void DressPlane(SceneObject root)
    {
        (root.Tag, root.Layer) = (Tags.Plane, Layers.IgnoreRaycast);
        foreach (var propeller in TransportPlane.Dress(root))
            propeller.Add<PlaneAnim>();

        root.Add(new Collider { Shape = CollisionShape.Sphere(1), IsTrigger = true });
        root.Add(Placed(Sounds.PlaneEngine, loudWithin: 70, heardWithin: 700)).Loops = true;
        root.Add<Game.Plane>();
    }

    /// <summary>
    /// Adds the parachute, the smoke, the crate and its trigger, and returns the slots for its contents.
    /// </summary>
    public static SceneObject[] DressCrate(SceneObject root)
    {
        root.AddChild("Parachute").Add(new MeshView(Supplies.CrateParachute));
        var smoke = root.AddChild("Smoke", Vector3.Up * Supplies.CrateSize);
        smoke.Shown = false;
        Effects.SignalSmoke.Create(smoke);

        var reach = CollisionShape.Box(new Vector3(Supplies.CrateSize + 1), Vector3.Up * Supplies.CrateSize / 2);
        root.Add(new MeshView(Supplies.Crate));
        root.Add(new Collider { Shape = reach, IsTrigger = true });
        return Pickups.AddSlots(root, CrateSlots, radius: 1.1f);
    }

    /// <summary>A bomb that falls onto whatever lies under its point.</summary>
    /// <param name="arm">Gives the blast's volume its rule.</param>
    public static Template Bomb(string name, Action<SceneObject> arm) => new(name, root =>
    {
        var model = root.AddChild("Model", Vector3.Up * BombFallHeight);
        model.Add(new MeshView(Supplies.Bomb));
        root.Add(new FallingBomb
        {
            Model = model,
            FallTime = BombFallTime,
            Blast = new Template("Blast", blast => arm(Explode(blast, BombRadius))),
        });
    });

    /// <summary>
    /// Makes the object an explosion that ends by itself, and returns its short-lived trigger volume.
    /// </summary>
    public static SceneObject Explode(SceneObject root, float radius)
    {
        Effects.Explosion.Create(root);
        root.Add(Placed(Sounds.Explosion, loudWithin: 30, heardWithin: 600));
        root.DestroyAfter(SmokeTime);

        var volume = root.AddChild("Volume");
        volume.Add(new Collider { Shape = CollisionShape.Sphere(radius), IsTrigger = true });
        volume.DestroyAfter(BlastTime);
        return volume;
    }

    static SoundSource Placed(Sound clip, float loudWithin, float heardWithin) => new()
    {
        Clip = clip,
        PlaysOnEnable = true,
        SpatialBlend = 1,
        FullVolumeRange = loudWithin,
        Range = heardWithin,
    };
}
