/*
 * Checks the developers' name-list writer, both called directly and run as a command-line tool,
 * and the item catalogue. The file tests work in a temporary folder that they delete themselves.
 * RunTool starts the built tool as a separate process, so its exit code and printed output can be
 * checked as a user would meet them.
 */
using System.Diagnostics;
using LoneIsle.Playtest;

namespace LoneIsle.Game.Tests;

public class AuthoringTests : TestGame
{
    /// <summary>
    /// Commas and line breaks both part names, while numbering such as "1)" and bracketed notes are
    /// dropped. Empty entries vanish, so "1)阿海,\n2)小林," gives two names, but the space before a
    /// note stays, as in "Ada ".
    /// </summary>
    [Theory]
    [InlineData(NameLanguage.China, "1)阿海,小林", "ChinaNameLibrary.txt", "阿海\n小林")]
    [InlineData(NameLanguage.English, "Ada (old)\nBram", "EnglishNameLibrary.txt", "Ada \nBram")]
    [InlineData(NameLanguage.English, "Ada (old)\nBram\n", "EnglishNameLibrary.txt", "Ada \nBram")]
    [InlineData(NameLanguage.Korea, "Ada\r\n\r\n(note)\r\nBram\r\n", "KoreaNameLibrary.txt", "Ada\nBram")]
    [InlineData(NameLanguage.China, "1)阿海,2)小林\n", "ChinaNameLibrary.txt", "阿海\n小林")]
    [InlineData(NameLanguage.China, "1)阿海,\n2)小林,", "ChinaNameLibrary.txt", "阿海\n小林")]
    public void A_library_is_written_into_the_given_folder(NameLanguage language, string raw, string file, string text)
    {
        var parent = Directory.CreateTempSubdirectory();
        // This subfolder does not exist yet, so Write has to make it.
        var folder = Path.Combine(parent.FullName, "names");
        NameLibraryCreate.Write(language, raw, folder);
        Assert.Equal(text, File.ReadAllText(Path.Combine(folder, file)));
        parent.Delete(recursive: true);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_reported_in_one_line()
    {
        var parent = Directory.CreateTempSubdirectory();
        var source = Path.Combine(parent.FullName, "raw.txt");
        File.WriteAllText(source, "Ada\nBram\n");
        // The path runs through a regular file, so no folder can be created there on any system.
        var folder = Path.Combine(source, "names");

        var (exitCode, output) = RunTool($"author names English \"{source}\" \"{folder}\"");
        parent.Delete(recursive: true);

        Assert.Equal(1, exitCode);
        Assert.Contains(folder, Assert.Single(output.Trim().Split('\n')));
    }

    [Fact]
    public void The_catalogue_describes_the_solo_matchs_items_and_is_empty_elsewhere()
    {
        // The catalogue is empty until Board has brought up the solo match, so this check must
        // come first.
        Assert.Empty(GameItemDataManager.EditorModeInit());
        Board();
        var scope = GameItemDataManager.EditorModeInit()[ItemIds.Scope(3)];
        Assert.Equal((GameItemDataManager.ItemType.Scope, 6), (scope.Type, scope.value0));
    }

    /// <summary>Runs the developers' tool in a process of its own; gives its exit code and all it wrote.</summary>
    static (int ExitCode, string Output) RunTool(string arguments)
    {
        var tool = Path.Combine(AppContext.BaseDirectory, "LoneIsle.Playtest.dll");
        var start = new ProcessStartInfo("dotnet", $"\"{tool}\" {arguments}")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        // Errors are read in the background while output is read to its end. Reading one after the
        // other could hang, with the tool blocked on a full error pipe.
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd() + errors.Result;
        process.WaitForExit();
        return (process.ExitCode, output);
    }
}
