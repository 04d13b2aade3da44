using System.Globalization;
using LoneIsle.Content;

namespace LoneIsle.Game.Tests;

public sealed class LanguageTests
{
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
            Assert.DoesNotContain(table, text => new UiText { Text = text.Value }.LacksGlyph);
        }
    }

    [Fact]
    public void A_broken_table_is_logged_and_English_stands_in_for_it_and_those_after_it()
    {
        Start("ru");
        Assets.AddText(GameLanguageController.addressLanguageEN, () => "{\"A\": \"old\", \"A\": \"two\nlines\"}");
        Assets.AddText(GameLanguageController.addressLanguageJP, () => "[1, 2]");
        var service = LanguageTables.Service.Create().Get<GameLanguageController>();

        Assert.Equal(1, Log.ErrorCount);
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

        label.Owner.Get<Localization>().SetText("Loading");
        Assert.Equal("Loading", label.Text);
    }

    static void Start(string systemLanguage)
    {
        GameLoop.Start(new RunOptions { SystemCulture = new CultureInfo(systemLanguage) });
        LanguageTables.Register();
    }
}
