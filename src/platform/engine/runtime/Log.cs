using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace LoneIsle.Engine;

/// <summary>The game's log. Warnings and errors are always written; debug lines only while switched on.</summary>
public static class Log
{
    const int ErrorsKept = 20;

    static readonly List<string> KeptErrors = [];
    static readonly Lock Gate = new();
    static ILogger sink = NullLogger.Instance;

    public static bool DebugEnabled { get; set; } = true;

    public static int ErrorCount { get; private set; }

    /// <summary>The first few errors of the run, which are the ones that explain the rest.</summary>
    public static IReadOnlyList<string> FirstErrors => KeptErrors;

    public static void Debug(string message)
    {
        if (DebugEnabled)
            sink.LogDebug("{Message}", message);
    }

    /// <summary>Trouble outside the program, such as a full disk or a silent server. Play goes on.</summary>
    public static void Warning(string message) => sink.LogWarning("{Message}", message);

    /// <summary>A fault of the program. Any one of these fails a test or a playtest.</summary>
    public static void Error(string message, Exception? cause = null)
    {
        lock (Gate)
        {
            if (++ErrorCount <= ErrorsKept)
                KeptErrors.Add(cause is null ? message : $"{message}\n{cause}");
        }

        sink.LogError(cause, "{Message}", message);
    }

    internal static void Reset(ILogger? logger)
    {
        sink = logger ?? NullLogger.Instance;
        DebugEnabled = true;
        ErrorCount = 0;
        KeptErrors.Clear();
    }
}
