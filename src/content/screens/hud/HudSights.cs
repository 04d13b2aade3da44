/*
 * Builds its layers from back to front: the scope, the poison vignette, the crosshair, the ring of
 * the automatic fire timer, then the damage number and the headshot badge. HudLayout creates it
 * before the other pieces, so they are drawn over it, and passes its parts to the HUD component.
 * The timer is the exception: it is wired to its ring here.
 */
namespace LoneIsle.Content;

/// <summary>What lies over the middle of the picture: scope, crosshair, and hits given.</summary>
sealed class HudSights
{
    /// <summary>
    /// Distance from the centre to the middle of an arm. An arm 10 long covers 4 to 14, which
    /// leaves 2 units clear of the dot's edge.
    /// </summary>
    const float ArmDistance = 9;

    /// <summary>More than any window reaches beyond the scope's picture.</summary>
    const float Beyond = 4000;

    public HudSights(SceneObject root)
    {
        ScopePanel = root.Box("AimPanel", At.Fill());
        ScopeImage = ScopePanel.Image(At.Centre(UiCanvas.DesignSize.Y), HudArt.Scopes[0]);
        // Black fills the window round the square scope picture: each pass adds one block at a
        // side and one above or below. The side blocks are tall enough to cover the corners too.
        foreach (var side in (int[])[-1, 1])
        {
            // The inner edge falls at offset - Beyond / 2, half the design height less 1, so each
            // block overlaps the picture by one unit and no seam shows.
            var offset = side * (UiCanvas.DesignSize.Y + Beyond - 2) / 2;
            ScopePanel.Image(At.Centre(offset, 0, Beyond, Beyond), null, HudArt.ScopeBlack);
            ScopePanel.Image(At.Centre(0, offset, UiCanvas.DesignSize.Y, Beyond), null, HudArt.ScopeBlack);
        }

        Poison = root.Image(At.Fill(), Shapes.Vignette, Theme.Poison.WithAlpha(0.6f));
        Poison.IsHollow = true;

        Crosshair = root.Box("Crosshair", At.Centre(0));
        Up = Crosshair.Image(At.Centre(0, ArmDistance, 4, 10), HudArt.UprightArm);
        Down = Crosshair.Image(At.Centre(0, -ArmDistance, 4, 10), HudArt.UprightArm);
        Left = Crosshair.Image(At.Centre(-ArmDistance, 0, 10, 4), HudArt.LevelArm);
        Right = Crosshair.Image(At.Centre(ArmDistance, 0, 10, 4), HudArt.LevelArm);
        Dot = Crosshair.Image(At.Centre(4), HudArt.CrosshairDot);

        // Starts with a fill of 0, so none of the ring is drawn until the fill is raised.
        var charge = root.Image(At.Centre(76), Shapes.Ring, Theme.Accent.WithAlpha(0.85f));
        (charge.FillKind, charge.Fill) = (UiFill.Radial, 0);
        root.Add(new AutoFireTimer { TimerImg = charge });

        // The rules scatter the number from this point, which is clear of the crosshair.
        var scatter = root.Box("Damage", At.Centre(34, 14, 0, 0));
        // Placed at zero within its box, so its local position is its distance from the scatter
        // point.
        Damage = scatter.Text("", At.Centre(0, 0, 110, 32), Theme.Heading.In(Theme.Accent).Outlined).Hidden();

        HeadShot = root.Image(At.Centre(0, -86, 44, 30), Shapes.Pill, Theme.Danger.Shade(0.8f).WithAlpha(0.9f));
        HeadShot.Owner.Icon(At.Left(10, 0, 18, 18), Pictograms.Skull);
        HeadShot.Owner.Label("HudHeadShot", At.Fill(32, 0, 12, 0), Theme.Small).Hugged();
    }

    public SceneObject ScopePanel { get; }
    public UiImage ScopeImage { get; }
    public UiImage Poison { get; }
    public SceneObject Crosshair { get; }
    public UiImage Up { get; }
    public UiImage Down { get; }
    public UiImage Left { get; }
    public UiImage Right { get; }
    public UiImage Dot { get; }
    public UiText Damage { get; }
    public UiImage HeadShot { get; }
}
