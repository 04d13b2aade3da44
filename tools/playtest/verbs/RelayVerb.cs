/*
 * Runs a timed load of several peers through the relay and derives the exit code from its delivery
 * figures.
 */
using System.CommandLine;

namespace LoneIsle.Playtest;

sealed class RelayVerb : IVerb
{
    public Command Describe()
    {
        var peers = new Option<int>("--peers") { Description = "From 2 to 100.", DefaultValueFactory = _ => 100 };
        var seconds = new Option<float>("--seconds") { Description = "How long.", DefaultValueFactory = _ => 20 };
        var command = new Command("relay", "Send a full room's traffic through the real relay over loopback UDP.")
        {
            peers, seconds,
        };
        command.SetAction(parsed =>
        {
            // The upper bound follows the room capacity; a request for 1 peer runs 2.
            var count = Math.Clamp(parsed.GetValue(peers), 2, LinkManager.RoomCapacity);
            var figures = new RelayLoad(count, parsed.GetValue(seconds)).Run();
            // Deliveries must be above zero, or a run that delivered nothing could pass with
            // nothing lost or reordered.
            return Verdict.Print(figures, figures is { ReliableLost: 0, Reordered: 0, Deliveries: > 0 });
        });
        return command;
    }
}
