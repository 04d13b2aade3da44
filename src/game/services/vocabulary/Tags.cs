/*
 * Holds the tag texts that game code compares with an object's Tag as exact strings, so they must
 * match the tags that objects carry. A bot's shot, for one, picks its effect by whether it struck
 * Player, Enemy, Car or Tank.
 */
namespace LoneIsle.Game;

/// <summary>What an object is, for whoever hits or touches it.</summary>
public static class Tags
{
    public const string Player = "Player";
    public const string PlayerTrigger = "PlayerTrigger";
    public const string LookPos = "LookPos";
    public const string Enemy = "Enemy";
    public const string EnemyHead = "EnemyHead";
    public const string Car = "Car";
    public const string Tank = "Tank";
    public const string Plane = "Plane";
    public const string Environment = "Environment";

    public const string Weapon = "Weapon";
    public const string MeleeWeapon = "MeleeWeapon";
    public const string Medical = "Medical";
    public const string Agentia = "Agentia";
    public const string Aimpoint = "Aimpoint";
    public const string Armour = "Armour";
    public const string Helmet = "Helmet";
    public const string BulletBox = "BulletBox";
}
