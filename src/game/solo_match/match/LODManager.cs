namespace LoneIsle.Game;

/// <summary>Switches gravity and the music off for the flight, and on again at the landing.</summary>
public sealed class LODManager : Component
{
    const float DetailBias = 1.5f;

    public static LODManager Instance { get; private set; } = null!;

    /// <summary>False from the start of the match until the landing.</summary>
    public bool LodState { get; private set; } = true;

    public void CloseLOD() => Switch(isOnGround: false);

    public void OpenLOD()
    {
        Switch(isOnGround: true);
        Assets.ReleaseUnused();
    }

    protected override void OnWake() => Instance = this;

    // Whoever leaves the match from the air must not take its weightlessness into the next scene.
    protected override void OnDestroy() => PhysicsWorld.Gravity = PhysicsWorld.NormalGravity;

    void Switch(bool isOnGround)
    {
        LodState = isOnGround;
        PhysicsWorld.Gravity = isOnGround ? PhysicsWorld.NormalGravity : Vector3.Zero;
        Display.LodBias = DetailBias;
        MatchController.Current.mainAudio.Enabled = isOnGround;
    }
}
