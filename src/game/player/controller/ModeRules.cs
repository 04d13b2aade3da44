namespace LoneIsle.Game;

/// <summary>The numbers in which the solo player and the online player differ.</summary>
public sealed record ModeRules
{
    /// <summary>The scene in which weapons fire and the sea kills.</summary>
    public required string MatchScene { get; init; }

    /// <summary>Seconds off the ground before the player counts as falling.</summary>
    public required float FallGrace { get; init; }

    public required float LandingRayLength { get; init; }

    public required LayerSet LandsOn { get; init; }

    public required float FallOutDamage { get; init; }

    /// <summary>Seconds that the body takes to turn after the camera.</summary>
    public required float TurnTime { get; init; }

    public required float PickupReach { get; init; }

    /// <summary>A scope's place in the match's item table is its level plus this.</summary>
    public required int ScopeItemOffset { get; init; }

    public required (float HeadDamage, float Interval, int Range) Fists { get; init; }

    // The crosshair's spread in HUD units, and how far it moves there in a frame.
    public required (float Target, float Step) FiringSpread { get; init; }
    public required (float Target, float Step) RestingSpread { get; init; }

    /// <summary>Auto-fire hides the fire button for weapon ids up to this.</summary>
    public required int LastAutoFiredWeapon { get; init; }

    public required (float Scoped, float Unscoped) NearClip { get; init; }
}
