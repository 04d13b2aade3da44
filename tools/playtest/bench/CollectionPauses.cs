using System.Diagnostics.Tracing;

namespace LoneIsle.Playtest;

/// <summary>
/// Hears the runtime stop and restart the program's threads for each garbage collection, and keeps how long each
/// stop lasted: the time in which no managed code ran, the sound device's feed included.
/// </summary>
sealed class CollectionPauses : EventListener
{
    const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    const EventKeywords CollectorEvents = (EventKeywords)0x1;
    const int SuspendBegins = 9;
    const int RestartEnds = 3;

    readonly object gate = new();
    readonly List<double> pauses = [];
    DateTime? suspendedAt;
    bool isCounting;

    /// <summary>The pauses counted since <see cref="Begin"/>, in milliseconds, in the order they happened.</summary>
    public double[] Milliseconds
    {
        get
        {
            lock (gate)
                return [.. pauses];
        }
    }

    public double Longest
    {
        get
        {
            var longest = 0.0;
            foreach (var pause in Milliseconds)
                longest = Math.Max(longest, pause);
            return Math.Round(longest, 1);
        }
    }

    public double Total
    {
        get
        {
            var total = 0.0;
            foreach (var pause in Milliseconds)
                total += pause;
            return Math.Round(total, 1);
        }
    }

    /// <summary>Forgets what was heard and counts the pauses from now on.</summary>
    public void Begin()
    {
        lock (gate)
        {
            pauses.Clear();
            isCounting = true;
        }
    }

    public void Stop()
    {
        // The runtime hands its events over a little late; a pause that ended just now is still counted.
        Thread.Sleep(TimeSpan.FromMilliseconds(500));
        lock (gate)
            isCounting = false;
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeSource)
            EnableEvents(source, EventLevel.Informational, CollectorEvents);
    }

    protected override void OnEventWritten(EventWrittenEventArgs heard)
    {
        lock (gate)
        {
            if (heard.EventId == SuspendBegins)
                suspendedAt = heard.TimeStamp;
            else if (heard.EventId == RestartEnds && suspendedAt is { } began)
            {
                if (isCounting)
                    pauses.Add((heard.TimeStamp - began).TotalMilliseconds);
                suspendedAt = null;
            }
        }
    }
}
