namespace LoneIsle.Game;

/// <summary>The on-screen buttons that the rules read by name.</summary>
public static class Buttons
{
    public const string Fire = "Fire";
    public const string Aim = "Aim";
    public const string Reload = "Reload";
    public const string Weapon01 = "Weapon01";
    public const string Weapon02 = "Weapon02";
    public const string Weapon03 = "Weapon03";
    public const string Medical = "Medical";
    public const string Agentia = "Agentia";
    public const string LookAround = "LookAround";
    public const string Summon = "Summon";
    public const string Fast = "Fast";
    public const string Jump = "Jump";
    public const string Drive = "Drive";
    public const string EndDrive = "EndDrive";
    public const string TankFire = "TankFire";

    /// <summary>One for each row of the pick list.</summary>
    public static readonly string[] Pick = ["Pick0", "Pick1", "Pick2", "Pick3"];
}
