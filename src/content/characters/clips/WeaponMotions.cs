using static LoneIsle.Content.Motions;
using static LoneIsle.Content.Stances;

namespace LoneIsle.Content;

/// <summary>What the arms do with weapons. Those that take a stance work standing and lying down alike.</summary>
static class WeaponMotions
{
    // Points of a gun, measured from its grip.
    static readonly Vector3 Magazine = new(-0.03f, -0.1f, 0.14f);
    static readonly Vector3 Pouch = new(-0.3f, -0.3f, -0.08f);
    static readonly Vector3 Bolt = new(-0.06f, 0.13f, 0.14f);

    public static Motion Recoil(Stance aiming, float strength)
    {
        var kicked = aiming.WithGun(new Vector3(0, 0.012f, -0.06f) * strength, new Vector3(-5 * strength, 0, 0)) with
        {
            Chest = aiming.Chest + new Vector3(-2.5f, 2, 0) * strength,
            Head = aiming.Head + new Vector3(-1.5f * strength, 0, 0),
        };
        return Through((0, aiming), (0.2f, kicked), (1, aiming));
    }

    /// <summary>Out with the magazine, in with a fresh one, and a tug at the bolt.</summary>
    /// <param name="tilt">How far the muzzle is raised meanwhile, in degrees.</param>
    public static Motion ChangeMagazine(Stance aiming, float tilt) => Through(
        (0, aiming),
        (0.14f, Loading(aiming, tilt, Magazine)),
        (0.34f, Loading(aiming, tilt, Pouch)),
        (0.52f, Loading(aiming, tilt, Magazine + Vector3.Down * 0.08f)),
        (0.6f, Loading(aiming, tilt + 7, Magazine + Vector3.Up * 0.03f)),
        (0.74f, Loading(aiming, tilt / 2, Bolt)),
        (0.83f, Loading(aiming, tilt / 2, Bolt + Vector3.Back * 0.13f)),
        (1, aiming));

    /// <summary>Two shells from the pouch, and a pump.</summary>
    public static Motion LoadShells(Stance aiming) => Through(
        (0, aiming),
        (0.16f, Loading(aiming, 32, Pouch)),
        (0.3f, Loading(aiming, 39, Magazine)),
        (0.44f, Loading(aiming, 32, Pouch)),
        (0.58f, Loading(aiming, 39, Magazine)),
        (0.72f, Loading(aiming, 16, WeaponModel.ForeGrip)),
        (0.82f, Loading(aiming, 20, WeaponModel.ForeGrip + Vector3.Back * 0.13f)),
        (1, aiming));

    /// <summary>The hand meets the weapon behind the shoulder at 0.4, when the rules swap the models.</summary>
    public static Motion Draw(bool rightSide) => Through((0, Braced), (0.4f, ReachingBack(rightSide)), (1, Aiming));

    public static Motion Holster(bool rightSide) => Through((0, Aiming), (0.45f, ReachingBack(rightSide)), (1, Braced));

    /// <summary>A diagonal cut that lands at 0.45.</summary>
    public static Motion Swing { get; } = Through(
        (0, OnGuard),
        (0.26f, OnGuard with
        {
            Chest = new(-8, 48, 0),
            RightHand = new(new(0.48f, 1.56f, -0.14f), new(1, -0.6f, 0.3f), new(-48, 20, -22)),
            LeftHand = OnGuard.LeftHand with { At = new(-0.06f, 1.22f, 0.5f) },
        }),
        (0.45f, OnGuard with
        {
            Chest = new(14, -22, 0),
            RightHand = new(new(0.08f, 1.15f, 0.68f), new(1, -1, 0), new(72, -12, -12)),
            LeftHand = OnGuard.LeftHand with { At = new(-0.42f, 0.98f, 0) },
        }),
        (0.62f, OnGuard with
        {
            Chest = new(18, -40, 0),
            RightHand = new(new(-0.2f, 0.92f, 0.5f), new(1, -0.6f, 0.4f), new(112, -48, -10)),
            LeftHand = OnGuard.LeftHand with { At = new(-0.42f, 0.95f, -0.2f) },
        }),
        (1, OnGuard));

    /// <summary>A straight right that lands at 0.45.</summary>
    public static Motion Punch { get; } = Through(
        (0, Boxing(14, new(0.24f, 1.25f, 0.22f), new(-0.14f, 1.3f, 0.38f))),
        (0.22f, Boxing(38, new(0.36f, 1.24f, 0), new(-0.04f, 1.3f, 0.48f))),
        (0.45f, Boxing(-36, new(0.1f, 1.32f, 0.82f), new(-0.32f, 1.2f, 0.12f))),
        (0.6f, Boxing(-32, new(0.1f, 1.3f, 0.76f), new(-0.32f, 1.2f, 0.14f))),
        (1, Boxing(14, new(0.24f, 1.25f, 0.22f), new(-0.14f, 1.3f, 0.38f))));

    /// <summary>A jab along the ground, with a fist or whatever is in it.</summary>
    public static Motion ProneStrike { get; } = Through(
        (0, Prone),
        (0.24f, Prone with
        {
            Chest = new(58, 14, 0),
            RightHand = new(new(0.4f, 0.42f, 0.14f), Vector3.Right, new(-25, 0, 0)),
        }),
        (0.45f, Prone with
        {
            Chest = new(66, -18, 0),
            RightHand = new(new(0.06f, 0.22f, 0.74f), Vector3.Right, new(75, 0, 0)),
        }),
        (1, Prone));

    /// <summary>Bends waist and shoulders, and with them the gun, by that pitch in all.</summary>
    public static Clip Aim(float pitch)
    {
        const float WaistShare = 0.5f;
        var acrossTheBody = Quaternion.Conjugate(Rotations.FromAngles(Aiming.Chest)).Turn(Vector3.Right);
        return new Clip(1, loops: true)
            .Turn(Bone.Spine2.Name(), _ => new Vector3(pitch * WaistShare, 0, 0))
            .Turn(Bone.Shoulders.Name(), _ => Rotations.Around(acrossTheBody, pitch * (1 - WaistShare)).Angles());
    }

    static Stance Loading(Stance aiming, float tilt, Vector3 leftHand) =>
        aiming.WithGun(new Vector3(0.06f, -0.02f, 0.08f), new Vector3(-tilt, 4, -20), leftHand) with
        {
            Chest = aiming.Chest + new Vector3(3, leftHand == Pouch ? -20 : -8, 0),
            Head = aiming.Head + new Vector3(12, 14, 0),
        };

    static Stance ReachingBack(bool rightSide) => Braced with
    {
        Chest = new(4, rightSide ? 24 : -14, 0),
        Head = new(6, rightSide ? 10 : -10, 0),
        RightHand = rightSide
            ? new(new(0.34f, 1.52f, -0.2f), new(0.7f, 0.2f, 1), new(-115, 0, 0))
            : new(new(-0.16f, 1.36f, 0.24f), new(0.3f, -0.4f, 1), new(-100, -20, 0)),
    };

    static Stance Boxing(float twist, Vector3 right, Vector3 left) => Braced with
    {
        Chest = new(8, twist, 0),
        RightHand = new(right, new(0.7f, -1, -0.2f)),
        LeftHand = new(left, new(-0.7f, -1, -0.2f)),
    };
}
