/*
 * Holds one state of a network object and turns it into compact bytes and back. Read and WriteTo
 * must go through the fields in the same order, and both ends need a Synced with equal counts,
 * because only the form byte tells which optional parts follow. MotionSender compares the written
 * bytes, so a change smaller than one step counts as rest.
 */
using System.Runtime.CompilerServices;

namespace LoneIsle.Multiplayer;

/// <summary>An object's pose and animator parameters at one moment.</summary>
struct Snapshot
{
    const float StepsPerUnit = 128;
    const int CoordinateSize = 3;
    /// <summary>
    /// The largest signed three-byte number; at 128 steps a unit, coordinates reach just under
    /// 65,536 either way.
    /// </summary>
    const int FarthestStep = (1 << 23) - 1;
    const float StepsPerDegree = 65536 / 360f;

    /// <summary>The network object that it rides on, in whose space the pose then is; 0 for none.</summary>
    public int CarrierId;

    public Vector3 Position;
    public Quaternion Rotation;
    public int Bools;

    /// <summary>The ints, then the floats.</summary>
    public NumberList Numbers;

    [Flags]
    enum Form : byte
    {
        Upright = 0,
        Tilted = 1,
        Carried = 2,
    }

    public static Snapshot Read(ref WireReader reader, Synced synced)
    {
        var form = (Form)reader.Byte();
        var read = new Snapshot { CarrierId = form.HasFlag(Form.Carried) ? reader.Count() : 0 };
        for (var axis = 0; axis < 3; axis++)
            read.Position[axis] = reader.Int(CoordinateSize) / StepsPerUnit;
        // Two signed bytes cover the full turn: 16384 is 90 degrees, and -32768 is -180, the same
        // heading as 180.
        read.Rotation = form.HasFlag(Form.Tilted)
            ? reader.Rotation()
            : Rotations.FromYaw(reader.Int(2) / StepsPerDegree);
        read.Bools = synced.Bools.Length > 0 ? reader.Count() : 0;

        for (var i = 0; i < synced.Ints.Length; i++)
            read.Numbers[i] = reader.Int(1);
        for (var i = 0; i < synced.Floats.Length; i++)
        {
            // A half can hold infinity or NaN, which would spoil the blending in Show, so those
            // become 0.
            var value = (float)BitConverter.Int16BitsToHalf((short)reader.Int(2));
            read.Numbers[synced.Ints.Length + i] = float.IsFinite(value) ? value : 0;
        }

        return read;
    }

    public readonly WireWriter WriteTo(WireWriter writer, Synced synced)
    {
        // With X and Z near zero only the yaw is left, which takes two bytes where a full rotation
        // takes four.
        var isTilted = MathF.Abs(Rotation.X) + MathF.Abs(Rotation.Z) > 0.001f;
        writer.Byte((byte)((isTilted ? Form.Tilted : Form.Upright) | (CarrierId != 0 ? Form.Carried : 0)));
        if (CarrierId != 0)
            writer.Count(CarrierId);
        for (var axis = 0; axis < 3; axis++)
            writer.Int(StepsOf(Position[axis]), CoordinateSize);
        if (isTilted)
            writer.Rotation(Rotation);
        else
            writer.Int((int)MathF.Round(Rotation.Yaw() * StepsPerDegree), 2);
        if (synced.Bools.Length > 0)
            writer.Count(Bools);

        for (var i = 0; i < synced.Ints.Length; i++)
            writer.Int((int)Numbers[i], 1);
        for (var i = 0; i < synced.Floats.Length; i++)
            writer.Int(BitConverter.HalfToInt16Bits((Half)Numbers[synced.Ints.Length + i]), 2);
        return writer;
    }

    /// <summary>
    /// Rounds to the nearest step, so 1.5 becomes 192; farther coordinates stick at the limit and
    /// do not wrap.
    /// </summary>
    static int StepsOf(float coordinate) =>
        Math.Clamp((int)MathF.Round(coordinate * StepsPerUnit), -FarthestStep, FarthestStep);

    /// <summary>
    /// The floats lie inside the struct, so copying a Snapshot copies them too, without an
    /// allocation.
    /// </summary>
    [InlineArray(Synced.MostNumbers)]
    public struct NumberList
    {
        float first;
    }
}
