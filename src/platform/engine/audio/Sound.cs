namespace LoneIsle.Engine;

/// <summary>A mono recording. It is made when it is first heard, on any thread, so unheard ones cost nothing.</summary>
public sealed class Sound(string name, Func<float[]> make)
{
    public const int SampleRate = 44100;

    readonly Lazy<float[]> samples = new(make);
    Task? making;

    public string Name { get; } = name;

    /// <summary>From -1 to 1, at <see cref="SampleRate"/>.</summary>
    public float[] Samples => samples.Value;

    public float Seconds => (float)Samples.Length / SampleRate;

    internal bool IsReady => samples.IsValueCreated;

    /// <summary>Starts making the samples on a worker, so that no frame waits for them.</summary>
    public void Prepare() => making ??= Task.Run(() => Guard.Run(() => _ = Samples));

    public override string ToString() => Name;
}
