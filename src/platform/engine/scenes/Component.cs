namespace LoneIsle.Engine;

/// <summary>A piece of behaviour or data on a <see cref="SceneObject"/>.</summary>
public abstract class Component
{
    bool isAwake;
    bool hasStarted;

    public SceneObject Owner { get; private set; } = null!;

    /// <summary>
    /// A disabled component gets no frame or physics callbacks; its routines and delayed calls go on.
    /// </summary>
    public bool Enabled
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (Owner is not null)
                Refresh();
        }
    } = true;

    /// <summary>Enabled, and on an active object.</summary>
    public bool IsRunning { get; private set; }

    internal bool IsDestroyed { get; private set; }

    /// <summary>Rises whenever the object is hidden; routines begun before that are over.</summary>
    internal int Showing { get; private set; }

    /// <summary>
    /// Runs the routine up to its first wait at once. It ends when the object is hidden or destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        var routine = new Routine(this, steps);
        if (routine.Advance())
            Scheduler.Add(routine);
        return routine;
    }

    /// <summary>Calls once after that much game time, even if hidden by then.</summary>
    public void After(float seconds, Action action) => Scheduler.Add(new DelayedCall(Owner, this, action, seconds));

    /// <summary>Calls after <paramref name="firstDelay"/> and then again and again, even while hidden.</summary>
    public void Every(float interval, Action action, float firstDelay = 0) =>
        Scheduler.Add(new DelayedCall(Owner, this, action, firstDelay, interval));

    /// <summary>Drops this component's pending calls of that method, or all of them.</summary>
    public void CancelDelayed(Action? action = null) => Scheduler.Cancel(this, action);

    /// <summary>Takes the component off its object at the end of this frame.</summary>
    public void Remove() => Stage.RemoveAtFrameEnd(this);

    /// <summary>Once, when the object is first active, whether or not the component is enabled.</summary>
    protected virtual void OnWake() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first frame or physics step that the component runs in.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnFrame() { }

    protected virtual void OnLateFrame() { }

    /// <summary>After every object of a new scene has woken, and before any of them starts.</summary>
    protected virtual void OnSceneLoaded() { }

    /// <summary>
    /// The world pose has changed since it was last read. Take note only: move and read nothing here.
    /// </summary>
    protected virtual void OnMoved() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that has woken.</summary>
    protected virtual void OnDestroy() { }

    internal void Attach(SceneObject owner)
    {
        Owner = owner;
        Refresh();
    }

    internal void Refresh()
    {
        if (IsDestroyed)
            return;

        if (!Owner.IsActive)
        {
            Showing++;
        }
        else if (!isAwake)
        {
            isAwake = true;
            Call(static component => component.OnWake());
        }

        if (IsRunning == (Enabled && Owner.IsActive))
            return;

        IsRunning = !IsRunning;
        if (IsRunning && !hasStarted)
            Callbacks.QueueStart(this);
        Call(IsRunning ? static component => component.OnEnable() : static component => component.OnDisable());
    }

    internal void Start()
    {
        if (hasStarted || !IsRunning)
            return;

        hasStarted = true;
        Callbacks.Enlist(this);
        Call(static component => component.OnStart());
    }

    internal void PhysicsStep() => Call(static component => component.OnPhysicsStep());

    internal void Frame() => Call(static component => component.OnFrame());

    internal void LateFrame() => Call(static component => component.OnLateFrame());

    internal void SceneLoaded() => Call(static component => component.OnSceneLoaded());

    internal void NotifyMoved() => OnMoved();

    internal void End()
    {
        if (IsDestroyed)
            return;

        if (IsRunning)
            Enabled = false;
        if (isAwake)
            Call(static component => component.OnDestroy());
        IsDestroyed = true;
    }

    void Call(Action<Component> callback) => Guard.Run(this, callback);
}
