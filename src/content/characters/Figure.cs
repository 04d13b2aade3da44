namespace LoneIsle.Content;

/// <summary>A character's body, and the places where things are held and worn, in 1.8-tall space.</summary>
public sealed class Figure
{
    const string BotModelName = "SA_Character";

    /// <summary>
    /// How far a figure's hands and feet, and the gun it aims, reach from its axis, in world units at scale 1: running,
    /// 0.78 ahead and behind and up to 0.86 to the side as it turns in its stride; aiming, up to 1.15 ahead.
    /// </summary>
    public const float Reach = 1.2f;

    /// <summary>
    /// How far a figure that lies on the ground reaches from its feet, in world units at scale 1: dead, 1.63 to 1.78,
    /// measured on every character in the armour and helmet it wears; crawling with a rifle, 1.57.
    /// </summary>
    public const float LyingReach = 1.9f;

    Figure(SceneObject owner, int character, AnimationGraph graph, float ownerScale)
    {
        Body = AddBody(owner, character, ownerScale);
        HelmetPoint = this[Bone.Head].AddChild("HelmetPoint", Skeleton.HeadCentre - Bone.Head.Rest());
        ArmourPoint = this[Bone.Spine3].AddChild("ArmourPoint", Bone.Pack.RestInParent());
        BackHolder = this[Bone.Spine3].AddChild("BackHolder", Bone.Pack.RestInParent() + Vector3.Back * 0.26f);
        WeaponHolder = this[Bone.PistolRight].AddChild("WeaponHolder");
        WeaponRack = WeaponHolder.AddChild("WeaponRack");
        LeftHand = this[Bone.PistolRight].AddChild("LeftHand", WeaponModel.ForeGrip);
        RightHand = this[Bone.PistolRight].AddChild("RightHand");
        Animator = owner.Add(new AnimationPlayer(graph)
        {
            Body = Body,
            Head = this[Bone.Head],
            LeftArm = new Limb(this[Bone.ArmLeft], this[Bone.ForearmLeft], this[Bone.HandLeft]),
            RightArm = new Limb(this[Bone.ArmRight], this[Bone.ForearmRight], this[Bone.PistolRight]),
        });
        owner.Add(new TuckedAway(this[Bone.Hair], under: HelmetPoint));
        owner.Add(new TuckedAway(this[Bone.Pack], under: ArmourPoint));
    }

    public AnimationPlayer Animator { get; }

    public MeshView Body { get; }

    /// <summary>The centre of the head. Hair and hats give way to any mesh shown below it.</summary>
    public SceneObject HelmetPoint { get; }

    /// <summary>The centre of the chest. Packs give way to any mesh shown below it.</summary>
    public SceneObject ArmourPoint { get; }

    /// <summary>Behind the middle of the back, clear of packs and armour.</summary>
    public SceneObject BackHolder { get; }

    public SceneObject WeaponHolder { get; }

    /// <summary>The holder's child, under which the weapons lie at its origin.</summary>
    public SceneObject WeaponRack { get; }

    /// <summary>The target of the left hand on a gun.</summary>
    public SceneObject LeftHand { get; }

    public SceneObject RightHand { get; }

    /// <summary>The steady parent of a held gun: it follows aim and recoil, and nothing else.</summary>
    public SceneObject AimFrame => this[Bone.AimFrame];

    SceneObject this[Bone bone] => Body.Bones![(int)bone];

    /// <summary>Dresses an object that is to have the character's own <see cref="Character.Scale"/>.</summary>
    public static Figure Dress(SceneObject root, int character, AnimationGraph graph) =>
        new(root, character, graph, Characters.All[character].Scale);

    /// <summary>Gives a bot of scale 1 its model child, which carries the animator.</summary>
    public static Figure DressBot(SceneObject root, int character) =>
        new(new SceneObject(BotModelName, root) { Layer = root.Layer }, character, BotGraph.Shared, ownerScale: 1);

    public static Figure DressJumper(SceneObject root, int character) =>
        new(root, character, JumperGraph.Shared, ownerScale: 1);

    internal static MeshView AddBody(SceneObject owner, int character, float ownerScale)
    {
        const float CoarseFrom = 40;
        var rig = new SceneObject("Rig", owner)
        {
            Layer = owner.Layer,
            LocalScale = new Vector3(Skeleton.WorldScale / ownerScale),
        };
        var look = Characters.All[character].Look;
        var bones = Skeleton.Build(rig);
        return rig.Add(new MeshView(look.Mesh) { Bones = bones, Details = [new(CoarseFrom, look.Coarse)] });
    }
}
