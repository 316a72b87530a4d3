using Tiles.Platform;

namespace Tiles.Game.Audio;

/// <summary>Plays every sound effect and the two background tunes by sound id, and switches all sound on and off.</summary>
public sealed class MainAudio : Component
{
    public const float TuneVolume = 0.5f;
    public const float ClickVolume = 0.4f;
    public const float BonusSpinVolume = 0.8f;

    private Dictionary<TypeAudio, ISoundSource>? _audioDict;

    /// <summary>The sounds this player has sources for; every id unless the scene says otherwise.</summary>
    public IReadOnlyList<InputAudio> listInputAudio { get; set; } = Enum.GetValues<TypeAudio>().Select(t => new InputAudio(t)).ToArray();

    public bool isMute { get; private set; }

    /// <summary>While false nothing plays at all, music included.</summary>
    public bool isPlayBG { get; set; } = true;

    public TypeAudio CurBGSound { get; private set; } = TypeAudio.SoundBG;

    /// <summary>The sound player of the current world, set when it is created.</summary>
    public static MainAudio? Main => SceneRef<MainAudio>.Get(World.Current);

    private Dictionary<TypeAudio, ISoundSource> audioDict => _audioDict ??= BuildSources();

    protected override void Awake()
    {
        SceneRef<MainAudio>.Set(World, this);
        _ = audioDict;
    }

    private Dictionary<TypeAudio, ISoundSource> BuildSources()
    {
        var sources = new Dictionary<TypeAudio, ISoundSource>();
        foreach (var input in listInputAudio)
        {
            if (World.Audio.CreateSource((int)input.type) is ISoundSource source)
                sources[input.type] = source;
        }
        return sources;
    }

    public ISoundSource? Source(TypeAudio id) => audioDict.GetValueOrDefault(id);

    public void PlaySound(TypeAudio id)
    {
        if (!isPlayBG || isMute || Source(id) is not ISoundSource source)
            return;
        source.Stop();
        source.Play();
    }

    /// <summary>Starts the menu or the game tune, looping at half volume; other ids are ignored.</summary>
    public void PlayBGSound(TypeAudio id)
    {
        if (id is not (TypeAudio.SoundBG or TypeAudio.SoundBG2))
            return;
        if (Source(id) is ISoundSource source)
        {
            source.Volume = TuneVolume;
            source.Loop = true;
        }
        PlaySound(id);
        CurBGSound = id;
    }

    public void StopBGSound() => Source(CurBGSound)?.Stop();

    public void PauseBGSound() => Source(CurBGSound)?.Pause();

    public void PlayButtonSound() => PlayAt(TypeAudio.SoundClick, ClickVolume);

    public void PlayButtonSound2() => PlayAt(TypeAudio.SoundClick2, 1f);

    public void PlaySoundBonusSpin() => PlayAt(TypeAudio.SoundBonusSpin, BonusSpinVolume);

    public void StopSoundBonusSpin()
    {
        if (!isMute)
            Source(TypeAudio.SoundBonusSpin)?.Stop();
    }

    private void PlayAt(TypeAudio id, float volume)
    {
        if (isMute)
            return;
        if (Source(id) is ISoundSource source)
            source.Volume = volume;
        PlaySound(id);
    }

    /// <summary>Sound on or off; a tune already playing keeps running, silent while sound is off.</summary>
    public void MuteSound(bool on)
    {
        isMute = !on;
        World.Audio.MasterVolume = on ? 1f : 0f;
    }
}
