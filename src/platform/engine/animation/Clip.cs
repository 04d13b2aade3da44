namespace LoneIsle.Engine;

/// <summary>
/// A movement of named objects, its bones. A place in a clip is a phase: 0 at the start, 1 at the end. Bones that
/// the clip does not name stay as the layers below leave them.
/// </summary>
public sealed class Clip(float seconds, bool loops = false)
{
    const int KeysPerSecond = 30;
    const int FewestKeys = 17;

    readonly List<Track> tracks = [];
    readonly List<(float Phase, string Method)> events = [];

    public float Seconds { get; } = seconds;

    public bool Loops { get; } = loops;

    /// <summary>How many evenly spaced poses a track holds, the first at phase 0 and the last at phase 1.</summary>
    public int KeyCount { get; } = Math.Max(FewestKeys, (int)(seconds * KeysPerSecond) + 1);

    internal List<Track> Tracks => tracks;

    internal List<(float Phase, string Method)> Events => events;

    /// <summary>Turns a bone by the pitch, yaw and roll in degrees that each phase gives.</summary>
    public Clip Turn(string bone, Func<float, Vector3> angles) =>
        Record(bone, (key, phase) => key with { Turn = Rotations.FromAngles(angles(phase)) });

    public Clip Move(string bone, Func<float, Vector3> offset) =>
        Record(bone, (key, phase) => key with { Offset = offset(phase) });

    public Clip Scale(string bone, Func<float, Vector3> stretch) =>
        Record(bone, (key, phase) => key with { Stretch = stretch(phase) });

    /// <summary>Gives a bone all its <see cref="KeyCount"/> poses at once.</summary>
    public Clip Keys(string bone, BonePose[] keys)
    {
        tracks.Add(new Track(bone, keys));
        return this;
    }

    /// <summary>At that phase, calls the public method of that name on the components beside the player.</summary>
    public Clip Event(float phase, string method)
    {
        events.Add((phase, method));
        events.Sort(static (a, b) => a.Phase.CompareTo(b.Phase));
        return this;
    }

    Clip Record(string bone, Func<BonePose, float, BonePose> change)
    {
        if (!tracks.Exists(track => track.Bone == bone))
            Keys(bone, [.. Enumerable.Repeat(BonePose.Rest, KeyCount)]);

        var keys = tracks.Find(track => track.Bone == bone)!.Keys;
        for (var i = 0; i < keys.Length; i++)
            keys[i] = change(keys[i], i / (keys.Length - 1f));
        return this;
    }

    internal sealed record Track(string Bone, BonePose[] Keys)
    {
        public BonePose At(float phase)
        {
            var place = phase * (Keys.Length - 1);
            var key = Math.Min((int)place, Keys.Length - 2);
            return Keys[key].Blend(Keys[key + 1], place - key);
        }
    }
}
