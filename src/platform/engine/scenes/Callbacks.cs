/*
 * Takes a component from its first activation to its regular calls. Component.Refresh queues it
 * here, StartNewComponents lets it start and enlist itself, and GameLoop.Step then runs the three
 * rosters in turn. Each roster drains the queue before its pass, so a component queued during one
 * pass starts before the next.
 */
using System.Reflection;

namespace LoneIsle.Engine;

/// <summary>Who is called each frame and physics step, in the order in which they started.</summary>
static class Callbacks
{
    static readonly Queue<Component> Starting = [];

    public static Roster PhysicsStep { get; } = new("OnPhysicsStep", static component => component.PhysicsStep());
    public static Roster Frame { get; } = new("OnFrame", static component => component.Frame());
    public static Roster LateFrame { get; } = new("OnLateFrame", static component => component.LateFrame());

    public static void QueueStart(Component component) => Starting.Enqueue(component);

    public static void StartNewComponents()
    {
        // Components queued by an OnStart are started in this same loop. One disabled meanwhile is
        // dropped, and Refresh queues it again when it next runs.
        while (Starting.TryDequeue(out var component))
            component.Start();
    }

    public static void Enlist(Component component)
    {
        PhysicsStep.Offer(component);
        Frame.Offer(component);
        LateFrame.Offer(component);
    }

    /// <summary>The components that override one callback. Those that do not are never visited.</summary>
    internal sealed class Roster(string callbackName, Action<Component> call)
    {
        readonly List<Component> members = [];
        readonly Dictionary<Type, bool> overriders = [];

        public void Offer(Component component)
        {
            var type = component.GetType();
            if (!overriders.TryGetValue(type, out var overrides))
            {
                var method = type.GetMethod(callbackName, BindingFlags.Instance | BindingFlags.NonPublic, []);
                // Without an override, the lookup finds the method declared on Component itself.
                overriders[type] = overrides = method?.DeclaringType != typeof(Component);
            }

            if (overrides)
                members.Add(component);
        }

        public void Run()
        {
            StartNewComponents();
            members.RemoveAll(static member => member.IsDestroyed);
            // Callbacks only queue newcomers, so the list does not change during this loop.
            foreach (var member in members)
            {
                // Checked at each turn, because an earlier member may have disabled this one.
                if (member.IsRunning)
                    call(member);
            }
        }
    }
}
