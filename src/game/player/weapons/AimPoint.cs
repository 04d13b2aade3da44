namespace LoneIsle.Game;

/// <summary>A scope lying on the ground.</summary>
public sealed class AimPoint : Component
{
    /// <summary>1 to 3; the label shows twice that, as "2X" to "6X".</summary>
    public required int Level;
}
