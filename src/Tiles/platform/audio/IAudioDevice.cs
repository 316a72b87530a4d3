namespace Tiles.Platform;

/// <summary>One playable sound with its own volume and loop flag.</summary>
public interface ISoundSource
{
    float Volume { get; set; }
    bool Loop { get; set; }
    bool IsPlaying { get; }
    void Play();
    void Stop();
    void Pause();
}

/// <summary>The sound output: a source per sound id and the global output volume.</summary>
public interface IAudioDevice
{
    /// <summary>The source for a sound id, or null when the device has no clip for it.</summary>
    ISoundSource? CreateSource(int soundId);

    float MasterVolume { get; set; }
}
