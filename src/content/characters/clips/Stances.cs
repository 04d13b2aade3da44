using static LoneIsle.Content.Skeleton;

namespace LoneIsle.Content;

/// <summary>The stances that movements start from and return to.</summary>
static class Stances
{
    /// <summary>How far the chest turns to bring the left shoulder behind a gun, in degrees.</summary>
    const float GunTwist = 43;

    public static readonly Stance AtEase = new Stance { Pelvis = new(0, 0.868f, 0) }
        .WithFeet(Foot(0.15f, 0, yaw: 8))
        .Swinging(-3, -3, bend: 18);

    /// <summary>Left foot forward, ready to fight.</summary>
    public static readonly Stance Braced = (AtEase.Shifted(0, -0.035f, 0) with
    {
        Hips = new(0, 22, 0),
        Chest = new(4, 14, 0),
        LeftFoot = Foot(-0.16f, 0.15f, yaw: 6),
        RightFoot = Foot(0.19f, -0.14f, yaw: 38),
    }).Swinging(0, 0, bend: 30);

    public static readonly Stance Crouched = (AtEase with
    {
        Pelvis = new(0, 0.5f, -0.08f),
        Hips = new(12, 16, 0),
        Chest = new(24, 6, 0),
        LeftFoot = Foot(-0.17f, 0.24f, yaw: 0),
        RightFoot = new(new(0.15f, 0.17f, -0.26f), new(0.4f, 0, 1), new(50, 15, 0)),
    }).Swinging(25, 20, bend: 65, spread: 12);

    public static readonly Stance Prone = new Stance
    {
        Pelvis = new(-0.06f, 0.15f, -0.3f),
        Hips = new(90, 0, 0),
        Chest = new(66, 0, 0),
        Head = new(8, 0, 0),
        LeftFoot = new(new(-0.34f, 0.13f, -1.03f), new(-1, -0.4f, 0), new(115, 0, -30)),
        RightFoot = new(new(0.2f, 0.13f, -0.9f), new(1, -0.2f, 0), new(115, 0, 40)),
        LeftHand = new(new(-0.2f, 0.1f, 0.44f), new(-1, -0.8f, 0)),
        RightHand = new(new(0.14f, 0.14f, 0.44f), new(1, -0.8f, 0)),
    };

    public static readonly Stance Aiming = (Braced with
    {
        Chest = new(3, GunTwist, 0),
        Head = new(3, 3, -3),
        LeftHand = new(default, new(-0.3f, -1, 0)),
        RightHand = new(new(0.28f, 1.26f, 0.22f), new(0.55f, -1, -0.2f)),
    }).WithGun();

    /// <summary>The launcher's tube lies on the shoulder.</summary>
    public static readonly Stance Shouldering = Aiming.WithGun(new(0.01f, 0.05f, -0.03f)) with { Head = new(3, 0, 7) };

    public static readonly Stance ProneAiming = (Prone with
    {
        Hips = new(90, 14, 0),
        Chest = new(62, 28, 0),
        Head = new(4, 2, -4),
        LeftHand = new(default, new(-0.3f, -1, 0)),
        RightHand = new(new(0.23f, 0.22f, 0.26f), new(1, -0.6f, 0)),
    }).WithGun();

    /// <summary>A melee weapon held up and ready.</summary>
    public static readonly Stance OnGuard = Braced with
    {
        LeftHand = new(new(-0.25f, 1.02f, 0.32f), new(-1, -1, -0.5f)),
        RightHand = new(new(0.4f, 1.02f, 0.27f), new(0.6f, -1, -0.6f), new(14, 8, -8)),
    };

    /// <summary>A foot flat on the ground, with the knee over the toes.</summary>
    public static LimbGoal Foot(float x, float z, float yaw) =>
        new(new(x, AnkleHeight, z), Rotations.FromYaw(yaw).Turn(Vector3.Forward), new(0, yaw, 0));

    /// <summary>One slow breath.</summary>
    public static Motion Breathing(Stance stance) => phase =>
    {
        var breath = Motions.Wave(phase);
        return stance.Shifted(0, breath * 0.006f, 0) with { Chest = stance.Chest + new Vector3(-breath, 0, 0) };
    };
}
