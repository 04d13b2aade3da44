namespace LoneIsle.Multiplayer;

/// <summary>An object that was made over the network, with its views and whatever keeps it in step.</summary>
sealed class NetObject
{
    // Farther than anything travels between two states: it was put there, and is not seen on the way.
    const float LongestGlide = 100;

    readonly RoomSession room;
    readonly Synced? synced;
    readonly AnimationPlayer? animator;
    int shownInFrame;

    public NetObject(RoomSession room, SceneObject root, int id, int ownerId)
    {
        this.room = room;
        Top = root.Get<NetView>();
        Views = [.. root.FindBelow<NetView>(includeHidden: true)];
        for (var i = 0; i < Views.Length; i++)
            Views[i].Enrol(room, this, id + i, ownerId);

        synced = Top.Keeps;
        if (synced is null)
            return;

        animator = synced.NeedsAnimator ? root.FindBelow<AnimationPlayer>(includeHidden: true).First() : null;
        Sender = new MotionSender(this, synced);
        Player = new MotionPlayer(this);
    }

    public NetView Top { get; }

    public NetView[] Views { get; }

    public int Id => Top.Id;

    public SceneObject Root => Top.Owner;

    public MotionSender? Sender { get; }

    public MotionPlayer? Player { get; }

    public int ReadBools()
    {
        var bools = 0;
        for (var i = 0; i < synced!.Bools.Length; i++)
            bools |= animator!.GetBool(synced.Bools[i]) ? 1 << i : 0;
        return bools;
    }

    /// <summary>
    /// A rider is told in its carrier's space, so that it sits fast on every copy however the two lag.
    /// </summary>
    public Snapshot Sample()
    {
        var state = new Snapshot { Position = Root.Position, Rotation = Root.Rotation, Bools = ReadBools() };
        if (Root.Parent?.FindAbove<NetView>()?.Whole is { } carrier)
        {
            var undo = Quaternion.Conjugate(carrier.Root.Rotation);
            state.CarrierId = carrier.Id;
            state.Position = undo.Turn(state.Position - carrier.Root.Position);
            state.Rotation = undo * state.Rotation;
        }

        for (var i = 0; i < synced!.Ints.Length; i++)
            state.Numbers[i] = animator!.GetInt(synced.Ints[i]);
        for (var i = 0; i < synced.Floats.Length; i++)
            state.Numbers[synced.Ints.Length + i] = animator!.GetFloat(synced.Floats[i]);
        return state;
    }

    /// <summary>
    /// Moves a copy on, once a frame however often it is asked: riders ask their carrier to go first.
    /// </summary>
    public void Follow()
    {
        if (shownInFrame == Clock.FrameCount || !Root.IsActive || Top.IsMine)
            return;

        shownInFrame = Clock.FrameCount;
        Player?.Advance();
    }

    public void Show(in Snapshot from, in Snapshot to, float amount)
    {
        var (start, end) = (InWorld(from), InWorld(to));
        var along = start.Position.DistanceTo(end.Position) > LongestGlide ? 1 : amount;
        Root.Position = Vector3.Lerp(start.Position, end.Position, along);
        Root.Rotation = Quaternion.Lerp(start.Rotation, end.Rotation, along);

        var ints = synced!.Ints.Length;
        for (var i = 0; i < synced.Bools.Length; i++)
            animator!.SetBool(synced.Bools[i], (to.Bools & 1 << i) != 0);
        for (var i = 0; i < ints; i++)
            animator!.SetInt(synced.Ints[i], (int)to.Numbers[i]);
        for (var i = 0; i < synced.Floats.Length; i++)
            animator!.SetFloat(synced.Floats[i], Maths.Blend(from.Numbers[ints + i], to.Numbers[ints + i], amount));
    }

    /// <summary>Whoever rides on it is another object of the room, and does not end with it.</summary>
    public void End()
    {
        foreach (var rider in Root.FindBelow<NetView>(includeHidden: true).ToList())
        {
            if (rider.Whole is { } other && other != this && other.Top == rider)
                rider.Owner.SetParent(null);
        }

        Root.Destroy();
    }

    (Vector3 Position, Quaternion Rotation) InWorld(in Snapshot state)
    {
        if (state.CarrierId == 0)
            return (state.Position, state.Rotation);
        if (room.FindView(state.CarrierId)?.Whole is not { } carrier || carrier.Root.IsWithin(Root))
            return (Root.Position, Root.Rotation);

        carrier.Follow();
        var turn = carrier.Root.Rotation;
        return (carrier.Root.Position + turn.Turn(state.Position), turn * state.Rotation);
    }
}
