namespace LoneIsle.Multiplayer;

/// <summary>
/// A rotation in 32 bits, good to a quarter of a degree: which component is largest, and the other three in ten bits
/// each. Any 32 bits unpack to a sound rotation.
/// </summary>
static class PackedRotation
{
    const int Bits = 10;
    const int Mask = (1 << Bits) - 1;
    const int Zero = Mask / 2;

    // No component but the largest exceeds one over the root of two.
    const float StepsPerUnit = Zero * 1.41421356f;

    public static int Pack(Quaternion rotation)
    {
        var largest = 0;
        for (var i = 1; i < 4; i++)
        {
            if (MathF.Abs(rotation[i]) > MathF.Abs(rotation[largest]))
                largest = i;
        }

        var scale = MathF.CopySign(StepsPerUnit, rotation[largest]);
        var packed = largest;
        for (var i = 1; i < 4; i++)
            packed = packed << Bits | (int)MathF.Round(rotation[(largest + i) % 4] * scale) + Zero & Mask;
        return packed;
    }

    public static Quaternion Unpack(int packed)
    {
        var largest = packed >>> 3 * Bits;
        Span<float> parts = stackalloc float[4];
        var rest = 1f;
        for (var i = 3; i >= 1; i--, packed >>= Bits)
        {
            var part = parts[(largest + i) % 4] = ((packed & Mask) - Zero) / StepsPerUnit;
            rest -= part * part;
        }

        parts[largest] = MathF.Sqrt(MathF.Max(rest, 0));
        return Quaternion.Normalize(new Quaternion(parts[0], parts[1], parts[2], parts[3]));
    }
}
