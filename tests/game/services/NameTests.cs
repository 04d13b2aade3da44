/*
 * Checks the shipped name lists and how NameLibrarySystem draws from them, using one-name
 * libraries so that the result shows which library was used.
 */
using LoneIsle.Content;

namespace LoneIsle.Game.Tests;

public class NameTests : TestGame
{
    [Fact]
    public void Each_library_holds_three_thousand_different_names() => Assert.All(
        [NameLibraries.Chinese, NameLibraries.English, NameLibraries.Korean, NameLibraries.Japanese],
        library => Assert.Equal(3000, library.Split('\n').Distinct().Count()));

    [Theory]
    [InlineData("Chinese", "zh")]
    [InlineData("Japanese", "ja")]
    [InlineData("Russian", "en")]
    public void Names_follow_the_language_through_many_refills(string language, string expected)
    {
        Settings.LanguageType.Set(language);
        var names = OneNameLibraries();
        // With one name per library, 200 draws must refill it again and again. Russian has no
        // library of its own and draws English names.
        Assert.All(Enumerable.Range(0, 200), _ => Assert.Equal(expected, names.GetNameBySystemLanguage()));
    }

    [Fact]
    public void The_players_own_name_gets_a_number()
    {
        Settings.PlayerName.Set("en");
        // The sole English name is the player's own, so the draw must collide; the pattern admits
        // en0 to en49 without a leading zero.
        Assert.Matches("^en[1-4]?[0-9]$", OneNameLibraries().GetNameBySystemLanguage());
    }

    static NameLibrarySystem OneNameLibraries() => new SceneObject("Names").Add(new NameLibrarySystem
    {
        chinaNameLibrary = "zh",
        englishNameLibrary = "en",
        koreaNameLibrary = "ko",
        jaPanNameLibrary = "ja",
    });
}
