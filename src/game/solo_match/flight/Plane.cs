namespace LoneIsle.Game;

/// <summary>
/// The transport plane of both modes. Online it is made in the wait room and flies on into the match.
/// </summary>
public sealed class Plane : Component
{
    public const string JumpPointName = "PlayerCreatPos";

    /// <summary>Where the online plane waits, out of sight, for the match scene.</summary>
    public static readonly Vector3 Hangar = new(0, 50_000, 0);

    /// <summary>The camera starts behind the plane and a little to one side, facing the island.</summary>
    const float OpeningViewAngle = 160;

    public static Plane Instance { get; private set; } = null!;

    /// <summary>The start of the online flight line.</summary>
    public Vector3 left { get; private set; }

    /// <summary>The end of the online flight line.</summary>
    public Vector3 right { get; private set; }

    /// <summary>Flies one frame along the line, and tells whether its end has been reached.</summary>
    public static bool FlyTowards(SceneObject plane, Vector3 end, float speed)
    {
        plane.Position = plane.Position.Approach(end, speed * Clock.FrameTime);
        plane.LookAt(end);
        return plane.Position == end;
    }

    [RemoteCall]
    public void SetFlyPointa(Vector3 _left, Vector3 _right) => (left, right) = (_left, _right);

    /// <summary>Takes the online plane into the match scene.</summary>
    [RemoteCall]
    public void Init()
    {
        SetEngineVolume();

        // A peer that has loaded late finds the plane on its way.
        if (Owner.Position.Y >= Hangar.Y)
            Owner.Place(left, Rotations.Looking(right - left));
        TakeCamera();
        MatchController.Current.playerPos = Owner.Child(JumpPointName);
    }

    protected override void OnWake()
    {
        Instance = this;
        Owner.OutlivesScene = Scenes.IsActive(SceneNames.OnlineWait);
    }

    protected override void OnStart()
    {
        if (Scenes.IsActive(SceneNames.SoloMatch))
            TakeCamera();
    }

    protected override void OnSceneLoaded()
    {
        if (Scenes.Active.Name is SceneNames.OnlineMatch or SceneNames.SoloMatch)
            SetEngineVolume();
        else if (Scenes.Active.Name is SceneNames.MatchLoading or SceneNames.Menu)
            Owner.Destroy();
    }

    void TakeCamera()
    {
        MatchController.Follow(Owner);
        PlayerCamera.Instance.x = Owner.Rotation.Yaw() + OpeningViewAngle;
    }

    void SetEngineVolume() => Owner.Get<SoundSource>().Volume = Settings.PlaneVolume.Get();
}
