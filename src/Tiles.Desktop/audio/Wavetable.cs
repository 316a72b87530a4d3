using System.Runtime.CompilerServices;

namespace Tiles.Desktop.Audio;

/// <summary>One cycle of a harmonic waveform, read by phase with linear interpolation so a voice costs the same whatever its harmonics.</summary>
internal sealed class Wavetable
{
    private const int Size = 4096;
    private readonly float[] _cycle = new float[Size + 1];

    private Wavetable(params float[] harmonics)
    {
        double peak = 0;
        var sums = new double[Size];
        for (int i = 0; i < Size; i++)
        {
            double x = 2 * Math.PI * i / Size;
            double sum = 0;
            for (int h = 0; h < harmonics.Length; h++)
                sum += harmonics[h] * Math.Sin((h + 1) * x);
            sums[i] = sum;
            peak = Math.Max(peak, Math.Abs(sum));
        }
        for (int i = 0; i < Size; i++)
            _cycle[i] = (float)(sums[i] / peak);
        _cycle[Size] = _cycle[0];
    }

    public static readonly Wavetable Sine = new(1f);

    /// <summary>A rounded, flute-like tone for melodies and chimes.</summary>
    public static readonly Wavetable Soft = new(1f, 0.25f, 0.1f, 0.04f);

    /// <summary>Odd harmonics only: hollow and a little woody, for bass and ticks.</summary>
    public static readonly Wavetable Hollow = new(1f, 0f, 0.3f, 0f, 0.12f, 0f, 0.05f);

    /// <summary>A mild saw: brassy enough for a fanfare without buzzing.</summary>
    public static readonly Wavetable Bright = new(1f, 0.5f, 0.33f, 0.25f, 0.18f, 0.12f, 0.08f, 0.05f);

    /// <summary>The value at a phase in cycles, 0 to 1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float At(double phase)
    {
        double pos = phase * Size;
        int i = (int)pos;
        float frac = (float)(pos - i);
        return _cycle[i] + (_cycle[i + 1] - _cycle[i]) * frac;
    }
}
