using System.Runtime.CompilerServices;

namespace Tiles.Desktop.Audio;

/// <summary>
/// Loudness over a note's life: a linear attack, an exponential fall towards the sustain level
/// while held, then a release to silence. Every shape starts and ends at zero, so notes never click.
/// </summary>
internal readonly record struct Envelope(double Attack, double Decay, float Sustain, double Release)
{
    /// <summary>A struck sound that dies away with the given time constant.</summary>
    public static Envelope Pluck(double decay) => new(0.002, decay, 0f, 0.03);

    /// <summary>A held sound that swells in and fades out.</summary>
    public static Envelope Swell(double attack, double release) => new(attack, double.PositiveInfinity, 1f, release);

    /// <summary>Writes the level of every sample: the first <paramref name="held"/> while held, the rest releasing.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(Span<float> levels, int held, int sampleRate)
    {
        int attack = Math.Max(1, (int)Math.Round(Attack * sampleRate));
        double fall = double.IsPositiveInfinity(Decay) ? 1.0 : Math.Exp(-1.0 / (Decay * sampleRate));
        double decay = 1.0;
        float level = 0f;
        for (int i = 0; i < held; i++)
        {
            if (i < attack)
            {
                level = (float)i / attack;
            }
            else
            {
                level = (float)(Sustain + (1 - Sustain) * decay);
                decay *= fall;
            }
            levels[i] = level;
        }
        int release = levels.Length - held;
        for (int i = 0; i < release; i++)
        {
            float left = 1f - (float)i / release;
            levels[held + i] = level * left * left;
        }
    }
}
