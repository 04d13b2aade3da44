/*
 * Checks in each language that the dialog about a data folder already in use has room for its
 * words and a long path, and that Enter answers it by calling the callback.
 */
using LoneIsle.App;
using LoneIsle.Content;

namespace LoneIsle.Game.Tests;

public sealed class RefusalTests : TestGame
{
    public static TheoryData<string> Languages => [.. GameLanguageController.Languages];

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_word_that_the_folder_is_taken_fits_its_dialog(string language)
    {
        Settings.LanguageType.Set(language);
        var answered = false;
        HostDialogs.AlreadyRunning(
            "/home/someone/.local/share/a-folder-with-a-rather-long-name/that-goes-on/LoneIsle", () => answered = true);
        Wait(1);
        Assert.Empty(UiInput.FaultyTexts().Select(text => text.Text));

        Tap(Key.Enter);
        Assert.True(answered);
    }
}
