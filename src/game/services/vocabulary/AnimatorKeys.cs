namespace LoneIsle.Game;

/// <summary>The parameters of the animators of players, bots, mounts and jumpers.</summary>
public static class AnimatorKeys
{
    public const string WeaponType = "WeaponType_int";
    public const string Shoot = "Shoot_b";
    public const string Reload = "Reload_b";
    public const string FullAuto = "FullAuto_b";

    public const string LeftSide = "L";
    public const string RightSide = "R";
    public const string Speed = "Speed";
    public const string Sideways = "h";
    public const string Forwards = "v";
    public const string IsGround = "IsGround";
    public const string Jump = "Jump";
    public const string Crouch = "Crouch";
    public const string Crawl = "Crawl";
    public const string Summon = "Summon";
    public const string SummonType = "SummonType";
    public const string Death = "Death";

    /// <summary>The camera's pitch in degrees, positive downwards; the chest and the gun follow it.</summary>
    public const string AimPitch = "AimPitch";

    public const string BotSpeed = "Speed_f";
    public const string BotStatic = "Static_b";
    public const string BotAnimation = "Animation_int";
    public const string BotDeath = "Death_b";
    public const string BotDeathType = "DeathType_int";
    public const string BotCrouch = "Crouch_b";
    public const string BotGrounded = "Grounded";
    public const string BotJumping = "Jumping";
    public const string SummonFly = "SummonFly";

    /// <summary>A trigger for each shot that a bot really fires: recoil, flash and sound follow it.</summary>
    public const string BotShot = "Shot";

    public const string MountCall = "Call";
    public const string MountOver = "Over";
    public const string MountShopShow = "ShopShow";
}
