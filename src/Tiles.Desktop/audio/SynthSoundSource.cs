using Microsoft.Xna.Framework.Audio;
using Tiles.Platform;

namespace Tiles.Desktop.Audio;

/// <summary>One playing copy of a synthesized sound.</summary>
internal sealed class SynthSoundSource(SoundEffectInstance instance) : ISoundSource
{
    public float Volume
    {
        get => instance.Volume;
        set => instance.Volume = Math.Clamp(value, 0f, 1f);
    }

    public bool Loop
    {
        get => instance.IsLooped;
        set => instance.IsLooped = value;
    }

    public bool IsPlaying => instance.State == SoundState.Playing;

    /// <summary>Always from the start, also after a pause.</summary>
    public void Play()
    {
        instance.Stop();
        instance.Play();
    }

    public void Stop() => instance.Stop();

    public void Pause() => instance.Pause();
}
