/*
 * Runs the front end and the match against a settings.json that each test writes by hand or makes
 * impossible to write. A test stores one key or sets up an obstacle, boots the game on that
 * folder, clicks through it and then reads the settings or the screen. Some tests boot a second
 * time on the same folder, which shows what reached the disk and not just what memory held. The
 * obstacle tests follow the saving notice from the menu into the match, and until saving works
 * again.
 */
using LoneIsle.Playtest;
using Microsoft.Extensions.Logging;

namespace LoneIsle.Game.Tests;

/// <summary>A player's settings file as a hand, an older game or bad luck may have left it.</summary>
public sealed class StoredProgressTests : MenuGame
{
    /// <summary>
    /// Every test case gets its own folder, because xUnit builds a new instance of the class for
    /// each case.
    /// </summary>
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("lone-isle-progress");
    readonly Warnings warnings = new();

    string FilePath => Path.Combine(folder.FullName, "settings.json");

    public override void Dispose()
    {
        // The base goes first, so the folder is still there for anything the game does with it
        // while it shuts down.
        base.Dispose();
        folder.Delete(recursive: true);
    }

    /// <summary>
    /// The same amount is stored once as an integer and once as quoted text. The exchange adds 100,
    /// so 30250 becomes 30350, and the second boot shows that the new amount was saved in a form
    /// that can be read back.
    /// </summary>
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

    /// <summary>
    /// The type of the expected value matters as much as its number: 1 asks for an int, 340f for a
    /// float and "12" for text. The section is deliberately not the one that matches that type.
    /// </summary>
    [Theory]
    [InlineData("floats", "UnlockHelmet5", "1", 1)]
    [InlineData("strings", "7", "\"1\"", 1)]
    [InlineData("floats", "Head3", "1", 1)]
    [InlineData("ints", "Crystel", "340", 340f)]
    [InlineData("ints", "Pic0", "12", "12")]
    [InlineData("floats", "PlayerName", "7", "7")]
    public void Every_family_of_keys_reads_a_plain_number_as_its_own_type(
        string section, string key, string value, object expected)
    {
        Store(section, key, value);

        Boot(folder.FullName);

        // The fallbacks of -1 and empty text differ from every expected value, so a key that is
        // not found fails the test.
        object read = expected switch
        {
            int => SettingsStore.GetInt(key, -1),
            float => SettingsStore.GetFloat(key, -1),
            _ => SettingsStore.GetString(key, ""),
        };
        Assert.Equal(expected, read);
    }

    /// <summary>
    /// 1e39 is a valid JSON number but lies beyond the largest float, about 3.4e38, so a plain
    /// conversion would give infinity. An infinite amount would pass any check of a price.
    /// </summary>
    [Theory]
    [InlineData("\"NaN\"")]
    [InlineData("\"Infinity\"")]
    [InlineData("1e39")]
    public void Gold_that_is_no_finite_number_buys_nothing(string gold)
    {
        Store("floats", "Money", gold);

        Boot(folder.FullName);
        // Tries to buy both the armour and a mount, so that neither shop path accepts the bad
        // amount.
        ClickThrough("BuyArmour", "Wardrobe", "TabMounts", "Mount1", "BuyOrWear");

        Assert.True(float.IsFinite(Settings.Money.Get()));
        Assert.False(Settings.BuyArmour.Get() || Settings.OwnsParachute(1).Get());
    }

    /// <summary>
    /// Each row is a value of a readable type that lies outside what its setting allows: below the
    /// range, above it, or a name that is not in the list.
    /// </summary>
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
        // Opening the tabs, boarding, jumping and pressing a key make the game use the stored
        // choices, where an index out of range would throw.
        ClickThrough("Wardrobe", "TabHelmets", "TabMounts");
        Board();
        Assert.NotNull(MatchController.Current.Commands);
        MatchController.Current.Commands.Jump();
        Wait(1);
        Tap(Key.Q);
        Wait(3);

