/*
 * Opens and closes the big map and the pause panel for the button handlers. Both map views share
 * one camera: SetBigMap switches its extent, its mode flag and the player's marker together. The
 * pause methods leave the clock alone; the solo controller stops or restarts it before calling
 * them.
 */
namespace LoneIsle.Game;

public delegate void Pause();

public delegate void GoOn();

public abstract partial class MatchController
{
    /// <summary>Half the side of the square that the big map shows.</summary>
    public const float BigMapReach = 2240;

    public const float MiniMapReach = 800;
    public static readonly Vector3 MapCentre = new(-378, 0, 1346);

    public event Pause? pauseEvent;

    public event GoOn? goOnEvent;

    /// <summary>The pause panel is open.</summary>
    public bool isPause { get; private set; }

    /// <summary>Opens the big map.</summary>
    public void MiniMapButton()
    {
        AudioClipManager.Instance.PlayClick();
        var camera = Fixtures.mapCamera.Owner;
        // Only x and z come from MapCentre; the camera keeps its own height.
        camera.Place(MapCentre.WithY(camera.Position.Y), Rotations.FromAngles(90, 0, 0));
        SetBigMap(true);
        Hud.SetBigMapOn();
    }

    protected void CloseBigMap()
    {
        AudioClipManager.Instance.PlayClick();
        SetBigMap(false);
        Hud.SetBigMapOff();
    }

    protected void ToggleBigMap()
    {
        // The marker's visibility serves as the open flag, since SetBigMap keeps the two in step.
        if (Fixtures.playerConvas.Shown)
            CloseBigMap();
        else
            MiniMapButton();
    }

    protected void OpenPausePanel()
    {
        AudioClipManager.Instance.PlayClick();
        // Listeners run before isPause changes, so they still read the old value.
        pauseEvent?.Invoke();
        isPause = true;
        Hud.SetPausePanelOn();
    }

    protected void ClosePausePanel()
    {
        AudioClipManager.Instance.PlayClick();
        goOnEvent?.Invoke();
        isPause = false;
        Hud.SetPausePanelOff();
    }

    void SetBigMap(bool isOpen)
    {
        MiniMapCamera.Instance.isBigMap = isOpen;
        Fixtures.mapCamera.OrthographicSize = isOpen ? BigMapReach : MiniMapReach;
        Fixtures.playerConvas.Shown = isOpen;
    }
}
