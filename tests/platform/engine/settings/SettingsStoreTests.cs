/*
 * Checks that settings survive restarts, damaged files, broken writes and changes of type. The
 * constructor saves Money as 500 in a fresh temporary folder, so each test begins with one good
 * save. Setting a value changes it in memory, finishing a frame writes it, and Restart starts the
 * loop again on the same folder so that later reads come from disk.
 */
namespace LoneIsle.Platform.Tests;

public sealed class SettingsStoreTests : EngineTest
{
    readonly string folder = Directory.CreateTempSubdirectory("lone-isle-settings").FullName;

    public SettingsStoreTests()
    {
        Restart();
        SettingsStore.Set("Money", 500);
        GameLoop.Step();
    }

    string FilePath => Path.Combine(folder, "settings.json");

    /// <summary>
    /// The default of -1 tells a lost value from a stored 0.
    /// </summary>
    static int Money => SettingsStore.GetInt("Money", -1);

    public override void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        base.Dispose();
    }

    [Fact]
    public void A_finished_frame_is_kept_whole_and_an_unfinished_one_not_at_all()
    {
        // Quotes and letters outside ASCII must come through the JSON escaping unchanged.
        SettingsStore.Set("Name", "Ёж \"岛\"");
        SettingsStore.Set("Volume", 0.1f);
        GameLoop.Step();
        // No frame is finished after this, so the 0 must not reach the file and Money is 500 again
        // after the restart.
        SettingsStore.Set("Money", 0);

        Restart();

        Assert.Equal((500, 0.1f), (Money, SettingsStore.GetFloat("Volume", 1)));
        Assert.Equal("Ёж \"岛\"", SettingsStore.GetString("Name", ""));
        // Name holds text, so asking for it as an int gives the caller's default.
        Assert.Equal(7, SettingsStore.GetInt("Name", 7));
    }

    /// <summary>
    /// Besides broken JSON, a file counts as damaged when a section is missing or null, or when a
    /// value has the wrong type or is null.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{}")]
    [InlineData("""{"ints":{"Money":5""")]
    [InlineData("""{"ints":{"Money":"lots"},"floats":{},"strings":{}}""")]
    [InlineData("""{"ints":null,"floats":{},"strings":{}}""")]
    [InlineData("""{"ints":{},"floats":{},"strings":{"Name":null}}""")]
    public void A_damaged_file_is_kept_aside_and_the_last_good_copy_is_used(string damage)
    {
        File.WriteAllText(FilePath, damage);

        Restart();
        Assert.Equal(500, Money);
        // The second start shows that the first left a readable file behind: Money is still 500,
        // and Assert.Single would fail if another file had been set aside.
        Restart();

        Assert.Equal(500, Money);
        Assert.Equal(damage, File.ReadAllText(Assert.Single(Directory.GetFiles(folder, "*.unreadable-*"))));
    }

    [Fact]
    public void A_write_that_was_killed_half_way_loses_nothing_and_hinders_nothing()
    {
        // The leftover is far longer than a real save, so a write that reused it without cutting
        // it short would leave its tail behind and spoil the JSON.
        File.WriteAllText(FilePath + ".new", """{"ints":{"Money":9""" + new string(' ', 5000) + "9");

        Restart();
        SettingsStore.Set("Money", Money + 1);
        GameLoop.Step();
        Restart();

        Assert.Equal(501, Money);
    }

    [Fact]
    public void Play_goes_on_while_the_file_cannot_be_written_and_it_is_saved_once_it_can()
    {
        var before = File.ReadAllText(FilePath);
        // A directory under the name of the temporary file makes every write to it fail until it
        // is deleted.
        var obstacle = Directory.CreateDirectory(FilePath + ".new");
        SettingsStore.Set("Money", 900);
        Run(1);
        Assert.Equal((900, before), (Money, File.ReadAllText(FilePath)));

        obstacle.Delete();
        // Nothing is set again here, so the store must retry by itself to get the 900 saved.
        Run(5);
        Restart();

        Assert.Equal(900, Money);
    }

    // The kinds that a game might give its keys.
    static SettingKind? KindOf(string key) => key switch
    {
        "Money" => SettingKind.Float,
        "Skin" => SettingKind.Int,
        "Name" => SettingKind.Text,
        _ => null,
    };

    /// <summary>
    /// A number changes type only where nothing is lost: the text "-2.5e3" becomes -2500 for a
    /// Float key, 3.0 becomes 3 for an Int key, and 0.25 becomes "0.25" for a Text key. Other has
    /// no kind, and its 1.5 does no harm.
    /// </summary>
    [Theory]
    [InlineData("""{"ints":{"Money":30250},"floats":{},"strings":{}}""", "Money", 30250f)]
    [InlineData("""{"ints":{},"floats":{},"strings":{"Money":"30250"}}""", "Money", 30250f)]
    [InlineData("""{"ints":{},"floats":{},"strings":{"Money":"-2.5e3"}}""", "Money", -2500f)]
    [InlineData("""{"ints":{},"floats":{"Skin":3},"strings":{}}""", "Skin", 3)]
    [InlineData("""{"ints":{},"floats":{},"strings":{"Skin":"2147483647"}}""", "Skin", int.MaxValue)]
    [InlineData("""{"ints":{"Name":7},"floats":{"Other":1.5},"strings":{}}""", "Name", "7")]
    [InlineData("""{"ints":{},"floats":{"Name":0.25},"strings":{}}""", "Name", "0.25")]
    public void A_plain_number_of_another_type_is_read_as_its_keys_kind_and_kept_so(
        string contents, string key, object expected)
    {
        File.WriteAllText(FilePath, contents);

        Restart(KindOf);
        Assert.Equal(expected, Read(key));
        // A change to another key makes the store save, so the second restart reads what the store
        // wrote and not the contents given above.
        SettingsStore.Set("Unrelated", 1);
        GameLoop.Step();
        Restart(KindOf);

        Assert.Equal(expected, Read(key));
        Assert.Empty(Directory.GetFiles(folder, "*.unreadable-*"));
    }

    /// <summary>
    /// The edges are those of the types: 1e39 is beyond the largest float, about 3.4e38, even for
    /// Other, which has no kind; 3e9 is beyond the largest int, 2147483647; and 3.5 is not whole.
    /// One key in two sections is damage as well.
    /// </summary>
    [Theory]
    [InlineData("""{"ints":{},"floats":{},"strings":{"Money":"lots"}}""")]
    [InlineData("""{"ints":{},"floats":{},"strings":{"Money":"NaN"}}""")]
    [InlineData("""{"ints":{},"floats":{},"strings":{"Money":"Infinity"}}""")]
    [InlineData("""{"ints":{},"floats":{"Money":"NaN"},"strings":{}}""")]
    [InlineData("""{"ints":{},"floats":{"Money":"-Infinity"},"strings":{}}""")]
    [InlineData("""{"ints":{},"floats":{"Money":1e39},"strings":{}}""")]
    [InlineData("""{"ints":{},"floats":{"Other":1e39},"strings":{}}""")]
    [InlineData("""{"ints":{},"floats":{"Skin":3.5},"strings":{}}""")]
    [InlineData("""{"ints":{},"floats":{"Skin":3e9},"strings":{}}""")]
    [InlineData("""{"ints":{"Money":1},"floats":{"Money":2},"strings":{}}""")]
    public void A_value_that_is_no_finite_number_of_its_kind_makes_the_file_damaged(string contents)
    {
        File.WriteAllText(FilePath, contents);

        Restart(KindOf);

        // The good copy was saved as an int, before any kinds were given, so falling back to it
        // also converts 500 to a float.
        Assert.Equal(500f, SettingsStore.GetFloat("Money", -1));
        Assert.Equal(contents, File.ReadAllText(Assert.Single(Directory.GetFiles(folder, "*.unreadable-*"))));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_number_that_is_not_finite_is_never_stored(float value)
    {
        SettingsStore.Set("Volume", 0.5f);
        // The refused value logs one error and leaves the 0.5 before it in place.
        SettingsStore.Set("Volume", value);
        GameLoop.Step();
        Assert.Equal(1, Log.ErrorCount);
        Restart();

        Assert.Equal(0.5f, SettingsStore.GetFloat("Volume", 1));
    }

    void Restart(Func<string, SettingKind?>? kinds = null) =>
        GameLoop.Start(new RunOptions { DataFolder = folder, SettingKinds = kinds });

    /// <summary>
    /// A key without a kind is read as text.
    /// </summary>
    static object Read(string key) => KindOf(key) switch
    {
        SettingKind.Int => SettingsStore.GetInt(key, -1),
        SettingKind.Float => SettingsStore.GetFloat(key, -1),
        _ => SettingsStore.GetString(key, ""),
    };
}
