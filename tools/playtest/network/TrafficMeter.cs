namespace LoneIsle.Playtest;

/// <summary>Adds up datagrams as they are on the wire, headers included.</summary>
public sealed class TrafficMeter
{
    const int HeaderBytes = 20 + 8 + 4;

    long second;
    long bytesThisSecond;

    public long Bytes { get; private set; }

    /// <summary>The bytes of the busiest whole second.</summary>
    public long PeakPerSecond { get; private set; }

    public void Count(int payload, double time)
    {
        if ((long)time != second)
            (second, bytesThisSecond) = ((long)time, 0);
        Bytes += payload + HeaderBytes;
        bytesThisSecond += payload + HeaderBytes;
        PeakPerSecond = Math.Max(PeakPerSecond, bytesThisSecond);
    }
}
