/*
 * Keeps a bot's list of possible targets and picks the one it attacks. While the bot is neither
 * fleeing nor pressed by two enemies, its frame update runs the search, which adds whoever is in
 * sight; patrolling without a living target then draws one at random and tells the other peers by
 * name. A routine started with each life prunes the list.
 */
namespace LoneIsle.Game;

public sealed partial class AIMotor
{
    /// <summary>How far it sees, all round and through anything.</summary>
    const float searchTargetDis = 150;

    const float SweepInterval = 0.5f;

    readonly List<SceneObject> CurTargetsList = [];
    float SearchTimer;
    float RandomTimer;

    /// <summary>The dead keep their objects, but are nobody's target.</summary>
    SceneObject? AttackTarget => cTargetsList.attackTarget is { } target && IsAlive(target) ? target : null;

    /// <summary>The display name of a player or bot.</summary>
    public static string? NameOf(SceneObject participant) =>
        participant.Find<IOnlineBot>()?.AIID ?? participant.Find<PlayerMoveControl>()?.playerName;

    [RemoteCall]
    public void GetAttackTarget(string TargetID, bool isPlayer)
    {
        // Only this peer's own list is looked through, so a name that is not in it leaves the
        // target as it was.
        foreach (var candidate in cTargetsList.attackTargetList)
        {
            if (candidate.Exists() && NameOf(candidate) == TargetID && IsPlayer(candidate) == isPlayer)
                cTargetsList.attackTarget = candidate;
        }
    }

    static bool IsPlayer(SceneObject participant) => participant.Has<PlayerMoveControl>(out _);

    /// <summary>
    /// Whoever has no player control, such as a bot, counts as alive while its object is active.
    /// </summary>
    static bool IsAlive(SceneObject participant) =>
        participant.IsActive && participant.Find<PlayerMoveControl>() is null or { Hp: > 0 };

    static bool IsFleeingBot(SceneObject participant) => participant.Find<AIMotor>() is { isInjuredEsc: true };

    /// <summary>
    /// The bot is itself in the match's list, hence the first test. Squares spare a root: 149 away
    /// gives 22201, under 22500, while exactly 150 is out.
    /// </summary>
    bool IsTargetInSight(SceneObject TargetTr) =>
        TargetTr != Owner
        && Vector3.DistanceSquared(Owner.Position, TargetTr.Position) < searchTargetDis * searchTargetDis;

    void SearchWhenDue()
    {
        // The timer grows only in frames that reach this call, so fleeing delays the next search.
        if (SearchTimer > RandomTimer)
            SearchAttackTargetMotion();
        else
            SearchTimer += Clock.FrameTime;
    }

    void SearchAttackTargetMotion()
    {
        foreach (var participant in Match.playerObjList)
        {
            if (IsTargetInSight(participant))
                cTargetsList.AddAttackTargetList(participant);
        }

        SearchTimer = 0;
    }

    void ChooseTargetMotion()
    {
        CurTargetsList.Clear();
        foreach (var candidate in cTargetsList.attackTargetList)
        {
            if (IsAlive(candidate) && !IsFleeingBot(candidate))
                CurTargetsList.Add(candidate);
        }

        if (CurTargetsList.Count == 0)
            return;

        var target = cTargetsList.attackTarget = Dice.Pick(CurTargetsList);
        RPCSender.CallRPC(netView, GetAttackTarget, RemoteTarget.All, NameOf(target) ?? "", IsPlayer(target));
    }

    void ChangeTarget(SceneObject AttackTarget)
    {
        cTargetsList.AddAttackTargetList(AttackTarget);
        cTargetsList.attackTarget = AttackTarget;
    }

    /// <summary>Forgets whoever has died or gone out of sight.</summary>
    IEnumerator<Wait> CheckAttackTargetStatus()
    {
        var candidates = cTargetsList.attackTargetList;
        while (true)
        {
            yield return Wait.Seconds(SweepInterval);
            // Backwards, because a removal shifts the later entries down.
            for (var i = candidates.Count - 1; i >= 0; i--)
            {
                if (!IsAlive(candidates[i]) || !IsTargetInSight(candidates[i]))
                    cTargetsList.RemoveAttackTargerList(candidates[i]);
            }
        }
    }
}
