using LoneIsle.Server;
using Microsoft.Extensions.Logging.Abstractions;

namespace LoneIsle.Playtest;

/// <summary>What a line does to packets, each way.</summary>
/// <param name="Delay">Seconds.</param>
/// <param name="Loss">The share of packets lost, from 0 to 1.</param>
public readonly record struct LineQuality(float Delay = 0, float Loss = 0);

/// <summary>The real relay logic behind lines that exist only in memory, on a clock that the caller steps.</summary>
public sealed class SimulatedNetwork(int seed = 0, LineQuality quality = default)
{
    readonly List<SimulatedLine> lines = [];

    public Relay Relay { get; } = new(NullLogger.Instance);

    public double Time { get; private set; }

    public IReadOnlyList<SimulatedLine> Lines => lines;

    /// <summary>A line that reaches the relay with its first packet.</summary>
    public SimulatedLine AddLine()
    {
        var line = new SimulatedLine(this, $"line {lines.Count}", quality, new Random(seed * 1000 + lines.Count));
        lines.Add(line);
        return line;
    }

    public void Step(float elapsed = Clock.NominalFrameTime)
    {
        Time += elapsed;
        foreach (var line in lines)
            line.DeliverToRelay();
        Relay.Tick(Time);
    }
}
