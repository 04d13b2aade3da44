using Microsoft.Extensions.Logging;

namespace LoneIsle.Game.Tests;

/// <summary>A player's settings file as a hand, an older game or bad luck may have left it.</summary>
public sealed class StoredProgressTests : MenuGame
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("lone-isle-progress");
    readonly Warnings warnings = new();

    string FilePath => Path.Combine(folder.FullName, "settings.json");

    public override void Dispose()
    {
        base.Dispose();
        folder.Delete(recursive: true);
    }

    [Theory]
    [InlineData("ints", "30250")]
    [InlineData("strings", "\"30250\"")]
    public void Gold_stored_as_another_type_outlives_the_next_change(string section, string gold)
    {
        Store(section, "Money", gold);

        Boot(folder.FullName);
        ClickThrough("Store", "Exchange0");
        Assert.Equal(30350, Settings.Money.Get());
        Boot(folder.FullName);

        Assert.Equal(30350, Settings.Money.Get());
    }

    [Theory]
    [InlineData("\"NaN\"")]
    [InlineData("\"Infinity\"")]
    [InlineData("1e39")]
    public void Gold_that_is_no_finite_number_buys_nothing(string gold)
    {
        Store("floats", "Money", gold);

        Boot(folder.FullName);
        ClickThrough("BuyArmour", "Wardrobe", "TabMounts", "Mount1", "BuyOrWear");

        Assert.True(float.IsFinite(Settings.Money.Get()));
        Assert.False(Settings.BuyArmour.Get() || Settings.OwnsParachute(1).Get());
    }

    [Theory]
    [InlineData("Skin", "ints", "2147483647")]
    [InlineData("Skin", "ints", "-1")]
    [InlineData("Skin", "ints", "12")]
    [InlineData("Helmet", "ints", "39")]
    [InlineData("Helmet", "ints", "-2")]
    [InlineData("Parachute", "ints", "40")]
    [InlineData("LanguageType", "strings", "\"Klingon\"")]
    [InlineData("LingMin", "floats", "1e30")]
    [InlineData("TurnSpeed", "floats", "0")]
    [InlineData("Volum", "floats", "-1")]
    [InlineData("Volume", "floats", "7")]
    public void A_choice_out_of_its_range_is_the_default_with_one_warning(string key, string section, string value)
    {
        Store(section, key, value);

        Boot(folder.FullName, logger: warnings);
        ClickThrough("Wardrobe", "TabHelmets", "TabMounts");
        Board();
        Assert.NotNull(MatchController.Current.Commands);
        MatchController.Current.Commands.Jump();
        Wait(1);
        Tap(Key.Q);
        Wait(3);

        Assert.True(Player.Exists());
        Assert.Single(warnings.Lines, line => line.Contains(key));
    }

    void Store(string section, string key, string value)
    {
        string Section(string name) => $"\"{name}\":{{{(name == section ? $"\"{key}\":{value}" : "")}}}";
        File.WriteAllText(FilePath, $"{{{Section("ints")},{Section("floats")},{Section("strings")}}}");
    }

    /// <summary>Keeps the warnings of a run.</summary>
    sealed class Warnings : ILogger
    {
        public List<string> Lines { get; } = [];

        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning;

        public void Log<TState>(
            LogLevel logLevel, EventId eventId, TState state, Exception? exception,
            Func<TState, Exception?, string> formatter)
        {
            if (IsEnabled(logLevel))
                Lines.Add(formatter(state, exception));
        }
    }
}
