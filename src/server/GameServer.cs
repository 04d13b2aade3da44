using System.Net;
using System.Runtime.InteropServices;

namespace LoneIsle.Server;

/// <param name="DataFolder">Where the server keeps what must outlive it.</param>
public sealed record ServerOptions(IPEndPoint Listen, string DataFolder, ILoggerFactory Loggers)
{
    /// <summary>What the account service's limits count time by.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;
}

/// <summary>The whole server, running: alone, or inside a game.</summary>
public sealed class GameServer : IDisposable
{
    readonly UdpRelay relay;
    readonly Task<AccountService?> accounts;

    GameServer(UdpRelay relay, ServerOptions options)
    {
        this.relay = relay;

        // The same port number, over TCP. Rooms do not wait for the slower start of the web server.
        var address = new IPEndPoint(options.Listen.Address, relay.Port);
        accounts = Task.Run(() => AccountService.TryStart(options with { Listen = address }));
    }

    public int Port => relay.Port;

    /// <summary>Null when the address is taken or is not this machine's.</summary>
    public static GameServer? TryStart(ServerOptions options) =>
        UdpRelay.TryStart(options.Listen, options.Loggers.CreateLogger("Relay")) is { } relay
            ? new GameServer(relay, options)
            : null;

    public void WaitForAccounts() => accounts.Wait();

    /// <summary>Serves until Ctrl-C or a request to terminate, and returns the process's exit code.</summary>
    public static int Serve(ServerOptions options)
    {
        var log = options.Loggers.CreateLogger("Server");
        using var stopped = new ManualResetEventSlim();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        using var server = TryStart(options);
        if (server is null)
        {
            log.LogError("Cannot listen on {Address}. Is another server running there?", options.Listen);
            return 1;
        }

        server.WaitForAccounts();
        log.LogInformation("Listening on {Address}:{Port}; Ctrl-C stops", options.Listen.Address, server.Port);
        stopped.Wait();
        log.LogInformation("Stopping");
        return 0;

        void Stop(PosixSignalContext signal)
        {
            signal.Cancel = true;
            stopped.Set();
        }
    }

    public void Dispose()
    {
        accounts.Result?.Dispose();
        relay.Dispose();
    }
}
