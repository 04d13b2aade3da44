namespace LoneIsle.Game;

public sealed partial class GamePangeViewod
{
    const int ShortestQuietSpell = 10;
    const int LongestQuietSpell = 29;

    float reportTimer;
    float? quietSpell;

    /// <summary>Takes a real bot off the roster. The invented reports then wait anew.</summary>
    public void CountDeath(Enemy bot)
    {
        enemyList.Remove(bot);
        reportTimer = 0;

        // Jumpers can bring more bots than the roster has places left; the player's own place is never taken.
        AliveCount = Math.Max(AliveCount - 1, 1);
    }

    protected override SceneObject CreateCrate(Vector3 position) => Templates.paradropPre.Create(position);

    void Bomb()
    {
        if (Bombing.ChooseTarget(AliveCount, FinalCentre, paraDistance) is { } target)
            Bombing.Announce(target);
        if (Bombing.NextBomb(AliveCount) is { } point)
            Templates.bombPre.Create(point);
    }

    void CloseBombCanvas()
    {
        if (Bombing.IsSpent)
            Bombing.Clear();
    }

    /// <summary>After a quiet spell, reports the death of someone who was never on the island.</summary>
    void RandomKillRerport()
    {
        quietSpell ??= Dice.Roll(ShortestQuietSpell, LongestQuietSpell + 1);
        if (reportTimer <= quietSpell || AliveCount <= FinalFew || AliveCount <= enemyList.Count)
            return;

        var names = NameLibrarySystem.Instance;
        var (killer, victim) = (names.GetNameBySystemLanguage(), names.GetNameBySystemLanguage());
        Hud.SetKillReport(killer, victim, GameingEComedPaged.KillBetweenOthers);
        AliveCount--;
        reportTimer = 0;
        quietSpell = null;
    }
}
