namespace Tiles.Desktop.Audio;

/// <summary>The few voices the sounds and tunes are built from.</summary>
internal static class Instruments
{
    // Partials of a small struck metal bar: ratio to the fundamental, loudness, and how much faster each dies.
    private static readonly (double Ratio, float Gain, double Decay)[] BellPartials =
    [
        (1.0, 1f, 1.0),
        (2.0, 0.3f, 0.6),
        (2.76, 0.22f, 0.4),
        (5.4, 0.08f, 0.25),
    ];

    private const double HighestPartialHz = 16000;

    /// <summary>The frequency of a MIDI note number, A4 = 69 = 440 Hz.</summary>
    public static double Midi(int note) => 440.0 * Math.Pow(2, (note - 69) / 12.0);

    /// <summary>A struck bell or chime at <paramref name="hz"/> whose fundamental dies away with <paramref name="decay"/>.</summary>
    public static void Bell(this SynthBuffer buffer, double start, double hz, float gain, double decay)
    {
        foreach (var (ratio, partialGain, partialDecay) in BellPartials)
        {
            double partialHz = hz * ratio;
            if (partialHz > HighestPartialHz)
                continue;
            double time = decay * partialDecay;
            buffer.Add(new Tone
            {
                Start = start,
                Length = time * 4,
                Hz = partialHz,
                Gain = gain * partialGain,
                Wave = Wavetable.Sine,
                Envelope = Envelope.Pluck(time),
            });
        }
    }
}
