/*
 * Keeps the members and networked objects of a room and turns local actions into messages for the
 * relay. Create and Destroy act here at once and queue a message in the outbox; Call does either
 * or both, depending on its target. Created objects, whether made here or on another peer's word,
 * enter views through Enrol and leave it through Remove. Messages are built in one shared writer,
 * so AnnounceScene, which writes too, has to run before another message is begun.
 */
namespace LoneIsle.Multiplayer;

/// <summary>
/// This peer's stay in one room: who is there, which objects there are, and what it tells the others.
/// </summary>
sealed partial class RoomSession(string name, int self, List<int> members, Outbox outbox, Protocol protocol)
{
    readonly Dictionary<int, NetView> views = [];
    readonly List<NetObject> moving = [];
    readonly WireWriter writer = new();
    readonly TemplateKeys templates = new();
    int nextSerial;
    int announcedScene = -1;
    bool isOver;

    public string Name => name;

    /// <summary>In rising order, which is the order of joining.</summary>
    public IReadOnlyList<int> Members => members;

    public bool IsMaster => !isOver && members[0] == self;

    public int Self => self;

    /// <summary>The member whose call is running.</summary>
    public int Caller { get; private set; }

    public bool IsOpen { get; private set; } = true;

    public bool IsPaused { get; set; }

    public static RoomSession Read(ref WireReader message, Outbox outbox, Protocol protocol)
    {
        var (name, self, members) = (message.Text(Wire.LongestName), message.Count(), new List<int>());
        for (var count = message.Count(); count > 0; count--)
            members.Add(message.Count());
        return members.Contains(self)
            ? new RoomSession(name, self, members, outbox, protocol)
            : throw new BadMessageException("the joiner is no member");
    }

    /// <summary>
    /// The search needs the rising order, which Receive keeps only as long as newcomers get higher
    /// numbers than those present.
    /// </summary>
    public bool HasMember(int number) => members.BinarySearch(number) >= 0;

    /// <summary>
    /// If owner 4 has left, the master controls its views, as it does those that belong to the
    /// room.
    /// </summary>
    public bool Controls(NetView view) => view.OwnerId == self || IsMaster && !HasMember(view.OwnerId);

    public NetView? FindView(int id)
    {
        var view = Wire.MakerOf(id) == Wire.TheRoom ? NetView.FindPlaced(id) : views.GetValueOrDefault(id);
        // An object already being destroyed counts as gone.
        return view.Exists() && !view.Owner.IsEnding ? view : null;
    }

    public void End() => isOver = true;

    public void Close()
    {
        if (!IsMaster || !IsOpen)
            return;

        IsOpen = false;
        outbox.Add(writer.Begin(Request.CloseRoom).Written);
    }

    public SceneObject Create(string path, Vector3 position, Quaternion rotation, bool forRoom)
    {
        var template = Network.TemplateAt(path);
        if (forRoom && !IsMaster || !protocol.LetsMake(path, IsMaster ? Standing.Master : Standing.Member))
            throw new InvalidOperationException($"This peer may not create {path}.");

        AnnounceScene();
        return template.CreateWith(made =>
        {
            // The room hears of the object before it wakes, because it may send calls as it does.
            made.Place(position, rotation);
            var whole = Enrol(made, FreeViewId(), forRoom ? Wire.TheRoom : self);
            // With 3 views numbered from serial 10, the next search starts at 13.
            nextSerial += whole.Views.Length;
            // They are ours from the start, so TakeControl must not tell their listeners that
            // control was gained.
            Array.ForEach(whole.Views, view => view.HasBeenMine = true);
            writer.Create(whole.Id, whole.Views.Length, forRoom, whole.Top.OutlivesScenes);
            outbox.Add(writer.Int(TemplateKeys.Of(path)).Vector(position).Rotation(rotation).Written);
        });
    }

    public void Destroy(NetView view)
    {
        if (!view.IsMine || view.Owner.IsEnding)
            return;

        AnnounceScene();
        outbox.Add(writer.Destroy(view.Id).Written);
        Remove(view);
    }

