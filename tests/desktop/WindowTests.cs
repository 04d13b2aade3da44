namespace LoneIsle.Desktop.Tests;

public sealed class WindowTests
{
    [ScreenFact]
    public void Presses_and_clicks_that_are_over_before_the_next_frame_still_arrive_once()
    {
        using var window = Open();

        VirtualScreen.Do("key --delay 40 f f click --delay 0 1");
        var (keyPresses, clicks, typed) = (0, 0, "");
        Run(window, () =>
        {
            keyPresses += Input.WentDown(Key.F) ? 1 : 0;
            clicks += Input.WentDown(Key.MouseLeft) ? 1 : 0;
            typed += Input.TypedText;
        });

        Assert.Equal((2, 1, "ff"), (keyPresses, clicks, typed));
        Assert.Equal(new Vector2(200, Display.Height - 100), Input.Pointer);
    }

    [ScreenFact]
    public void A_burst_of_presses_and_typing_reaches_the_game_in_the_order_it_was_made()
    {
        using var window = Open();

        // Presses closer than a millisecond apart would look like the key repeating by itself.
        VirtualScreen.Do("key --delay 3 a b BackSpace c Left Left d ctrl+v");

        Assert.Equal("ab⌫c←←d^v", StrokesSeen(window));
    }

    // Without a pause, Raylib takes each BackSpace after the first for the key repeating by itself, or drops those
    // that the X server made in the millisecond of the one before. Without a number, the burst is sent in one write,
    // so that the server makes most of it in the same millisecond, as it does with xdotool's keys when it is busy.
    [ScreenTheory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(null)]
    public void A_burst_longer_than_the_window_library_keeps_between_two_frames_loses_no_key(int? millisecondsApart)
    {
        using var window = Open();

        // All of it is queued before the next poll, as after a long frame. The capital and the command show that the
        // modifiers are followed through the burst.
        var backSpaces = string.Join(' ', Enumerable.Repeat("BackSpace", 30));
        var keys = $"End {backSpaces} N e w c o m e r ctrl+v";
        if (millisecondsApart is { } apart)
            VirtualScreen.Do($"key --delay {apart} {keys}");
        else
            VirtualScreen.Burst(keys);

        Assert.Equal("→|" + new string('⌫', 30) + "Newcomer^v", StrokesSeen(window));
    }

    [ScreenFact]
    public void Keys_and_buttons_stay_down_until_they_are_let_go()
    {
        using var window = Open();

        VirtualScreen.Do("keydown w keydown Shift_L mousedown 3");
        Run(window);
        var held = Held();
        VirtualScreen.Do("keyup Shift_L keyup w mouseup 3");
        Run(window);

        Assert.Equal([Key.W, Key.Shift, Key.MouseRight], held);
        Assert.Empty(Held());

        static Key[] Held() => [.. Enum.GetValues<Key>().Where(Input.IsHeld)];
    }

    [ScreenFact]
    public void A_captured_mouse_travels_with_the_hand_and_not_when_the_window_moves_under_it()
    {
        using var window = Open();
        new SceneObject("Look").Add(new MouseLook("Yaw", "Pitch", Vector2.One));
        Run(window);

        Assert.Equal(Vector2.Zero, TravelAfter("search --name Test windowmove --sync %1 0 0 windowsize %1 700 400"));
        Assert.Equal(new Vector2(30, 0), TravelAfter("mousemove_relative 30 0"));

        Vector2 TravelAfter(string commands)
        {
            VirtualScreen.Do(commands);
            var travel = Vector2.Zero;
            Run(window, () => travel += Input.MouseTravel);
            return travel;
        }
    }

    static GameWindow Open()
    {
        var window = new GameWindow("Test");
        GameLoop.Start(new RunOptions());
        VirtualScreen.Do("search --name Test windowfocus --sync mousemove --window %1 200 100");
        Run(window);
        return window;
    }

    /// <summary>What the game is handed over one run of the window: typing as it is, editing keys as marks.</summary>
    static string StrokesSeen(GameWindow window)
    {
        var seen = "";
        Run(window, () =>
        {
            foreach (var stroke in Input.Strokes)
            {
                seen += stroke.Pressed switch
                {
                    null => stroke.Typed,
                    Key.Backspace => "⌫",
                    Key.Left => "←",
                    Key.End => "→|",
                    Key.V => "^v",
                    _ => "",
                };
            }
        });
        return seen;
    }

    static void Run(GameWindow window, Action? afterFrame = null)
    {
        for (var frame = 0; frame < 8; frame++)
        {
            window.Poll();
            GameLoop.Step(draw: window.Draw);
            afterFrame?.Invoke();
        }
    }
}
