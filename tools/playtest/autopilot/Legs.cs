/*
 * Turns a goal into one frame of mouse and key input, so WalkTo has to be called in each frame of
 * a walk. It checks progress first, since a stall resets the time of the next path search, then
 * aims at the next corner and holds a key. The keys go down only when Fingers.Apply runs.
 */
namespace LoneIsle.Playtest;

/// <summary>Walks the player along the bots' paths, and wriggles free when something is in the way.</summary>
sealed class Legs(PlayerController player, Fingers fingers)
{
    const float CornerReach = 0.7f;
    const float GoalDrift = 4;
    const float ReplanSeconds = 6;
    const float StuckSeconds = 1.2f;
    const float LeastProgress = 1.2f;
    const float WriggleSeconds = 0.7f;
    const float FacingDegrees = 35;

    readonly List<Vector3> corners = [];
    Vector3 plannedGoal;
    float replanAt;
    (Vector3 Position, float Time) mark;
    float lastWalked;
    float wriggleUntil;
    int wriggles;

    Vector3 Position => player.Owner.Position;

    public void WalkTo(Vector3 goal, bool sprint)
    {
        WatchProgress();
        if (Clock.Time > replanAt || goal.DistanceTo(plannedGoal) > GoalDrift)
        {
            (plannedGoal, replanAt) = (goal, Clock.Time + ReplanSeconds);
            NavSurface.Active!.FindPath(Position, goal, corners);
        }

        while (corners.Count > 0 && corners[0].FlatDistanceTo(Position) < CornerReach)
            corners.RemoveAt(0);

        var way = ((corners.Count > 0 ? corners[0] : goal) - Position).WithY(0);
        fingers.Aim(player.lookPos.Position + way.Unit() * 100);
        if (Clock.Time < wriggleUntil)
            Wriggle();
        else if (player.Owner.Forward.AngleTo(way) < FacingDegrees)
            fingers.Hold(sprint ? Key.Shift : Key.W);
    }

    void WatchProgress()
    {
        // A break of over 0.3 seconds in walking, such as a fight, restarts the watch; otherwise
        // standing still would count as being stuck.
        if (Clock.Time - lastWalked > StuckSeconds / 4 || Position.FlatDistanceTo(mark.Position) > LeastProgress)
            mark = (Position, Clock.Time);
        lastWalked = Clock.Time;
        if (Clock.Time - mark.Time < StuckSeconds)
            return;

        wriggles++;
        replanAt = wriggleUntil = Clock.Time + WriggleSeconds;
        // The mark's time lies ahead, so a player who stays put wriggles again after 0.7 + 1.2 =
        // 1.9 seconds.
        mark = (Position, wriggleUntil);
    }

    void Wriggle()
    {
        Key[] ways = [Key.W, Key.A, Key.D, Key.S];
        // The count is raised before the first wriggle, so the keys come in the order A, D, S, W.
        fingers.Hold(ways[wriggles % ways.Length]);
        fingers.Tap(Key.Space);
    }
}
