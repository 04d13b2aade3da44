/*
 * Starts at 100 health and takes each hit's damage straight off it, with no floor at zero.
 */
namespace LoneIsle.Game;

/// <summary>An online bot.</summary>
public sealed partial class AIMotor : Component, IOnlineBot
{
    public int HP { get; private set; } = 100;

    public string AIID { get; private set; } = "";

    public void OnHit(DamagePackage dp) => HP -= dp.Damage;

    public void SetWeaponOnActive(bool IsDownCreate)
    {
    }
}
