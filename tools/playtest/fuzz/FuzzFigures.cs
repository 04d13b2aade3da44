namespace LoneIsle.Playtest;

/// <param name="Crashes">Exceptions that nothing caught, honest games that lost their room, and server faults.</param>
public sealed record FuzzFigures(long Inputs, int Crashes, int Errors)
{
    public static FuzzFigures operator +(FuzzFigures one, FuzzFigures other) =>
        new(one.Inputs + other.Inputs, one.Crashes + other.Crashes, one.Errors + other.Errors);

    /// <summary>One round of each kind; the same seed gives the same inputs.</summary>
    public static FuzzFigures OfRound(int seed) =>
        new InputFuzz(seed).Run() + new NetworkFuzz(seed).Run() + new AccountFuzz(seed).Run();

    public bool IsSound() => Inputs > 0 && Crashes == 0 && Errors == 0;
}
