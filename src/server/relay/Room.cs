/*
 * Passes what one member says on to the others, after checking that the sender may say it. Relay
 * adds and removes members and feeds Handle with reliable requests and Move with unreliable ones.
 * A notice is built in the one shared writer, kept in RoomMemory if later joiners need it, and
 * queued in the members' outboxes; Begin clears that writer, so a notice must be queued before the
 * next is begun. A BadMessageException ends in Relay.Receive, which drops the sender.
 */
namespace LoneIsle.Server;

/// <summary>The members of one room, and the passing on of what they say, stamped with who said it.</summary>
sealed class Room(string version, string name, RoomTerms terms)
{
    /// <summary>
    /// In order of joining, so the first is the master; when it leaves, the next oldest member
    /// takes over.
    /// </summary>
    readonly List<RelayPeer> members = [];
    readonly RoomMemory memory = new();
    readonly WireWriter writer = new();
    bool isClosed;
    int lastNumber;

    public string Version => version;

    public string Name => name;

    public bool IsEmpty => members.Count == 0;

    public RelayPeer Master => members[0];

    public RoomListing Listing => new(name, IsOpen, members.Count, terms.Capacity);

    /// <summary>
    /// A closed room, or one whose 10,000 joins are used up, stays shut, but one shut for its
    /// memory opens again once enough is forgotten.
    /// </summary>
    bool IsOpen => !isClosed && lastNumber < RelayLimits.JoinsPerRoom && memory.Bytes <= RelayLimits.KeptBytesPerRoom;

    public void Add(RelayPeer joiner)
    {
        (joiner.Room, joiner.Number) = (this, ++lastNumber);
        // Sent before the joiner is in the list, so only the others get it. A third member's
        // arrival tells 1 and 2 of number 3, and then tells 3 of all three.
        SendToOthers(null, Begin(Notice.MemberJoined).Count(joiner.Number));
        members.Add(joiner);

        Begin(Notice.Joined).Text(name).Count(joiner.Number).Count(members.Count);
        members.ForEach(member => writer.Count(member.Number));
        joiner.Outbox.Add(writer.Written);
        // After Joined, so the joiner knows its number and the members before it meets their
        // objects and calls.
        memory.Replay(joiner.Outbox);
    }

    public void Remove(RelayPeer leaver)
    {
        members.Remove(leaver);
        leaver.Room = null;
        if (terms.ForgetsLeavers)
            memory.ForgetCallsFrom(leaver);
        SendToOthers(null, Begin(Notice.MemberLeft).Count(leaver.Number));
    }

    public void Close()
    {
        isClosed = true;
        SendToOthers(Master, Begin(Notice.RoomClosed));
    }

    public void Handle(RelayPeer sender, Request request, ref WireReader message)
    {
        switch (request)
        {
            case Request.Create:
                Create(sender, ref message);
                return;
            case Request.Call:
                Call(sender, ref message);
                return;
            case Request.EnterScene:
                EnterScene(sender, message.Byte());
                break;
            case Request.Destroy:
                Destroy(sender, message.Count());
                break;
            case Request.ForgetCalls:
                if (ControlledBy(sender, message.Count()) is { } stamp)
                    memory.ForgetCallsTo(stamp.ViewId);
                break;
            default:
                throw new BadMessageException($"{request} is not for this member to send");
        }

        message.ExpectEnd();
    }

    public void Move(RelayPeer sender, ref WireReader message)
    {
        // Taken before the id is read, so that the bytes passed on still contain it.
        var whole = message.Rest;
        if (whole.Length > RelayLimits.LargestMovement)
            throw new BadMessageException("a movement is too large");
        if (ControlledBy(sender, message.Count()) is not null)
            SendToOthers(sender, writer.Clear().Count(sender.Number).Bytes(whole), Channel.Unreliable);
    }

    void Create(RelayPeer maker, ref WireReader message)
    {
        var (id, viewCount) = (message.Count(), message.Count());
        var (forRoom, outlivesScenes) = (message.Bool(), message.Bool());
        // The count is tested first, as AreFree cannot take a negative one; both ends are tested
        // so that a run cannot start among the maker's ids and end among another's.
        var isOwnRun = viewCount is > 0 and <= Wire.MostViewsPerObject
            && Wire.MakerOf(id) == maker.Number && Wire.MakerOf(id + viewCount - 1) == maker.Number;
        if (!isOwnRun || !memory.AreFree(id, viewCount))
            throw new BadMessageException("an object's id is not its maker's to give");
        if (forRoom && !maker.IsMaster)
            throw new BadMessageException("only the master makes the room's objects");

        var made = new RoomObject(id, viewCount, forRoom ? null : maker, SceneOf(maker, outlivesScenes));
        Begin(Notice.Created, new Stamp(maker.Number, StandingOf(maker, made), made.Scene, id));
        writer.Count(forRoom ? Wire.TheRoom : maker.Number).Bytes(message.Rest);
        // Comes before sending, as it throws when the maker's allowance is used up, and the others
        // must not hear of an object that no joiner would get.
        memory.KeepObject(made, maker, writer.Written);
        SendToOthers(maker, writer);
    }

