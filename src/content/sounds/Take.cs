namespace LoneIsle.Content;

enum Wave
{
    Sine,
    Triangle,

    /// <summary>Bright and buzzing, like a reed or an engine.</summary>
    Saw,

    /// <summary>A sine with a metallic overtone.</summary>
    Bell,
}

/// <summary>How one layer swells and dies away. Times are in seconds.</summary>
/// <param name="Decay">The time in which it falls to silence once the hold is over.</param>
readonly record struct Envelope(float Decay, float Attack = 0.001f, float Hold = 0)
{
    public float Length => Attack + Hold + Decay;

    public static implicit operator Envelope(float decay) => new(decay);

    public float At(float time)
    {
        if (time < Attack + Hold)
            return MathF.Min(1, time / Attack);

        var left = 1 - (time - Attack - Hold) / Decay;
        return left * left * left;
    }
}

/// <summary>A frequency in hertz that slides from one value to another over a layer's length.</summary>
readonly record struct Glide(float From, float To)
{
    public static implicit operator Glide(float hertz) => new(hertz, hertz);

    public static implicit operator Glide((float From, float To) ends) => new(ends.From, ends.To);

    public float At(float progress) => From == To ? From : From * MathF.Pow(To / From, MathF.Sqrt(progress));
}

/// <summary>A recording that is built up in layers. In a loop, what runs past the end comes in at the start.</summary>
sealed class Take
{
    const int Rate = Sound.SampleRate;
    const float FadeOutSeconds = 0.01f;

    readonly float[] samples;
    readonly bool loops;
    readonly Random random = new(1);

    Take(float seconds, bool loops)
    {
        samples = new float[(int)(seconds * Rate)];
        this.loops = loops;
    }

    public float Seconds => (float)samples.Length / Rate;

    /// <param name="peak">The loudest sample, which sets the sound's place in the mix.</param>
    public static Sound Once(string name, float seconds, float peak, Action<Take> record) =>
        new(name, () => new Take(seconds, loops: false).Record(record, peak));

    public static Sound Loop(string name, float seconds, float peak, Action<Take> record) =>
        new(name, () => new Take(seconds, loops: true).Record(record, peak));

    /// <param name="vibrato">How far the pitch wavers, as a share of it, and how often a second.</param>
    public Take Tone(
        Wave wave, Glide pitch, Envelope shape, float gain = 1, float at = 0,
        (float Depth, float Hertz) vibrato = default)
    {
        var phase = 0f;
        return Layer(shape, gain, at, time =>
        {
            var waver = 1 + vibrato.Depth * MathF.Sin(MathF.Tau * vibrato.Hertz * time);
            phase = (phase + pitch.At(time / shape.Length) * waver / Rate) % 4;
            return Shape(wave, phase);
        });
    }

    /// <summary>Noise round a frequency; the higher the focus, the more it whistles.</summary>
    public Take Noise(Glide centre, Envelope shape, float gain = 1, float at = 0, float focus = 0.7f)
    {
        float low = 0, band = 0;
        return Layer(shape, gain, at, time =>
        {
            var tuning = MathF.Tan(MathF.PI * centre.At(time / shape.Length) / Rate);
            var input = random.NextSingle() * 2 - 1;
            var passed = (band + tuning * (input - low)) / (1 + tuning * (tuning + 1 / focus));
            band = 2 * passed - band;
            low += 2 * tuning * passed;

            // A narrow band holds little of the noise's energy; this evens that out.
            return passed / MathF.Sqrt(tuning * focus);
        });
    }

    /// <summary>A short knock of metal or wood.</summary>
    public Take Click(float hertz, float at, float gain = 1) =>
        Noise(hertz, 0.05f, gain, at, focus: 4).Tone(Wave.Sine, hertz / 6, 0.04f, gain / 2, at);

    /// <summary>Plays something a number of times, evenly through the whole take.</summary>
    public Take Pulses(int count, Action<float> playAt)
    {
        for (var pulse = 0; pulse < count; pulse++)
            playAt(pulse * Seconds / count);
        return this;
    }

    /// <summary>Steady noise for the whole of a loop.</summary>
    public Take Bed(float hertz, float gain, float focus = 0.7f) =>
        Pulses(
            4, at => Noise(hertz, new Envelope(Seconds / 2, Attack: Seconds / 4, Hold: Seconds / 8), gain, at, focus));

    /// <summary>Squashes the peaks, which makes a bang thicker.</summary>
    public Take Drive(float amount)
    {
        var scale = amount / Loudest();
        foreach (ref var sample in samples.AsSpan())
            sample = MathF.Tanh(sample * scale);
        return this;
    }

    /// <summary>Dull repeats, as from hills or a hall.</summary>
    public Take Echo(float delay, float gain, int repeats = 3)
    {
        var dry = (float[])samples.Clone();
        for (var repeat = 1; repeat <= repeats; repeat++)
        {
            var (offset, strength, dulled) = ((int)(delay * repeat * Rate), MathF.Pow(gain, repeat), 0f);
            for (var index = 0; index < dry.Length; index++)
            {
                dulled += (dry[index] - dulled) * 0.2f;
                Add(index + offset, dulled * strength);
            }
        }

        return this;
    }

    static float Shape(Wave wave, float phase)
    {
        var angle = MathF.Tau * phase;
        return wave switch
        {
            Wave.Sine => MathF.Sin(angle),
            Wave.Triangle => MathF.Sin(angle) - MathF.Sin(3 * angle) / 9 + MathF.Sin(5 * angle) / 25,
            Wave.Bell => MathF.Sin(angle) + MathF.Sin(2.75f * angle) / 4,
            _ => MathF.Sin(angle + 0.9f * MathF.Sin(angle + 0.9f * MathF.Sin(angle + MathF.Sin(angle)))),
        };
    }

    Take Layer(Envelope shape, float gain, float at, Func<float, float> valueAt)
    {
        var (start, length) = ((int)(at * Rate), (int)(shape.Length * Rate));
        for (var index = 0; index < length; index++)
        {
            var time = (float)index / Rate;
            Add(start + index, valueAt(time) * shape.At(time) * gain);
        }

        return this;
    }

    void Add(int index, float value)
    {
        if (loops || index < samples.Length)
            samples[index % samples.Length] += value;
    }

    float Loudest() => samples.Max(MathF.Abs);

    float[] Record(Action<Take> record, float peak)
    {
        record(this);
        var scale = peak / Loudest();
        for (var index = 0; index < samples.Length; index++)
        {
            var fade = loops ? 1 : MathF.Min(1, (samples.Length - 1 - index) / (FadeOutSeconds * Rate));
            samples[index] *= scale * fade;
        }

        return samples;
    }
}
