/*
 * Builds the fuzz command, whose action runs rounds on consecutive seeds, sums their figures and
 * lets Verdict.Print turn the total into the exit code.
 */
using System.CommandLine;
using System.Diagnostics;

namespace LoneIsle.Playtest;

sealed class FuzzVerb : IVerb
{
    public Command Describe()
    {
        var seconds = new Option<float>("--seconds")
        {
            Description = "No new round begins after this long.",
            DefaultValueFactory = _ => 60,
        };
        var seed = new Option<int>("--seed") { Description = "Of the first round; each further round takes the next." };
        var command = new Command("fuzz", "Send mangled input, packets, calls and requests at the game and its server.")
        {
            seconds, seed,
        };
        command.SetAction(parsed =>
        {
            var (watch, round) = (Stopwatch.StartNew(), parsed.GetValue(seed));
            var figures = new FuzzFigures(0, 0, 0);
            // The clock is read only between rounds, so --seconds 0 still runs one round and a
            // slow last round overruns the limit.
            do
            {
                Console.WriteLine($"Round {round}");
                // The seed is passed before it is raised: --seed 5 runs 5, then 6.
                figures += FuzzFigures.OfRound(round++);
            }
            while (watch.Elapsed.TotalSeconds < parsed.GetValue(seconds));

            return Verdict.Print(figures, figures.IsSound());
        });
        return command;
    }
}
