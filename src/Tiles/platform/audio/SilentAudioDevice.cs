namespace Tiles.Platform;

/// <summary>A device without output that remembers what was played, for the headless host and tests.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private float _masterVolume = 1f;

    public float MasterVolume { get => _masterVolume; set => _masterVolume = Math.Clamp(value, 0f, 1f); }

    /// <summary>The sound ids started last, in order: the most recent 256, which covers any one test.</summary>
    public RecentItems<int> Played { get; } = new(256);

    public ISoundSource? CreateSource(int soundId) => Enum.IsDefined((TypeAudio)soundId) ? new Source(this, soundId) : null;

    private sealed class Source(SilentAudioDevice device, int soundId) : ISoundSource
    {
        public float Volume { get; set; } = 1f;
        public bool Loop { get; set; }
        public bool IsPlaying { get; private set; }

        public void Play()
        {
            IsPlaying = true;
            device.Played.Add(soundId);
        }

        public void Stop() => IsPlaying = false;

        public void Pause() => IsPlaying = false;
    }
}
