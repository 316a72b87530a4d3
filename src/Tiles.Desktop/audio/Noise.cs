namespace Tiles.Desktop.Audio;

internal enum NoiseFilter
{
    LowPass,
    BandPass,
    HighPass,
}

/// <summary>A burst of filtered white noise whose filter frequency sweeps from <see cref="FromHz"/> to <see cref="ToHz"/>.</summary>
internal readonly record struct Noise
{
    public Noise()
    {
    }

    public double Start { get; init; }
    public double Length { get; init; }
    public float Gain { get; init; }
    public Envelope Envelope { get; init; }
    public NoiseFilter Filter { get; init; }
    public double FromHz { get; init; }
    public double ToHz { get; init; }

    /// <summary>Filter sharpness: about 0.7 is smooth, higher rings at the filter frequency.</summary>
    public double Resonance { get; init; } = 0.7;
}
