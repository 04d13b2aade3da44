using System.Runtime.InteropServices;

namespace LoneIsle.Desktop;

/// <summary>
/// Feeds the sound device from a ring that a native reader empties on the device's thread and a thread of the mixer's
/// own keeps filled ahead, so that the device plays on while the runtime holds every managed thread.
/// </summary>
sealed unsafe class RingFeed : IDisposable
{
    const string Library = "libloneisle_feed.so";

    // What is mixed ahead, with room to spare: past it the device reads silence, whatever the ring still holds there.
    const int RingFrames = 2 * MixedAhead.Frames;

    // How often the ring is refilled: a sound started just after a refill waits this long to be written in.
    static readonly TimeSpan Wake = TimeSpan.FromMilliseconds(5);

    readonly MixedAhead ahead;
    readonly Queue* queue;
    readonly delegate* unmanaged[Cdecl]<Queue*, void> attach;
    readonly Thread refiller;
    volatile bool isEnding;

    RingFeed(nint library, Mixer mixer)
    {
        ahead = new MixedAhead(mixer);
        Fill = (delegate* unmanaged[Cdecl]<void*, uint, void>)NativeLibrary.GetExport(library, "lone_isle_feed_fill");
        attach = (delegate* unmanaged[Cdecl]<Queue*, void>)NativeLibrary.GetExport(library, "lone_isle_feed_attach");
        queue = (Queue*)NativeMemory.AllocZeroed((nuint)sizeof(Queue));
        queue->Ring = (Vector2*)NativeMemory.AllocZeroed(RingFrames, (nuint)sizeof(Vector2));
        queue->Length = RingFrames;
        attach(queue);
        refiller = new Thread(Refill) { IsBackground = true, Name = "Sound mixer" };
        refiller.Start();
    }

    /// <summary>What the device calls for the next frames. It runs no managed code.</summary>
    public delegate* unmanaged[Cdecl]<void*, uint, void> Fill { get; }

    /// <summary>Absent where the native reader was not built, as on systems other than Linux.</summary>
    public static RingFeed? Open(Mixer mixer)
    {
        var path = Path.Combine(AppContext.BaseDirectory, Library);
        return OperatingSystem.IsLinux() && NativeLibrary.TryLoad(path, out var library)
            ? new RingFeed(library, mixer)
            : null;
    }

    /// <summary>After the device is closed: its thread reads the ring up to then.</summary>
    public void Dispose()
    {
        isEnding = true;
        refiller.Join();
        attach(null);
        NativeMemory.Free(queue->Ring);
        NativeMemory.Free(queue);
    }

    void Refill()
    {
        Speakers.RaiseThisThread();
        var ring = new Span<Vector2>(queue->Ring, RingFrames);
        while (!isEnding)
        {
            var written = ahead.Refill(ring, (long)Volatile.Read(ref queue->Read));
            Volatile.Write(ref queue->Written, (ulong)written);
            Thread.Sleep(Wake);
        }
    }

    /// <summary>Laid out as the native reader's.</summary>
    [StructLayout(LayoutKind.Sequential)]
    struct Queue
    {
        public Vector2* Ring;
        public ulong Length;
        public ulong Read;
        public ulong Written;
    }
}
