/*
 * Plays one solo match on autopilot and returns exit code 0 if the run judges itself sound,
 * otherwise 1.
 */
using System.CommandLine;

namespace LoneIsle.Playtest;

sealed class SoloVerb : IVerb
{
    public Command Describe()
    {
        var seed = new Option<int>("--seed") { Description = "The same seed gives the same match." };
        var newcomer = new Option<bool>("--newcomer")
        {
            Description = "Play as a new player: only on what is seen, a moment late, with a shaky aim.",
        };
        var command = new Command("solo", "Let the autopilot play a solo match, without a window.") { seed, newcomer };
        command.SetAction(parsed =>
        {
            // Neither option has a default factory, so leaving both out plays seed 0 with newcomer
            // false.
            var run = SoloRun.Play(parsed.GetValue(seed), parsed.GetValue(newcomer));
            return Verdict.Print(run, run.IsSound());
        });
        return command;
    }
}
