/*
 * Builds a folding panel with a header and one hidden row for each entry of RowKeys, and beside it
 * a separate prompt for picking up with a single button. HudLayout passes the panel, the list and
 * the rows to the HUD component.
 */
namespace LoneIsle.Content;

/// <summary>The things within reach, to the right of the crosshair.</summary>
sealed class HudPickList
{
    const float Width = 272;
    const float HeaderHeight = 26;
    const float RowHeight = 46;
    const float Gap = 3;

    /// <summary>
    /// The index of an entry also picks its button from Buttons.Pick, so that array needs at least
    /// as many. The first key of each entry is the one drawn on the row's cap.
    /// </summary>
    static readonly Key[][] RowKeys = [[Key.F, Key.F1], [Key.F2], [Key.F3], [Key.F4]];

    public HudPickList(SceneObject parent)
    {
        var listHeight = RowKeys.Length * (RowHeight + Gap);
        // Adding half the width keeps the left edge 200 units right of the centre, whatever the
        // width.
        Panel = parent.Box("PickPanel", At.Centre(200 + Width / 2, -50, Width, HeaderHeight + listHeight)).Hidden();

        // The instance is looked up at the click, since HudLayout builds this list before it adds
        // that component.
        var fold = () => GameingEComedPaged.Instance.SetPickList();
        var header = Panel.Card("FoldPickList", At.Row(0, HeaderHeight), fold, Theme.Plate).Owner;
        header.Label("HudNearby", At.Fill(12, 0, 30, 0), Theme.Small.Left);
        header.Icon(At.Right(8, 0, 16, 16), Pictograms.Fold, Theme.Muted);

        List = Panel.Box("PickList", At.Row(HeaderHeight + Gap, listHeight)).Get<UiBox>();
        var rows = List.Owner.Box("Rows", At.Fill());
        Rows = [.. RowKeys.Select((keys, index) => Row(rows, index, keys))];

        // A child of the parent and not of Panel, so hiding the panel leaves it alone. It shares
        // its button name and the F key with the first row.
        SingleButton = parent.ControlPrompt(
            Buttons.Pick[0], At.Centre(0, -190, 0, 0), Key.F, Pictograms.Bag, "HudPick");
    }

    public SceneObject Panel { get; }
    public UiBox List { get; }
    public SceneObject[] Rows { get; }
    public UiButton SingleButton { get; }

    static SceneObject Row(SceneObject rows, int index, Key[] keys)
    {
        var row = rows.Control(Buttons.Pick[index], At.Row(index * (RowHeight + Gap), RowHeight), keys).Hidden();
        var background = row.Get<UiImage>();
        (background.Sprite, background.Colour) = (HudArt.PickRows[0], Colour.White);

        row.Icon(At.Left(9, 0, 78, 40), HudArt.EmptySlot);
        row.Label("", At.Fill(94, 4, 40, 22), Theme.Small.Left);
        row.Text("", At.Fill(94, 23, 40, 5), Theme.Caption.Left);
        row.KeyCap(keys[0], At.Right(10, 0, 0, 0));
        return row;
    }
}
