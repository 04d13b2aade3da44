namespace LoneIsle.Engine;

/// <summary>An on-screen control that gives named buttons or axes their values for as long as it runs.</summary>
public abstract class ControlSource : Component
{
    /// <summary>
    /// Called at the start of each frame, to call <see cref="Controls.Hold"/> or <see cref="Controls.Push"/>.
    /// </summary>
    protected internal abstract void Feed();

    protected override void OnEnable() => Controls.Sources.Add(this);

    protected override void OnDisable() => Controls.Sources.Remove(this);
}

/// <summary>The named buttons and axes that the rules read. They never see a key.</summary>
public static class Controls
{
    static readonly Dictionary<string, Control> ByName = [];

    internal static List<ControlSource> Sources { get; } = [];

    public static float Axis(string name) => Named(name).Value;

    public static bool IsHeld(string name) => Named(name).Held;

    /// <summary>True for one frame, and for exactly one physics step when asked from there.</summary>
    public static bool WentDown(string name) =>
        Clock.InPhysicsStep ? Named(name).DownSinceStep : Named(name) is { Held: true, WasHeld: false };

    /// <inheritdoc cref="WentDown"/>
    public static bool WentUp(string name) =>
        Clock.InPhysicsStep ? Named(name).UpSinceStep : Named(name) is { Held: false, WasHeld: true };

    /// <summary>Holds a button down for this frame.</summary>
    public static void Hold(string name) => Named(name).Held = true;

    /// <summary>Adds to an axis for this frame.</summary>
    public static void Push(string name, float amount) => Named(name).Value += amount;

    internal static void BeginFrame()
    {
        foreach (var control in ByName.Values)
            (control.WasHeld, control.Held, control.Value) = (control.Held, false, 0);

        foreach (var source in Sources)
            source.Feed();

        foreach (var control in ByName.Values)
        {
            control.DownSinceStep |= control.Held && !control.WasHeld;
            control.UpSinceStep |= !control.Held && control.WasHeld;
        }
    }

    internal static void EndPhysicsStep()
    {
        foreach (var control in ByName.Values)
            control.DownSinceStep = control.UpSinceStep = false;
    }

    internal static void Reset() => ByName.Clear();

    static Control Named(string name)
    {
        if (!ByName.TryGetValue(name, out var control))
            ByName[name] = control = new Control();
        return control;
    }

    sealed class Control
    {
        public float Value;
        public bool Held;
        public bool WasHeld;
        public bool DownSinceStep;
        public bool UpSinceStep;
    }
}
