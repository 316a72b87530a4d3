using System.Collections.Concurrent;
using Tiles.Platform;

namespace Tiles.Desktop.Audio;

/// <summary>Makes every game sound as 16-bit mono PCM at <see cref="SampleRate"/> Hz, from code alone.</summary>
public static class SoundSynthesizer
{
    public const int SampleRate = SynthBuffer.SampleRate;

    /// <summary>Each sound's maker and its loudest sample as a fraction of full scale; the tunes stay well under the effects.</summary>
    private static readonly Dictionary<TypeAudio, (Func<SynthBuffer> Make, float Peak)> Recipes = new()
    {
        [TypeAudio.SoundTrue] = (EffectSounds.True, 0.7f),
        [TypeAudio.SoundFalse] = (EffectSounds.False, 0.45f),
        [TypeAudio.SoundChoice] = (EffectSounds.Choice, 0.6f),
        [TypeAudio.SoundFind] = (EffectSounds.Find, 0.7f),
        [TypeAudio.SoundRenew] = (EffectSounds.Renew, 0.7f),
        [TypeAudio.SoundClick] = (EffectSounds.Click, 0.7f),
        [TypeAudio.SoundWin] = (EffectSounds.Win, 0.8f),
        [TypeAudio.SoundLose] = (EffectSounds.Lose, 0.6f),
        [TypeAudio.SoundBG] = (BackgroundTunes.Menu, 0.4f),
        [TypeAudio.SoundStar] = (EffectSounds.Star, 0.6f),
        [TypeAudio.SoundGolds] = (EffectSounds.Golds, 0.7f),
        [TypeAudio.SoundPpcs] = (EffectSounds.Ppcs, 0.75f),
        [TypeAudio.SoundBonusSpin] = (EffectSounds.BonusSpin, 0.6f),
        [TypeAudio.SoundBG2] = (BackgroundTunes.Game, 0.4f),
        [TypeAudio.SoundBoxMove] = (EffectSounds.BoxMove, 0.6f),
        [TypeAudio.SoundBoom1] = (EffectSounds.Boom, 0.85f),
        [TypeAudio.SoundReadyGo] = (EffectSounds.ReadyGo, 0.65f),
        [TypeAudio.SoundClick2] = (EffectSounds.Click2, 0.7f),
        [TypeAudio.SoundPpcOpen] = (EffectSounds.PpcOpen, 0.75f),
        [TypeAudio.SoundCardSucceeded] = (EffectSounds.CardSucceeded, 0.75f),
        [TypeAudio.SoundCardFailure] = (EffectSounds.CardFailure, 0.5f),
    };

    /// <summary>Number of sound ids, 0 to <c>Count - 1</c>.</summary>
    public static int Count { get; } = Enum.GetValues<TypeAudio>().Length;

    public static short[] Render(TypeAudio id)
    {
        var (make, peak) = Recipes[id];
        return make().ToPcm16(peak);
    }

    /// <summary>Every sound, indexed by id; the sounds are made side by side on the thread pool, the long tunes first.</summary>
    public static short[][] RenderAll()
    {
        var all = new short[Count][];
        TypeAudio[] order = [TypeAudio.SoundBG, TypeAudio.SoundBG2, .. Enum.GetValues<TypeAudio>().Where(id => id is not (TypeAudio.SoundBG or TypeAudio.SoundBG2))];
        var oneAtATime = Partitioner.Create(order, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(oneAtATime, id => all[(int)id] = Render(id));
        return all;
    }
}
