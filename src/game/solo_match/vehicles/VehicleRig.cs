namespace LoneIsle.Game;

/// <summary>The parts and values that a car's or tank's template hands to its controller.</summary>
public sealed class VehicleRig
{
    public required float MaxHp { get; init; }

    /// <summary>Top speed, in units a second.</summary>
    public required float carSpeed { get; init; }

    public required SceneObject playerSitPos { get; init; }

    /// <summary>Where the driver is put out.</summary>
    public required SceneObject playerPos { get; init; }

    /// <summary>What the camera and the maps follow during a drive.</summary>
    public required SceneObject cameraLookPos { get; init; }

    /// <summary>How far back the camera hangs during a drive.</summary>
    public required float ViewDistance { get; init; }

    /// <summary>What is left when the vehicle is wrecked.</summary>
    public required Template BombObj { get; init; }
}
