/*
 * Builds one small screen per row of Screens, runs TextCheck.Faults on it and compares the list
 * with the row's text. The constructor starts the loop and makes the canvas that the switch then
 * fills, so a row begins with an empty one. Faults are written once in a row and repeated under
 * each shape's name, which pins their wording, their number and their order. Rows with an empty
 * text are screens that must draw no report.
 */
using LoneIsle.Content;
using LoneIsle.Playtest;

namespace LoneIsle.Game.Tests;

/// <summary>The gallery's reading of the texts on a screen, on small screens made for each fault.</summary>
public sealed class TextCheckTests : IDisposable
{
    readonly SceneObject canvas;

    public TextCheckTests()
    {
        GameLoop.Start(new RunOptions());
        canvas = Widgets.Canvas("Screen");
    }

    /// <summary>Each screen, and what is wrong with it in every shape of window; faults are parted by "|".</summary>
    public static TheoryData<string, string> Screens => new()
    {
        { "apart", "" },
        { "crossing", "\"Left\" and \"Right\" overlap" },
        { "under a cover", "" },
        { "under a panel", "\"Left\" shows through the panel over it|\"Left\" and \"On top\" overlap" },
        { "too long", "\"Much too long for its little box\" leaves its box" },
        { "tight", "\"Tight\" has no margin in its Plate" },
        { "roomy", "" },
        { "one letter", "" },
        { "three small lines", "\"Spend ten thousand crystals and earn a hero\" runs to 3 lines" },
        { "two small lines", "" },
        { "four whole lines", "\"Spend ten thousand crystals and earn a hero\" runs to 4 lines" },
        { "notice on a card", "the grounds of \"Result\" and \"Bombs\" touch" },
        { "notice nearly on a card", "the grounds of \"Result\" and \"Bombs\" touch" },
        { "notice over a card", "" },
        { "notice above a card", "" },
        { "plate on a card", "" },
    };

    /// <summary>
    /// An error in the log fails a row even where its faults matched.
    /// </summary>
    public void Dispose() => Assert.Empty(Log.FirstErrors);

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_fault_is_found_in_every_shape_of_window_and_only_a_fault(string screen, string fault)
    {
        var style = Theme.Body;
        switch (screen)
        {
            case "apart":
                canvas.Text("Left", At.Centre(-100, 0, 100, 30), style);
                canvas.Text("Right", At.Centre(100, 0, 100, 30), style);
                break;
            case "crossing":
                // Boxes 100 wide centred at -10 and 10 share the stretch from -40 to 40.
                canvas.Text("Left", At.Centre(-10, 0, 100, 30), style);
                canvas.Text("Right", At.Centre(10, 0, 100, 30), style);
                break;
            case "under a cover" or "under a panel":
                canvas.Text("Left", At.Centre(0, 0, 100, 30), style);
                // Only the ground differs: under Theme.Cover the text beneath must go unreported,
                // under Theme.Panel it is expected twice, as showing through and as overlapping
                // the text on top.
                var ground = screen == "under a cover" ? Theme.Cover : Theme.Panel;
                var panel = canvas.Panel("Dialog", At.Centre(0, 0, 300, 200), ground);
                panel.Text("On top", At.Centre(0, 0, 200, 30), style);
                break;
            case "too long":
                canvas.Text("Much too long for its little box", At.Centre(0, 0, 60, 30), style);
                break;
            case "tight" or "roomy" or "one letter":
                var plate = canvas.Plate("Plate", At.Centre(0, 0, 48, 30));
                var words = screen switch { "tight" => "Tight", "roomy" => "Air", _ => "M" };
                // "M" keeps the same narrow inset as "Tight" and must still pass, so the two rows
                // together pin the exception for a single letter.
                var inset = screen == "roomy" ? 10 : 2;
                plate.Text(words, At.Fill(inset, 0, inset, 0), style);
                break;
            case "notice on a card" or "notice nearly on a card" or "notice over a card" or "notice above a card"
                or "plate on a card":
                // A card 200 high reaches 100 above the middle; a notice 36 high sits on it, on its edge, just clear
                // of it, clear of it, or partly over it.
                var card = canvas.Plate("Card", At.Centre(0, 0, 300, 200));
                card.Text("Result", At.Row(20, 30, 20), style);
                // The notice reaches 18 below its centre. At 118 its lower edge meets the card's
                // top at 100, and at 119 it is 1 clear and still counts as touching. At 110 it
                // overlaps by 8 and at 124 it is 6 clear, and neither is reported.
                var noticeAt = screen switch
                {
                    "notice on a card" => 118,
                    "notice nearly on a card" => 119,
                    "notice over a card" => 110,
                    _ => 124,
                };
                // The inset is the card's own child, and must pass although it lies on the card's
                // ground.
                var notice = screen == "plate on a card"
                    ? card.Plate("Inset", At.Row(80, 60, 20))
                    : canvas.Plate("Notice", At.Centre(0, noticeAt, 200, 36));
                notice.Text("Bombs", At.Fill(20, 0, 20, 0), style);
                break;
            case "three small lines" or "two small lines" or "four whole lines":
                // At the same width of 130, the words are expected to take 3 lines in a box 48
                // high and 4 in one 90 high, so the height matters as well as the width.
                var (width, height) = screen switch
                {
                    "three small lines" => (130, 48),
                    "two small lines" => (200, 30),
                    _ => (130, 90),
                };
                var terms = "Spend ten thousand crystals and earn a hero";
                canvas.Text(terms, At.Centre(0, 0, width, height), style.Wrapped);
                break;
        }

        var faults = TextCheck.Faults();

        // An empty text splits into no entries, which makes the expected list empty too.
        var inEachShape = fault.Split('|', StringSplitOptions.RemoveEmptyEntries);
        // Two faults in shapes A and B are expected as A1, A2, B1, B2.
        string[] expected =
            [.. TextCheck.Shapes.SelectMany(shape => inEachShape.Select(one => $"{shape.Name}: {one}"))];
        Assert.Equal(expected, faults);
    }
}
