using System.Globalization;
using Microsoft.Extensions.Logging;

namespace LoneIsle.App;

/// <summary>
/// The log of this run, beside that of the run before. While no file can be written, warnings and errors go to the
/// terminal instead, and each later line tries the file again.
/// </summary>
public sealed class LogFile : ILoggerProvider
{
    // An error in every frame must not fill the disk. A crash is written whatever the size.
    const long MostCharacters = 8_000_000;

    readonly Lock gate = new();
    StreamWriter? writer;
    long written;
    bool isClosed;

    public LogFile(string folder)
    {
        Path = System.IO.Path.Combine(folder, "game.log");
        try
        {
            if (File.Exists(Path))
                File.Move(Path, System.IO.Path.Combine(folder, "game.previous.log"), overwrite: true);
            writer = Open(FileMode.Create);
        }
        catch (Exception fault) when (IsDiskTrouble(fault))
        {
            Console.Error.WriteLine($"No log can be kept for now: {fault.Message}");
        }
    }

    public string Path { get; }

    public ILogger CreateLogger(string categoryName) => new Logger(this, categoryName);

    /// <summary>Writes the cause down and tells the player where.</summary>
    public void ReportCrash(object cause)
    {
        Write(LogLevel.Critical, $"The game crashed.\n{cause}");
        if (writer is not null)
            Console.Error.WriteLine($"Lone Isle crashed. What happened is in {Path}");
    }

    public void Dispose()
    {
        lock (gate)
        {
            isClosed = true;
            Drop();
        }
    }

    static bool IsDiskTrouble(Exception fault) => fault is IOException or UnauthorizedAccessException;

    StreamWriter Open(FileMode mode)
    {
        var unbuffered = new FileStream(Path, mode, FileAccess.Write, FileShare.Read, bufferSize: 0);
        return new StreamWriter(unbuffered) { AutoFlush = true };
    }

    void Write(LogLevel level, string text)
    {
        // The first lines come before the game has set the invariant culture for the whole process.
        var line = string.Create(
            CultureInfo.InvariantCulture, $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{level}] {text}");
        lock (gate)
        {
            if (isClosed || ((written += line.Length) > MostCharacters && level < LogLevel.Critical))
                return;

            try
            {
                writer ??= Open(FileMode.Append);
                writer.WriteLine(line);
            }
            catch (Exception fault) when (IsDiskTrouble(fault))
            {
                Drop();
                if (level >= LogLevel.Warning)
                    Console.Error.WriteLine(line);
            }
        }
    }

    /// <summary>Lets go of a writer that failed; what it still holds is lost with the line that failed.</summary>
    void Drop()
    {
        try
        {
            writer?.Dispose();
        }
        catch (Exception fault) when (IsDiskTrouble(fault))
        {
        }

        writer = null;
    }

    sealed class Logger(LogFile file, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(
            LogLevel logLevel, EventId eventId, TState state, Exception? exception,
            Func<TState, Exception?, string> formatter) =>
            file.Write(logLevel, $"{category}: {formatter(state, exception)}\n{exception}".TrimEnd());
    }
}
