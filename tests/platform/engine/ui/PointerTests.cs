/*
 * Checks which control gets a press, a drag or a key on the canvas. Listen puts a button on a box
 * and adds its name to the shared list of clicks, and the tests compare that list after playing
 * input through Click, Tap and Drag. The canvas is 1280 by 720 unless a test resizes it, so
 * positions in units are also pixels.
 */
namespace LoneIsle.Platform.Tests;

public sealed class PointerTests : UiTest
{
    readonly List<string> clicks = [];

    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720. At 1024 by 768 it is 0.8, so the
    /// centre lies 88 and 48 pixels from the top right corner; at 2520 by 1080 the height decides,
    /// with 1.5.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 936, 720)]
    [InlineData(1920, 1080, 1755, 990)]
    [InlineData(2520, 1080, 2355, 990)]
    public void A_button_keeps_to_its_corner_in_any_window(int width, int height, float centreX, float centreY)
    {
        var corner = Canvas.AddChild("Corner", new Vector3(-110, -60, 0));
        corner.Add(new UiBox { AnchorMin = UiAnchor.TopRight, AnchorMax = UiAnchor.TopRight, Size = new(40, 40) });
        Listen(corner, "corner");
        Display.Resize(width, height);

        Assert.Equal(0, Vector2.Distance(new(centreX, centreY), UiInput.FindControl("Corner")!.ScreenRect.Centre), 2);
        Click(centreX, centreY);
        // The scaled button reaches at most 30 pixels from its centre, so this click misses.
        Click(centreX - 40, centreY);
        Assert.Equal(["corner"], clicks);
    }

    [Fact]
    public void A_click_reaches_only_the_topmost_control_that_is_uncovered_and_unclipped()
    {
        Listen(Box(Canvas, 0, 0, 400, 100), "under");
        Listen(Box(Canvas, 0, 0, 100, 100), "over");
        Box(Canvas, 100, 0, 100, 100).Add(new UiImage { BlocksPointer = true });
        var window = Box(Canvas, 200, 0, 100, 100);
        window.Get<UiBox>().Clips = true;
        Listen(Box(window, 0, 0, 200, 100), "clipped");

        // At 50 the upper button wins, at 150 the image swallows the click, and at 250 the button
        // in the window gets it. At 350 that button is clipped away, so the click reaches the one
        // beneath.
        foreach (var x in (int[])[50, 150, 250, 350])
            Click(x, 50);
        Assert.Equal(["over", "clipped", "under"], clicks);
    }

    [Fact]
    public void No_click_comes_of_a_press_that_slides_off_or_of_a_greyed_button()
    {
        var button = Listen(Box(Canvas, 0, 0, 100, 100), "button");
        Drag(new(50, 50), new(150, 50));
        button.Interactable = false;
        Click(50, 50);
        Assert.Empty(clicks);
    }

    [Fact]
    public void Escape_strikes_one_panel_at_a_time_and_never_the_one_it_opens()
    {
        var opener = Listen(Box(Canvas, 0, 0, 100, 100), "open", Key.Escape);
        Listen(Box(Canvas, 100, 0, 100, 100), "map", Key.M);
        var dialog = Box(Canvas, 400, 400, 100, 100).Add<UiDialog>().Owner;
        Listen(dialog, "close", Key.Escape).Clicked += () => dialog.Shown = false;
        opener.Clicked += () => dialog.Shown = true;
        dialog.Shown = false;

        // This press opens the dialog but must not also reach its Escape button. While the dialog
        // is shown, M and the click on the opener do nothing, though it covers neither; the next
        // Escape only closes it, and then M works again.
        Tap(Key.Escape);
        Tap(Key.M);
        Click(50, 50);
        Tap(Key.Escape);
        Tap(Key.M);
        Assert.Equal(["open", "close", "map"], clicks);
    }

    [Fact]
    public void A_slider_follows_a_drag_beyond_its_end_and_tells_only_of_the_players_changes()
    {
        var slider = Box(Canvas, 100, 0, 200, 20).Add(new UiSlider { Min = 1, Max = 5 });
        var heard = new List<float>();
        slider.Changed += () => heard.Add(slider.Value);

        // A change made by code is not reported, so 4 is missing from the list.
        slider.Value = 4;
        // 150 is a quarter of the way along the 200 wide slider, so the value is 1 + 0.25 * 4 = 2.
        // Staying there reports nothing new, and 900 is held to the maximum of 5.
        Drag(new(150, 10), new(150, 10), new(900, 300));
        Assert.Equal([2, 5], heard);
    }

    [Fact]
    public void A_list_takes_over_a_drag_that_began_on_one_of_its_cards()
    {
        var view = Box(Canvas, 0, 0, 400, 100);
        // The content is 1400 wide in a view of 400, so Position 1 stands for 1000 units of
        // scrolling and one Step of 250 moves it by 0.25.
        var list = view.Add(new UiScrollView { Content = Box(view, 0, 0, 1400, 100).Get<UiBox>(), Step = 250 });
        Listen(Box(list.Content.Owner, 300, 0, 100, 100), "card");
        list.DragBegan += () => clicks.Add("began");
        list.DragEnded += () => clicks.Add($"ended at {list.Position:0.00}");

        // The list takes over at 330 and counts from there: 200 units to 130 give 0.20. The card
        // under the press gets no click.
        Drag(new(350, 50), new(330, 50), new(130, 50));
        // The card has moved from 300 to 100, so 150 is now on it.
        Click(150, 50);
        Input.TurnWheel(-1);
        // Wheel and key scroll over several frames, so each needs time to settle before its end is
        // logged.
        Run(0.5f);
        Tap(Key.Left);
        Run(0.5f);
        Assert.Equal(["began", "ended at 0.20", "card", "began", "ended at 0.45", "began", "ended at 0.20"], clicks);
    }

    UiButton Listen(SceneObject box, string name, params Key[] keys)
    {
        var button = box.Add(new UiButton { Keys = keys });
        button.Clicked += () => clicks.Add(name);
        return button;
    }
}
