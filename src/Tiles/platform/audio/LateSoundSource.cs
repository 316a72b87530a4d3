/*
 * Settings made before a real source exists are held in fields; afterwards calls go to that
 * source. LateAudioDevice calls Attach once, and if the device gives null the object goes on
 * working from its fields alone.
 */
namespace Tiles.Platform;

/// <summary>A source of <see cref="LateAudioDevice"/>: its settings until the real source exists, then the real source.</summary>
internal sealed class LateSoundSource(int soundId) : ISoundSource
{
    private ISoundSource? _real;
    private float _volume = 1f;
    private bool _loop;
    private bool _tuneStarted;

    public float Volume
    {
        get => _real?.Volume ?? _volume;
        set
        {
            _volume = value;
            if (_real is not null)
                _real.Volume = value;
        }
    }

    public bool Loop
    {
        get => _real?.Loop ?? _loop;
        set
        {
            _loop = value;
            if (_real is not null)
                _real.Loop = value;
        }
    }

    public bool IsPlaying => _real?.IsPlaying ?? _tuneStarted;

    /// <summary>
    /// Before a real source exists only a looping sound is remembered, so Loop must be set first:
    /// with it false, Attach starts nothing later.
    /// </summary>
    public void Play()
    {
        if (_real is not null)
            _real.Play();
        else
            _tuneStarted = _loop;
    }

    public void Stop()
    {
        if (_real is not null)
            _real.Stop();
        _tuneStarted = false;
    }

    public void Pause()
    {
        if (_real is not null)
            _real.Pause();
        _tuneStarted = false;
    }

    public void Attach(IAudioDevice device)
    {
        _real = device.CreateSource(soundId);
        if (_real is null)
            return;
        // Volume and loop go over before Play, so a remembered tune starts with both in place.
        _real.Volume = _volume;
        _real.Loop = _loop;
        if (_tuneStarted)
            _real.Play();
    }
}
