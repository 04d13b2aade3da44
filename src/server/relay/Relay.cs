/*
 * Tracks connected peers and rooms, and turns what the transport reports into queued messages. A
 * connection is first judged by Welcomes, entered by Admit, heard through Receive and ended by
 * Lose. Receive cuts a packet into messages for Handle, which answers hello and lobby requests
 * itself and passes the rest to the peer's Room. A BadMessageException thrown on the way drops the
 * sender. Time moves only in Tick, which also flushes the outboxes, so what arrives between two
 * ticks shares one instant.
 */
namespace LoneIsle.Server;

/// <summary>
/// The relay's logic, apart from any socket or clock: lobbies, rooms, and who is dropped. It knows nothing of the game.
/// One thread drives it.
/// </summary>
public sealed class Relay(ILogger log)
{
    const double ListingSeconds = 0.1;

    readonly List<RelayPeer> peers = [];
    readonly List<Room> rooms = [];
    /// <summary>
    /// An entry lives exactly as long as its address has a connection: Admit makes it and Lose
    /// removes it at zero, so the table cannot outgrow the peers.
    /// </summary>
    readonly Dictionary<string, HostShare> hosts = [];
    readonly WireWriter writer = new();
    readonly LogTally refusals = new(log, "connections refused");
    readonly LogTally drops = new(log, "peers dropped");
    double now;
    double listedAt;
    int listedChanges;
    /// <summary>
    /// Goes up with each join, departure from a room and closing; while it differs from
    /// listedChanges, the lobbies hold an outdated list.
    /// </summary>
    int changes;

    public int PeerCount => peers.Count;

    public int RoomCount => rooms.Count;

    public bool IsFull => peers.Count >= RelayLimits.Connections;

    /// <summary>
    /// Whether a connection from <paramref name="host"/> may be accepted, so that one address cannot take the places
    /// of everybody else. A refusal is noted for the log.
    /// </summary>
    /// <param name="address">The host and port, for the log.</param>
    public bool Welcomes(string host, string address)
    {
        var share = hosts.GetValueOrDefault(host);
        // An address without connections has no share, and a comparison with null is false, so it
        // passes. One with 200 silent connections is refused even though it is below its 400.
        var refusal = IsFull ? "the server is full"
            : share?.Connections >= RelayLimits.ConnectionsPerHost ? "its address holds too many connections"
            : share?.Waiting >= RelayLimits.WaitingPerHost ? "its address holds too many that have not said hello"
            : null;
        if (refusal is not null)
            refusals.Note(refusal, address, now);
        return refusal is null;
    }

    public RelayPeer Admit(IPeerLine line)
    {
        var peer = new RelayPeer(line, now);
        peers.Add(peer);
        var share = hosts.GetValueOrDefault(line.Host) ?? (hosts[line.Host] = new HostShare());
        share.Connections++;
        share.Waiting++;
        return peer;
    }

    public void Receive(RelayPeer peer, ReadOnlySpan<byte> packet, Channel channel)
    {
        try
        {
            if (packet.Length > Wire.LargestPacket)
                throw new BadMessageException("a packet is too large");
            // A member's 1,000-byte packet costs 1,032 with the surcharge, so from no debt 93 of
            // them fit into the 96,000 burst at one instant and the 94th drops it.
            if (!peer.TrySpend(packet.Length, now))
                throw new BadMessageException("it sends too much");

            // A goodbye may come in mid-packet, and whatever follows it is then left unread.
            for (var rest = new WireReader(packet); !rest.IsAtEnd && !peer.IsGone;)
            {
                var message = rest.Message();
                if (message.Rest.Length > Wire.LargestMessage)
                    throw new BadMessageException("a message is too large");

                // Unreliable packets carry movements alone, with no request byte; from a peer
                // outside a room they are ignored.
                if (channel == Channel.Unreliable)
                    peer.Room?.Move(peer, ref message);
                else
                    Handle(peer, (Request)message.Byte(), ref message);
            }
        }
        catch (BadMessageException fault)
        {
            Drop(peer, fault.Message);
        }
    }

    /// <summary>Forgets a peer whose line has ended.</summary>
    public void Lose(RelayPeer peer, string reason)
    {
        // Drop and Goodbye call this and then close the line, whose end is reported here again; a
        // second pass would look up a host share that may be gone.
        if (peer.IsGone)
            return;

        peer.IsGone = true;
        peers.Remove(peer);
        var share = hosts[peer.Line.Host];
        share.Connections--;
        if (peer.Version is null)
            share.Waiting--;
        if (share.Connections == 0)
            hosts.Remove(peer.Line.Host);
        if (peer.Room is not { } room)
            return;

        log.LogInformation("{Address} left {Room} ({Reason})", peer.Line.Address, room.Name, reason);
        room.Remove(peer);
        changes++;
        // An empty room has no Master to read, and taking it out frees its name.
        if (room.IsEmpty)
            rooms.Remove(room);
    }

