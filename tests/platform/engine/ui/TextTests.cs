/*
 * Checks how text is marked up, fitted, drawn and edited. The first tests put a UiText on the
 * canvas and read back its visible text, its shown size or the vertices that UiDrawList builds.
 * The later ones make a text field with the Field helper, give it focus and play keys and typed
 * characters into it. Typed characters and key presses reach the field by separate calls on Input
 * and take effect when a frame is stepped.
 */
namespace LoneIsle.Platform.Tests;

public sealed class TextTests : UiTest
{
    /// <summary>
    /// A colour that cannot be read and a tag that never closes are left as plain text, while
    /// closing tags with nothing to close are dropped.
    /// </summary>
    [Theory]
    [InlineData("<color=#76EE00>Ann</color><color=Red> hit</color> Bo", "Ann hit Bo")]
    [InlineData("1 < 2 <color=#12>x <color=", "1 < 2 <color=#12>x <color=")]
    [InlineData("</color></color>a", "a")]
    public void Tags_vanish_and_what_only_resembles_one_stays(string marked, string visible) =>
        Assert.Equal(visible, Canvas.Add(new UiText { Text = marked, HasMarkup = true }).Visible);

    /// <summary>
    /// The same long line overflows without wrapping and fits with it. Japanese can break without
    /// spaces, but a single long Russian word cannot, so it overflows even when wrapping is on.
    /// </summary>
    [Theory]
    [InlineData("short", 100, 20, false, false)]
    [InlineData("a line that has to shrink", 140, 20, false, false)]
    [InlineData("a line that is far too long for its box", 100, 80, false, true)]
    [InlineData("a line that is far too long for its box", 100, 80, true, false)]
    [InlineData("毒ガスが迫っている。安全地帯へ急げ！", 100, 80, true, false)]
    [InlineData("Бомбардировкабомбардировка", 100, 80, true, true)]
    public void Text_shrinks_and_wraps_before_it_overflows(
        string words, int width, int height, bool wraps, bool overflows)
    {
        var box = Box(Canvas, 100, 100, width, height);
        var text = box.Add(new UiText { Text = words, Wraps = wraps });

        Assert.Equal(overflows, UiInput.FaultyTexts().Contains(text));
        var drawn = UiDrawList.Build().Vertices.ToArray();
        // The report must agree with what is really drawn. The box begins at 100, and 5 pixels are
        // allowed on either side for glyphs that reach a little over the edge.
        Assert.Equal(overflows, drawn.Any(corner => corner.Position.X < 95 || corner.Position.X > 105 + width));
    }

    /// <summary>
    /// The short name follows the long one only if they are peers and the long one is shown; a
    /// hidden peer has no say.
    /// </summary>
    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    public void Peers_shrink_as_far_as_the_one_that_needs_it_most(bool arePeers, bool longIsShown, bool shortShrinks)
    {
        var peers = arePeers ? new UiTextPeers() : null;
        var longer = Box(Canvas, 200, 0, 100, 20).Add(new UiText { Text = "a long and wordy name", Peers = peers });
        var shorter = Box(Canvas, 0, 0, 100, 20).Add(new UiText { Text = "Tonic", Peers = peers });
        longer.Owner.Shown = longIsShown;

        // Neither text sets a size, so both begin at the same one and the sizes can be compared.
        Assert.True(longer.ShownSize < shorter.Size);
        Assert.Equal(shortShrinks ? longer.ShownSize : shorter.Size, shorter.ShownSize);
    }

    [Theory]
    [InlineData("Isle Остров Đảo ợ 孤岛 ひとり 섬", false)]
    [InlineData("\U0010FFF0", true)]
    public void Other_fonts_stand_in_for_missing_characters(string words, bool lacksGlyph) =>
        Assert.Equal(lacksGlyph, Canvas.Add(new UiText { Text = words }).LacksGlyph);

