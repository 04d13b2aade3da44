using System.Diagnostics;

namespace LoneIsle.Platform.Tests;

/// <summary>
/// What a load keeps is in the old generation once its scene is in, so that no collection while the scene plays has
/// it to copy: such a collection holds every thread, the sound's feed too.
/// </summary>
public sealed class SettledLoadTests : EngineTest
{
    // Only a guard against a hang: the preparation runs on a worker, which a busy machine may start late.
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public SettledLoadTests() => GameLoop.Start(new RunOptions { RealTime = true });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_a_scene_built_and_keeps_is_old_by_its_first_frame(bool inBackground)
    {
        var kept = new List<object>();
        Scenes.Add(new Scene("Match", 0, () => Keep(kept, "built"), () => Keep(kept, "prepared")));
        if (inBackground)
            Scenes.LoadInBackground("Match");
        else
            Scenes.Load("Match");

        for (var waited = Stopwatch.StartNew(); !Scenes.IsActive("Match") && waited.Elapsed < Patience;)
            GameLoop.Step(0);

        Assert.True(Scenes.IsActive("Match"));
        Assert.All(kept, made => Assert.Equal(GC.MaxGeneration, GC.GetGeneration(made)));
    }

    /// <summary>Keeps a few young objects, the last made just before the load ends, as the last of a load's are.</summary>
    static void Keep(List<object> kept, string by)
    {
        lock (kept)
        {
            for (var i = 0; i < 3; i++)
                kept.Add($"{by} {i}".ToCharArray());
        }
    }
}
