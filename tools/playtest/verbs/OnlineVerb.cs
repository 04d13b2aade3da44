/*
 * Plays one online match between several games over a line of chosen quality, and turns the result
 * of the run into the exit code.
 */
using System.CommandLine;

namespace LoneIsle.Playtest;

sealed class OnlineVerb : IVerb
{
    const int MostPeers = 16;

    public Command Describe()
    {
        var peers = new Option<int>("--peers") { Description = $"Up to {MostPeers}.", DefaultValueFactory = _ => 1 };
        var seed = new Option<int>("--seed") { Description = "The same seed gives the same match." };
        // Nullable so that leaving the option out gives null, which stays distinct from a cut at 0
        // seconds.
        var drop = new Option<float?>("--drop-master") { Description = "Cut the master off this many seconds in." };
        var loss = new Option<float>("--loss") { Description = "The percentage of packets that are lost." };
        var delay = new Option<float>("--delay") { Description = "Milliseconds each way." };
        var command = new Command("online", "Let several whole games and the real relay play one online match.")
        {
            peers, seed, drop, loss, delay,
        };
        command.SetAction(parsed =>
        {
            // Converts milliseconds to seconds and percent to a fraction: --delay 50 gives 0.05,
            // and --loss 80 is held to 50 and gives 0.5.
            var line = new LineQuality(parsed.GetValue(delay) / 1000, Math.Clamp(parsed.GetValue(loss), 0, 50) / 100);
            // Counts out of range are adjusted without an error: 0 plays 1, 40 plays 16.
            var count = Math.Clamp(parsed.GetValue(peers), 1, MostPeers);
            var run = OnlineRun.Play(count, parsed.GetValue(seed), line, parsed.GetValue(drop));
            return Verdict.Print(run, run.IsSound());
        });
        return command;
    }
}
