/*
 * Composes two looping tunes from chord tables and melody lists. Menu and Game each pass the loop
 * length and a set of layer writers to SynthBuffer.Loop, and the layers share one beat length so
 * they stay aligned. Positions are counted in beats or bars and turned into seconds only when a
 * tone is added. Gains set the balance between layers, while the final loudness is the peak given
 * in SoundSynthesizer.
 */
using static Tiles.Desktop.Audio.Instruments;

namespace Tiles.Desktop.Audio;

/// <summary>
/// The two background tunes: eight bars each of melody, bass and a soft pad. They are mixed into loop
/// buffers, so the pad and tails of the last bar carry over into the first and the loop has no seam.
/// </summary>
internal static class BackgroundTunes
{
    /// <summary>
    /// Beat counts from the start of the tune, not of the bar, and Midi is a note number that is
    /// turned into hertz on use.
    /// </summary>
    private readonly record struct Note(double Beat, double Beats, int Midi);

    /// <summary>The menu tune: a slow waltz in F, 100 beats a minute, 14.4 s.</summary>
    public static SynthBuffer Menu()
    {
        const double beat = 0.6;
        const int beatsPerBar = 3;
        const double bar = beatsPerBar * beat;
        // One chord per bar, root first: the bass reads element 0 as the root, so reordering a
        // chord changes the bass line. The table's length also sets the loop length, here 8 × 1.8
        // = 14.4 s.
        int[][] chords = [[65, 69, 72], [62, 65, 69], [58, 62, 65], [60, 64, 67], [65, 69, 72], [62, 65, 69], [55, 58, 62], [60, 64, 67]];
        // The notes must fill the same 24 beats as the chords; the last one starts at beat 23 and
        // lasts 1.
        Note[] melody =
        [
            new(0, 1, 72), new(1, 1, 77), new(2, 1, 81),
            new(3, 2, 81), new(5, 1, 77),
            new(6, 1, 74), new(7, 1, 77), new(8, 1, 82),
            new(9, 2, 79), new(11, 1, 76),
            new(12, 1, 77), new(13, 1, 81), new(14, 1, 84),
            new(15, 1.5, 81), new(16.5, 0.5, 79), new(17, 1, 77),
            new(18, 1, 79), new(19, 1, 74), new(20, 1, 70),
            new(21, 2, 76), new(23, 1, 79),
        ];

        return SynthBuffer.Loop(
            chords.Length * bar,
            b => AddPad(b, chords, bar, 0.16f),
            b =>
            {
                for (int i = 0; i < chords.Length; i++)
                {
                    // Two octaves below the chord's root. The first bar's 65 becomes 41, held for
                    // two beats, then 48, a fifth higher, on the third.
                    int root = chords[i][0] - 24;
                    AddBass(b, i * bar, 2 * beat, root);
                    AddBass(b, i * bar + 2 * beat, beat, root + 7);
                }
            },
            b =>
            {
                foreach (var note in melody)
                    b.Add(new Tone { Start = note.Beat * beat, Length = note.Beats * beat * 0.9, Hz = Midi(note.Midi), Gain = 0.3f, Vibrato = 0.003f, Envelope = new(0.03, 0.5, 0.45f, 0.15) });
            },
            b =>
            {
                foreach (var note in melody)
                    b.Bell(note.Beat * beat, Midi(note.Midi + 12), 0.12f, 0.25);
            });
    }

