/*
 * Looking up a source uploads its copy on a miss and stamps it with the current frame, by which
 * EndFrame later finds the stale ones.
 */
using System.Runtime.InteropServices;

namespace LoneIsle.Desktop;

/// <summary>The driver's copies of engine objects: made on first use, freed when they have lain unused.</summary>
sealed class GpuCache<TSource, TCopy>(Func<TSource, TCopy> upload)
    where TSource : class
    where TCopy : IDisposable
{
    const int FramesKept = 300;

    readonly Dictionary<TSource, (TCopy Copy, int LastUsed)> copies = [];
    int frame;

    public TCopy this[TSource source]
    {
        get
        {
            // The upload must not add to this cache: growth would leave this reference pointing at
            // old storage.
            ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(copies, source, out _);
            entry = (entry.Copy ?? Upload(source), frame);
            return entry.Copy;
        }
    }

    TCopy Upload(TSource source)
    {
        DrawCounts.Uploads++;
        return upload(source);
    }

    public void EndFrame()
    {
        frame++;
        foreach (var (source, entry) in copies)
        {
            // A copy last used in frame 10 survives until the counter reaches 311.
            if (frame - entry.LastUsed <= FramesKept)
                continue;

            // Null if its upload threw.
            entry.Copy?.Dispose();
            copies.Remove(source);
        }
    }
}
