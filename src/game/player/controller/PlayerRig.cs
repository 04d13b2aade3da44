namespace LoneIsle.Game;

/// <summary>The parts and values that a player's template hands to its controller.</summary>
public sealed class PlayerRig
{
    /// <summary>The character's number.</summary>
    public required int PrefabID { get; init; }

    /// <summary>Walking speed, in units a second.</summary>
    public required float moveSpeed { get; init; }

    /// <summary>The lift of a jump in each physics step.</summary>
    public required float jumpSpeed { get; init; }

    public required float fallSpeed { get; init; }

    /// <summary>How far a swing reaches past the player, wherever the camera hangs behind him.</summary>
    public required float meleeAttackDis { get; init; }

    public float fireDistance { get; init; } = 1000;

    /// <summary>
    /// How far the body reaches from its feet while it lies on the ground, crawling or dead, in the object's space.
    /// </summary>
    public required float LyingReach { get; init; }

    /// <summary>How far the camera may hang back while riding.</summary>
    public float SummonViewDis { get; init; } = 12;

    // The camera's look target, and where it sits in each stance.
    public required SceneObject lookPos { get; init; }
    public required SceneObject StandPos { get; init; }
    public required SceneObject CrouchPos { get; init; }
    public required SceneObject CrawlPos { get; init; }
    public required SceneObject ParachutePos { get; init; }

    // The points that the hands are pulled to, and the object that carries the weapons in hand.
    public required SceneObject LeftHand { get; init; }
    public required SceneObject RightHand { get; init; }
    public required SceneObject WeaponHolder { get; init; }

    /// <summary>Pitches with the aim, and carries those three while a gun is held steady.</summary>
    public required SceneObject AimFrame { get; init; }

    /// <summary>The models in the hand, by weapon id.</summary>
    public required SceneObject[] weapons { get; init; }

    /// <summary>The models on the back, by weapon id.</summary>
    public required SceneObject[] BackWapons { get; init; }

    public required SetWeaponPos BackHolder { get; init; }

    /// <summary>The scope models, by level less one.</summary>
    public required Template[] AimPointPrefab { get; init; }

    // Each piece is worn while its model is shown.
    public required SceneObject Armour { get; init; }
    public required SceneObject Helmet { get; init; }

    /// <summary>Where a hit draws blood.</summary>
    public required SceneObject hurtPos { get; init; }

    public required Template shootBloodFX { get; init; }

    public required Template rpgBullet { get; init; }
}
