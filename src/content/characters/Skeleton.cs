namespace LoneIsle.Content;

/// <summary>The bones of every figure, parents first. Each right limb comes three places after its left twin.</summary>
enum Bone
{
    /// <summary>Only ever moves, never turns, so that what the arms do is free of what the legs do.</summary>
    Pelvis,
    Hips,
    ThighLeft,
    ShinLeft,
    FootLeft,
    ThighRight,
    ShinRight,
    FootRight,

    /// <summary>The waist: bends with the aim.</summary>
    Spine2,

    /// <summary>The chest.</summary>
    Spine3,
    Head,

    /// <summary>Swings both arms and the gun with the aim.</summary>
    Shoulders,
    ArmLeft,
    ForearmLeft,
    HandLeft,
    ArmRight,
    ForearmRight,

    /// <summary>The right hand, turned as the weapon in it.</summary>
    PistolRight,

    /// <summary>Where the clips mean the gun to be. Unlike the hand, it does not stray during a cross-fade.</summary>
    AimFrame,

    /// <summary>Carries hair and hats, and shrinks away under a helmet.</summary>
    Hair,

    /// <summary>Carries packs and pockets, and shrinks away under armour.</summary>
    Pack,
}

/// <summary>The skeleton at rest: 1.8 tall, facing +Z, arms hanging, no bone turned.</summary>
static class Skeleton
{
    /// <summary>How much larger than modelled a figure stands in the world.</summary>
    public const float WorldScale = 1.2f;

    public const float AnkleHeight = 0.09f;

    public static readonly Vector3 HeadCentre = new(0, 1.62f, 0);
    public static readonly Vector3 ChestCentre = new(0, 1.15f, 0);

    public static readonly Bone[] Bones = Enum.GetValues<Bone>();

    static readonly string[] Names = [.. Bones.Select(bone => $"Rig{bone}")];

    public static string Name(this Bone bone) => Names[(int)bone];

    public static Bone LeftTwin(this Bone right) => right - 3;

    public static Bone? Parent(this Bone bone) => bone switch
    {
        Bone.Pelvis => null,
        Bone.Spine2 => Bone.Pelvis,
        Bone.ThighRight => Bone.Hips,
        Bone.Shoulders or Bone.Pack => Bone.Spine3,
        Bone.ArmRight or Bone.AimFrame => Bone.Shoulders,
        Bone.Hair => Bone.Head,
        _ => bone - 1,
    };

    /// <summary>The bone's pivot, from between the feet.</summary>
    public static Vector3 Rest(this Bone bone) => bone switch
    {
        Bone.Pelvis or Bone.Hips => new(0, 0.88f, 0),
        Bone.ThighRight => new(0.12f, 0.82f, 0),
        Bone.ShinRight => new(0.12f, 0.45f, 0),
        Bone.FootRight => new(0.12f, AnkleHeight, 0),
        Bone.Spine2 or Bone.Spine3 => new(0, 0.94f, 0),
        Bone.Head => new(0, 1.43f, 0),
        Bone.Shoulders or Bone.AimFrame => new(0, 1.32f, 0),
        Bone.ArmRight => new(0.31f, 1.32f, 0),
        Bone.ForearmRight => new(0.31f, 1.03f, 0),
        Bone.PistolRight => new(0.31f, 0.72f, 0),
        Bone.Hair => HeadCentre,
        Bone.Pack => ChestCentre,
        _ => (bone + 3).Rest() * new Vector3(-1, 1, 1),
    };

    public static Vector3 RestInParent(this Bone bone) => bone.Rest() - (bone.Parent()?.Rest() ?? Vector3.Zero);

    /// <summary>Makes the bones below <paramref name="rig"/>, in the order of <see cref="Bone"/>.</summary>
    public static SceneObject[] Build(SceneObject rig)
    {
        var made = new SceneObject[Bones.Length];
        foreach (var bone in Bones)
        {
            var parent = bone.Parent() is { } above ? made[(int)above] : rig;
            made[(int)bone] = parent.AddChild(bone.Name(), bone.RestInParent());
        }

        return made;
    }
}
