using System.Diagnostics;
using LoneIsle.App;

namespace LoneIsle.Playtest;

/// <summary>The figures of one solo match played by the autopilot, from boot back to the menu.</summary>
/// <param name="Outcome">"won", "died", or "stalled" when the match did not end.</param>
/// <param name="StateHash">Of the player's path and the alive count, second by second.</param>
public sealed record SoloRun(
    string Outcome, int Place, int Kills, float Gold, float GameSeconds, double WallSeconds, int Errors,
    string StateHash)
{
    const float LongestMatchSeconds = 3600;
    const int FramesPerSample = 30;

    public bool IsSound() => Outcome != "stalled" && Errors == 0;

    public static SoloRun Play(int seed)
    {
        var watch = Stopwatch.StartNew();
        GameSetup.Boot(new RunOptions { Seed = seed });
        var pilot = new Autopilot(online: false);
        var hash = new StateHasher();
        while (!pilot.IsDone && Clock.Time < LongestMatchSeconds)
        {
            pilot.Step();
            GameLoop.Step();
            if (Clock.FrameCount % FramesPerSample == 0 && PlayerController.Local.Exists())
                hash.Add(PlayerController.Local.Owner.Position, MatchController.Current.AliveCount);
        }

        var outcome = !pilot.IsDone ? "stalled" : pilot.Outcome!.Won ? "won" : "died";
        return new SoloRun(
            outcome, pilot.Outcome?.Place ?? 0, pilot.Outcome?.Kills ?? 0, Settings.Money.Get(),
            MathF.Round(Clock.Time), Math.Round(watch.Elapsed.TotalSeconds, 1), Verdict.ShowErrors(), hash.ToString());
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
