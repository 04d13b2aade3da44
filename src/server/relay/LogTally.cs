namespace LoneIsle.Server;

/// <summary>
/// Counts connections turned away, by reason, and logs each reason once every few seconds, so that a flood of
/// them writes a few lines rather than one a connection.
/// </summary>
sealed class LogTally(ILogger log, string what)
{
    const double Seconds = 5;

    readonly Dictionary<string, Count> counts = [];
    double since = double.NegativeInfinity;

    /// <param name="now">Seconds, on the relay's clock.</param>
    public void Note(string reason, string address, double now)
    {
        if (counts.Count == 0)
            since = now;
        var count = counts.GetValueOrDefault(reason) ?? (counts[reason] = new Count());
        count.Times++;
        count.Last = address;
    }

    /// <summary>Writes what has gathered, once its few seconds are over or when <paramref name="now"/> is the end.</summary>
    public void Flush(double now, bool isEnd = false)
    {
        if (counts.Count == 0 || (!isEnd && now - since < Seconds))
            return;

        foreach (var (reason, count) in counts)
        {
            log.LogWarning("{Times} {What} in {Seconds:0.#} s: {Reason} (the last was {Address})",
                count.Times, what, Math.Max(now - since, 0), reason, count.Last);
        }

        counts.Clear();
    }

    sealed class Count
    {
        public int Times;
        public string Last = "";
    }
}
