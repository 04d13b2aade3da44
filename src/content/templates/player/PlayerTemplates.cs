/*
 * Builds two tables of player templates, solo and online, with one template in each for every
 * entry of Characters.All, so a character's number is its index in both. Both pass through Build,
 * which tags and scales the root, dresses the figure, adds the mover, sounds, trigger and points,
 * and gathers what the controls need in a PlayerRig. The two modes then differ in the move
 * control, the NetView's settings, the head hit box and the shell passed as rpgBullet.
 */
namespace LoneIsle.Content;

/// <summary>The playable characters, by number. Places are given in world units from the feet.</summary>
public static class PlayerTemplates
{
    const float BodyRadius = 0.42f;
    const float BodyHeight = 1.72f;
    const float HeadRadius = 0.21f;
    const float NearMissRadius = 2.6f;
    const int NearMisses = 8;

    // The camera looks through these points, which hang beside the shoulder, clear of the body.
    static readonly Vector3 Standing = new(0.9f, 2.15f, 0);
    static readonly Vector3 Crouching = new(0.9f, 1.65f, 0);
    static readonly Vector3 Crawling = new(0.9f, 0.9f, 0);
    static readonly Vector3 Riding = new(0, 3, 0);

    static readonly Synced Motion = new()
    {
        Bools =
        [
            AnimatorKeys.Shoot, AnimatorKeys.Reload, AnimatorKeys.FullAuto, AnimatorKeys.LeftSide,
            AnimatorKeys.RightSide, AnimatorKeys.IsGround, AnimatorKeys.Jump, AnimatorKeys.Crouch, AnimatorKeys.Crawl,
            AnimatorKeys.Summon,
        ],
        Ints = [AnimatorKeys.WeaponType, AnimatorKeys.SummonType],
        Floats = [AnimatorKeys.Speed, AnimatorKeys.Sideways, AnimatorKeys.Forwards, AnimatorKeys.AimPitch],
    };

    /// <summary>
    /// The figure that Build returns is dropped here, since no head hit box is added; the online
    /// table needs it for its HelmetPoint.
    /// </summary>
    public static Template[] Solo { get; } = Table("SoloPlayer", (root, character) =>
    {
        root.Add<NetView>();
        root.Add(new PlayerMoveControlOffline(Build(root, character, MatchProps.SoloShell).Rig));
    });

    public static Template[] Online { get; } = Table("Player", (root, character) =>
    {
        var (rig, figure) = Build(root, character, MatchProps.OnlineShell);
        // Hanging the hit box from the helmet point makes it follow that point as the figure
        // moves, which a place fixed to the root would not do.
        var head = figure.HelmetPoint.AddChild(PlayerMoveControl.HeadName);
        head.Layer = Layers.Player;
        head.Add(new Collider { Shape = CollisionShape.Sphere(HeadRadius), IsHitBox = true });
        root.Add(new NetView { Keeps = Motion });
        root.Add(new PlayerMoveControl(rig) { parachuteMaterials = MountTemplates.Models });
    });

    /// <summary>
    /// The name ends in the character's index, as in Player0 and Player1, so reordering
    /// Characters.All changes which character a name stands for.
    /// </summary>
    static Template[] Table(string name, Action<SceneObject, int> build) =>
        [.. Characters.All.Select((_, number) => new Template($"{name}{number}", root => build(root, number)))];

    static (PlayerRig Rig, Figure Figure) Build(SceneObject root, int character, Template rocket)
    {
        var scale = PlayerController.ScaleOf(character);
        (root.Tag, root.Layer, root.LocalScale) = (Tags.Player, Layers.Player, new Vector3(scale));
        // Children inherit the root's scale, so a place is divided by it first. At a scale of 1.25
        // the standing height of 2.15 is stored as 1.72 and still comes out 2.15 above the feet.
        SceneObject Point(string name, Vector3 place) => root.AddChild(name, place / scale);

        var figure = Figure.Dress(root, character, PlayerGraph.Shared);
        root.Add(new CharacterMover
        {
            Radius = BodyRadius / scale,
            Reach = Figure.Reach / scale,
            Height = BodyHeight / scale,
            SlopeLimit = PlayerController.WalkingSlope,
            StepOffset = PlayerController.StepHeight,
        });
        root.Add(new SoundSource { SpatialBlend = 1, Range = 60 });
        root.Add<PlayerAudioPlay>();
        root.Add(new RandomFakeImpact
        {
            Pos = [.. Enumerable.Range(0, NearMisses).Select(index => Point("NearMiss", NearMiss(index)))],
        });

        var trigger = Point(Tags.PlayerTrigger, Vector3.Up * 1.1f);
        (trigger.Tag, trigger.Layer) = (Tags.PlayerTrigger, Layers.Player);
        // With its centre 1.1 up and a radius of 0.8, the trigger spans heights from 0.3 to 1.9 at
        // any scale.
        trigger.Add(new Collider { Shape = CollisionShape.Sphere(0.8f / scale), IsTrigger = true });

        // This is a separate object from StandPos, though both begin at Standing, so moving the
        // look point leaves the posture points where they are.
        var lookPos = Point(Tags.LookPos, Standing);
        lookPos.Tag = Tags.LookPos;
        figure.WeaponRack.Add<MuzzleClearance>();
        WornGear.AddCosmeticHelmets(figure);
        var back = HeldWeapons.BuildBackRack(figure.BackHolder);
        var rig = new PlayerRig
        {
            PrefabID = character,
            moveSpeed = 7,
            jumpSpeed = 0.12f,
            fallSpeed = 10,
            meleeAttackDis = 3.2f,
            LyingReach = Figure.LyingReach / scale,
            lookPos = lookPos,
            StandPos = Point("StandPos", Standing),
            CrouchPos = Point("CrouchPos", Crouching),
            CrawlPos = Point("CrawlPos", Crawling),
            ParachutePos = Point("ParachutePos", Riding),
            hurtPos = Point("HurtPos", Vector3.Up * 1.4f),
            LeftHand = figure.LeftHand,
            RightHand = figure.RightHand,
            WeaponHolder = figure.WeaponHolder,
            AimFrame = figure.AimFrame,
            weapons = [.. Armoury.All.Select(weapon => HeldWeapons.Build(weapon.Id, figure.WeaponRack))],
            BackWapons = back.Models,
            BackHolder = back.Arranger,
            AimPointPrefab = HeldWeapons.Scopes,
            Armour = WornGear.AddArmour(figure, character),
            Helmet = WornGear.AddHelmet(figure, character),
            shootBloodFX = Effects.Blood,
            rpgBullet = rocket,
        };
        return (rig, figure);
    }

    /// <summary>
    /// The points ring the player in steps of 45 degrees, 2 up, at distances that cycle through
    /// 2.6, 3.2 and 3.8. Index 4, for example, is turned 180 degrees and stands 3.2 away.
    /// </summary>
    static Vector3 NearMiss(int index) =>
        Rotations.FromYaw(360f * index / NearMisses).Turn(new Vector3(0, 2, NearMissRadius + index % 3 * 0.6f));
}
