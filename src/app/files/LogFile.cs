using Microsoft.Extensions.Logging;

namespace LoneIsle.App;

/// <summary>
/// The log of this run, beside that of the run before. Where no file can be written, warnings and errors go to the
/// terminal instead.
/// </summary>
public sealed class LogFile : ILoggerProvider
{
    // An error in every frame must not fill the disk. A crash is written whatever the size.
    const long MostCharacters = 8_000_000;

    readonly Lock gate = new();
    StreamWriter? writer;
    long written;

    public LogFile(string folder)
    {
        Path = System.IO.Path.Combine(folder, "game.log");
        try
        {
            if (File.Exists(Path))
                File.Move(Path, System.IO.Path.Combine(folder, "game.previous.log"), overwrite: true);
            var unbuffered = new FileStream(Path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
            writer = new StreamWriter(unbuffered) { AutoFlush = true };
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"No log can be kept: {fault.Message}");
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
            writer?.Dispose();
            writer = null;
        }
    }

    void Write(LogLevel level, string text)
    {
        var line = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{level}] {text}";
        lock (gate)
        {
            if ((written += line.Length) > MostCharacters && level < LogLevel.Critical)
                return;

            try
            {
                writer?.WriteLine(line);
            }
            catch (IOException)
            {
                writer = null;
            }

            if (writer is null && level >= LogLevel.Warning)
                Console.Error.WriteLine(line);
        }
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
