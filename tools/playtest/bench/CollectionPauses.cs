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
    const int CollectionBegins = 1;

    static readonly string[] Kinds = ["blocking", "background", "foreground"];

    readonly object gate = new();
    readonly List<double> pauses = [];
    DateTime? suspendedAt;
    string collected = "";
    bool isCounting;

    /// <summary>What the runtime did during the longest pause: the generation and kind of its collection.</summary>
    public string LongestWas { get; private set; } = "";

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
            LongestWas = "";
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

    static string Describe(EventWrittenEventArgs collection)
    {
        var generation = collection.PayloadNames?.IndexOf("Depth") is >= 0 and var depth
            ? collection.Payload![depth] : "?";
        var kind = collection.PayloadNames?.IndexOf("Type") is >= 0 and var type
            && Convert.ToInt32(collection.Payload![type]) is >= 0 and < 3 and var index ? Kinds[index] : "unknown";
        return $"generation {generation}, {kind}";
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
                (suspendedAt, collected) = (heard.TimeStamp, "no collection was heard to begin in it");
            else if (heard.EventId == CollectionBegins)
                collected = Describe(heard);
            else if (heard.EventId == RestartEnds && suspendedAt is { } began)
            {
                var milliseconds = (heard.TimeStamp - began).TotalMilliseconds;
                if (isCounting && milliseconds > (pauses.Count > 0 ? pauses.Max() : 0))
                    LongestWas = collected;
                if (isCounting)
                    pauses.Add(milliseconds);
                suspendedAt = null;
            }
        }
    }
}
