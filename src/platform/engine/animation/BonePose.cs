namespace LoneIsle.Engine;

/// <summary>How a bone differs from the local pose it was built with.</summary>
public readonly record struct BonePose(Vector3 Offset, Quaternion Turn, Vector3 Stretch)
{
    public static readonly BonePose Rest = new(Vector3.Zero, Quaternion.Identity, Vector3.One);

    public BonePose Blend(in BonePose other, float amount) => new(
        Vector3.Lerp(Offset, other.Offset, amount),
        Quaternion.Lerp(Turn, other.Turn, amount),
        Vector3.Lerp(Stretch, other.Stretch, amount));
}