        Assert.True(Player.Exists());
        // One line exactly must name the key, so a warning repeated at each read fails as surely
        // as none. Only one key is stored, so a warning about Volume cannot be counted for Volum.
        Assert.Single(warnings.Lines, line => line.Contains(key));
    }

    /// <summary>
    /// The texts are also the labels that Unsaveable switches on. One that matches no label falls
    /// to its default, the system folder.
    /// </summary>
    public static TheoryData<string, SavingTrouble> Obstacles => new()
    {
        { "a file where its parent folder should be", SavingTrouble.Unwritable },
        { "a disk that is full", SavingTrouble.DiskFull },
        { "a system folder that refuses new files", SavingTrouble.ReadOnly },
    };

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void The_player_is_told_in_menu_and_match_that_progress_is_not_saved_and_why(
        string obstacle, SavingTrouble trouble)
    {
        Boot(Unsaveable(obstacle));
        var told = SavingNotice.KeyOf(trouble);
        Assert.True(Shows(told));

        // The purchase gives the game something new to save before the match starts, and the
        // notice must still be up there.
        Purse = (500, 0);
        ClickThrough("BuyArmour");
        Land();
        Assert.True(Shows(told));
    }

    [Theory]
    [InlineData("a file where its parent folder should be")]
    [InlineData("a disk that is full")]
    public void The_notice_goes_once_progress_can_be_saved_again(string obstacle)
    {
        var data = Unsaveable(obstacle);
        Boot(data);
        Purse = (500, 0);
        ClickThrough("BuyArmour");
        Assert.True(Shows(SavingNotice.KeyOf(SettingsStore.Trouble)));

        // Nothing is changed after the obstacle goes, so the trouble can clear within the 6
        // seconds only if the game tries again by itself.
        Remove(obstacle);
        Wait(6);
        Assert.Equal(SavingTrouble.None, SettingsStore.Trouble);
        Assert.DoesNotContain(Stage.All, member => member.Name == "SavingLine" && member.Shown);
        // A fresh boot reads the disk, so the armour is still owned only if the delayed save wrote
        // the purchase.
        Boot(data);

        Assert.True(Settings.BuyArmour.Get());
    }

    public static TheoryData<string> Languages => [.. GameLanguageController.Languages];

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_notice_fits_its_box_and_covers_no_other_words_or_controls(string language)
    {
        // The language is set as part of the boot, and the notice is then measured in every screen
        // shape, first in the menu and then in the match.
        Boot(Unsaveable("a file where its parent folder should be"), () => Settings.LanguageType.Set(language));
        foreach (var (_, width, height) in TextCheck.Shapes)
        {
            Display.Resize(width, height);
            Wait(0.2f);
            AssertFitsAndCoversNothing();
        }

        Land();
        foreach (var (_, width, height) in TextCheck.Shapes)
        {
            Display.Resize(width, height);
            Wait(0.2f);
            AssertFitsAndCoversNothing();
        }
    }

    static void AssertFitsAndCoversNothing()
    {
        var line = Assert.Single(Stage.All, member => member.Name == "SavingLine" && member.IsActive);
        var place = line.Get<UiBox>().ScreenRect;
        // The overlap with the screen equals the box itself only when no edge of the box sticks
        // out.
        Assert.Equal(place, place.Overlap(new UiRect(Vector2.Zero, Display.Size)));
        Assert.Empty(TextCheck.Faults());

        // Surfaces that take drags anywhere on the screen lie under everything, and are not covered.
        var others = Stage.All.Where(member => !member.IsWithin(line) && !line.IsWithin(member)
            && (member.Find<UiControl>() is { IsRunning: true } || member.Find<UiText>() is { IsRunning: true }))
            .Where(member => member.Find<UiText>() is not { Text.Length: 0 })
            .Select(member => (member.Name, Place: member.Get<UiBox>().ScreenRect))
            .Where(other => other.Place.Size.X < Display.Size.X && !other.Place.Overlap(place).IsEmpty);
        // Comparing names and not just a count makes a failure say which members are covered.
        Assert.Empty(others.Select(other => other.Name));
    }

    /// <returns>A data folder that cannot be written to, for the reason given.</returns>
    string Unsaveable(string obstacle)
    {
        switch (obstacle)
        {
            case "a file where its parent folder should be":
                // An ordinary file takes the name of the parent, so no folder can be created below
                // it.
                File.WriteAllText(Path.Combine(folder.FullName, "parent"), "");
                return Path.Combine(folder.FullName, "parent", "data");
            case "a disk that is full":
                // Writes to /dev/full fail as on a full disk. The link has the name of the new
                // file that a save writes beside settings.json, so the folder itself stays
                // writable.
                File.CreateSymbolicLink(FilePath + ".new", "/dev/full");
                return folder.FullName;
            default:
                return "/sys/lone-isle-data";
        }
    }

    /// <summary>
    /// Deleting a symbolic link removes the link and leaves its target alone. The system folder has
    /// nothing to remove, so it is not a case here.
    /// </summary>
    void Remove(string obstacle) => File.Delete(
        obstacle == "a disk that is full" ? FilePath + ".new" : Path.Combine(folder.FullName, "parent"));

    /// <summary>
    /// Writes all three sections and puts the key in the one named. The value goes in as raw JSON,
    /// so text must bring its own quotes: ints, Money and 30250 give
    /// {"ints":{"Money":30250},"floats":{},"strings":{}}.
    /// </summary>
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
            // The level is checked here as well, because a caller may log without asking IsEnabled
            // first.
            if (IsEnabled(logLevel))
                Lines.Add(formatter(state, exception));
        }
    }
}
