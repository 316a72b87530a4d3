namespace Tiles.Platform;

/// <summary>
/// A sound output that the game can use at once while the real one is still being made: its sources remember their
/// volume, loop flag and whether a looping tune was started, and take all of it over when the real device arrives.
/// Short sounds asked for before then are not played.
/// </summary>
public sealed class LateAudioDevice : IAudioDevice
{
    private readonly List<LateSoundSource> _sources = new();
    private IAudioDevice? _real;
    private float _masterVolume = 1f;

    public float MasterVolume
    {
        get => _real?.MasterVolume ?? _masterVolume;
        set
        {
            _masterVolume = Math.Clamp(value, 0f, 1f);
            if (_real is not null)
                _real.MasterVolume = _masterVolume;
        }
    }

    public ISoundSource? CreateSource(int soundId)
    {
        if (_real is not null)
            return _real.CreateSource(soundId);
        if (!Enum.IsDefined((TypeAudio)soundId))
            return null;
        var source = new LateSoundSource(soundId);
        _sources.Add(source);
        return source;
    }

    /// <summary>Hands every source made so far over to the real device; called on the game's thread.</summary>
    public void Attach(IAudioDevice real)
    {
        _real = real;
        real.MasterVolume = _masterVolume;
        foreach (var source in _sources)
            source.Attach(real);
        _sources.Clear();
    }
}
