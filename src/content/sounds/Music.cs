/*
 * Composes two looping pieces from chord tables. Piece lays down what they share, a bass and held
 * chords for each bar, then calls the piece's own function once a beat with the beat's number and
 * its time in seconds, and adds the echo last. The tables must stand above Menu and Match, because
 * static fields are set in the order written and Piece reads the number of chords at once.
 */
namespace LoneIsle.Content;

/// <summary>The two quiet loops. Notes are counted in semitones from the A below middle C.</summary>
public static class Music
{
    const int BeatsPerBar = 4;
    /// <summary>
    /// No real note, and Hertz can't tell it from one, so test for it first.
    /// </summary>
    const int Rest = int.MinValue;

    /// <summary>
    /// One chord a bar: eight bars of four beats make 32, which must equal the length of MenuTune,
    /// as one beat number indexes both.
    /// </summary>
    static readonly int[][] MenuChords =
        [[0, 3, 7], [-4, 0, 3], [3, 7, 10], [-2, 2, 5], [0, 3, 7], [-4, 0, 3], [-7, -4, 0], [-5, -1, 2]];

    /// <summary>One note a beat.</summary>
    static readonly int[] MenuTune =
    [
        12, Rest, 15, 19, 20, Rest, 19, 15, 19, Rest, 22, 19, 17, Rest, Rest, 14,
        12, Rest, 15, 19, 24, Rest, 22, 20, 17, Rest, 20, 17, 19, Rest, 14, 11,
    ];

    static readonly int[][] MatchChords = [[-7, 0, 8], [-7, 0, 7], [-11, -4, 5], [-9, -2, 7], [-7, 0, 8], [-12, -5, 4]];

    public static readonly Sound Menu = Piece("MenuMusic", MenuChords, beat: 0.62f, peak: 0.24f, (take, beat, at) =>
    {
        // Whole division finds the bar: beat 13 is in bar 3, whose chord is -2, 2, 5.
        var chord = MenuChords[beat / BeatsPerBar];
        if (MenuTune[beat] != Rest)
            take.Tone(Wave.Bell, Hertz(MenuTune[beat]), new(1.5f, Attack: 0.01f), 0.5f, at);
        // Plays the chord's notes in turn, an octave up, between the beats. The 0.31 is half of
        // the 0.62 beat and must change with it.
        take.Tone(Wave.Triangle, Hertz(chord[beat % chord.Length] + 12), 0.4f, 0.2f, at + 0.31f);
        take.Noise(7000, 0.05f, 0.04f, at + 0.31f);
        if (beat % 2 == 0)
            take.Tone(Wave.Sine, (120, 45), 0.25f, 0.6f, at);
    });

    /// <summary>Sparse and low, so that steps and shots are heard over it.</summary>
    public static readonly Sound Match = Piece("MatchMusic", MatchChords, beat: 1.1f, peak: 0.11f, (take, beat, at) =>
    {
        take.Tone(Wave.Sine, (70, 45), 0.25f, 0.6f, at).Tone(Wave.Sine, (65, 42), 0.22f, 0.35f, at + 0.27f);
        // Once a bar, on its third beat, the chord's last note sounds an octave higher.
        if (beat % BeatsPerBar == 2)
            take.Tone(Wave.Bell, Hertz(MatchChords[beat / BeatsPerBar][^1] + 12), new(2.6f, Attack: 0.02f), 0.2f, at);
    });

    /// <summary>Held chords over a bass, a bar each, and whatever is played on each beat.</summary>
    static Sound Piece(string name, int[][] chords, float beat, float peak, Action<Take, int, float> onBeat)
    {
        var bar = beat * BeatsPerBar;
        return Take.Loop(name, bar * chords.Length, peak, take =>
        {
            // Lasts 1.55 bars, so each chord fades under the next, and the last one runs on into
            // the loop's start.
            var swell = new Envelope(Decay: bar * 0.7f, Attack: bar * 0.25f, Hold: bar * 0.6f);
            foreach (var (index, chord) in chords.Index())
            {
                take.Tone(Wave.Triangle, Hertz(chord[0] - 12), swell with { Attack = 0.03f }, 0.4f, index * bar);
                foreach (var note in chord)
                    take.Tone(Wave.Triangle, Hertz(note), swell, 0.16f, index * bar, vibrato: (0.003f, 4.5f));
            }

            for (var count = 0; count < chords.Length * BeatsPerBar; count++)
                onBeat(take, count, count * beat);
            // Echo copies what has been recorded so far, so it must follow all the layers.
            take.Echo(beat * 0.75f, 0.3f);
        });
    }

    /// <summary>
    /// Twelve semitones double the frequency: 0 gives 220 hertz, 12 gives 440 and -12 gives 110.
    /// </summary>
    static float Hertz(int note) => 220 * MathF.Pow(2, note / 12f);
}
