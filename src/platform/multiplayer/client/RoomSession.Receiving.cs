/*
 * Takes in what the relay passes on and applies it to the scene. Receive changes the member list
 * at once but queues creations, destructions and calls in inbox; Dispatch, run after each poll,
 * applies those for the settled scene and sets aside those for later ones. Creations and calls are
 * checked against the protocol before they act. Movement skips the queue and goes straight to the
 * object's Player. TakeControl tells listeners about views that have fallen to this peer.
 */
namespace LoneIsle.Multiplayer;

sealed partial class RoomSession
{
    /// <summary>
    /// Counts both queues together. Beyond it Receive throws, and RelayClient ends the connection.
    /// </summary>
    const int MostWaiting = 200_000;
    const float FarthestPlace = 100_000;

    readonly Queue<Delivery> inbox = [];
    readonly Queue<Delivery> forLaterScenes = [];
    int settledScene = -1;
    bool hasInherited;

    bool HasRoomToWait => inbox.Count + forLaterScenes.Count < MostWaiting;

    /// <summary>Who is in the room changes at once; what concerns objects waits for <see cref="Dispatch"/>.</summary>
    public void Receive(Notice notice, ref WireReader message)
    {
        switch (notice)
        {
            case Notice.MemberJoined:
                members.Add(message.Count());
                break;
            // The guard itself reads the number. A notice that this peer has left fails it and
            // ends up in the default case.
            case Notice.MemberLeft when message.Count() is var leaver && leaver != self:
                members.Remove(leaver);
                // Tested after the removal, so it holds for a new master and also for a standing
                // one, who takes over the leaver's views.
                hasInherited |= IsMaster;
                break;
            case Notice.RoomClosed:
                IsOpen = false;
                break;
            case Notice.Created or Notice.Destroyed or Notice.Called when HasRoomToWait:
                inbox.Enqueue(new Delivery(notice, Stamp.Read(ref message), message.Rest.ToArray()));
                break;
            default:
                throw new BadMessageException($"{notice} cannot be taken");
        }
    }

    public void ReceiveMovement(ref WireReader message)
    {
        var sender = message.Count();
        // Only the top view of an object that another peer controls takes movement; anything else
        // is ignored.
        if (FindView(message.Count()) is not { Whole.Player: { } player, IsMine: false } view || view != view.Whole.Top)
            return;

        try
        {
            player.Receive(sender, (short)message.Int(2), Snapshot.Read(ref message, view.Keeps!));
        }
        catch (BadMessageException fault)
        {
            Log.Debug($"Dropped a movement from member {sender}: {fault.Message}.");
        }
    }

    /// <summary>
    /// Applies what has arrived. A scene gets its first frame to itself, so that its objects have started.
    /// </summary>
    public void Dispatch()
    {
        AnnounceScene();
        if (settledScene != announcedScene)
        {
            Settle();
            return;
        }

        // Tested again before each delivery, because the one before may have paused the room or
        // ended the session.
        while (!IsPaused && !isOver && inbox.TryDequeue(out var delivery))
        {
            // With scene 2 settled, stamps of 2 and EveryScene are applied, 3 is set aside and 1
            // is dropped.
            if (delivery.Stamp.Scene == Wire.EveryScene || delivery.Stamp.Scene == settledScene)
                Guard.Run((Room: this, Delivery: delivery), static due => due.Room.Apply(due.Delivery));
            else if (delivery.Stamp.Scene > settledScene)
                forLaterScenes.Enqueue(delivery);
        }

        moving.RemoveAll(static whole => !whole.Root.Exists());
        // Comes after the queue, so that what the leaver sent last is applied before listeners
        // hear of the change.
        if (hasInherited && !IsPaused)
            TakeControl();
        foreach (var whole in moving)
            whole.Follow();
    }

    void Settle()
    {
        settledScene = announcedScene;
        // What was set aside left inbox earlier, so it goes first to keep the order of arrival.
        // Deliveries for a still later scene are set aside again by Dispatch.
        Delivery[] waiting = [.. forLaterScenes, .. inbox];
        forLaterScenes.Clear();
        inbox.Clear();
        foreach (var delivery in waiting)
            inbox.Enqueue(delivery);

        // What the old master left for this scene is this peer's by now.
        hasInherited |= IsMaster && waiting.Length > 0;
    }

    void TakeControl()
    {
        hasInherited = false;
        // Walks a copy, as listeners may create or destroy objects; hence also the Exists test.
        foreach (var view in views.Values.Concat(NetView.AllPlaced).OrderBy(view => view.Id).ToList())
        {
            // HasBeenMine keeps a view from being announced twice; Create sets it for the objects
            // made here.
            if (!view.Exists() || !view.IsMine || view.HasBeenMine)
                continue;

            view.HasBeenMine = true;
            view.Whole?.Player?.Finish();
            foreach (var listener in view.Owner.Components.OfType<IControlListener>().ToList())
                Guard.Run(listener.OnControlGained);
        }
    }

    void Apply(Delivery delivery)
    {
        var body = new WireReader(delivery.Body);
        try
        {
            if (delivery.Kind == Notice.Created)
                ApplyCreation(delivery.Stamp, ref body);
            else if (FindView(delivery.Stamp.ViewId) is not { } view)
                return;
            else if (delivery.Kind == Notice.Called)
                ApplyCall(view, delivery.Stamp, ref body);
            else
                Remove(view);
        }
        catch (BadMessageException fault)
        {
            // One bad delivery is dropped and the connection goes on, whereas a bad message thrown
            // from Receive ends it.
            Log.Debug($"Dropped a message from member {delivery.Stamp.Sender}: {fault.Message}.");
        }
    }

    void ApplyCreation(Stamp stamp, ref WireReader body)
    {
        var (ownerId, path) = (body.Count(), templates.PathOf(body.Int()));
        var (position, rotation) = (body.Vector(), body.Rotation());
        if (path is null || !protocol.LetsMake(path, stamp.Standing))
            throw new BadMessageException($"it may not create {path ?? "an unknown template"}");
        // Written as a negation so that a NaN length is refused too.
        if (!(position.Length() <= FarthestPlace))
            throw new BadMessageException($"{path} is out of this world");

        Network.TemplateAt(path).CreateWith(made =>
        {
            made.Place(position, rotation);
            Enrol(made, stamp.ViewId, ownerId);
        });
    }

    void ApplyCall(NetView view, Stamp stamp, ref WireReader body)
    {
        int number = body.Byte();
        if (number >= protocol.Calls.Count)
            throw new BadMessageException($"there is no call {number}");

        var rule = protocol.Calls[number];
        var arguments = new object?[rule.Arguments.Length];
        // The rule sets the types and their order; bytes left over afterwards are an error.
        for (var i = 0; i < arguments.Length; i++)
            arguments[i] = rule.Arguments[i].Read(ref body);
        body.ExpectEnd();
        if (!rule.Admits(stamp.Standing))
            throw new BadMessageException($"it may not send {rule}");
        if (!rule.Accepts(arguments))
            throw new BadMessageException($"an argument of {rule} is out of range");

        Run(view, number, arguments, stamp.Sender);
    }

    readonly record struct Delivery(Notice Kind, Stamp Stamp, byte[] Body);
}
