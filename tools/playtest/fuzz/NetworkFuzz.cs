/*
 * Loads the network code for 50 seconds of simulated time and returns the inputs sent, the crashes
 * and the peers' errors. Round brings two peers and one LightPeer into a room and then into the
 * match; after that, before each step, Harass sends the member's calls and SendRubbish now and
 * then opens a stranger's line. The joining has to come first, since calls are aimed at views
 * found on the stage. ownViews carries the ids claimed in Create to the moves sent in Harass.
 */
using static LoneIsle.Playtest.OnlineStaging;

namespace LoneIsle.Playtest;

/// <summary>
/// Two honest games play while a member of their room sends every call with wild arguments, and strangers send
/// mangled packets. The member may cheat as much as the protocol lets it, but must break nothing.
/// </summary>
public sealed class NetworkFuzz(int seed)
{
    const int CallsPerFrame = 6;
    const int RoundSeconds = 50;

    /// <summary>
    /// NaN compares false with every number, so it passes a range check that only asks whether a
    /// value is too small or too large.
    /// </summary>
    static readonly float[] Numbers =
        [0, 1, 2, 3, -1, 0.5f, 9, 23, 24, 39, 100, 9999, 1e6f, -1e9f, 1e30f, float.NaN, float.PositiveInfinity];

    readonly Random random = new(seed);
    readonly List<int> ownViews = [];
    long inputs;

    public FuzzFigures Run()
    {
        using var party = new Party(seed);
        var crashes = Round(party);
        foreach (var error in party.Peers.SelectMany(peer => peer.FirstErrors).Distinct())
            Console.Error.WriteLine(error);
        return new FuzzFigures(inputs, crashes, party.Peers.Sum(peer => peer.ErrorCount));
    }

    /// <summary>
    /// Returns 1 if the loop throws, and otherwise the number of peers whose settings say they were
    /// disconnected.
    /// </summary>
    int Round(Party party)
    {
        party.Join();
        party.Join();
        var member = new LightPeer(new SimulatedLink(party.Net.AddLine().End), LinkManager._instance.lobbyName);
        member.Say(message => message.JoinRoom(Network.RoomName));
        member.Pump();
        party.Run(1);
        party.Board(peers: 2);
        member.Pump();
        member.Say(message => message.EnterScene((byte)SceneNames.IndexOf(SceneNames.OnlineMatch)));
        foreach (var peer in party.Peers)
            peer.BeforeFrame = peer.Bind(static () => Room.LeftOnIutrb());

        try
        {
            // The deadline is in network time, so the loop ends only because party.Step moves that
            // clock on.
            for (var end = party.Net.Time + RoundSeconds; party.Net.Time < end; party.Step())
            {
                Harass(member);
                if (random.Next(10) == 0)
                    SendRubbish(party.Net);
            }
        }
        catch (Exception crash)
        {
            Console.Error.WriteLine(crash);
            return 1;
        }

        // This stands outside the try, so a dropped member ends the run without figures instead of
        // counting as a crash.
        if (member.Link.Failure is { } reason)
            throw new InvalidOperationException($"The member was dropped, so its calls tested nothing: {reason}");

        return party.Peers.Count(peer => peer.Get(static () => Settings.WasDisconnected.Get()));
    }

    void Harass(LightPeer member)
    {
        if (random.Next(30) == 0)
            Create(member);

        var views = Stage.All.Select(one => one.Find<NetView>()).OfType<NetView>().Where(view => view.Id != 0).ToList();
        for (var i = 0; i < CallsPerFrame; i++, inputs++)
        {
            var number = random.Next(RemoteCalls.Protocol.Calls.Count);
            var rule = RemoteCalls.Protocol.Calls[number];
            // Views whose object has a component of the receiver's type are preferred, so that the
            // call can find its target. Failing those any view will do, but there must be one.
            var fitting = views.FindAll(view => view.Owner.Components.Any(rule.Receiver.IsInstanceOfType));
            var view = Pick(fitting.Count > 0 ? fitting : views);
            // The header and call number are the seed of the Aggregate, and the arguments follow
            // in declared order; the values are wild, not the layout.
            member.Say(message => rule.Arguments.Aggregate(
                message.Call(view.Id, (RemoteTarget)random.Next(3), view.OutlivesScenes).Byte((byte)number), Write));
        }

        if (ownViews.Count > 0)
            member.Say(message => message.Move(Pick(ownViews)).Bytes(Noise(random.Next(40))), Channel.Unreliable);
        member.Pump();
    }

    /// <summary>Mostly what any member may make, so that there are views on which it counts as the owner.</summary>
    void Create(LightPeer member)
    {
        var folder = Pick([ResourceFolders.Players, ResourceFolders.Players, ResourceFolders.Mounts, ""]);
        var path = Pick([.. Assets.Templates.Keys.Where(key => key.StartsWith(folder, StringComparison.Ordinal))]);
        // Ids are claimed in blocks that do not overlap: the third creation starts at offset 2 *
        // MostViewsPerObject. The count must therefore be read before the new id is added.
        var id = member.ViewId(ownViews.Count * Wire.MostViewsPerObject);
        ownViews.Add(id);
        member.Say(message => message.Create(id, Wire.MostViewsPerObject, forRoom: false, outlivesScenes: false)
            .Int(TemplateKeys.Of(path)).Vector(Point()).Rotation(Quaternion.Identity));
    }

    /// <summary>A stranger's honest opening, then a mangled request, then plain noise.</summary>
    void SendRubbish(SimulatedNetwork network)
    {
        var link = new SimulatedLink(network.AddLine().End);
        var stranger = new LightPeer(link, "fuzz");
        stranger.Say(message => message.CreateRoom($"Room{random.Next(3)}", new RoomTerms(random.Next(200))));
        stranger.Say(message => message.JoinRoom($"Room{random.Next(3)}"));
        stranger.Say(message => message.Begin((Request)random.Next(12)).Bytes(Noise(random.Next(12))));
        // The stranger is never pumped, so its messages are flushed here, ahead of noise that
        // bypasses the outbox and is often longer than LargestPacket.
        stranger.Outbox.Flush();
        link.Send(Noise(random.Next(2 * Wire.LargestPacket)), (Channel)random.Next(2));
        inputs += 2;
    }

    /// <summary>
    /// Type.Name gives the runtime's names, so a float is matched as Single. The cast for Int32
    /// truncates: 0.5 goes out as 0.
    /// </summary>
    WireWriter Write(WireWriter message, Argument argument) => argument.Type.Name switch
    {
        nameof(Boolean) => message.Bool(random.Next(2) == 0),
        nameof(Int32) => message.Int((int)Pick(Numbers)),
        nameof(Single) => message.Float(Pick(Numbers)),
        nameof(Vector3) => message.Vector(Point()),
        nameof(Quaternion) => message.Int(random.Next()),
        nameof(String) => message.Text(Pick(["", "Player1", "<color=", "../x", Pick([.. Assets.Templates.Keys])])),
        "Int32[]" => message.Int(random.Next(25)).Int(random.Next(25)).Int(random.Next(25)),
        _ => message.Float(Pick(Numbers)).Float(Pick(Numbers)).Float(Pick(Numbers)),
    };

    Vector3 Point() => new(Pick(Numbers), Pick(Numbers), Pick(Numbers));

    byte[] Noise(int length)
    {
        var bytes = new byte[length];
        random.NextBytes(bytes);
        return bytes;
    }

    T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
}
