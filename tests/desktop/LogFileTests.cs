/*
 * Checks what LogFile puts on disk: each test logs through a logger made from it and reads
 * game.log back from a temporary folder, which Dispose deletes.
 */
using System.Globalization;
using LoneIsle.App;
using Microsoft.Extensions.Logging;

namespace LoneIsle.Desktop.Tests;

public sealed class LogFileTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("lone-isle-log");
    readonly CultureInfo culture = CultureInfo.CurrentCulture;

    string LogPath => Path.Combine(folder.FullName, "game.log");

    public void Dispose()
    {
        // The culture belongs to the thread, which later tests may share, so it is put back.
        CultureInfo.CurrentCulture = culture;
        folder.Delete(recursive: true);
    }

    [Theory]
    [InlineData("ar-SA")]
    [InlineData("th-TH")]
    [InlineData("fa-IR")]
    public void Lines_are_dated_by_the_common_calendar_whatever_the_players_culture(string name)
    {
        // Such cultures count years by calendars of their own: in th-TH the year 2024 is written
        // 2567.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);
        using (var log = new LogFile(folder.FullName))
            log.CreateLogger("Game").LogInformation("Drawing");

        Assert.StartsWith(
            DateTime.Now.ToString("yyyy-MM-dd ", CultureInfo.InvariantCulture), File.ReadAllLines(LogPath)[0]);
    }

    [Fact]
    public void A_log_that_could_not_be_written_is_written_again_once_it_can()
    {
        // A folder under the log's own name keeps the file from being opened until it is deleted.
        var obstacle = Directory.CreateDirectory(LogPath);
        using var log = new LogFile(folder.FullName);
        var logger = log.CreateLogger("Game");
        logger.LogWarning("Lost");

        obstacle.Delete();
        logger.LogInformation("Kept");
        logger.LogInformation("Kept too");

        // The log is still open here, so its lines must reach the disk without waiting for
        // Dispose.
        var lines = File.ReadAllLines(LogPath);
        // The warning is lost for good, not held back, which leaves two lines.
        Assert.Equal(2, lines.Length);
        Assert.EndsWith("Game: Kept", lines[0]);
    }
}
