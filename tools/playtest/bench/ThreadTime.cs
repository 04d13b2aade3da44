namespace LoneIsle.Playtest;

/// <summary>
/// How long the calling thread has spent on a core. A slow frame whose thread worked through it was held up by work,
/// its own or the driver's on its behalf; one whose thread mostly waited was held up by others.
/// </summary>
static class ThreadTime
{
    const string Source = "/proc/thread-self/schedstat";

    /// <returns>Milliseconds since the thread began, or none where the system does not tell.</returns>
    public static double? Milliseconds()
    {
        try
        {
            var text = File.ReadAllText(Source);
            return long.TryParse(text.AsSpan(0, text.IndexOf(' ')), out var nanoseconds) ? nanoseconds / 1e6 : null;
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }
}
