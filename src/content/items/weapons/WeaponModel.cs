namespace LoneIsle.Content;

/// <summary>A weapon's shape: the right hand grips the origin and a gun points along +Z.</summary>
/// <param name="length">How far ahead of the grip the muzzle is.</param>
/// <param name="rail">How high above the grip a scope's foot stands.</param>
/// <param name="bore">How high above the grip the barrel runs.</param>
public sealed class WeaponModel(
    Action<MeshBuilder> draw, float length = 0, float rail = 0.15f, float bore = GunParts.Bore) : LazyMesh(draw)
{
    /// <summary>Where the left hand holds a gun. It is the same on all, so that one pose suits many.</summary>
    public static readonly Vector3 ForeGrip = new(0, 0.02f, 0.28f);

    public Vector3 Muzzle { get; } = new(0, bore, length);

    /// <summary>The scope's mount point. The pickup rules stand a scope 0.1 behind it, over the receiver.</summary>
    public Vector3 ScopePoint { get; } = new(0, rail, 0.18f);
}
