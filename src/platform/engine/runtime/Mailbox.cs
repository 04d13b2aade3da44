using System.Collections.Concurrent;

namespace LoneIsle.Engine;

/// <summary>How the outside reaches the rules: on the main thread, near the start of a frame.</summary>
public static class Mailbox
{
    static readonly ConcurrentQueue<Action> Posted = [];

    /// <summary>Raised once a frame, for connections that are polled. A new game starts without listeners.</summary>
    public static event Action? Polling;

    /// <summary>May be called from any thread.</summary>
    public static void Post(Action work) => Posted.Enqueue(work);

    internal static void Deliver()
    {
        foreach (var poll in Delegate.EnumerateInvocationList(Polling))
            Guard.Run(poll);
        for (var count = Posted.Count; count > 0 && Posted.TryDequeue(out var work); count--)
            Guard.Run(work);
    }

    internal static void Reset()
    {
        Polling = null;
        Posted.Clear();
    }
}
