/*
 * Draws the chosen gallery sections through a hidden window and returns exit code 0 only if no
 * errors, text faults or late compiles were counted. Describe declares the options and hands their
 * values to Run. Run passes one Gallery to the sections in turn, and that shared object holds the
 * counts on which the verdict rests.
 */
using System.CommandLine;
using LoneIsle.App;
using LoneIsle.Desktop;

namespace LoneIsle.Playtest;

sealed class GalleryVerb : IVerb
{
    /// <summary>
    /// Serves both as the list to draw and as the source of the names that --only accepts.
    /// </summary>
    readonly IGallerySection[] sections = [.. Discovery.OneOfEach<IGallerySection>()];

    public Command Describe()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the pictures go." };
        var language = new Option<string>("--language")
        {
            Description = "The language of the screens, as the settings name it.",
            DefaultValueFactory = _ => "English",
        };
        var only = new Option<string[]>("--only") { Description = "Draw this section alone; may be repeated." };
        only.AcceptOnlyFromAmong([.. sections.Select(section => section.Name)]);
        var fine = new Option<bool>("--fine") { Description = "Draw as on a graphics card, whatever the driver." };

        var command = new Command("gallery", "Write pictures of the screens, the match and the models.")
        {
            folder, language, only, fine,
        };
        command.SetAction(parsed => Run(
            parsed.GetRequiredValue(folder), parsed.GetRequiredValue(language), parsed.GetValue(only) ?? [],
            parsed.GetValue(fine) ? Quality.Hardware : null));
        return command;
    }

    int Run(DirectoryInfo folder, string language, string[] only, Quality? quality)
    {
        folder.Create();
        using var window = new GameWindow(DesktopGame.Title, hidden: true, quality);
        window.Renderer.PrepareAll();
        var gallery = new Gallery(window.Renderer, folder.FullName, language);
        // An empty list means no filter. Sections are drawn in the order of the array, and a name
        // given twice is still drawn once.
        foreach (var section in sections.Where(section => only is [] || only.Contains(section.Name)))
        {
            gallery.NewGame();
            Guard.Run(gallery, section.Draw);
        }

        // The counts are read after this last call, so anything it adds to them still reaches the
        // verdict.
        gallery.NewGame();
        var isSound = gallery.Errors == 0 && gallery.TextFaults == 0 && gallery.LateCompiles == 0;
        var figures = new { gallery.Pictures, gallery.Errors, gallery.TextFaults, gallery.LateCompiles };
        return Verdict.Print(figures, isSound);
    }
}