    public void Call(NetView view, Delegate receiver, RemoteTarget target, object?[] arguments)
    {
        // Looked up even for a call that stays here, so that a method missing from the protocol
        // throws in that case too.
        var number = protocol.NumberOf(receiver);
        var staysHere = view.IsLocal || target == RemoteTarget.MasterClient && IsMaster;
        if (!staysHere)
            Send(view, number, target, arguments);
        // This peer's own run does not pass through inbox, so it is done before Call returns, even
        // while the room is paused.
        if (staysHere || target is RemoteTarget.All or RemoteTarget.AllBuffered)
            Run(view, number, arguments, self);
    }

    public void ForgetCalls(NetView view)
    {
        if (!view.IsLocal && view.IsMine)
            outbox.Add(writer.ForgetCalls(view.Id).Written);
    }

    public void SendMovement()
    {
        foreach (var whole in moving)
        {
            // Whatever is in moving has a Sender, as Enrol lets in nothing else.
            if (whole.Root is { IsActive: true, IsEnding: false } && whole.Top.IsMine && whole.Sender!.TryWrite(writer))
                outbox.Add(writer.Written, Channel.Unreliable);
        }
    }

    /// <summary>A receiver may send calls of its own, after which its caller is the same again.</summary>
    void Run(NetView view, int number, object?[] arguments, int caller)
    {
        var outer = Caller;
        Caller = caller;
        protocol.Run(view, number, arguments);
        Caller = outer;
    }

    void Send(NetView view, int number, RemoteTarget target, object?[] arguments)
    {
        var rule = protocol.Calls[number];
        // Applies the same rule as receivers do in ApplyCall, so a call they would refuse is
        // logged here instead of being dropped there.
        var standing = (IsMaster ? Standing.Master : Standing.Member) | (view.IsMine ? Standing.Controller : 0);
        if (!rule.Admits(standing) || !rule.Accepts(arguments))
        {
            Log.Error($"The others would refuse {rule}({string.Join(", ", arguments)}) from this peer.");
            return;
        }

        AnnounceScene();
        // The number takes one byte, which leaves room for 256 calls in a protocol.
        writer.Call(view.Id, target, view.OutlivesScenes).Byte((byte)number);
        for (var i = 0; i < arguments.Length; i++)
            rule.Arguments[i].Write(writer, arguments[i]!);
        outbox.Add(writer.Written);
    }

    /// <summary>The relay files whatever follows under the scene that it last heard of.</summary>
    void AnnounceScene()
    {
        // A negative index counts as scene 0, which keeps -1 free to mean that nothing has been
        // announced.
        var scene = Math.Max(0, Scenes.Active.Index);
        if (announcedScene == scene)
            return;

        announcedScene = scene;
        outbox.Add(writer.EnterScene((byte)scene).Written);
    }

    /// <summary>The first of a run of unused ids in this peer's block, which is used round and round.</summary>
    int FreeViewId()
    {
        // Setting free to -1 lets the loop's increment restart it at 0. With nextSerial 7 and free
        // 2, a taken serial 9 moves the search on to 10; a run that would cross the block's end
        // starts over at 0. The longest run is tested because the object's number of views is not
        // known here.
        for (var free = 0; free < Wire.MostViewsPerObject; free++)
        {
            if (nextSerial + free >= Wire.ViewsPerBlock)
                (nextSerial, free) = (0, -1);
            else if (views.ContainsKey(self * Wire.ViewsPerBlock + nextSerial + free))
                (nextSerial, free) = (nextSerial + free + 1, -1);
        }

        return self * Wire.ViewsPerBlock + nextSerial;
    }

    NetObject Enrol(SceneObject made, int id, int ownerId)
    {
        var whole = new NetObject(this, made, id, ownerId);
        foreach (var view in whole.Views)
            views[view.Id] = view;
        if (whole.Sender is not null)
            moving.Add(whole);
        return whole;
    }

    void Remove(NetView view)
    {
        // There is nothing to clear from views in this case, since Enrol enters only the views of
        // a NetObject.
        if (view.Whole is not { } whole)
        {
            view.Owner.Destroy();
            return;
        }

        // The object stays in moving until Dispatch finds its root gone; SendMovement passes over
        // it while it is ending.
        foreach (var part in whole.Views)
            views.Remove(part.Id);
        whole.End();
    }
}
