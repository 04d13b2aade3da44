namespace LoneIsle.Content;

/// <summary>The solo bots, and what both modes' bots are made from. Every table is indexed by character.</summary>
public static class BotTemplates
{
    const float BodyRadius = 0.42f;
    const float NeckHeight = 1.72f;
    const float HeadSize = 0.48f;

    // Inside the body, so that a bot pressed against a wall does not shoot through it.
    static readonly Vector3 Muzzle = new(0, 1.35f, 0.15f);

    public static readonly Template[] Solo = Table("Bot", Settings.FirstHero, BuildSolo);
    public static readonly Template[] SoloJumpers = Table("Jumper", Settings.FirstHero, BuildSoloJumper);

    /// <summary>For every character, heroes too: online players fall as these.</summary>
    public static readonly Template[] Ragdolls = Table("Ragdoll", Characters.All.Count, BuildRagdoll);

    public static Template[] Table(string name, int count, Action<SceneObject, int> build) =>
        [.. Enumerable.Range(0, count).Select(i => new Template($"{name}{i}", root => build(root, i)))];

    /// <summary>Gives a bot its model, sounds, body, head and navigation agent.</summary>
    public static Figure AddBody(SceneObject root, int character)
    {
        (root.Tag, root.Layer) = (Tags.Enemy, Layers.Enemy);
        root.Add(new Collider { Shape = CollisionShape.Capsule(BodyRadius, NeckHeight, Vector3.Up * NeckHeight / 2) });
        root.Add(new NavAgent { Radius = BodyRadius, Reach = Figure.Reach });
        root.AddChild(Enemy.MuzzleName, Muzzle);

        var head = root.AddChild("Head", Vector3.Up * (NeckHeight + HeadSize / 2));
        (head.Tag, head.Layer) = (Tags.EnemyHead, Layers.Enemy);
        head.Add(new Collider { Shape = CollisionShape.Box(new Vector3(HeadSize)), IsHitBox = true });
        return AddModel(root, character);
    }

    /// <summary>Gives a bot its animated model and the sounds that go with it.</summary>
    public static Figure AddModel(SceneObject root, int character)
    {
        var figure = Figure.DressBot(root, character);
        figure.WeaponRack.Add<MuzzleClearance>();
        figure.Animator.Owner.Add(new SoundSource { SpatialBlend = 1, Range = 45 });
        figure.Animator.Owner.Add<EnemyAudio>();
        return figure;
    }

    static void BuildSolo(SceneObject root, int character)
    {
        var figure = AddBody(root, character);
        root.Add(new Enemy
        {
            enemyID = character,
            enemyWeapons = Enemy.WeaponIds.ToDictionary(id => id, id => HeldWeapons.Build(id, figure.WeaponRack)),
            Armour = AddHidden(figure.ArmourPoint, "Armour", Gear.Armour(1)),
            Helmet = AddHidden(figure.HelmetPoint, "Helmet", Gear.Helmet(1)),
        });
    }

    static void BuildSoloJumper(SceneObject root, int character)
    {
        Figure.DressJumper(root, character);
        root.Layer = Layers.Parachute;
        root.Add(new Collider { Shape = CollisionShape.Sphere(BodyRadius, Vector3.Up), IsTrigger = true });
        root.Add<DownCreatOffline>();
    }

    static void BuildRagdoll(SceneObject root, int character) =>
        root.Add(new RagdollReplace { rb = Ragdoll.Build(root, character) });

    static SceneObject AddHidden(SceneObject point, string name, Mesh mesh)
    {
        var worn = new SceneObject(name, point) { Shown = false };
        worn.Add(new MeshView(mesh));
        return worn;
    }
}
