/*
 * Keeps a writer, a reader and a test for one type of value, erased to object so that a CallRule
 * can hold arguments of different types in one array. The factories hand typed functions to Of,
 * which wraps them in casts. Read does not test what it reads: a received value has to pass
 * Accepts before use, and a value to be sent has to pass it before Write.
 */
namespace LoneIsle.Multiplayer;

/// <summary>One argument of a remote call: its type, how it travels, and which values are let through.</summary>
public sealed class Argument
{
    internal delegate T Reading<out T>(ref WireReader reader);

    Argument()
    {
    }

    public static Argument Bool { get; } =
        Of((writer, value) => writer.Bool(value), (ref reader) => reader.Bool(), _ => true);

    public static Argument Rotation { get; } =
        Of((writer, value) => writer.Rotation(value), (ref reader) => reader.Rotation(), IsUnit);

    public required Type Type { get; init; }

    public required Func<object?, bool> Accepts { get; init; }

    internal Action<WireWriter, object> Write { get; private init; } = null!;

    internal Reading<object> Read { get; private init; } = null!;

    /// <summary>Both ends are included.</summary>
    public static Argument Int(int min, int max) =>
        Of((writer, value) => writer.Int(value), (ref reader) => reader.Int(), value => value >= min && value <= max);

    /// <summary>
    /// NaN fails both comparisons, so it is refused whatever the bounds.
    /// </summary>
    public static Argument Float(float min, float max) => Of(
        (writer, value) => writer.Float(value),
        (ref reader) => reader.Float(),
        value => value >= min && value <= max);

    public static Argument Vector(float longest) => Of(
        (writer, value) => writer.Vector(value),
        (ref reader) => reader.Vector(),
        value => value.Length() <= longest);

    public static Argument Text(Func<string, bool> accepts) =>
        Of((writer, value) => writer.Text(value), (ref reader) => reader.Text(Wire.LargestMessage), accepts);

    /// <summary>An array of exactly that many elements.</summary>
    public static Argument ArrayOf<T>(int length, Argument element) where T : notnull => Of(
        (writer, values) => Array.ForEach(values, value => element.Write(writer, value)),
        (ref reader) =>
        {
            // The length does not travel: the reader takes it from the rule, so an array of
            // another length must fail Accepts before it is written.
            var values = new T[length];
            for (var i = 0; i < length; i++)
                values[i] = (T)element.Read(ref reader);
            return values;
        },
        values => values.Length == length && Array.TrueForAll(values, value => element.Accepts(value)));

    /// <summary>
    /// Null or a value of another type fails the pattern in Accepts, whereas the cast in Write
    /// relies on getting a T.
    /// </summary>
    static Argument Of<T>(Action<WireWriter, T> write, Reading<T> read, Func<T, bool> accepts) => new()
    {
        Type = typeof(T),
        Accepts = value => value is T typed && accepts(typed),
        Write = (writer, value) => write(writer, (T)value),
        Read = (ref reader) => read(ref reader)!,
    };

    /// <summary>
    /// A length of 0.995 passes and 0.98 does not.
    /// </summary>
    static bool IsUnit(Quaternion rotation) => MathF.Abs(rotation.Length() - 1) < 0.01f;
}
