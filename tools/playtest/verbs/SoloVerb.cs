using System.CommandLine;

namespace LoneIsle.Playtest;

sealed class SoloVerb : IVerb
{
    public Command Describe()
    {
        var seed = new Option<int>("--seed") { Description = "The same seed gives the same match." };
        var command = new Command("solo", "Let the autopilot play a solo match, without a window.") { seed };
        command.SetAction(parsed =>
        {
            var run = SoloRun.Play(parsed.GetValue(seed));
            return Verdict.Print(run, run.IsSound());
        });
        return command;
    }
}
