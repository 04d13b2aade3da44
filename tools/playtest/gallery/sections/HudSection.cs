using LoneIsle.Content;

namespace LoneIsle.Playtest;

/// <summary>Every state of the HUD, and the busiest ones in the narrowest and the widest window.</summary>
sealed class HudSection : IGallerySection
{
    static readonly (string Name, int Width, int Height)[] OtherShapes = [("4x3", 1024, 768), ("21x9", 2520, 1080)];
    static readonly string[] Busiest = ["loot", "fight", "scope-4x", "map", "pause"];

    public string Name => "hud";

    public void Draw(Gallery gallery)
    {
        LanguageTables.Service.Create();
        var map = BuildBackdrop();
        foreach (var state in HudStates.All.Keys)
            Picture(gallery, $"hud-{state}", state, map);

        foreach (var (shape, width, height) in OtherShapes)
        {
            Display.Resize(width, height);
            foreach (var state in Busiest)
                Picture(gallery, $"hud-{state}-{shape}", state, map);
        }
    }

    static Texture BuildBackdrop()
    {
        var eye = new SceneObject("Camera") { Position = new Vector3(0, 3, 0) };
        eye.Add<Camera>();
        new SceneObject("Ground").Add(
            new MeshView(MeshBuilder.Make(b => b.Box(Vector3.Zero, new Vector3(900, 1, 900), Palette.Grass))));
        return Texture.Paint(8, 8, uv => Palette.Grass.Blend(Theme.Crystal, uv.X));
    }

    static void Picture(Gallery gallery, string name, string state, Texture map)
    {
        var hud = HudStates.Stage(state, map);
        gallery.Run(0.2f);
        gallery.Picture(name);
        hud.Owner.Destroy();
        gallery.Run();
    }
}
