namespace LoneIsle.Platform.Tests;

/// <summary>An empty canvas in a window of one pixel to the unit, and a player's hands.</summary>
public abstract class UiTest : EngineTest
{
    protected UiTest()
    {
        Display.Resize(1280, 720);
        Canvas = new SceneObject("Canvas").Add<UiCanvas>().Owner;
    }

    protected SceneObject Canvas { get; }

    /// <summary>A box whose bottom left corner lies that far from its parent's.</summary>
    protected static SceneObject Box(SceneObject parent, float x, float y, float width, float height) => parent
        .AddChild("Box", new Vector3(x, y, 0))
        .Add(new UiBox { AnchorMin = default, AnchorMax = default, Pivot = default, Size = new(width, height) })
        .Owner;

    protected static void Tap(Key key)
    {
        Input.Press(key);
        Input.Release(key);
        GameLoop.Step();
        GameLoop.Step();
    }

    protected static void Click(float x, float y)
    {
        Input.Pointer = new Vector2(x, y);
        Tap(Key.MouseLeft);
    }

    protected static void Drag(params Vector2[] path)
    {
        Input.Press(Key.MouseLeft);
        foreach (var point in path)
        {
            Input.Pointer = point;
            GameLoop.Step();
        }

        Input.Release(Key.MouseLeft);
        GameLoop.Step();
    }
}
