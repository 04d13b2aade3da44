/*
 * Pictures each menu page in each language, naming the picture after both, and starts a new game
 * after each language.
 */
namespace LoneIsle.Playtest;

/// <summary>Every page of the menu, in every language.</summary>
sealed class MenuSection : IGallerySection
{
    public string Name => "menu";

    public void Draw(Gallery gallery)
    {
        foreach (var language in GameLanguageController.Languages)
        {
            foreach (var page in MenuTour.Walk(language))
                gallery.Picture($"menu-{language.ToLowerInvariant()}-{page}");
            gallery.NewGame();
        }
    }
}
