namespace LoneIsle.Game;

/// <summary>The layers of the player's animator, and the states that the rules ask for by name.</summary>
public static class AnimatorStates
{
    public const int BodyLayer = 0;
    public const int UpperBodyLayer = 1;
    public const int SwitchLayer = 3;

    public const string UpperBodyIdle = "Idle";
    public const string NoSwitch = "null";

    /// <summary>A character whose speed parameter is below this stands still.</summary>
    public const float StillSpeed = 0.01f;

    public static readonly string[] LowOrJumping =
    [
        "CrouchIdle", "CrouchMove", "CrouchDown", "CrouchUp",
        "CrawlIdle", "CrawlMove", "CrawlDownWithGun", "CrawlUpWithGun", "CrawlShoot",
        "JumpWithGun",
    ];

    public static readonly string[] Reloading =
    [
        "Handgun_Reload", "AK47_Auto_Reload", "M4_Auto_Reload", "Shotgun_Reload", "reload", "reload 0", "UZI_Reload",
        "站立换弹",
    ];

    /// <summary>One of the sixteen draw and holster states, whose names spell posture, side and act.</summary>
    public static string Switch(bool crouched, bool moving, bool rightSide, bool draws)
    {
        var posture = (crouched, moving) switch
        {
            (false, false) => "",
            (false, true) => "站立移动",
            (true, false) => "蹲下",
            (true, true) => "蹲下移动",
        };
        return posture + (rightSide ? "" : "左") + (draws ? "拔枪" : "收枪");
    }
}
