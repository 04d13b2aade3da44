namespace LoneIsle.Engine;

/// <summary>An upright rectangle; y grows upwards.</summary>
public readonly record struct UiRect(Vector2 Min, Vector2 Max)
{
    public static readonly UiRect Unit = new(Vector2.Zero, Vector2.One);

    public Vector2 Size => Max - Min;

    public Vector2 Centre => (Min + Max) / 2;

    public bool IsEmpty => Max.X <= Min.X || Max.Y <= Min.Y;

    /// <summary>The point at those shares of the width and the height.</summary>
    public Vector2 At(Vector2 shares) => Min + Size * shares;

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X < Max.X && point.Y >= Min.Y && point.Y < Max.Y;

    public UiRect Overlap(UiRect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));
}
