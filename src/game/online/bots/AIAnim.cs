namespace LoneIsle.Game;

/// <summary>Sets the parameters of an online bot's animator.</summary>
public sealed class AIAnim : Component
{
    public required AnimationPlayer animator { get; init; }

    public bool IsShooting => animator.GetBool(AnimatorKeys.Shoot);

    public void SetWeaponType(int WeaponType) => animator.SetInt(AnimatorKeys.WeaponType, WeaponType);

    public void OnRunAnim(float SpeedValue) => animator.SetFloat(AnimatorKeys.BotSpeed, SpeedValue);

    public void OnShootAnim(bool ShootValue) => animator.SetBool(AnimatorKeys.Shoot, ShootValue);

    public void OnReloadAnim(bool ReloadValue) => animator.SetBool(AnimatorKeys.Reload, ReloadValue);

    /// <summary>The recoil of one shot, which brings its flash and sound with it.</summary>
    public void ShowShot() => animator.SetTrigger(AnimatorKeys.BotShot);

    public void OnDeathAnim()
    {
        animator.SetInt(AnimatorKeys.BotDeathType, Dice.Roll(1, 3));
        animator.SetBool(AnimatorKeys.BotDeath, true);
    }

    // A bot that is brought back must not go on lying there.
    protected override void OnEnable() => animator.SetBool(AnimatorKeys.BotDeath, false);
}
