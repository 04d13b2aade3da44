/*
 * Ties the animation types of guns to their kick, reload state, reload length and reload motion,
 * and tells from the WeaponType integer what a figure holds. The graphs of players and bots loop
 * over All to add one reload state per entry, and IsHeld then picks the matching entry while the
 * game runs.
 */
using LoneIsle.Game;

namespace LoneIsle.Content;

/// <summary>How the guns of one animation type kick and are reloaded.</summary>
sealed record GunStyle(int Type, float Kick, string ReloadState, float ReloadSeconds, Func<Stance, Motion> Reload)
{
    public const int LauncherType = 8;
    const int MeleeType = 10;

    public static readonly GunStyle[] All =
    [
        new(1, Kick: 1.3f, "Handgun_Reload", 1.7f, aiming => WeaponMotions.ChangeMagazine(aiming, tilt: 24)),
        new(2, Kick: 1.1f, "AK47_Auto_Reload", 1.7f, aiming => WeaponMotions.ChangeMagazine(aiming, tilt: 42)),
        new(4, Kick: 1.7f, "Shotgun_Reload", 1.8f, WeaponMotions.LoadShells),
        new(6, Kick: 1.0f, "M4_Auto_Reload", 1.7f, aiming => WeaponMotions.ChangeMagazine(aiming, tilt: 36)),
        new(7, Kick: 0.8f, "UZI_Reload", 1.4f, aiming => WeaponMotions.ChangeMagazine(aiming, tilt: 48)),
        new(LauncherType, Kick: 2.2f, "reload 0", 1.8f, WeaponMotions.LoadShells),
    ];

    /// <summary>
    /// A harder kick takes longer to settle: Kick 1.3 gives 0.224 seconds, Kick 2.2 gives 0.296.
    /// </summary>
    public float ShotSeconds => 0.12f + 0.08f * Kick;

    /// <summary>
    /// A plain range, 1 to 9, so a type without an entry in All counts as a gun too.
    /// </summary>
    public static bool HoldsGun(AnimationPlayer player) =>
        player.GetInt(AnimatorKeys.WeaponType) is > 0 and < MeleeType;

    public static bool HoldsMelee(AnimationPlayer player) => player.GetInt(AnimatorKeys.WeaponType) == MeleeType;

    public bool IsHeld(AnimationPlayer player) => player.GetInt(AnimatorKeys.WeaponType) == Type;
}
