/*
 * Translates gun actions, pace, gestures and death into animator parameters, and keeps no state of
 * its own beyond the animator it writes to. Gun actions go through two tables: one gives the
 * number for how a family is held, the other the switches that an action sets. Values stay in the
 * animator until another call writes them, so what a bot shows depends on earlier calls too. Enemy
 * calls in from its frame step for the pace and from its gun handling for the rest.
 */
namespace LoneIsle.Game;

/// <summary>Turns what a solo bot does into the parameters of its animator.</summary>
public sealed class EnemyBehaviorState(AnimationPlayer m_Animator)
{
    /// <summary>
    /// Lies outside the rolled gestures, which run from 1 to 8.
    /// </summary>
    public const int NoIdleGesture = -1;

    const int IdleGestures = 8;
    const int DeathTypes = 2;
    /// <summary>
    /// Values for the animator's speed parameter, not the speed at which the agent moves.
    /// </summary>
    const float WalkPace = 0.3f;
    const float RunPace = 0.6f;

    /// <summary>Each family's number in the animator.</summary>
    static readonly Dictionary<WeaponIndex, int> Holds = new()
    {
        [WeaponIndex.HandGun] = 1,
        [WeaponIndex.Auto] = 2,
        [WeaponIndex.Auto0] = 3,
        [WeaponIndex.Shotgun] = 4,
        [WeaponIndex.Rifle] = 5,
        [WeaponIndex.Rifle0] = 6,
        [WeaponIndex.SubMachineGun] = 7,
        [WeaponIndex.RPG] = 8,
        [WeaponIndex.MiniGun] = 9,
    };

    /// <summary>
    /// Needs an entry for every WeaponType, since the lookup in SetGunAnimation throws on a missing
    /// key. The family in each entry is compared with the gun's own before any switch is written.
    /// </summary>
    static readonly Dictionary<WeaponType, Switches> Actions = new()
    {
        [WeaponType.HandGun_Idle] = new(WeaponIndex.HandGun, Shoot: false, Reload: false),
        [WeaponType.HandGun_Shoot] = new(WeaponIndex.HandGun, Shoot: true, Reload: false),
        [WeaponType.HandGun_Reload] = new(WeaponIndex.HandGun, Shoot: false, Reload: true),
        [WeaponType.Auto_Idle] = new(WeaponIndex.Auto, Shoot: false, Reload: false),
        [WeaponType.Auto_SingleShot] = new(WeaponIndex.Auto, Shoot: true, Reload: false, FullAuto: false),
        [WeaponType.Auto_FullAuto_Shoot] = new(WeaponIndex.Auto, Shoot: true, Reload: true, FullAuto: false),
        [WeaponType.Auto_Reload] = new(WeaponIndex.Auto, Reload: true),
        [WeaponType.Auto_Idle_0] = new(WeaponIndex.Auto0, Shoot: false, Reload: false),
        [WeaponType.Auto_SingleShot_0] = new(WeaponIndex.Auto0, Shoot: true, FullAuto: false),
        [WeaponType.Auto_FullAuto_Shoot_0] = new(WeaponIndex.Auto0, Shoot: true, FullAuto: false),
        [WeaponType.Auto_Reload_0] = new(WeaponIndex.Auto0, Reload: true),
        [WeaponType.Shotgun_Idle] = new(WeaponIndex.Shotgun, Shoot: false, Reload: false, FullAuto: false),
        [WeaponType.Shotgun_Shoot] = new(WeaponIndex.Shotgun, Shoot: true, Reload: false),
        [WeaponType.Shotgun_Reload] = new(WeaponIndex.Shotgun, Reload: true),
        [WeaponType.Rifle_Idle] = new(WeaponIndex.Rifle, Shoot: false),
        [WeaponType.Rifle_Shoot_Reload] = new(WeaponIndex.Rifle, Shoot: true),
        [WeaponType.Rifle_Idle_0] = new(WeaponIndex.Rifle0, Shoot: false),
        [WeaponType.Rifle_Shoot_Reload_0] = new(WeaponIndex.Rifle0),
        [WeaponType.SubMachineGun_Idle] = new(WeaponIndex.SubMachineGun, Shoot: false, Reload: false),
        [WeaponType.SubMachineGun_SingleShot] =
            new(WeaponIndex.SubMachineGun, Shoot: true, Reload: false, FullAuto: false),
        [WeaponType.SubMachineGun_FullAuto_Shoot] =
            new(WeaponIndex.SubMachineGun, Shoot: true, Reload: false, FullAuto: true),
        [WeaponType.SubMachineGun_Reload] = new(WeaponIndex.SubMachineGun, Shoot: true, Reload: false),
        [WeaponType.RPG_Idle] = new(WeaponIndex.RPG, Shoot: false),
        [WeaponType.RPG_Shoot] = new(WeaponIndex.RPG, Shoot: true),
        [WeaponType.MiniGun_Idle] = new(WeaponIndex.MiniGun, Shoot: false),
        [WeaponType.MiniGun] = new(WeaponIndex.MiniGun, Shoot: true),
    };

