using System.Net;

namespace LoneIsle.Server;

/// <summary>
/// The server of a game that was told of no other: on loopback only, started off the caller's thread. When another game
/// on this machine already serves there, that one is used.
/// </summary>
public sealed class BuiltInServer(string dataFolder, ILoggerFactory loggers, int port = Wire.DefaultPort) : IDisposable
{
    readonly Lock gate = new();
    Task<GameServer?>? start;

    public ServerAddress Address { get; } = new(IPAddress.Loopback.ToString(), port);

    /// <summary>
    /// Returns at once. Call it before each use: the other game that was serving may have quit since.
    /// </summary>
    public void EnsureStarted()
    {
        lock (gate)
        {
            if (start is null or { IsCompletedSuccessfully: true, Result: null })
                start = Task.Run(TryStart);
        }
    }

    /// <summary>Blocks until the account service answers, unless another game provides it.</summary>
    public void WaitForAccounts() => start?.Result?.WaitForAccounts();

    public void Dispose() => start?.Result?.Dispose();

    GameServer? TryStart() =>
        GameServer.TryStart(new ServerOptions(new IPEndPoint(IPAddress.Loopback, port), dataFolder, loggers));
}
