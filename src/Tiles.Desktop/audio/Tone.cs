namespace Tiles.Desktop.Audio;

/// <summary>One pitched voice: when it starts, how long it is held, its pitch (optionally gliding) and colour.</summary>
internal readonly record struct Tone
{
    public Tone()
    {
    }

    public double Start { get; init; }
    public double Length { get; init; }
    public double Hz { get; init; }

    /// <summary>The pitch reached at the end of <see cref="Length"/>, gliding exponentially; 0 keeps the pitch.</summary>
    public double GlideTo { get; init; }

    public float Gain { get; init; }
    public Wavetable Wave { get; init; } = Wavetable.Soft;
    public Envelope Envelope { get; init; }

    /// <summary>Pitch wobble as a fraction of the pitch, at 5 Hz.</summary>
    public float Vibrato { get; init; }
}
