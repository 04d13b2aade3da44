using LoneIsle.App;
using LoneIsle.Content;
using static LoneIsle.Playtest.Staging;

namespace LoneIsle.Playtest;

/// <summary>The solo match where it is busiest: in the settlement with the most loot.</summary>
static class SoloBench
{
    const int Rifle = 10;
    const int LootSeconds = 6;

    static SpawnZone Town => Island.Layout.Zones.MaxBy(zone => zone.Loot.Count)!;

    /// <summary>The frames from the jump over the town until its loot has appeared and the player has landed.</summary>
    public static FrameTimes Descent()
    {
        GameSetup.Start(new RunOptions { Seed = 1 });
        SharedServices.Boot();
        Scenes.Load(SceneNames.SoloWait);
        Hands.WaitUntil(() => Scenes.IsActive(SceneNames.SoloMatch) && MatchController.Current.canLeave, seconds: 90);
        var frames = new FrameTimes();
        FrameProfile.IsOn = true;
        Input.Press(Key.Space);
        while (!MatchController.Current.isLeave)
            frames.Step();

        Input.Release(Key.Space);

        // No player cuts across the island like this, so the frame that rebuilds the view is not timed.
        Player.Owner.Root.Position = Town.Centre.WithY(IslandLayout.FlightHeight);
        Hands.Wait();
        for (var end = float.MaxValue; Clock.Time < end; frames.Step())
            end = MatchController.Current.isFly ? Clock.Time + LootSeconds : end;
        FrameProfile.IsOn = false;
        return frames;
    }

    /// <summary>The frames from stepping into each settlement on foot until its bots stand there.</summary>
    public static FrameTimes ZoneEntries()
    {
        const float FilledSeconds = 1.5f;
        GameSetup.Start(new RunOptions { Seed = 1 });
        Land();
        var frames = new FrameTimes();
        FrameProfile.IsOn = true;
        foreach (var zone in Island.Layout.Zones)
        {
            // No player crosses the island like this, so only the frames after the arrival are timed. A lone shed's
            // zone has no bots, and is stepped into at its middle.
            var arrival = zone.SpawnPoints.Count > 0 ? zone.SpawnPoints[0] : zone.Centre;
            Player.Owner.Position = Island.GroundAt(arrival) + Vector3.Up * 0.1f;
            for (var end = Clock.Time + FilledSeconds; Clock.Time < end;)
                frames.Step();
            Player.Owner.Position = QuietSpot + Vector3.Up * 0.1f;
            Hands.Wait(FilledSeconds);
        }

        FrameProfile.IsOn = false;
        return frames;
    }

    /// <summary>The autopilot fights in the town. It is kept alive, and its own thinking is not timed.</summary>
    public static FrameTimes TownFight(int frameCount, Action? draw = null)
    {
        const int WarmUpFrames = 30;
        GameSetup.Start(new RunOptions { Seed = 1 });
        Land();
        Arm(Rifle);
        Player.Owner.Position = Town.Centre;
        var (pilot, frames) = (new Autopilot(online: false), new FrameTimes());
        var warmUp = new FrameTimes();
        for (var frame = -LootSeconds * 30; frame < frameCount; frame++)
        {
            Player.Hp = Player.maxHp;
            pilot.Step();
            (frame < 0 ? warmUp : frames).Step(frame < -WarmUpFrames ? null : draw);
        }

        return frames;
    }

    /// <summary>The megabytes that ten matches in a row leave behind, beyond what the first one does.</summary>
    public static double Growth()
    {
        GameSetup.Start(new RunOptions { Seed = 1 });
        var held = Enumerable.Range(0, 11).Select(_ =>
        {
            Land(Town.Centre);
            Hands.Wait(LootSeconds);
            return GC.GetTotalMemory(forceFullCollection: true);
        }).ToList();
        return Math.Round((held[^1] - held[0]) / 1e6, 1);
    }
}
