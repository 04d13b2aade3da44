/*
 * Flies the plane along one randomly chosen line and drops bots from it in waves. FlyPoint sets
 * the line when the controller wakes; PlaneFly and DownCreat then run in each match frame. Jumps
 * start from playerPos, a child of the plane, so they end when the plane is destroyed.
 */
namespace LoneIsle.Game;

public sealed partial class GamePangeViewod
{
    const float WaveInterval = 4;
    const int JumpersPerWave = 5;
    const int LongestJumpDelay = 3;

    Vector3 right;
    /// <summary>
    /// Starts past the interval, so the first wave is launched as soon as canLeave is set.
    /// </summary>
    float downTimer = WaveInterval + 1;
    int downPosIndex = -1;

    /// <summary>Absent in the wait scene, and once it has reached the end of its line.</summary>
    public SceneObject? plane { get; init; }

    public float planeFlySpeed { get; init; }

    /// <summary>The jump.</summary>
    public void StopMenu() => Jump();

    void FlyPoint()
    {
        if (plane is null)
            return;

        var line = Dice.Roll(0, Places.leftWayPoints.Count);
        right = Places.rightWayPoints[line];
        plane.Position = Places.leftWayPoints[line];
        plane.LookAt(right);
        playerPos = plane.Child(Plane.JumpPointName);
    }

    void PlaneFly()
    {
        if (plane.Exists() && Plane.FlyTowards(plane, right, planeFlySpeed))
            plane.Destroy();
    }

    void DownCreat()
    {
        if (!canLeave || !plane.Exists())
            return;

        downTimer += Clock.FrameTime;
        if (downTimer <= WaveInterval)
            return;

        downTimer = 0;
        DownCreatWaitTime();
    }

    /// <summary>Each of a wave's jumpers hesitates for a moment of its own.</summary>
    void DownCreatWaitTime()
    {
        // Roll leaves out its upper bound, so the delays are 1, 2 or 3 seconds.
        for (var i = 0; i < JumpersPerWave; i++)
            After(Dice.Roll(1, LongestJumpDelay + 1), DownCreatWait);
    }

    void DownCreatWait()
    {
        // Counts up from -1, so the first jumper takes landing point 0 and no index comes twice.
        downPosIndex++;
        if (!playerPos.Exists() || downPosIndex >= Places.downMovePos.Count)
            return;

        var index = Dice.Roll(0, Templates.downPlayerPrefabs.Length);
        var jumper = Templates.downPlayerPrefabs[index].Create(playerPos.Position).Get<DownCreatOffline>();
        jumper.index = index;
        jumper.moveTo = Places.downMovePos[downPosIndex];
    }
}
