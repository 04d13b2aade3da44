using LoneIsle.Playtest;

namespace LoneIsle.Game.Tests;

public class AuthoringTests : TestGame
{
    [Theory]
    [InlineData(NameLanguage.China, "1)阿海,小林", "ChinaNameLibrary.txt", "阿海\n小林")]
    [InlineData(NameLanguage.English, "Ada (old)\nBram", "EnglishNameLibrary.txt", "Ada \nBram")]
    public void A_library_is_written_into_the_given_folder(NameLanguage language, string raw, string file, string text)
    {
        var parent = Directory.CreateTempSubdirectory();
        var folder = Path.Combine(parent.FullName, "names");
        NameLibraryCreate.Write(language, raw, folder);
        Assert.Equal(text, File.ReadAllText(Path.Combine(folder, file)));
        parent.Delete(recursive: true);
    }

    [Fact]
    public void The_catalogue_describes_the_solo_matchs_items_and_is_empty_elsewhere()
    {
        Assert.Empty(GameItemDataManager.EditorModeInit());
        Board();
        var scope = GameItemDataManager.EditorModeInit()[ItemIds.Scope(3)];
        Assert.Equal((GameItemDataManager.ItemType.Scope, 6), (scope.Type, scope.value0));
    }
}
