namespace LoneIsle.Game;

public abstract partial class MatchController
{
    /// <summary>What the countdown shows from its last second on, while the match is let in.</summary>
    public const string LoadingText = "LOADING...";

    const float WaitRoomBotDelay = 3;

    public float waitSeconds = 30;

    float waitTimer;

    /// <summary>The held load of the match scene.</summary>
    protected SceneLoad? operation { get; private set; }

    /// <summary>Makes the wait area's bots.</summary>
    protected abstract void CreatEnemy();

    /// <summary>One frame of the wait scene.</summary>
    protected abstract void CountDown();

    /// <summary>Takes a second off the count when one has passed, and tells whether it did.</summary>
    protected bool TickCountdown()
    {
        waitTimer += Clock.FrameTime;
        if (waitTimer < 1)
            return false;

        waitTimer = 0;
        waitSeconds--;
        return true;
    }

    protected void ShowCountdown(bool isLoading) =>
        Hud.SetWaitTimeCount(isLoading ? LoadingText : waitSeconds.ToString("00"));

    /// <summary>Lets the match scene in once the count has run out and its load is complete.</summary>
    protected void EnterMatchWhenDue()
    {
        if (waitSeconds < 1 && operation is { Progress: SceneLoad.Ready })
            operation.IsHeld = false;
    }

    void StartWaiting()
    {
        After(WaitRoomBotDelay, CreatEnemy);
        ShowCountdown(isLoading: false);
        PlayerCamera.Instance.target = EnterPlayer(Dice.Pick(Places.waitEnemyCreatPos));
        LoadMain();
    }

    void LoadMain() => operation = Scenes.LoadInBackground(MatchScene, held: true);
}
