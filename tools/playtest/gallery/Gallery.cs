using LoneIsle.App;
using LoneIsle.Desktop;

namespace LoneIsle.Playtest;

/// <summary>A group of pictures. It is given a new game that shows no scene yet.</summary>
interface IGallerySection
{
    /// <summary>What <c>--only</c> calls it.</summary>
    string Name { get; }

    void Draw(Gallery gallery);
}

/// <summary>What the sections take their pictures with.</summary>
sealed class Gallery(Renderer renderer, string folder, string language)
{
    const int Width = 1281;
    const int Height = 720;

    public string Language => language;

    public int Pictures { get; private set; }

    /// <summary>The errors of the games that have ended.</summary>
    public int Errors { get; private set; }

    /// <summary>What <see cref="TextCheck"/> found in the pictures of screens.</summary>
    public int TextFaults { get; private set; }

    /// <summary>
    /// The pictures that compiled a program. The renderer compiles them all ahead, so one compiled here is one that a
    /// player's frame would wait for.
    /// </summary>
    public int LateCompiles { get; private set; }

    public void NewGame(int seed = 1)
    {
        Errors += Verdict.ShowErrors();
        GameSetup.Start(new RunOptions { Seed = seed });
        Settings.LanguageType.Set(language);
        Display.Resize(Width, Height);
    }

    /// <summary>Steps the game without drawing it; at least one frame.</summary>
    public void Run(float seconds = 0)
    {
        for (var frames = Math.Max(1, MathF.Round(seconds / Clock.NominalFrameTime)); frames > 0; frames--)
            GameLoop.Step();
    }

    /// <summary>Saves what the window would show now, and checks its texts.</summary>
    public void Picture(string name)
    {
        Png.Write(Claim(name), renderer.Capture());
        Console.WriteLine($"{name}: {DrawCounts.Triangles} triangles in {DrawCounts.Calls} calls, shadows included");
        if (DrawCounts.ProgramsCompiled.Count > 0)
        {
            Console.WriteLine($"{name}: compiled, not ahead: {string.Join(", ", DrawCounts.ProgramsCompiled)}");
            LateCompiles++;
        }

        foreach (var fault in TextCheck.Faults())
        {
            Console.WriteLine($"{name}: text fault in {fault}");
            TextFaults++;
        }
    }

    /// <summary>Saves the view of a camera that is set up for this picture alone.</summary>
    public void PictureFrom(string name, Vector3 eye, Vector3 target, float farClip = 320, float fieldOfView = 40)
    {
        var stand = new SceneObject("Gallery camera") { Position = eye };
        stand.LookAt(target);
        var world = LayerSet.All.Without(Layers.Map);
        stand.Add(new Camera { FarClip = farClip, FieldOfView = fieldOfView, Layers = world });
        Run();
        Picture(name);
        stand.Shown = false;
        stand.Destroy();
    }

    /// <summary>Saves the models side by side, each under its label.</summary>
    public void Sheet(string name, IEnumerable<SheetEntry> entries, SheetStyle? style = null)
    {
        using var sheet = ContactSheet.Draw([.. entries], style ?? new SheetStyle());
        Png.Write(Claim(name), sheet);
    }

    /// <summary>Saves a picture that was not drawn by the renderer, such as a texture.</summary>
    public void Save(string name, Texture picture) => Png.Write(Claim(name), picture);

    string Claim(string name)
    {
        Pictures++;
        return Path.Combine(folder, $"{name}.png");
    }
}
