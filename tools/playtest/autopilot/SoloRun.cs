using System.Diagnostics;
using LoneIsle.App;
using LoneIsle.Content;

namespace LoneIsle.Playtest;

/// <summary>The figures of one solo match played by the autopilot, from boot back to the menu.</summary>
/// <param name="Outcome">"won", "died", or "stalled" when the match did not end.</param>
/// <param name="StateHash">Of the player's path and the alive count, second by second.</param>
public record SoloRun(
    string Outcome, int Place, int Kills, float Gold, float GameSeconds, double WallSeconds, int Errors,
    string StateHash)
{
    const float LongestMatchSeconds = 3600;
    const int FramesPerSample = 30;

    public bool IsSound() => Outcome != "stalled" && Errors == 0;

    /// <param name="newcomer">Plays as a newcomer, and adds the figures of its first minutes on the ground.</param>
    public static SoloRun Play(int seed, bool newcomer = false)
    {
        var watch = Stopwatch.StartNew();
        GameSetup.Boot(new RunOptions { Seed = seed });
        var pilot = new Autopilot(online: false, newcomerSeed: newcomer ? seed : null);
        var hash = new StateHasher();
        var firstMinutes = new FirstMinutes();
        while (!pilot.IsDone && Clock.Time < LongestMatchSeconds)
        {
            pilot.Step();
            GameLoop.Step();
            firstMinutes.Watch();
            if (Clock.FrameCount % FramesPerSample == 0 && PlayerController.Local.Exists())
                hash.Add(PlayerController.Local.Owner.Position, MatchController.Current.AliveCount);
        }

        var outcome = !pilot.IsDone ? "stalled" : pilot.Outcome!.Won ? "won" : "died";
        var run = new SoloRun(
            outcome, pilot.Outcome?.Place ?? 0, pilot.Outcome?.Kills ?? 0, Settings.Money.Get(),
            MathF.Round(Clock.Time), Math.Round(watch.Elapsed.TotalSeconds, 1), Verdict.ShowErrors(), hash.ToString());
        return newcomer ? firstMinutes.Of(run) : run;
    }

    /// <summary>From the landing on: the wait for a gun in hand, the hits taken before it, and when death came.</summary>
    sealed class FirstMinutes
    {
        float? landedAt;
        string landedIn = "";
        float? gunAt;
        float? diedAt;
        float lastHealth;
        int hits;

        public void Watch()
        {
            var match = MatchController.Current;
            if (!match.Exists() || !PlayerController.Local.Exists() || diedAt is not null)
                return;

            var player = PlayerController.Local;
            if (landedAt is null && match.isLeave && !match.isFly)
            {
                landedAt = Clock.Time;
                var here = player.Owner.Position;
                var zone = Island.Layout.Zones.FirstOrDefault(zone => zone.Volume.DistanceTo(here) == 0);
                landedIn = zone?.Name ?? "";
            }

            if (landedAt is null)
                return;

            var health = player.Hp + player.ArHp + player.HlHp;
            if (gunAt is null && health < lastHealth)
                hits++;
            lastHealth = health;
            gunAt ??= player.IsGunOut ? Clock.Time : null;
            diedAt ??= player.isDeath ? Clock.Time : null;
        }

        public NewcomerRun Of(SoloRun run) => new(run)
        {
            LandedIn = landedIn,
            SecondsToFirstGun = gunAt - landedAt is { } seconds ? MathF.Round(seconds, 1) : null,
            HitsBeforeFirstGun = hits,
            SecondsAliveAfterLanding = MathF.Round((diedAt ?? Clock.Time) - (landedAt ?? Clock.Time)),
        };
    }

    /// <summary>FNV-1a, which unlike the framework's hashes is the same in every process.</summary>
    sealed class StateHasher
    {
        ulong state = 14695981039346656037;

        public void Add(Vector3 position, float alive)
        {
            foreach (var value in (float[])[position.X, position.Y, position.Z, alive])
                state = (state ^ BitConverter.SingleToUInt32Bits(value)) * 1099511628211;
        }

        public override string ToString() => $"{state:x16}";
    }
}

/// <summary>A newcomer's match, with the figures of its first minutes on the ground.</summary>
/// <remarks><see cref="SecondsToFirstGun"/> is null when no gun was ever in its hand.</remarks>
public sealed record NewcomerRun : SoloRun
{
    public NewcomerRun(SoloRun run)
        : base(run)
    {
    }

    /// <summary>The place whose zone the player landed in; empty in the wilds.</summary>
    public string LandedIn { get; init; } = "";

    public float? SecondsToFirstGun { get; init; }

    public int HitsBeforeFirstGun { get; init; }

    public float SecondsAliveAfterLanding { get; init; }
}
