/*
 * Turns calls from the game into changes of text and visibility on scene elements, and holds next
 * to no match state of its own. Callers reach the one current HUD through the static Instance,
 * which OnWake sets, so none may use it earlier. OnWake also puts the elements into their starting
 * state; after that, most setters simply switch an object or write a text, in whatever order the
 * callers choose. Figures arrive as finished strings, so counting and timing stay with the caller.
 */
namespace LoneIsle.Game;

/// <summary>The HUD of a match, solo or online. Players, vehicles and the match drive it.</summary>
public sealed partial class GameingEComedPaged : Component
{
    public required UiButton leaveButton;
    public required UiButton driveButton;
    public required UiButton tankFireButton;
    public required UiButton pickButton;

    /// <summary>The controls of a player on foot.</summary>
    public required SceneObject playerPanel;

    public required SceneObject drivePanel;

    /// <summary>The crosshair.</summary>
    public required SceneObject aim;

    /// <summary>The view through a scope.</summary>
    public required SceneObject aimPanel;

    public required SceneObject lookAround;
    public required SceneObject pausePanel;
    public required SceneObject SpectatingPanel;
    public required SceneObject miniMap;
    public required SceneObject bigMap;
    public required SceneObject overRange;
    public required UiText overRangeText;

    /// <summary>The caption of the countdown in the wait area.</summary>
    public required UiText waitTime;

    public required UiText waitTimeCount;
    public required UiText killText;
    public required UiText aliveText;

    /// <summary>
    /// Null until OnWake has run, despite the non-nullable type; a HUD that wakes later replaces
    /// the earlier one.
    /// </summary>
    public static GameingEComedPaged Instance { get; private set; } = null!;

    public void SetLeaveButtonOn() => Show(leaveButton);

    public void SetLeaveButtonOff() => Hide(leaveButton);

    public void SetplayerPanelOn() => playerPanel.Shown = true;

    public void SetplayerPanelOff() => playerPanel.Shown = false;

    public void SetPickButtonOn() => Show(pickButton);

    public void SetPickButtonOff() => Hide(pickButton);

    public void SetAimOn() => aim.Shown = true;

    public void SetAimOff() => aim.Shown = false;

    public void SetLookAroundOn() => lookAround.Shown = true;

    public void SetLookAroundOff() => lookAround.Shown = false;

    public void SetAimPanelOn() => aimPanel.Shown = true;

    public void SetAimPanelOff() => aimPanel.Shown = false;

    public void SetDrivePanelOn() => drivePanel.Shown = true;

    public void SetDrivePanelOff() => drivePanel.Shown = false;

    public void SetDriveButtonOn() => Show(driveButton);

    public void SetDriveButtonOff() => Hide(driveButton);

    public void SetTankFireButtonOn() => Show(tankFireButton);

    public void SetTankFireButtonOff() => Hide(tankFireButton);

    public void SetPausePanelOn()
    {
        // A repeated call while the panel is open must not send the pause message again or reset
        // the auto-fire switch.
        if (pausePanel.Shown)
            return;

        pausePanel.Shown = true;
        // Copies the local player's flag into the switch on each opening; with no player, the
        // switch keeps its position.
        ShowAutoFire();
        SendToAndroid.Instance.SendToAndroidWithItemInfo(SendToAndroid.PauseScene);
    }

    public void SetPausePanelOff() => pausePanel.Shown = false;

    /// <summary>
    /// The two maps swap places, so each setter must write both flags.
    /// </summary>
    public void SetBigMapOn() => (bigMap.Shown, miniMap.Shown) = (true, false);

    public void SetBigMapOff() => (bigMap.Shown, miniMap.Shown) = (false, true);

    public void SetWaitTimeOff() => Hide(waitTime, waitTimeCount);

    public void SetWaitTimeCount(string time) => waitTimeCount.Text = time;

    /// <summary>
    /// The text is written even when the state is false, so a caller that hides the warning still
    /// passes a value.
    /// </summary>
    public void SetOverRange(bool state, string value) => (overRange.Shown, overRangeText.Text) = (state, value);

    public void SetKillText(string number) => ShowCounter(killText, "Kill", number);

    public void SetAliveText(string number) => ShowCounter(aliveText, "Alive", number);

    protected override void OnWake()
    {
        Instance = this;
        // Must precede the first AimOffset, which adds the spread to these resting positions
        // instead of to the current ones.
        RecordCrosshair();
        SceneObject[] panels = [aim, playerPanel, deathPanel, aimPanel, drivePanel, bigMap, pausePanel, poisonText];
        foreach (var panel in panels)
            panel.Shown = false;

        Show(waitTime, waitTimeCount);
        Hide(leaveButton, pickButton, driveButton, tankFireButton, medicalColdIma, tankFireColdIma, fireColdIma);
        Hide(headShot, dangerous, leftHurt, rightHurt, upHurt, downHurt, inPosion);
        killReport.Text = "";
        // Hides the frame along with the text, which Hide would leave standing.
        SetParadropTextOff();
        SetBombTextOff();
        // Loads the stored value into the slider, since CameraLookRepair later saves whatever the
        // slider holds.
        linMin.Value = Settings.LookSensitivity.Get();
    }

    /// <summary>
    /// Switches the whole scene object that carries the component, not just the component's own
    /// Enabled flag.
    /// </summary>
    static void Show(params ReadOnlySpan<Component> elements)
    {
        foreach (var element in elements)
            element.Owner.Shown = true;
    }

    static void Hide(params ReadOnlySpan<Component> elements)
    {
        foreach (var element in elements)
            element.Owner.Shown = false;
    }

    /// <summary>
    /// Looks the caption up anew on each call. For "3" the result is the white caption, a line
    /// break, then 3 in the text's own colour.
    /// </summary>
    static void ShowCounter(UiText counter, string captionKey, string number) =>
        counter.Text = $"<color=#FFFFFF>{counter.Owner.Get<Localization>().GetText(captionKey)}</color>\n{number}";
}
