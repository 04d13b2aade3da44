namespace LoneIsle.Game;

/// <summary>Whom an online bot may attack, and who has lately attacked it.</summary>
public sealed class CharacterTargetList : Component
{
    const float RecentSeconds = 3;
    const float GrudgeSeconds = 30;

    public readonly List<SceneObject> attackTargetList = [];

    /// <summary>The attackers of the last few seconds.</summary>
    public readonly List<SceneObject> enemyTargetList = [];

    float removeETargerTimer;

    public SceneObject? attackTarget { get; set; }

    /// <summary>The latest attacker, for half a minute.</summary>
    public SceneObject? enemyTarget { get; private set; }

    public void AddAttackTargetList(SceneObject target)
    {
        if (!attackTargetList.Contains(target))
            attackTargetList.Add(target);
    }

    public void RemoveAttackTargerList(SceneObject target)
    {
        attackTargetList.Remove(target);
        if (attackTarget == target)
            attackTarget = null;
    }

    /// <summary>A further hit renews the grudge, but not the attacker's time in the list.</summary>
    public void AddEnemyTargetList(SceneObject target)
    {
        (enemyTarget, removeETargerTimer) = (target, GrudgeSeconds);
        if (enemyTargetList.Contains(target))
            return;

        enemyTargetList.Add(target);
        StartRoutine(RemoveEnemyTargerList(target));
    }

    public void Clear()
    {
        attackTargetList.Clear();
        enemyTargetList.Clear();
        attackTarget = enemyTarget = null;
    }

    protected override void OnFrame()
    {
        removeETargerTimer -= Clock.FrameTime;
        if (removeETargerTimer <= 0)
            enemyTarget = null;
    }

    IEnumerator<Wait> RemoveEnemyTargerList(SceneObject target)
    {
        yield return Wait.Seconds(RecentSeconds);
        enemyTargetList.Remove(target);
    }
}
