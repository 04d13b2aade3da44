namespace LoneIsle.Multiplayer;

/// <summary>
/// What a view keeps in step: always its object's position and rotation, and the named parameters of the first
/// animator on or below it. Copies follow a fifth of a second behind, and nothing else should move them.
/// </summary>
public sealed class Synced
{
    internal const int MostNumbers = 8;

    public static Synced Pose { get; } = new();

    /// <summary>One that is set for a single frame still reaches the copies.</summary>
    public string[] Bools { get; init; } = [];

    /// <summary>From -128 to 127. Together with <see cref="Floats"/>, eight at most.</summary>
    public string[] Ints { get; init; } = [];

    public string[] Floats { get; init; } = [];

    internal bool NeedsAnimator => Bools.Length + Ints.Length + Floats.Length > 0;
}
