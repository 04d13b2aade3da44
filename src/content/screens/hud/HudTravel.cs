/*
 * Builds the controls for the plane, the vehicle and spectating, each in its own object so that
 * each can be shown separately. Prompts work in two ways: those for leaving the plane or
 * spectating run a handler when clicked or when their key is pressed, while those for driving and
 * firing hold a named button through a ButtonSource.
 */
using static LoneIsle.Content.HudLayout;

namespace LoneIsle.Content;

/// <summary>The controls of a player who is not on foot: in the plane, in a vehicle, or watching others.</summary>
sealed class HudTravel
{
    public HudTravel(SceneObject root, SceneObject onFoot, Action? leaveSpectating)
    {
        // The zero width and height are placeholders: Prompt keeps only the position and works out
        // the size from the key cap.
        LeavePlane = root.Prompt(
            "LeavePlane", At.Bottom(0, 120, 0, 0), Key.Space, Pictograms.Parachute, "HudLeavePlane");
        LeavePlane.Keys = [Key.Space];
        LeavePlane.Clicked += () => Commands.Jump();

        // Hangs under the on-foot box instead of the root, because it is an offer to someone still
        // walking.
        GetIn = onFoot.ControlPrompt(Buttons.Drive, At.Centre(0, -136, 0, 0), Key.E, Pictograms.Wheel, "HudDrive");

        DrivePanel = root.Box("DrivePanel", At.Fill());
        DrivePanel.Add(new StickSource(Axes.Horizontal, Axes.Vertical));
        // The health gauge is 14 high, so 19 above the margin leaves 5 units between the two.
        var dashboard = DrivePanel.Plate("Dashboard", At.Bottom(0, Margin + 19, HudLoadout.SlotsWidth, 36));
        dashboard.Icon(At.Left(8, 0, 22, 22), Pictograms.Wheel);
        VehicleHealth = dashboard.Gauge("VehicleHealth", At.Fill(38, 10, 10, 10), Theme.Accent);
        VehicleHealth.Owner.Add(new GaugeAlarm(VehicleHealth));
        DrivePanel.ControlPrompt(
            Buttons.EndDrive, At.BottomLeft(Margin, Margin, 0, 0), Key.E, Pictograms.Person, "HudEndDrive");

        var cannonPlace = At.BottomRight(Margin, Margin, 0, 0);
        Cannon = DrivePanel.ControlPrompt(Buttons.TankFire, cannonPlace, Key.MouseLeft, Pictograms.Bullet, "HudCannon");
        CannonCooldown = Cannon.Owner.Image(At.Fill(), Shapes.Rounded, Colour.Black.WithAlpha(0.65f));

        // The dashboard ends at 19 + 36 = 55 above the margin, which leaves 6 units below this
        // plate.
        var alarm = root.Plate("Danger", At.Bottom(0, Margin + 61, 32, 36), Theme.Danger.Shade(0.75f));
        Danger = alarm.Label("HudDanger", At.Fill(), Theme.Strong).Hugged();
        alarm.Add(Indicator.Behind(Danger));
        Tweens.Fade(alarm.Get<UiImage>(), 0.55f, 0.4f).Swinging();

        Spectating = root.Box("Spectating", At.Bottom(0, 48, 400, 84)).Hidden();
        Spectating.Label("HudSpectating", At.Row(0, 32), Theme.Heading.Outlined);
        var leave = Spectating.Prompt(
            "LeaveSpectating", At.Bottom(0, 0, 0, 0), Key.Enter, Pictograms.Chart, "HudStopSpectating");
        leave.Keys = [Key.Enter];
        // Adding a null handler changes nothing, so without a callback the prompt simply does
        // nothing when clicked.
        leave.Clicked += leaveSpectating;
    }

    public UiButton LeavePlane { get; }
    public UiButton GetIn { get; }
    public SceneObject DrivePanel { get; }
    public UiSlider VehicleHealth { get; }
    public UiButton Cannon { get; }
    public UiImage CannonCooldown { get; }
    public UiText Danger { get; }
    public SceneObject Spectating { get; }
}
