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

    static int Money => SettingsStore.GetInt("Money", -1);

    public override void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        base.Dispose();
    }

    [Fact]
    public void A_finished_frame_is_kept_whole_and_an_unfinished_one_not_at_all()
    {
        SettingsStore.Set("Name", "Ёж \"岛\"");
        SettingsStore.Set("Volume", 0.1f);
        GameLoop.Step();
        SettingsStore.Set("Money", 0);

        Restart();

        Assert.Equal((500, 0.1f), (Money, SettingsStore.GetFloat("Volume", 1)));
        Assert.Equal("Ёж \"岛\"", SettingsStore.GetString("Name", ""));
        Assert.Equal(7, SettingsStore.GetInt("Name", 7));
    }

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
        Restart();

        Assert.Equal(500, Money);
        Assert.Equal(damage, File.ReadAllText(Assert.Single(Directory.GetFiles(folder, "*.unreadable-*"))));
    }

    [Fact]
    public void A_write_that_was_killed_half_way_loses_nothing_and_hinders_nothing()
    {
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
        var obstacle = Directory.CreateDirectory(FilePath + ".new");
        SettingsStore.Set("Money", 900);
        Run(1);
        Assert.Equal((900, before), (Money, File.ReadAllText(FilePath)));

        obstacle.Delete();
        Run(5);
        Restart();

        Assert.Equal(900, Money);
    }

    void Restart() => GameLoop.Start(new RunOptions { DataFolder = folder });
}