    /// <summary>The game tune: an easy-going four-beat loop in G, 120 beats a minute, 16 s.</summary>
    public static SynthBuffer Game()
    {
        const double beat = 0.5;
        const int beatsPerBar = 4;
        const double bar = beatsPerBar * beat;
        // Root first again, one chord per four-beat bar: 8 × 2 = 16 s, matching the melody's 32
        // beats.
        int[][] chords = [[67, 71, 74], [62, 66, 69], [64, 67, 71], [60, 64, 67], [67, 71, 74], [62, 66, 69], [60, 64, 67], [62, 66, 69]];
        Note[] melody =
        [
            new(0, 1, 74), new(1, 0.5, 79), new(1.5, 0.5, 78), new(2, 1, 79), new(3, 1, 83),
            new(4, 1.5, 81), new(5.5, 0.5, 78), new(6, 2, 74),
            new(8, 1, 76), new(9, 0.5, 79), new(9.5, 0.5, 83), new(10, 1, 79), new(11, 1, 76),
            new(12, 1.5, 76), new(13.5, 0.5, 74), new(14, 1, 72), new(15, 1, 71),
            new(16, 1, 74), new(17, 0.5, 79), new(17.5, 0.5, 81), new(18, 1, 83), new(19, 1, 86),
            new(20, 1, 81), new(21, 0.5, 78), new(21.5, 0.5, 81), new(22, 2, 86),
            new(24, 1, 84), new(25, 0.5, 83), new(25.5, 0.5, 81), new(26, 1, 79), new(27, 1, 76),
            new(28, 2, 78), new(30, 1, 74), new(31, 1, 71),
        ];

        return SynthBuffer.Loop(
            chords.Length * bar,
            b => AddPad(b, chords, bar, 0.12f),
            b =>
            {
                for (int i = 0; i < chords.Length; i++)
                {
                    double at = i * bar;
                    int root = chords[i][0] - 24;
                    AddBass(b, at, 0.75 * beat, root);
                    // The octave falls between beats, at 1.5, and pushes the otherwise on-beat
                    // bass forward; the fifth at beat 3 leads into the next bar.
                    AddBass(b, at + 1.5 * beat, 0.5 * beat, root + 12);
                    AddBass(b, at + 2 * beat, 0.75 * beat, root);
                    AddBass(b, at + 3 * beat, 0.75 * beat, root + 7);
                }
            },
            b =>
            {
                for (int i = 0; i < chords.Length; i++)
                {
                    double at = i * bar;
                    for (int k = 0; k < beatsPerBar; k++)
                        b.Add(new Noise { Start = at + (k + 0.5) * beat, Length = 0.02, Gain = 0.05f, Envelope = Envelope.Pluck(0.015), Filter = NoiseFilter.HighPass, FromHz = 6000, ToHz = 6000 });
                    foreach (double kick in (double[])[0, 2])
                        b.Add(new Tone { Start = at + kick * beat, Length = 0.15, Hz = 90, GlideTo = 45, Gain = 0.25f, Wave = Wavetable.Sine, Envelope = Envelope.Pluck(0.05) });
                }
            },
            b =>
            {
                // A mallet: the note itself plus a brief, bright strike two octaves up.
                foreach (var note in melody)
                {
                    double at = note.Beat * beat;
                    double hz = Midi(note.Midi);
                    b.Add(new Tone { Start = at, Length = note.Beats * beat * 0.85, Hz = hz, Gain = 0.3f, Envelope = new(0.005, 0.18, 0.25f, 0.1) });
                    b.Add(new Tone { Start = at, Length = 0.06, Hz = hz * 4, Gain = 0.05f, Wave = Wavetable.Sine, Envelope = Envelope.Pluck(0.015) });
                }
            });
    }

    // Each chord held for its bar, swelling into the next bar so the harmony never gaps; the slow vibrato keeps it from sounding static.
    private static void AddPad(SynthBuffer b, int[][] chords, double barSeconds, float gain)
    {
        for (int bar = 0; bar < chords.Length; bar++)
        {
            // The pad plays an octave below the table, so 65, 69, 72 sound as 53, 57, 60, clear of
            // the melody. Its 0.6 s release overlaps the next chord's 0.4 s attack.
            foreach (int note in chords[bar])
                b.Add(new Tone { Start = bar * barSeconds, Length = barSeconds, Hz = Midi(note - 12), Gain = gain, Vibrato = 0.003f, Envelope = Envelope.Swell(0.4, 0.6) });
        }
    }

    /// <summary>
    /// The held part is shortened by a tenth on top of any shortening by the caller: 0.75 of a 0.5
    /// s beat comes to 0.3375 s.
    /// </summary>
    private static void AddBass(SynthBuffer b, double start, double seconds, int midi) =>
        b.Add(new Tone { Start = start, Length = seconds * 0.9, Hz = Midi(midi), Gain = 0.45f, Wave = Wavetable.Hollow, Envelope = new(0.01, 0.35, 0.4f, 0.08) });
}