    void Destroy(RelayPeer sender, int viewId)
    {
        if (ControlledBy(sender, viewId) is not { } stamp)
            return;

        SendToOthers(sender, Begin(Notice.Destroyed, stamp));
        // An id of the room's own range gets a stamp without being in memory; its end is kept as
        // an entry, so that joiners hear of it too.
        if (memory.Find(viewId) is { } ended)
            memory.Forget(ended);
        else
            memory.Keep(Notice.Destroyed, stamp, sender, writer.Written);
    }

    void Call(RelayPeer sender, ref WireReader message)
    {
        var (viewId, target, outlivesScenes) = (message.Count(), (RemoteTarget)message.Byte(), message.Bool());
        if (!Enum.IsDefined(target))
            throw new BadMessageException("a call has no such target");
        // Unlike a movement, a call needs no control of the object; the stamp shows the receivers
        // the sender's standing.
        if (StampFor(sender, viewId, outlivesScenes) is not { } stamp)
            return;

        Begin(Notice.Called, stamp).Bytes(message.Rest);
        if (target is RemoteTarget.AllBuffered or RemoteTarget.OthersBuffered)
            memory.Keep(Notice.Called, stamp, sender, writer.Written);
        if (target != RemoteTarget.MasterClient)
            SendToOthers(sender, writer);
        else if (!sender.IsMaster)
            Master.Outbox.Add(writer.Written);
    }

    /// <summary>
    /// A member's objects end with the scene that it leaves, and all of a scene once everyone is past it.
    /// </summary>
    void EnterScene(RelayPeer member, byte scene)
    {
        if (scene <= member.Scene)
            return;

        // Must run while member.Scene is still the old one. ObjectsOf returns a list of its own,
        // so Destroy may change the index during the loop.
        foreach (var left in memory.ObjectsOf(member, member.Scene))
            Destroy(member, left.Id);
        member.Scene = scene;
        // With members in scenes 3, 3 and 2, whatever is older than 2 goes; scene 2 itself goes
        // when the last one moves on.
        memory.ForgetScenesBefore(members.Min(other => other.Scene));
    }

    /// <summary>
    /// Null for an object that is not there: news of its end may have crossed the message on the way.
    /// </summary>
    Stamp? StampFor(RelayPeer sender, int viewId, bool outlivesScenes = false)
    {
        if (Wire.MakerOf(viewId) == Wire.TheRoom)
            return new Stamp(sender.Number, StandingOf(sender, null), SceneOf(sender, outlivesScenes), viewId);

        return memory.Find(viewId) is { } known
            ? new Stamp(sender.Number, StandingOf(sender, known), known.Scene, viewId)
            : null;
    }

    // A peer learns that it is in control only from the relay, so an honest one never claims it too early.
    Stamp? ControlledBy(RelayPeer sender, int viewId)
    {
        var stamp = StampFor(sender, viewId);
        // A missing stamp compares as null, not false, so it is returned, and the caller ignores
        // the message.
        return stamp?.Standing.HasFlag(Standing.Controller) == false
            ? throw new BadMessageException("it meddles with an object that is not its own")
            : stamp;
    }

    static byte SceneOf(RelayPeer sender, bool outlivesScenes) => outlivesScenes ? Wire.EveryScene : sender.Scene;

    Standing StandingOf(RelayPeer sender, RoomObject? subject)
    {
        // Objects of the room, which have no owner, and those whose owner has gone fall to the
        // master.
        var controller = subject?.Owner is { IsGone: false } owner ? owner : Master;
        return (sender.IsMaster ? Standing.Master : Standing.Member) | (sender == controller ? Standing.Controller : 0);
    }

    WireWriter Begin(Notice notice) => writer.Clear().Byte((byte)notice);

    WireWriter Begin(Notice notice, Stamp stamp) => stamp.WriteTo(Begin(notice));

    void SendToOthers(RelayPeer? sender, WireWriter message, Channel channel = Channel.Reliable)
    {
        foreach (var member in members)
        {
            if (member != sender)
                member.Outbox.Add(message.Written, channel);
        }
    }
}
