/*
 * Checks the choice of language, the loading of its text tables, the labels filled from them and
 * the grouping of money. Tests that need a given system language call Start, which begins a game
 * under that culture and registers the tables, and then create the service, which loads them.
 * Settings are global, so a stored language must be set after Start and, where it should steer the
 * choice, before the service is created.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using LoneIsle.Content;

namespace LoneIsle.Game.Tests;

public sealed partial class LanguageTests
{
    /// <summary>
    /// A stored name beats the system's language. One without a table, such as German, gives
    /// English even on a Russian system, and the setting then reads English.
    /// </summary>
    [Theory]
    [InlineData("zh-Hant", null, "Chinese", "地图")]
    [InlineData("vi-VN", null, "Vietnamese", "Bản đồ")]
    [InlineData("ko-KR", null, "English", "Map")]
    [InlineData("ru-RU", "Japanese", "Japanese", "マップ")]
    [InlineData("ru-RU", "German", "English", "Map")]
    public void The_systems_language_is_taken_only_once(string system, string? stored, string language, string map)
    {
        Start(system);
        if (stored is not null)
            Settings.LanguageType.Set(stored);
        LanguageTables.Service.Create();

        Assert.Equal((language, map), (Settings.LanguageType.Get(), Localization.Lookup("HudMap")));
    }

    [Fact]
    public void Every_table_has_every_key_and_a_font_for_every_character()
    {
        Start("en");
        var service = LanguageTables.Service.Create().Get<GameLanguageController>();
        Assert.Empty(Log.FirstErrors);
        foreach (var language in GameLanguageController.Languages)
        {
            var table = service.TableOf(language);
            Assert.Equal(service.LanguageEN.Keys.Order(), table.Keys.Order());
            // Drawing the text through a real UiText tests its glyphs against the font that the
            // label would use.
            Assert.DoesNotContain(table, text => new UiText { Text = text.Value }.LacksGlyph);
        }
    }

    [Fact]
    public void A_broken_table_is_logged_and_English_stands_in_for_it_and_those_after_it()
    {
        Start("ru");
        // The key is doubled and its text holds a raw line break: the later entry wins and the
        // break is dropped, giving "twolines".
        Assets.AddText(GameLanguageController.addressLanguageEN, () => "{\"A\": \"old\", \"A\": \"two\nlines\"}");
        // Valid JSON, but an array instead of an object of keys, so this table is the one that
        // fails.
        Assets.AddText(GameLanguageController.addressLanguageJP, () => "[1, 2]");
        var service = LanguageTables.Service.Create().Get<GameLanguageController>();

        Assert.Equal(1, Log.ErrorCount);
        // Chinese was loaded before the failure and keeps its texts, while Russian comes after it
        // and stays empty. Lookups on this Russian system therefore fall to English, and a key
        // missing there comes back as itself.
        Assert.NotEmpty(service.LanguageCH);
        Assert.Empty(service.LanguageRussian);
        Assert.Equal(("twolines", "Unknown"), (Localization.Lookup("A"), Localization.Lookup("Unknown")));
    }

    [Fact]
    public void Only_a_label_whose_own_key_is_Loading_gets_dots()
    {
        Start("en");
        LanguageTables.Service.Create();
        var label = Widgets.Canvas("Screen").Label("Loading", At.Fill(), Theme.Body);
        GameLoop.Step();
        Assert.Equal("Loading...", label.Text);

        // The text is set directly here, so the same word stays without dots.
        label.Owner.Get<Localization>().SetText("Loading");
        Assert.Equal("Loading", label.Text);
    }

    /// <summary>
    /// Amounts are rounded to whole units before grouping, so 2499.6 becomes 2.500 in Vietnamese.
    /// German has no table and is grouped as English.
    /// </summary>
    [Theory]
    [InlineData("English", 1000, "1,000")]
    [InlineData("Chinese", 1234567, "1,234,567")]
    [InlineData("Japanese", 999, "999")]
    [InlineData("Russian", 10000, "10\u00a0000")]
    [InlineData("Russian", 0, "0")]
    [InlineData("Vietnamese", 1500, "1.500")]
    [InlineData("Vietnamese", 2499.6f, "2.500")]
    [InlineData("German", 4000, "4,000")]
    public void Currency_is_grouped_as_the_players_language_groups_it(string language, float amount, string label)
    {
        Start("en");
        Settings.LanguageType.Set(language);
        Assert.Equal(label, MenuieOnPaged.GetMoneyStr(amount));
    }

    [Fact]
    public void Every_number_in_a_table_is_written_as_the_currency_labels_write_it()
    {
        Start("en");
        var service = LanguageTables.Service.Create().Get<GameLanguageController>();
        var misfits = new List<string>();
        foreach (var language in GameLanguageController.Languages)
        {
            Settings.LanguageType.Set(language);
            foreach (var (key, text) in service.TableOf(language))
            {
                foreach (Match number in GroupedNumber().Matches(text))
                {
                    // Dropping the marks leaves the bare amount to be formatted anew. A Vietnamese
                    // "1,500" becomes 1500, then "1.500", and is listed as a misfit.
                    var digits = string.Concat(number.Value.Where(char.IsAsciiDigit));
                    if (number.Value != MenuieOnPaged.GetMoneyStr(float.Parse(digits, CultureInfo.InvariantCulture)))
                        misfits.Add($"{language} {key}: {number.Value}");
                }
            }
        }

        Assert.Empty(misfits);
    }

    /// <summary>Digits whose thousands are set apart by any mark that some language groups with.</summary>
    [GeneratedRegex(@"\d{1,3}(?:[,.\u00a0 ]\d{3})+(?!\d)")]
    private static partial Regex GroupedNumber();

    static void Start(string systemLanguage)
    {
        GameLoop.Start(new RunOptions { SystemCulture = new CultureInfo(systemLanguage) });
        LanguageTables.Register();
    }
}