    [Fact]
    public void Drawing_an_unchanged_interface_allocates_nothing()
    {
        var text = Canvas.Add(new UiText { Text = "30/90", Outline = Colour.Black });
        Box(Canvas, 0, 0, 50, 50).Add(new UiImage { FillKind = UiFill.Radial, Fill = 0.3f });
        // The first build may allocate its buffers and glyphs; only the builds after it must
        // manage without.
        UiDrawList.Build();

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Setting an equal text must not count as a change.
        text.Text = "30/90";
        UiDrawList.Build();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void A_field_edits_at_its_caret_by_whole_characters_up_to_its_limit()
    {
        var field = Field(0);
        field.Limit = 5;
        Click(190, 10);
        Input.Type("a😀c");
        Tap(Key.Left);
        // The emoji is two chars in a string, and Backspace must remove both; deleting one would
        // leave half a character.
        Tap(Key.Backspace);
        Assert.Equal("ac", field.Text);

        // The line break is dropped, and the limit of 5 leaves room for three characters between a
        // and c, so only 123 goes in.
        Input.ReadClipboard = () => "1\n2345";
        Input.Press(Key.Control);
        Tap(Key.V);
        Assert.Equal("a123c", field.Text);

        field.IsMasked = true;
        Assert.Equal("•••••", field.Label.Text);
    }

    /// <summary>
    /// Backspaces beyond the start of the text do nothing. In the fourth case the two steps left
    /// put the caret after a, so Backspace removes a and x takes its place.
    /// </summary>
    [Theory]
    [InlineData("Guest4821", "⌫⌫⌫⌫⌫⌫⌫⌫⌫⌫⌫⌫⌫⌫⌫⌫⌫⌫⌫⌫⌫⌫⌫⌫⌫⌫⌫⌫⌫⌫ N e w c o m e r", "Newcomer")]
    [InlineData("Guest4821", "⌫⌫⌫⌫⌫⌫⌫⌫⌫Newcomer", "Newcomer")]
    [InlineData("", "ab⌫c", "ac")]
    [InlineData("", "abc←←⌫x", "xbc")]
    [InlineData("Ann", "⌫⌫ ⌫o", "o")]
    public void Every_key_of_a_burst_is_applied_once_in_the_order_pressed(string before, string frames, string after)
    {
        // Each word is what one poll of the window brings: ⌫ is a tap of Backspace, ← of Left, the rest is typed.
        var field = Field(0);
        field.Text = before;
        field.Focus();
        foreach (var frame in frames.Split(' '))
        {
            foreach (var character in frame)
            {
                if (character is '⌫' or '←')
                {
                    Input.Press(character == '⌫' ? Key.Backspace : Key.Left);
                    Input.Release(character == '⌫' ? Key.Backspace : Key.Left);
                }
                else
                {
                    Input.Type(character.ToString());
                }
            }

            GameLoop.Step();
        }

        // All keys are up by now, so the extra time must add no late or repeated stroke.
        Run(3);
        Assert.Equal(after, field.Text);
    }

    [Fact]
    public void A_held_Backspace_goes_on_by_itself_after_a_pause()
    {
        var field = Field(0);
        field.Text = "a long name to be rubbed out";
        field.Focus();
        Input.Press(Key.Backspace);
        Run(0.3f);
        var beforeRepeating = field.Text.Length;
        Run(0.7f);
        Input.Release(Key.Backspace);
        GameLoop.Step();
        var released = field.Text.Length;
        Run(0.5f);

        // One of the 28 characters goes at once, and no other in the first 0.3 s. By the end of
        // the full second between 6 and 18 are gone, a wide range so that the exact repeat rate is
        // left open.
        Assert.Equal(27, beforeRepeating);
        Assert.InRange(released, 10, 22);
        Assert.Equal(released, field.Text.Length);
    }

    [Fact]
    public void Typing_strikes_no_shortcut_and_Tab_and_Enter_move_on()
    {
        var (first, second) = (Field(0), Field(50));
        var heard = new List<string>();
        // This button would answer to M and Enter if the focused field let them through.
        Canvas.Add(new UiButton { Keys = [Key.M, Key.Enter] }).Clicked += () => heard.Add("shortcut");
        first.EditEnded += () => heard.Add("left first");
        second.Submitted += () => heard.Add($"sent {second.Text}");

        first.Focus();
        Tap(Key.Tab);
        // One keystroke brings both a character and a key press, so the test sends both: the first
        // must be typed and the second must not strike the button.
        Input.Type("m");
        Tap(Key.M);
        Tap(Key.Enter);
        Assert.Equal(["left first", "sent m"], heard);
    }

    UiTextField Field(float y)
    {
        var field = Box(Canvas, 0, y, 200, 20);
        // The label is much wider than the field, so long text need not shrink, and the caret is
        // its child so that the two move together.
        var label = Box(field, 0, 0, 2000, 20).Add(new UiText { Alignment = UiAnchor.Left });
        return field.Add(new UiTextField { Label = label, Caret = Box(label.Owner, 0, 0, 2, 20).Add<UiImage>() });
    }
}
