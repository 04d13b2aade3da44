namespace LoneIsle.Game;

public sealed partial class GameingEComedPaged
{
    /// <summary>The look sensitivity.</summary>
    public required UiSlider linMin;

    public required UiToggle autoFire;

    /// <summary>The face of the auto-fire switch while it is off.</summary>
    public required UiImage ToggleOff;

    public bool MusicON { get; private set; } = true;

    public bool SoundON { get; private set; } = true;

    /// <summary>Applies and stores the sensitivity on the slider.</summary>
    public void CameraLookRepair()
    {
        if (PlayerCamera.Instance.Exists())
            PlayerCamera.Instance.lingMin = linMin.Value;
        Settings.LookSensitivity.Set(linMin.Value);
    }

    /// <summary>Applies the auto-fire switch.</summary>
    public void OutomaticFire()
    {
        if (PlayerController.Local.Exists())
            PlayerController.Local.ifAutoFire = autoFire.IsOn;
        ToggleOff.Enabled = !autoFire.IsOn;
    }

    /// <summary>Switches the music off or on again.</summary>
    public void Feiakedmod() => SetVolume(MatchController.Current, MusicON = !MusicON);

    /// <summary>Switches the sound effects off or on again.</summary>
    public void ShengYinModety() => SetVolume(AudioClipManager.Instance, SoundON = !SoundON);

    /// <summary>The pause panel's button for more games.</summary>
    public void GamePstopMoreBtn() => SendToAndroid.Instance.SendToAndroidWithItemInfo(SendToAndroid.BattleModeBtn);

    /// <summary>Every new player starts with auto-fire off, even if it was switched on aboard the plane.</summary>
    void ShowAutoFire()
    {
        if (PlayerController.Local.Exists())
            autoFire.IsOn = PlayerController.Local.ifAutoFire;
        ToggleOff.Enabled = !autoFire.IsOn;
    }

    static void SetVolume(Component? speaker, bool isOn) => speaker?.Owner.Get<SoundSource>().Volume = isOn ? 1 : 0;
}
