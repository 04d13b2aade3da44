namespace LoneIsle.Game;

/// <summary>Limits how many bots hunt the player at once. One that finds the list full has to flee.</summary>
public sealed class PlayerLocked : Component
{
    readonly List<Enemy> hunters = [];

    public static PlayerLocked _instance { get; private set; } = null!;

    public required int maxLockByEnemy { get; init; }

    /// <summary>The bots that hold a lock, in the order in which they got it.</summary>
    public IReadOnlyList<Enemy> LockedEnemys => hunters;

    public bool IsFull => hunters.Count >= maxLockByEnemy;

    /// <summary>Tells whether the bot holds a lock afterwards.</summary>
    public bool AddLockedEnemy(Enemy enemy)
    {
        if (!IsFull && !Holds(enemy))
            hunters.Add(enemy);
        return Holds(enemy);
    }

    public void RemoveLockedEnemy(Enemy enemy) => hunters.Remove(enemy);

    public bool Holds(Enemy enemy) => hunters.Contains(enemy);

    /// <summary>Puts every bot to flight that has this object within its range of sight.</summary>
    public void SendMessageToEnemys()
    {
        foreach (var enemy in GamePangeViewod.Instance.enemyList)
        {
            if (enemy.Owner.Position.DistanceTo(Owner.Position) < enemy.FindPlayerDistance)
                enemy.SetEscapePath();
        }
    }

    protected override void OnWake() => _instance = this;
}
