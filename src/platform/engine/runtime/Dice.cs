namespace LoneIsle.Engine;

/// <summary>The one source of chance for the rules. What only decorates keeps a source of its own.</summary>
public static class Dice
{
    static Random source = new(0);

    /// <summary>A whole number from <paramref name="min"/> up to, not including, <paramref name="top"/>.</summary>
    public static int Roll(int min, int top) => top <= min ? min : source.Next(min, top);

    /// <summary>A number between the two ends, both included, which may come in either order.</summary>
    public static float Between(float from, float to) =>
        Maths.Blend(from, to, source.Next((1 << 24) + 1) / (float)(1 << 24));

    public static T Pick<T>(IReadOnlyList<T> choices) => choices[Roll(0, choices.Count)];

    internal static void Reset(int seed) => source = new Random(seed);
}
