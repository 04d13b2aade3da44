/*
 * Names, as plain strings, the methods that clips call at set points; Gait, for one, puts Step at
 * 0.02 and 0.52 of its round, once for each foot. A string must match its method's name to the
 * letter, odd capitals included.
 */
namespace LoneIsle.Content;

/// <summary>The methods that the figures' clips call.</summary>
static class ClipEvents
{
    public const string Step = "StepAudio";
    public const string JumpSound = "JumpAudio";
    public const string DeathSound = "DeathAudio";
    public const string SwingSound = "MeleeAudio";
    public const string ReloadSound = "ReloadAudio";

    public const string TakeOff = "SetJumpOn";
    public const string LiftOver = "SetJumpDown";
    /// <summary>
    /// The string says Stand where the constant says Running, so search by the string.
    /// </summary>
    public const string RunningTakeOff = "SetStandJumpOn";
    public const string RunningLiftOver = "SetStandJumpDown";
    public const string CallMount = "CallSummon";
    public const string TakeSeat = "AttachSummon";
    public const string FreeLookTarget = "SetlookAt";
    public const string Reloaded = "ReloadAniEvent";
    public const string ShotOver = "SetSingleShoot";
    public const string Strike = "MeleeAttackAni";

    public const string BotShotSound = "ShootAudio";
    public const string BotReloaded = "ReloadOver";
}
