/*
 * Reads numbers, texts and rotations off the front of a borrowed span. Each read comes down to
 * Bytes, which checks the length and moves Rest on. Pass the reader by ref, since a copy advances
 * on its own.
 */
using System.Text;

namespace LoneIsle.Multiplayer;

/// <summary>The other side has sent something that no honest peer sends.</summary>
public sealed class BadMessageException(string reason) : Exception(reason);

/// <summary>Takes apart what a <see cref="WireWriter"/> wrote, and trusts none of it.</summary>
public ref struct WireReader(ReadOnlySpan<byte> bytes)
{
    public ReadOnlySpan<byte> Rest { get; private set; } = bytes;

    public readonly bool IsAtEnd => Rest.IsEmpty;

    public ReadOnlySpan<byte> Bytes(int count)
    {
        if (count > Rest.Length)
            throw new BadMessageException("a message is cut short");

        // A view into the packet's memory, not a copy.
        var taken = Rest[..count];
        Rest = Rest[count..];
        return taken;
    }

    /// <summary>The next message of a packet.</summary>
    public WireReader Message() => new(Bytes(Count()));

    public byte Byte() => Bytes(1)[0];

    public bool Bool() => Byte() != 0;

    /// <summary>A signed number of <paramref name="size"/> bytes.</summary>
    public int Int(int size = sizeof(int))
    {
        // Each byte enters at the top and pushes the earlier ones down, so the lowest comes first.
        // The last shift extends the sign: FE FF with size 2 gives -2.
        var value = 0;
        foreach (var part in Bytes(size))
            value = value >>> 8 | part << 24;
        return value >> 8 * (sizeof(int) - size);
    }

    public int Count()
    {
        // Seven bits a byte, lowest first, with the high bit set while more follow: AC 02 is 44 +
        // 256 = 300. A long leaves room for the fifth byte's excess, which is then refused.
        long value = 0;
        for (var shift = 0; shift < 32; shift += 7)
        {
            var part = Byte();
            value |= (long)(part & 0x7F) << shift;
            if (part < 0x80 && value <= int.MaxValue)
                return (int)value;
        }

        throw new BadMessageException("a number is too large");
    }

    public float Float() => BitConverter.Int32BitsToSingle(Int());

    public Vector3 Vector() => new(Float(), Float(), Float());

    public Quaternion Rotation() => PackedRotation.Unpack(Int());

    public string Text(int longest)
    {
        var text = Encoding.UTF8.GetString(Bytes(Count()));
        // The limit counts UTF-16 units after decoding, not bytes.
        return text.Length <= longest ? text : throw new BadMessageException("a text is too long");
    }

    public readonly void ExpectEnd()
    {
        if (!IsAtEnd)
            throw new BadMessageException("a message runs on");
    }
}
