using System.Buffers;
using System.Runtime.CompilerServices;

namespace Tiles.Desktop.Audio;

/// <summary>
/// A mono mixing buffer. A one-shot buffer grows to fit what is added; a loop buffer has a fixed
/// length and wraps whatever runs past its end back onto its start, so the loop point is seamless.
/// </summary>
internal sealed class SynthBuffer
{
    public const int SampleRate = 44100;

    private float[] _samples;
    private int _length;
    private readonly bool _loop;
    private uint _noiseState = 0x9E3779B9u;

    private SynthBuffer(int length, bool loop)
    {
        _samples = new float[Math.Max(length, SampleRate / 2)];
        _length = length;
        _loop = loop;
    }

    public static SynthBuffer OneShot() => new(0, false);

    public static SynthBuffer Loop(double seconds) => new((int)Math.Round(seconds * SampleRate), true);

    /// <summary>A loop whose layers are each written by their own thread, then mixed: the long tunes are made in a fraction of the time.</summary>
    public static SynthBuffer Loop(double seconds, params Action<SynthBuffer>[] layers)
    {
        var parts = new SynthBuffer[layers.Length];
        Parallel.For(0, layers.Length, i =>
        {
            parts[i] = Loop(seconds);
            layers[i](parts[i]);
        });
        for (int i = 1; i < parts.Length; i++)
            parts[0].MixIn(parts[i]);
        return parts[0];
    }

    public void Add(Tone tone)
    {
        int held = ToSamples(tone.Length);
        float[] levels = Levels(tone.Start, held, tone.Envelope, out int start, out int count);
        double step = tone.Hz / SampleRate;
        double glide = tone.GlideTo > 0 && held > 0 ? Math.Pow(tone.GlideTo / tone.Hz, 1.0 / held) : 1.0;
        Oscillate(tone, levels, start, count, held, step, glide);
        ArrayPool<float>.Shared.Return(levels);
    }

    public void Add(Noise noise)
    {
        int held = ToSamples(noise.Length);
        float[] levels = Levels(noise.Start, held, noise.Envelope, out int start, out int count);
        Filter(noise, levels, start, count);
        ArrayPool<float>.Shared.Return(levels);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void MixIn(SynthBuffer other)
    {
        for (int i = 0; i < _length; i++)
            _samples[i] += other._samples[i];
    }

    /// <summary>
    /// The mix as 16-bit samples scaled so the loudest one sits at <paramref name="peak"/> of full scale.
    /// A loop is turned to start on a rising zero crossing, so starting it from the top does not click either.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public short[] ToPcm16(float peak)
    {
        float loudest = 0;
        for (int i = 0; i < _length; i++)
            loudest = Math.Max(loudest, Math.Abs(_samples[i]));
        float scale = loudest > 0 ? peak * short.MaxValue / loudest : 0;
        int first = _loop ? RisingZeroCrossing() : 0;
        var pcm = new short[_length];
        for (int i = 0; i < _length; i++)
            pcm[i] = (short)Math.Round(_samples[(first + i) % _length] * scale);
        return pcm;
    }

    // The gentlest rising zero crossing in the first few milliseconds: far too early to be heard as a shift,
    // and the step across the loop point is no bigger than its neighbours'.
    private int RisingZeroCrossing()
    {
        int best = 0;
        float bestStep = float.MaxValue;
        for (int i = 0; i < Math.Min(_length, ToSamples(0.005)); i++)
        {
            float before = _samples[(i + _length - 1) % _length];
            float after = _samples[i];
            if (before <= 0 && after >= 0 && after - before < bestStep)
            {
                best = i;
                bestStep = after - before;
            }
        }
        return best;
    }

    private float[] Levels(double startSeconds, int held, Envelope envelope, out int start, out int count)
    {
        start = ToSamples(startSeconds);
        count = held + ToSamples(envelope.Release);
        Reserve(start + count);
        float[] levels = ArrayPool<float>.Shared.Rent(count);
        envelope.Fill(levels.AsSpan(0, count), held, SampleRate);
        start = _loop ? start % _length : start;
        return levels;
    }

    // The per-sample loops are fully optimised from their first call: they run only during start-up,
    // before tiered compilation would get round to them.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Oscillate(in Tone tone, float[] levels, int start, int count, int held, double step, double glide)
    {
        float[] samples = _samples;
        int wrapAt = _loop ? _length : int.MaxValue;
        Wavetable wave = tone.Wave;
        Wavetable wobbleWave = Wavetable.Sine;
        float gain = tone.Gain;
        double vibrato = tone.Vibrato;
        const double vibratoStep = 5.0 / SampleRate;
        double phase = 0, vibratoPhase = 0;
        int index = start;
        for (int i = 0; i < count; i++)
        {
            samples[index] += gain * levels[i] * wave.At(phase);
            if (++index == wrapAt)
                index = 0;
            double wobble = 1.0;
            if (vibrato != 0)
            {
                wobble += vibrato * wobbleWave.At(vibratoPhase);
                vibratoPhase += vibratoStep;
                if (vibratoPhase >= 1)
                    vibratoPhase -= 1;
            }
            phase += step * wobble;
            if (phase >= 1)
                phase -= 1;
            if (i < held)
                step *= glide;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Filter(in Noise noise, float[] levels, int start, int count)
    {
        float[] samples = _samples;
        int wrapAt = _loop ? _length : int.MaxValue;
        double sweep = count > 0 ? Math.Pow(noise.ToHz / noise.FromHz, 1.0 / count) : 1.0;
        double damping = 1.0 / noise.Resonance;
        double cutoff = noise.FromHz;
        NoiseFilter kind = noise.Filter;
        double low = 0, band = 0;
        int index = start;
        for (int i = 0; i < count; i++)
        {
            // Chamberlin state-variable filter; the cutoff is held below a sixth of the rate, where it would turn unstable.
            double f = 2 * Math.Sin(Math.PI * Math.Min(cutoff, 6000) / SampleRate);
            double input = NextWhite();
            low += f * band;
            double high = input - low - damping * band;
            band += f * high;
            double output = kind switch
            {
                NoiseFilter.LowPass => low,
                NoiseFilter.BandPass => band,
                _ => high,
            };
            samples[index] += (float)(noise.Gain * levels[i] * output);
            if (++index == wrapAt)
                index = 0;
            cutoff *= sweep;
        }
    }

    private static int ToSamples(double seconds) => (int)Math.Round(seconds * SampleRate);

    private void Reserve(int end)
    {
        if (_loop || end <= _length)
            return;
        if (end > _samples.Length)
            Array.Resize(ref _samples, Math.Max(end, _samples.Length * 2));
        _length = end;
    }

    // xorshift32: cheap, and the same noise on every run so a sound never changes between starts.
    private float NextWhite()
    {
        _noiseState ^= _noiseState << 13;
        _noiseState ^= _noiseState >> 17;
        _noiseState ^= _noiseState << 5;
        return _noiseState / (float)uint.MaxValue * 2f - 1f;
    }
}
