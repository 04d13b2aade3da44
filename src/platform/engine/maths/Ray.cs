namespace LoneIsle.Engine;

/// <summary>A half line. The direction is brought to length 1.</summary>
public readonly struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 Origin { get; } = origin;
    public Vector3 Direction { get; } = direction.Unit();

    /// <summary>One over each part of the direction; huge, but finite, for a part that is zero.</summary>
    internal Vector3 InverseDirection =>
        Vector3.Clamp(Vector3.One / Direction, new Vector3(-1e30f), new Vector3(1e30f));

    public Vector3 At(float distance) => Origin + Direction * distance;
}
