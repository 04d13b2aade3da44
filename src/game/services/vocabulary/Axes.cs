namespace LoneIsle.Game;

/// <summary>The on-screen axes that the rules read by name.</summary>
public static class Axes
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string TouchHorizontal = "TouchHorizontal";
    public const string TouchVertical = "TouchVertical";
    public const string SummonHorizontal = "SummonHorizontal";
}
