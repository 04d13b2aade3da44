using System.Diagnostics;

namespace LoneIsle.Playtest;

/// <summary>One online match, played from boot by an autopilot in each of several games to its end panel.</summary>
/// <param name="Places">Where each peer came; 0 for the one that was dropped.</param>
/// <param name="PeakBytesPerSecond">The most that any peer received in a second.</param>
public sealed record OnlineRun(
    bool Finished,
    int Participants,
    int Deaths,
    int Disagreements,
    int[] Places,
    long PeakBytesPerSecond,
    int GameSeconds,
    int WallSeconds,
    int Errors)
{
    const float LongestMatch = 40 * 60;

    // Each game has its own.
    static Autopilot pilot = null!;

    public bool IsSound() => Finished && Disagreements == 0 && Errors == 0;

    /// <param name="dropMasterAfter">Seconds into the match scene at which the master is cut off.</param>
    public static OnlineRun Play(int peers, int seed, LineQuality line = default, float? dropMasterAfter = null)
    {
        var watch = Stopwatch.StartNew();
        using var party = new Party(seed, line);
        Seat(party, seat: 0);

        // Games that search at the same moment would each open a room.
        party.Await(party[0], static () => Network.InRoom);
        for (var seat = 1; seat < peers; seat++)
            Seat(party, seat);
        party.Await(party[0], static () => Scenes.IsActive(SceneNames.OnlineMatch), seconds: 120);

        var (start, agreement, peak) = (party.Net.Time, new Agreement(party), 0L);
        var blindUntil = 0.0;
        while (party.Present.Any(peer => PlaceOf(peer) == 0) && party.Net.Time < start + LongestMatch)
        {
            if (party.Net.Time >= start + dropMasterAfter)
            {
                party.Present.FirstOrDefault(peer => peer.Get(static () => Network.IsMaster))?.Drop();

                // Until the relay gives up on the silent master, nobody can put a difference right.
                (dropMasterAfter, blindUntil) = (null, party.Net.Time + Wire.SilenceSeconds);
            }

            long[] before = [.. party.Peers.Select(peer => peer.Line.Received.Bytes)];
            party.Run(1);
            peak = Math.Max(peak, party.Peers.Zip(before, (peer, bytes) => peer.Line.Received.Bytes - bytes).Max());
            if (party.Net.Time > blindUntil)
                agreement.Look();
        }

        foreach (var shared in party.Peers.Select(PlaceOf).Where(place => place > 0).CountBy(place => place))
        {
            if (shared.Value > 1)
                agreement.Disagreements.Add($"{shared.Value} peers in place {shared.Key}");
        }

        var errors = party.Peers.SelectMany(peer => peer.FirstErrors).Distinct();
        foreach (var trouble in agreement.Disagreements.Concat(errors))
            Console.Error.WriteLine(trouble);
        return new OnlineRun(
            party.Present.All(peer => PlaceOf(peer) > 0),
            agreement.Participants,
            MatchController.Participants - agreement.Alive,
            agreement.Disagreements.Count,
            [.. party.Peers.Select(PlaceOf)],
            peak,
            (int)(party.Net.Time - start),
            (int)watch.Elapsed.TotalSeconds,
            party.Peers.Sum(peer => peer.ErrorCount));
    }

    static void Seat(Party party, int seat)
    {
        var peer = party.Add(boots: true);
        peer.Do(() => pilot = new Autopilot(online: true, seat));
        peer.BeforeFrame = peer.Bind(static () => pilot.Step());
    }

    static int PlaceOf(Peer peer) => peer.Get(static () => pilot.Outcome?.Place ?? 0);
}
