namespace LoneIsle.Game;

/// <summary>An author's tool that saves what a camera sees. The game never calls it.</summary>
public static class NewBehaviourScript
{
    public const string FileName = "ScreenShot.png";

    /// <summary>Renders the camera at the rectangle's size, and writes the picture to the data folder.</summary>
    public static Texture CaptureScreen(Camera camera, UiRect rectangle)
    {
        var folder = GameLoop.Options.DataFolder ?? throw new InvalidOperationException("The game has no data folder.");
        var usual = camera.Target;
        var target = camera.Target = new RenderTarget((int)rectangle.Size.X, (int)rectangle.Size.Y);
        camera.Render();
        camera.Target = usual;

        var picture = target.Read();
        Png.Write(Path.Combine(folder, FileName), picture);
        return picture;
    }
}
