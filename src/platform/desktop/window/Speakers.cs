using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace LoneIsle.Desktop;

/// <summary>Plays the engine's mixer on the sound device.</summary>
public sealed unsafe class Speakers : IDisposable
{
    public const string SilenceNotice = "No sound device was found, so the game plays in silence.";

    const string Alsa = "libasound.so.2";
    const string LibC = "libc";
    const string ServerQueueVariable = "PULSE_LATENCY_MSEC";

    // The device's thread must hand the sound server more before this much is played. A busy machine keeps a
    // thread waiting for a core for tens of milliseconds, and the library asks for under 20, which runs dry.
    const int ServerQueueMilliseconds = 60;

    // The threads that mix and play are put before every ordinary thread, as the sound server's own are, where the
    // system lets them: a busy machine otherwise keeps them from a core for over 100 ms. They wake only to mix and copy,
    // mostly for under a millisecond at a time.
    const int RoundRobin = 2;
    const int ResetOnFork = 0x40000000;
    const int LowestRealTimePriority = 1;

    [ThreadStatic]
    static bool isFeedThreadRaised;

    readonly AudioStream stream;
    readonly RingFeed? feed;

    Speakers()
    {
        var mixer = Mixer.Current = new Mixer();
        feed = RingFeed.Open(mixer);
        stream = Raylib.LoadAudioStream(Engine.Sound.SampleRate, sampleSize: 32, channels: 2);
        Raylib.SetAudioStreamCallback(stream, feed is null ? &Fill : feed.Fill);
        Raylib.PlayAudioStream(stream);
    }

    /// <summary>Absent when there is no sound device: the game then plays in silence, and says so in one line.</summary>
    public static Speakers? Open()
    {
        if (OperatingSystem.IsLinux())
            PrepareLinux();

        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
            return new Speakers();

        Console.Error.WriteLine(SilenceNotice);
        return null;
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        feed?.Dispose();
        Mixer.Current = null;
    }

    /// <summary>
    /// Asks the sound server for a deeper queue, unless the player has chosen one, and keeps the search for a
    /// device from writing its every failure to the terminal.
    /// </summary>
    static void PrepareLinux()
    {
        setenv(ServerQueueVariable, ServerQueueMilliseconds.ToString(CultureInfo.InvariantCulture), overwrite: 0);
        if (!NativeLibrary.TryLoad(Alsa, out var alsa)
            || !NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var export))
            return;

        delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> quiet = &Ignore;
        ((delegate* unmanaged[Cdecl]<nint, int>)export)((nint)quiet);
    }

    /// <summary>Where the native reader is absent, the device's thread mixes what it plays.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(void* buffer, uint frames)
    {
        if (!isFeedThreadRaised)
        {
            isFeedThreadRaised = true;
            RaiseThisThread();
        }

        Mixer.Current?.Mix(new Span<Vector2>(buffer, (int)frames));
    }

    /// <summary>Where the system refuses, the thread plays on at the usual priority.</summary>
    internal static void RaiseThisThread()
    {
        if (!OperatingSystem.IsLinux())
            return;

        var priority = LowestRealTimePriority;
        _ = sched_setscheduler(0, RoundRobin | ResetOnFork, &priority);
    }

    /// <summary>Stands for the library's handler, whose further arguments are never read.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }

    /// <summary>The process 0 is the calling thread; the priority stands for the one field of the parameters.</summary>
    [DllImport(LibC)]
    static extern int sched_setscheduler(int process, int policy, int* priority);

    [DllImport(LibC)]
    static extern int setenv(
        [MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value,
        int overwrite);
}
