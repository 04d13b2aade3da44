using System.Runtime.InteropServices;

namespace LoneIsle.Desktop.Tests;

/// <summary>The speakers of this process, played into a sound server of the test's own.</summary>
[Collection(Alone.Name)]
public sealed class SpeakersTests : IDisposable
{
    // Longer than the sound server keeps queued, and well inside what the speakers mix ahead.
    static readonly TimeSpan LeastHold = TimeSpan.FromMilliseconds(90);

    public SpeakersTests() => GameLoop.Start(new RunOptions());

    public void Dispose() => Mixer.Current = null;

    /// <summary>
    /// A collection of the whole heap holds every thread that runs managed code, as the game's largest collections do
    /// on a busy machine, for longer than the sound server has queued. The speakers play on through it.
    /// </summary>
    [SoundServerFact]
    public void The_speakers_play_on_while_a_collection_holds_every_managed_thread()
    {
        using var server = new SoundServer();
        Assert.Equal(0, setenv("PULSE_SERVER", server.Address, overwrite: 1));
        using var speakers = Speakers.Open();
        Assert.NotNull(speakers);
        new SceneObject("Listener").Add<Camera>();
        var tone = new Sound("Tone", () =>
        [
            .. Enumerable.Range(0, Sound.SampleRate).Select(index =>
                0.3f * MathF.Sin(MathF.Tau * 441 * index / Sound.SampleRate)),
        ]);
        _ = tone.Samples;
        new SceneObject("Source").Add(new SoundSource { Clip = tone, Loops = true }).Play();
        var heap = HeapThatHoldsFor(LeastHold);

        var holds = new List<TimeSpan>();
        var recording = Task.Run(() => server.Record(TimeSpan.FromSeconds(4)));
        for (var collection = 0; collection < 3; collection++)
        {
            Thread.Sleep(TimeSpan.FromSeconds(1));
            holds.Add(CollectAll());
        }

        GC.KeepAlive(heap);
        Assert.All(holds, hold => Assert.True(hold >= LeastHold, $"A collection held for only {hold}."));
        Assert.InRange(recording.Result.AudibleShare, 0.9, 1);
        Assert.Empty(recording.Result.Cuts());
    }

    /// <summary>Objects enough that collecting them all holds the threads for at least this long.</summary>
    static List<object[]> HeapThatHoldsFor(TimeSpan hold)
    {
        var heap = new List<object[]>();
        for (var chunks = 1; chunks <= 256 && (heap.Count == 0 || CollectAll() < hold); chunks *= 2)
        {
            while (heap.Count < chunks)
                heap.Add([.. Enumerable.Range(0, 100_000).Select(_ => new object())]);
        }

        return heap;
    }

    static TimeSpan CollectAll()
    {
        var before = GC.GetTotalPauseDuration();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetTotalPauseDuration() - before;
    }

    [DllImport("libc")]
    static extern int setenv(
        [MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value,
        int overwrite);
}
