/*
 * Takes the figures of one round, seed 1, and prints them when unsound.
 */
using LoneIsle.Playtest;

namespace LoneIsle.Game.Tests;

public class FuzzTests
{
    [Fact]
    public void Random_input_wild_calls_and_mangled_requests_break_nothing()
    {
        var figures = FuzzFigures.OfRound(seed: 1);
        Assert.True(figures.IsSound(), figures.ToString());
    }
}
