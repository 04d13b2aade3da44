/*
 * Describes the command line as a tree: the root command plays the game, and its subcommand serves
 * without a window. The custom parsers turn text into addresses and report bad text as parse
 * errors, so that an action runs only with values that could be read. Each action returns the
 * process's exit code.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Net;
using LoneIsle.Multiplayer;
using LoneIsle.Server;
using Microsoft.Extensions.Logging;

namespace LoneIsle.App;

/// <summary>The program's options, and what each command runs.</summary>
public static class CommandLine
{
    public static RootCommand Build()
    {
        // Being recursive, this option is also accepted after the subcommand, as in "serve --data
        // DIR".
        var data = new Option<string>("--data")
        {
            Description = "The folder for settings, accounts and logs.",
            HelpName = "DIR",
            DefaultValueFactory = _ => DataFolder.Usual,
            Recursive = true,
        };
        // It has no default: left out, its value is null, which DesktopGame.Run takes as the wish
        // for a built-in server.
        var server = new Option<ServerAddress>("--server")
        {
            Description = "Play online on this server instead of the built-in one.",
            HelpName = "HOST[:PORT]",
            CustomParser = ParseServer,
        };
        var listen = new Option<IPEndPoint>("--listen")
        {
            Description = "The address to serve on; 0.0.0.0 lets other machines in.",
            HelpName = "ADDRESS[:PORT]",
            DefaultValueFactory = _ => new IPEndPoint(IPAddress.Loopback, Wire.DefaultPort),
            CustomParser = ParseListen,
        };

        var serve = new Command("serve", "Run the room relay and the account service without the game.") { listen };
        serve.SetAction(parsed => Serve(parsed.GetRequiredValue(listen), parsed.GetRequiredValue(data)));
        var play = new RootCommand("Lone Isle: a hundred jump, one is left standing.") { server, data, serve };
        play.SetAction(parsed => DesktopGame.Run(parsed.GetRequiredValue(data), parsed.GetValue(server)));
        return play;
    }

    static int Serve(IPEndPoint listen, string dataFolder)
    {
        // The loggers are disposed only after GameServer.Serve has returned, so the server can log
        // to its end.
        using var loggers = LoggerFactory.Create(logging => logging.AddSimpleConsole(console =>
            (console.SingleLine, console.TimestampFormat) = (true, "HH:mm:ss ")));
        return GameServer.Serve(new ServerOptions(listen, dataFolder, loggers));
    }

    static ServerAddress? ParseServer(ArgumentResult argument)
    {
        if (!ServerAddress.TryParse(argument.Tokens[0].Value, out var address))
            argument.AddError($"'{argument.Tokens[0].Value}' is not HOST or HOST:PORT.");
        return address;
    }

    static IPEndPoint? ParseListen(ArgumentResult argument)
    {
        if (!IPEndPoint.TryParse(argument.Tokens[0].Value, out var address))
            argument.AddError($"'{argument.Tokens[0].Value}' is not an IP address, with or without a port.");
        else if (address.Port == 0)
            address.Port = Wire.DefaultPort;
        return address;
    }
}
