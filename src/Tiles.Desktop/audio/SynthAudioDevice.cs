using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;
using Tiles.Platform;

namespace Tiles.Desktop.Audio;

/// <summary>The desktop sound output: every sound id backed by a synthesized clip.</summary>
public sealed class SynthAudioDevice : IAudioDevice
{
    private readonly SoundEffect[] _clips;

    private SynthAudioDevice(SoundEffect[] clips) => _clips = clips;

    /// <summary>
    /// The synthesized device, or a silent one when the machine has no usable sound output;
    /// that case is logged once and the game plays on without sound.
    /// </summary>
    /// <param name="pcm">The clips of <see cref="SoundSynthesizer.RenderAll"/>, made ahead, e.g. while the window opens.</param>
    public static IAudioDevice TryCreate(Logger log, short[][] pcm)
    {
        try
        {
            var clips = new SoundEffect[pcm.Length];
            for (int id = 0; id < pcm.Length; id++)
                clips[id] = new SoundEffect(MemoryMarshal.AsBytes(pcm[id].AsSpan()).ToArray(), SoundSynthesizer.SampleRate, AudioChannels.Mono);
            return new SynthAudioDevice(clips);
        }
        catch (Exception e) when (e is NoAudioHardwareException or DllNotFoundException or TypeInitializationException)
        {
            log.Info("Audio: no sound output (" + e.GetType().Name + ": " + e.Message + "), sounds are off");
            return new SilentAudioDevice();
        }
    }

    public ISoundSource? CreateSource(int soundId) =>
        soundId >= 0 && soundId < _clips.Length ? new SynthSoundSource(_clips[soundId].CreateInstance()) : null;

    public float MasterVolume
    {
        get => SoundEffect.MasterVolume;
        set => SoundEffect.MasterVolume = Math.Clamp(value, 0f, 1f);
    }
}
