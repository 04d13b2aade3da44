using System.CommandLine;
using System.Text.Json;

namespace LoneIsle.Playtest;

/// <summary>One thing that the tool can do.</summary>
interface IVerb
{
    Command Describe();
}

static class Verdict
{
    /// <summary>Prints the figures as the last line, and returns the exit code.</summary>
    public static int Print(object figures, bool isSound)
    {
        Console.WriteLine(JsonSerializer.Serialize(figures, JsonSerializerOptions.Web));
        return isSound ? 0 : 1;
    }

    /// <summary>Prints the errors that the running game has logged, and returns how many there were.</summary>
    public static int ShowErrors()
    {
        foreach (var error in Log.FirstErrors)
            Console.Error.WriteLine(error);
        return Log.ErrorCount;
    }
}