    /// <summary>Sends what has gathered since the last tick.</summary>
    /// <param name="seconds">The time, on any clock that only runs forwards.</param>
    public void Tick(double seconds)
    {
        now = seconds;
        // Runs before the outboxes are flushed, so a new list leaves in this tick; ten a second at
        // most, however many rooms change.
        if (changes != listedChanges && now - listedAt >= ListingSeconds)
            RefreshLobbies();

        // Backwards, because Drop takes the peer out of the list, which shifts only those already
        // visited.
        for (var i = peers.Count - 1; i >= 0; i--)
        {
            var peer = peers[i];
            peer.Outbox.Flush();
            if (peer.Line.Backlog > RelayLimits.Backlog)
                Drop(peer, "it does not read");
            else if (peer.Version is null && now - peer.ConnectedAt > RelayLimits.HelloSeconds)
                Drop(peer, "it never said hello");
        }

        refusals.Flush(now);
        drops.Flush(now);
    }

    /// <summary>Writes the counts of refusals and drops that have not reached the log yet.</summary>
    public void FlushLog()
    {
        refusals.Flush(now, isEnd: true);
        drops.Flush(now, isEnd: true);
    }

    void Handle(RelayPeer peer, Request request, ref WireReader message)
    {
        var isInLobby = peer is { Version: not null, Room: null };
        switch (request)
        {
            case Request.Goodbye:
                Lose(peer, "goodbye");
                peer.Line.Close("goodbye");
                break;
            case Request.Hello when peer.Version is null:
                if (message.Byte() != Wire.Version)
                    throw new BadMessageException("it speaks another version of the protocol");
                peer.Version = message.Text(Wire.LongestName);
                hosts[peer.Line.Host].Waiting--;
                SendListing(peer);
                break;
            case Request.CreateRoom when isInLobby:
                CreateRoom(peer, message.Text(Wire.LongestName), new RoomTerms(message.Count(), message.Bool()));
                break;
            case Request.JoinRoom when isInLobby:
                JoinRoom(peer, message.Text(Wire.LongestName));
                break;
            case Request.CloseRoom when peer.IsMaster:
                peer.Room!.Close();
                changes++;
                break;
            // Also reached by a second hello, a lobby request at the wrong time or a CloseRoom
            // from someone other than the master; inside a room, Room.Handle rejects those.
            default:
                var room = peer.Room ?? throw new BadMessageException($"{request} comes out of turn");
                room.Handle(peer, request, ref message);
                // The room checks the message's end itself, since a Create or Call has a tail of
                // free length.
                return;
        }

        message.ExpectEnd();
    }

    void CreateRoom(RelayPeer peer, string name, RoomTerms terms)
    {
        // Names reach the log and other players, so they are kept plain.
        var isPlain = name.Length > 0 && name.All(char.IsAsciiLetterOrDigit);
        // A malformed request drops the peer, while a taken name below only earns a notice: sizes
        // 0 and 101 throw, 1 and 100 pass.
        if (!isPlain || terms.Capacity is < 1 or > RelayLimits.RoomCapacity)
            throw new BadMessageException("no room can have that name or size");

        if (rooms.Count >= RelayLimits.Rooms || FindRoom(peer, name) is not null)
        {
            Refuse(peer, Notice.CreateRefused);
            return;
        }

        // Listed before the join, since JoinRoom finds it by name; its maker comes first among the
        // members and so is the master.
        rooms.Add(new Room(peer.Version!, name, terms));
        JoinRoom(peer, name);
    }

    void JoinRoom(RelayPeer peer, string name)
    {
        if (FindRoom(peer, name) is not { Listing.HasPlace: true } room)
        {
            Refuse(peer, Notice.JoinRefused);
            return;
        }

        room.Add(peer);
        changes++;
        log.LogInformation("{Address} joined {Room} as member {Number}", peer.Line.Address, name, peer.Number);
    }

    Room? FindRoom(RelayPeer peer, string name) =>
        rooms.Find(room => room.Version == peer.Version && room.Name == name);

    void Refuse(RelayPeer peer, Notice refusal)
    {
        log.LogInformation("{Address} was refused a room ({Refusal})", peer.Line.Address, refusal);
        peer.Outbox.Add([(byte)refusal]);
    }

    void Drop(RelayPeer peer, string reason)
    {
        if (peer.IsGone)
            return;

        drops.Note(reason, peer.Line.Address, now);
        Lose(peer, "dropped");
        peer.Line.Close(reason);
    }

    void RefreshLobbies()
    {
        (listedChanges, listedAt) = (changes, now);
        foreach (var peer in peers.Where(peer => peer is { Version: not null, Room: null }))
            SendListing(peer);
    }

    /// <summary>Rooms with a place come first, oldest first, so that a short list never hides them.</summary>
    void SendListing(RelayPeer peer)
    {
        // False sorts before true and OrderBy is stable, so each half keeps the order of creation:
        // with 10 rooms that have no place and 20 that do, the 24 listed are those 20 and the 4
        // oldest of the rest.
        var listed = rooms.Where(room => room.Version == peer.Version).Select(room => room.Listing)
            .OrderBy(listing => !listing.HasPlace).Take(RelayLimits.ListedRooms).ToList();
        writer.Clear().Byte((byte)Notice.Rooms).Count(listed.Count);
        listed.ForEach(listing => listing.WriteTo(writer));
        peer.Outbox.Add(writer.Written);
    }

    /// <summary>What one address holds.</summary>
    sealed class HostShare
    {
        public int Connections;

        /// <summary>Those that have not said hello.</summary>
        public int Waiting;
    }
}
