/*
 * Offers three commands: one turns a text file into a name library on disk, and the other two look
 * something up in a solo match. Results are printed through Verdict, whose return value becomes
 * the exit code. The two that need a match pass their question to InSoloMatch, which starts the
 * game before asking it.
 */
using System.CommandLine;
using LoneIsle.App;

namespace LoneIsle.Playtest;

/// <summary>Tools for the game's authors. The game itself reads nothing that they write.</summary>
sealed class AuthorVerb : IVerb
{
    public Command Describe() => new("author", "Run an authoring tool.") { Names(), Items(), Settle() };

    static Command Names()
    {
        var language = new Argument<NameLanguage>("LANGUAGE");
        var source = new Argument<FileInfo>("SOURCE").AcceptExistingOnly();
        var folder = new Argument<string>("DIR");
        var command =
            new Command("names", "Turn a raw list of names into a name library.") { language, source, folder };
        command.SetAction(parsed =>
        {
            // Covers reading the source as well as writing the library; exceptions of other kinds
            // pass through.
            try
            {
                var text = File.ReadAllText(parsed.GetRequiredValue(source).FullName);
                var (path, names) =
                    NameLibraryCreate.Write(parsed.GetValue(language), text, parsed.GetRequiredValue(folder));
                return Verdict.Print(new { path, names }, isSound: true);
            }
            catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
            {
                // As with a mistyped argument, a line of plain words says what is wrong.
                Console.Error.WriteLine($"No name library was written: {problem.Message}");
                return 1;
            }
        });
        return command;
    }

    static Command Items()
    {
        var command = new Command("items", "List the solo match's items with their values.");
        command.SetAction(_ => InSoloMatch(() => new { items = GameItemDataManager.EditorModeInit() }));
        return command;
    }

    static Command Settle()
    {
        // Exactly three numbers are accepted, which is what the vector below needs.
        var point = new Argument<float[]>("X Y Z") { Arity = new ArgumentArity(3, 3) };
        var command = new Command("settle", "Show where and how an object at a point would come to rest.") { point };
        command.SetAction(parsed => InSoloMatch(() =>
        {
            // The position and the up direction are read only after the wait, when the probe has
            // had time to settle.
            var probe = new SceneObject("Probe") { Position = new Vector3(parsed.GetRequiredValue(point)) };
            probe.Add<PlantReset>();
            Hands.Wait();
            return new { position = $"{probe.Position}", normal = $"{probe.Up}" };
        }));
        return command;
    }

    static int InSoloMatch(Func<object> findOut)
    {
        GameSetup.Start(new RunOptions());
        Staging.Board();
        // Arguments are evaluated from left to right, so findOut has done its work before the
        // errors are counted, and an error that it causes makes the verdict unsound.
        return Verdict.Print(findOut(), Verdict.ShowErrors() == 0);
    }
}
