using System.Buffers;
using System.Buffers.Binary;
using System.Text;

namespace LoneIsle.Multiplayer;

/// <summary>Puts a message together, little-endian, in a buffer that is used again and again.</summary>
public sealed class WireWriter
{
    readonly ArrayBufferWriter<byte> buffer = new(Wire.LargestPacket);

    public ReadOnlySpan<byte> Written => buffer.WrittenSpan;

    public WireWriter Clear()
    {
        buffer.ResetWrittenCount();
        return this;
    }

    public WireWriter Bytes(ReadOnlySpan<byte> bytes)
    {
        buffer.Write(bytes);
        return this;
    }

    public WireWriter Byte(byte value) => Bytes([value]);

    public WireWriter Bool(bool value) => Byte(value ? (byte)1 : (byte)0);

    /// <summary>The lowest <paramref name="size"/> bytes of the number.</summary>
    public WireWriter Int(int value, int size = sizeof(int))
    {
        BinaryPrimitives.WriteInt32LittleEndian(buffer.GetSpan(sizeof(int)), value);
        buffer.Advance(size);
        return this;
    }

    /// <summary>A number that is not negative, seven bits to a byte.</summary>
    public WireWriter Count(int value)
    {
        for (; value >= 0x80; value >>= 7)
            Byte((byte)(value | 0x80));
        return Byte((byte)value);
    }

    public WireWriter Float(float value) => Int(BitConverter.SingleToInt32Bits(value));

    public WireWriter Vector(Vector3 value) => Float(value.X).Float(value.Y).Float(value.Z);

    public WireWriter Rotation(Quaternion value) => Int(PackedRotation.Pack(value));

    public WireWriter Text(string value)
    {
        Count(Encoding.UTF8.GetByteCount(value));
        Encoding.UTF8.GetBytes(value, buffer);
        return this;
    }
}
