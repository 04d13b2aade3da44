namespace LoneIsle.Game;

/// <summary>A shot's marker on the minimap's rim. It fades within a second and returns to the HUD's pool.</summary>
public sealed class SoundDirHide : Component
{
    public int dir;

    UiImage image = null!;

    protected override void OnStart() => image = Owner.Get<UiImage>();

    protected override void OnFrame()
    {
        if (image.Alpha > 0)
            image.Alpha -= Clock.FrameTime;
        else
            GameingEComedPaged.Instance.SoundDirDisable(Owner, dir);
    }
}