    /// <summary>The seconds that the state now playing on the first layer takes.</summary>
    public float StateLength => m_Animator.CurrentState(0).Seconds;

    /// <summary>A type of another family changes only how the gun is held.</summary>
    public void SetGunAnimation(WeaponIndex weaponIndex, WeaponType type)
    {
        // Unarmed has no entry, so it leaves the animator untouched here; SetNoWeapon handles it.
        if (!Holds.TryGetValue(weaponIndex, out var hold))
            return;

        m_Animator.SetInt(AnimatorKeys.WeaponType, hold);
        var action = Actions[type];
        // A HandGun with Shotgun_Shoot, for example, writes hold 1 and stops here, with the
        // switches as they were.
        if (action.Family != weaponIndex)
            return;

        // Null means skip, not false. After Shotgun_Shoot, Shotgun_Reload turns on only the
        // reload, and the shoot switch stays on until Shotgun_Idle clears both.
        if (action.Shoot is { } shoot)
            SetShoot(shoot);
        if (action.Reload is { } reload)
            SetReload(reload);
        if (action.FullAuto is { } fullAuto)
            SetFullAuto(fullAuto);
    }

    /// <summary>One shot: its event brings the flash and the sound.</summary>
    public void ShowShot() => m_Animator.SetTrigger(AnimatorKeys.BotShot);

    /// <summary>
    /// Writes 0, which no family in Holds uses. The shoot and reload switches keep their values.
    /// </summary>
    public void SetNoWeapon() => ArmedAnimation(WeaponIndex.Unarmed);

    public void ArmedAnimation(WeaponIndex weaponIndex)
    {
        if (weaponIndex <= WeaponIndex.RPG)
            m_Animator.SetInt(AnimatorKeys.WeaponType, (int)weaponIndex);
    }

    public void SetRun(bool on) => SetPace(on, RunPace);

    public void SetWallk(bool on) => SetPace(on, WalkPace);

    /// <summary>
    /// Clears only the speed; the BotStatic switch stays as SetPace left it.
    /// </summary>
    public void WallkRunToIdle() => m_Animator.SetFloat(AnimatorKeys.BotSpeed, 0);

    /// <summary>
    /// The upper bound of the roll is exclusive, hence the + 1 to reach gesture 8.
    /// </summary>
    public void SetIdleAnimation() => SetIdleAnimation(Dice.Roll(1, IdleGestures + 1));

    public void SetIdleAnimation(int number)
    {
        // Stops the walk or run before the gesture number is set. Enemy writes the pace again on
        // its next frame if the agent is moving.
        WallkRunToIdle();
        m_Animator.SetInt(AnimatorKeys.BotAnimation, number);
    }

    public void SetShoot(bool on) => m_Animator.SetBool(AnimatorKeys.Shoot, on);

    public void SetReload(bool on) => m_Animator.SetBool(AnimatorKeys.Reload, on);

    public void SetFullAuto(bool on) => m_Animator.SetBool(AnimatorKeys.FullAuto, on);

    public void SetJump(bool on) => m_Animator.SetBool(AnimatorKeys.BotJumping, on);

    public void SetFall(bool on) => m_Animator.SetBool(AnimatorKeys.BotGrounded, on);

    public void SetCrouch(bool on) => m_Animator.SetBool(AnimatorKeys.BotCrouch, on);

    public void SetDeath(bool on, int index)
    {
        m_Animator.SetBool(AnimatorKeys.BotDeath, on);
        // Keeps the type within 1 and 2: an index of 0 becomes 1, and 5 becomes 2. It is written
        // even when death is switched off.
        m_Animator.SetInt(AnimatorKeys.BotDeathType, Math.Clamp(index, 1, DeathTypes));
    }

    /// <summary>
    /// The pace is written whatever the switch says, so SetRun(false) still leaves 0.6. Use
    /// WallkRunToIdle to bring the speed to 0.
    /// </summary>
    void SetPace(bool isStatic, float pace)
    {
        m_Animator.SetBool(AnimatorKeys.BotStatic, isStatic);
        m_Animator.SetFloat(AnimatorKeys.BotSpeed, pace);
    }

    /// <summary>A switch that is left out keeps the value it has.</summary>
    readonly record struct Switches(WeaponIndex Family, bool? Shoot = null, bool? Reload = null, bool? FullAuto = null);
}
