/*
 * Lays out the dialog shown after a match and exposes the texts and the button that change with
 * the result. The constructor builds the whole tree once, with the figures left empty, and keeps
 * references to them in read-only properties for other code to fill. The online flag decides just
 * whether the crystal reward is visible. Button presses go to Commands.
 */
using static LoneIsle.Content.HudLayout;

namespace LoneIsle.Content;

/// <summary>The result of a match, won or lost, and what it pays.</summary>
sealed class EndPanel
{
    const float Padding = 32;
    const float RowHeight = 44;

    public EndPanel(SceneObject root, bool online)
    {
        var panel = root.Dialog("EndPanel", 680, 456);
        // The dialog's outer object, so showing or hiding Root takes in the whole dialog and not
        // just its inner panel.
        Root = panel.Parent!;
        Headline = panel.Label("", At.Row(26, 46, Padding), Theme.Title);

        var medal = panel.Plate("Place", At.TopLeft(Padding, 94, 220, 156), Theme.Sunken);
        medal.Image(At.Centre(0, 12, 200, 130), Shapes.Halo, Theme.Accent.WithAlpha(0.16f));
        LargePlace = medal.Text("", At.Row(22, 80, 12), Theme.Hero.In(Theme.Accent));
        PlayerName = medal.Text("", At.BottomRow(18, 28, 10), Theme.Strong);

        // The extra 12 leaves a gap between the two score rows, which end at 88, and the total,
        // which starts at 100. The hairline at 94 runs through the middle of it.
        var table = panel.Box("Scores", At.TopRight(Padding, 100, 370, 3 * RowHeight + 12));
        (Place, PlaceScore) = ScoreRow(table, 0, Pictograms.Trophy, "EndPlace");
        (Kills, KillScore) = ScoreRow(table, RowHeight, Pictograms.Skull, "EndKills");
        table.Image(At.Row(2 * RowHeight + 6, 1), null, Theme.Hairline);
        var sum = table.Box("Total", At.BottomRow(0, RowHeight));
        sum.Label("EndTotal", At.Fill(0, 0, 110, 0), Theme.Strong.Left);
        Total = sum.Text("", At.Right(0, 0, 110, RowHeight), Theme.Title.Right);

        var reward = panel.Plate("Reward", At.Row(266, 76, Padding), Theme.Sunken);
        reward.Label("EndReward", At.Left(20, 0, 116, 30), Theme.Body.Left.In(Theme.Muted));
        Gold = Amount(reward, 140, Pictograms.Coin, Theme.Accent);
        Crystals = Amount(reward, 268, Pictograms.Crystal, Theme.Crystal);
        // Hides the box around the figure, so the icon goes with it. The text still exists in solo
        // play, and setting Crystals needs no check for null.
        Crystals.Owner.Parent!.Shown = online;
        // Commands is reached on the press, not while the panel is built; the same holds for the
        // two buttons below.
        Video = reward.Button(
            "EndDouble", At.Right(14, 0, 200, 46), () => Commands.WatchVideo(), icon: Pictograms.Video);

        // Two buttons of 300 with 32 at each side leave 16 between them in the width of 680.
        panel.Button(
            "EndMenu", At.BottomLeft(Padding, Padding, 300, 56), () => Commands.ToMenu(), shortcut: Key.Escape);
        panel.Button(
            "EndAgain", At.BottomRight(Padding, Padding, 300, 56), () => Commands.PlayAgain(),
            primary: true, shortcut: Key.Enter);
    }

    /// <summary>
    /// The references are fixed once the constructor ends; later changes go to the text or state of
    /// these objects.
    /// </summary>
    public SceneObject Root { get; }
    public UiText Headline { get; }
    public UiText PlayerName { get; }
    public UiText LargePlace { get; }
    public UiText Place { get; }
    public UiText PlaceScore { get; }
    public UiText Kills { get; }
    public UiText KillScore { get; }
    public UiText Total { get; }
    public UiText Gold { get; }
    public UiText Crystals { get; }
    public UiButton Video { get; }

    /// <summary>
    /// Returns the count and the points it earned, in that order, as the callers unpack them. In
    /// the 370 wide table the label ends at 194 and the figure starts at 200, so a longer label has
    /// no room to spare.
    /// </summary>
    static (UiText Figure, UiText Score) ScoreRow(SceneObject table, float y, Sprite sign, string key)
    {
        var row = table.Box(key, At.Row(y, RowHeight));
        row.Icon(At.Left(0, 0, 22, 22), sign, Theme.Muted);
        row.Label(key, At.Left(34, 0, 160, RowHeight), Theme.Body.Left);
        return (
            row.Text("", At.Right(110, 0, 60, RowHeight), Theme.Heading.Right),
            row.Text("", At.Right(0, 0, 100, RowHeight), Theme.Heading.Right.In(Theme.Good)));
    }

    /// <summary>
    /// The box is 120 wide, so the amounts at 140 and 268 stand 8 apart, and the second ends at
    /// 388, before the video button at 402. The text's parent is this box, which the constructor
    /// relies on to hide the crystals.
    /// </summary>
    static UiText Amount(SceneObject reward, float x, Sprite currency, Colour colour)
    {
        var amount = reward.Box("Amount", At.Left(x, 0, 120, 36));
        amount.Icon(At.Left(0, 0, 32, 32), currency);
        return amount.Text("", At.Fill(38, 0, 0, 0), Theme.Heading.Left.In(colour));
    }
}
