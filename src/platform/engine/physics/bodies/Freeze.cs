namespace LoneIsle.Engine;

/// <summary>The ways in which physics may not move a body, along and about the world's axes.</summary>
[Flags]
public enum Freeze
{
    None = 0,
    X = 1,
    Y = 2,
    Z = 4,
    Pitch = 8,
    Yaw = 16,
    Roll = 32,
    Position = X | Y | Z,
    Tilt = Pitch | Roll,
    Rotation = Tilt | Yaw,
    All = Position | Rotation,
}
