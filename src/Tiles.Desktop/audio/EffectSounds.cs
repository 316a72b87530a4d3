/*
 * Builds short effects by layering tones, noise bursts and bells in a fresh buffer, with start
 * times in seconds from the beginning of the sound. SoundSynthesizer lists these methods as
 * recipes and scales the result to a chosen peak, so gains here matter only relative to each
 * other. It may run them in parallel, which works because the methods share no mutable state.
 * BonusSpin alone writes into a loop buffer; the rest are one-shots.
 */
using static Tiles.Desktop.Audio.Instruments;

namespace Tiles.Desktop.Audio;

/// <summary>The short sound effects: soft ticks and chimes for the interface, bright chords and jingles for rewards.</summary>
internal static class EffectSounds
{
    /// <summary>
    /// A falling 25 ms sine gives the body, and a 6 ms high-passed noise burst supplies the sharp
    /// edge at the front.
    /// </summary>
    public static SynthBuffer Click()
    {
        var b = SynthBuffer.OneShot();
        b.Add(new Tone { Length = 0.025, Hz = 1900, GlideTo = 1300, Gain = 1f, Wave = Wavetable.Sine, Envelope = new(0.001, 0.008, 0f, 0.01) });
        b.Add(new Noise { Length = 0.006, Gain = 0.25f, Envelope = new(0.0005, 0.002, 0f, 0.004), Filter = NoiseFilter.HighPass, FromHz = 4000, ToHz = 4000 });
        return b;
    }

    public static SynthBuffer Click2()
    {
        var b = SynthBuffer.OneShot();
        b.Add(new Tone { Length = 0.05, Hz = 620, GlideTo = 1050, Gain = 1f, Wave = Wavetable.Sine, Envelope = Envelope.Pluck(0.022) });
        // Exactly an octave above the first tone at both ends of the glide, so the two fuse into
        // one sound. The shorter decay makes the brightness fade first.
        b.Add(new Tone { Length = 0.04, Hz = 1240, GlideTo = 2100, Gain = 0.25f, Wave = Wavetable.Sine, Envelope = Envelope.Pluck(0.012) });
        return b;
    }

    public static SynthBuffer True()
    {
        var b = SynthBuffer.OneShot();
        b.Bell(0, Midi(84), 0.8f, 0.14);
        b.Bell(0.09, Midi(88), 1f, 0.2);
        // Doubles the second bell an octave lower and starts with it at 0.09 s, giving the higher
        // note more body. Move both times together.
        b.Add(new Tone { Start = 0.09, Length = 0.18, Hz = Midi(76), Gain = 0.25f, Envelope = Envelope.Pluck(0.12) });
        return b;
    }

    public static SynthBuffer False()
    {
        var b = SynthBuffer.OneShot();
        b.Add(new Tone { Length = 0.11, Hz = Midi(63), Gain = 0.9f, Wave = Wavetable.Hollow, Envelope = new(0.006, 0.15, 0.4f, 0.05) });
        // Starts five semitones below the first note and sags one more, so the answer sounds
        // negative without being harsh.
        b.Add(new Tone { Start = 0.13, Length = 0.22, Hz = Midi(58), GlideTo = Midi(57), Gain = 1f, Wave = Wavetable.Hollow, Envelope = new(0.006, 0.2, 0.3f, 0.08) });
        return b;
    }

    public static SynthBuffer Choice()
    {
        var b = SynthBuffer.OneShot();
        b.Add(new Tone { Length = 0.07, Hz = 660, GlideTo = 990, Gain = 1f, Envelope = Envelope.Pluck(0.06) });
        // The glide rises a fifth, from 660 to 990 Hz, and this bell sits an octave above its end,
        // so it rings in tune.
        b.Bell(0.02, 1980, 0.2f, 0.06);
        return b;
    }

    public static SynthBuffer Find()
    {
        var b = SynthBuffer.OneShot();
        int[] notes = [79, 84, 88];
        for (int i = 0; i < notes.Length; i++)
            b.Bell(i * 0.06, Midi(notes[i]), 0.7f + 0.15f * i, 0.12);
        return b;
    }

    public static SynthBuffer Renew()
    {
        var b = SynthBuffer.OneShot();
        // The noise band and the tone below rise over the same 0.3 s, making one upward sweep. The
        // bells wait until 0.32 s so they land as its conclusion.
        b.Add(new Noise { Length = 0.3, Gain = 0.6f, Envelope = Envelope.Swell(0.15, 0.12), Filter = NoiseFilter.BandPass, FromHz = 400, ToHz = 4000, Resonance = 2 });
        b.Add(new Tone { Length = 0.3, Hz = 330, GlideTo = 990, Gain = 0.25f, Wave = Wavetable.Sine, Envelope = Envelope.Swell(0.15, 0.1) });
        b.Bell(0.32, Midi(84), 0.5f, 0.15);
        b.Bell(0.36, Midi(91), 0.4f, 0.15);
        return b;
    }

    public static SynthBuffer Win()
    {
        var b = SynthBuffer.OneShot();
        int[] run = [72, 76, 79, 84];
        // The four run notes start at 0, 0.12, 0.24 and 0.36 s, so the last is held until 0.48 s,
        // just before the chord at 0.5. A longer run needs a later chord, bass and bells.
        for (int i = 0; i < run.Length; i++)
            b.Add(new Tone { Start = i * 0.12, Length = 0.12, Hz = Midi(run[i]), Gain = 0.5f, Wave = Wavetable.Bright, Envelope = new(0.008, 0.25, 0.5f, 0.08) });
        foreach (int note in (int[])[72, 76, 79, 84, 88])
            b.Add(new Tone { Start = 0.5, Length = 0.7, Hz = Midi(note), Gain = 0.28f, Wave = Wavetable.Bright, Vibrato = 0.004f, Envelope = new(0.015, 0.5, 0.55f, 0.3) });
        b.Add(new Tone { Start = 0.5, Length = 0.7, Hz = Midi(48), Gain = 0.5f, Wave = Wavetable.Soft, Envelope = new(0.01, 0.4, 0.4f, 0.3) });
        b.Bell(0.5, Midi(96), 0.25f, 0.25);
        b.Bell(0.62, Midi(100), 0.2f, 0.25);
        return b;
    }

    public static SynthBuffer Lose()
    {
        var b = SynthBuffer.OneShot();
        int[] fall = [67, 63, 62];
        for (int i = 0; i < fall.Length; i++)
            b.Add(new Tone { Start = i * 0.28, Length = 0.24, Hz = Midi(fall[i]), Gain = 0.8f, Vibrato = 0.004f, Envelope = new(0.01, 0.3, 0.5f, 0.06) });
        // Follows as the fourth step, 3 × 0.28 = 0.84 s, and must move if the spacing changes. The
        // factor 0.985 bends it down about a quarter of a semitone, and the wider vibrato makes it
        // waver.
        b.Add(new Tone { Start = 0.84, Length = 0.5, Hz = Midi(60), GlideTo = Midi(60) * 0.985, Gain = 0.9f, Vibrato = 0.01f, Envelope = new(0.01, 0.5, 0.4f, 0.25) });
        // A soft minor chord under the last note, swelling in so it does not mask that note's
        // start.
        foreach (int note in (int[])[48, 51, 55])
            b.Add(new Tone { Start = 0.84, Length = 0.5, Hz = Midi(note), Gain = 0.22f, Envelope = Envelope.Swell(0.08, 0.25) });
        return b;
    }

    public static SynthBuffer Star()
    {
        var b = SynthBuffer.OneShot();
        int[] sparkle = [88, 93, 91, 96, 100, 98, 96, 100];
        for (int i = 0; i < sparkle.Length; i++)
            b.Bell(i * 0.045, Midi(sparkle[i]), 1f - 0.07f * i, 0.08);
        b.Add(new Noise { Length = 0.25, Gain = 0.12f, Envelope = Envelope.Swell(0.05, 0.2), Filter = NoiseFilter.HighPass, FromHz = 6000, ToHz = 6000 });
        return b;
    }

    public static SynthBuffer Golds()
    {
        var b = SynthBuffer.OneShot();
        // Plain hertz, not note numbers: pitches that go up and back down suggest separate coins
        // more than a tune.
        double[] coins = [2100, 2500, 2300];
        for (int i = 0; i < coins.Length; i++)
        {
            double at = i * 0.07;
            b.Bell(at, coins[i], 1f - 0.15f * i, 0.11);
            // A 4 ms noise tick at the same instant as the bell gives the hard contact of metal.
            b.Add(new Noise { Start = at, Length = 0.004, Gain = 0.3f, Envelope = Envelope.Pluck(0.003), Filter = NoiseFilter.HighPass, FromHz = 5000, ToHz = 5000 });
        }
        return b;
    }

    public static SynthBuffer Ppcs()
    {
        var b = SynthBuffer.OneShot();
        // Two dull knocks, the second higher, come before the bells, which start at 0.07 s. Notes
        // 91 and 95 ring together and 98 completes the major chord at 0.2 s.
        b.Add(new Tone { Length = 0.02, Hz = 180, Gain = 0.7f, Wave = Wavetable.Hollow, Envelope = Envelope.Pluck(0.012) });
        b.Add(new Tone { Start = 0.03, Length = 0.02, Hz = 260, Gain = 0.6f, Wave = Wavetable.Hollow, Envelope = Envelope.Pluck(0.012) });
        b.Bell(0.07, Midi(91), 1f, 0.25);
        b.Bell(0.07, Midi(95), 0.7f, 0.25);
        b.Bell(0.2, Midi(98), 0.5f, 0.2);
        return b;
    }

    /// <summary>Two seconds of even ticks that loop seamlessly for as long as the wheel turns.</summary>
    public static SynthBuffer BonusSpin()
    {
        // Keep this even: strong and weak ticks alternate, so an odd count would put two strong
        // ones side by side where the loop restarts.
        const int ticks = 20;
        const double seconds = 2.0;
        var b = SynthBuffer.Loop(seconds);
        for (int i = 0; i < ticks; i++)
        {
            // Ticks are 0.1 s apart and the last is at 1.9 s, leaving the same gap before the loop
            // begins again.
            double at = i * seconds / ticks;
            float accent = i % 2 == 0 ? 1f : 0.7f;
            b.Add(new Tone { Start = at, Length = 0.012, Hz = 1500, GlideTo = 900, Gain = accent, Wave = Wavetable.Hollow, Envelope = Envelope.Pluck(0.006) });
            b.Add(new Tone { Start = at, Length = 0.02, Hz = 420, Gain = 0.5f * accent, Wave = Wavetable.Sine, Envelope = Envelope.Pluck(0.01) });
        }
        return b;
    }

    public static SynthBuffer BoxMove()
    {
        var b = SynthBuffer.OneShot();
        // The attack takes half the length, and infinite decay with sustain 1 then holds full
        // level until the release. The tone below uses the same envelope, so both swell as one
        // whoosh.
        b.Add(new Noise { Length = 0.07, Gain = 1f, Envelope = new(0.035, double.PositiveInfinity, 1f, 0.04), Filter = NoiseFilter.BandPass, FromHz = 500, ToHz = 2500, Resonance = 1.2 });
        b.Add(new Tone { Length = 0.07, Hz = 300, GlideTo = 600, Gain = 0.08f, Wave = Wavetable.Sine, Envelope = new(0.035, double.PositiveInfinity, 1f, 0.04) });
        return b;
    }

    public static SynthBuffer Boom()
    {
        var b = SynthBuffer.OneShot();
        b.Add(new Tone { Length = 0.5, Hz = 110, GlideTo = 38, Gain = 1f, Wave = Wavetable.Sine, Envelope = new(0.003, 0.25, 0f, 0.1) });
        // The low-pass closes from 1800 to 200 Hz while the tone sinks, so the blast darkens into
        // a rumble. A gain above 1 is usable because the peak is set afterwards.
        b.Add(new Noise { Length = 0.4, Gain = 1.2f, Envelope = new(0.002, 0.12, 0f, 0.1), Filter = NoiseFilter.LowPass, FromHz = 1800, ToHz = 200 });
        return b;
    }

    public static SynthBuffer ReadyGo()
    {
        var b = SynthBuffer.OneShot();
        // The first cue is one note doubled an octave lower. The silence until 0.55 s separates it
        // from the brighter second cue, a chord starting on that same note.
        b.Add(new Tone { Length = 0.22, Hz = Midi(79), Gain = 0.8f, Envelope = new(0.005, 0.3, 0.6f, 0.06) });
        b.Add(new Tone { Length = 0.22, Hz = Midi(67), Gain = 0.3f, Envelope = new(0.005, 0.3, 0.6f, 0.06) });
        foreach (int note in (int[])[79, 84, 88])
            b.Add(new Tone { Start = 0.55, Length = 0.4, Hz = Midi(note), Gain = 0.4f, Wave = Wavetable.Bright, Envelope = new(0.008, 0.4, 0.6f, 0.2) });
        return b;
    }

    public static SynthBuffer PpcOpen()
    {
        var b = SynthBuffer.OneShot();
        // The glide rises an octave in 0.18 s, and both the bells and the hiss start at that
        // moment; change the three values together.
        b.Add(new Tone { Length = 0.18, Hz = 440, GlideTo = 880, Gain = 0.6f, Envelope = Envelope.Swell(0.02, 0.05) });
        int[] chord = [84, 88, 91];
        for (int i = 0; i < chord.Length; i++)
            b.Bell(0.18 + i * 0.02, Midi(chord[i]), 0.8f, 0.3);
        b.Add(new Noise { Start = 0.18, Length = 0.3, Gain = 0.1f, Envelope = Envelope.Swell(0.05, 0.3), Filter = NoiseFilter.HighPass, FromHz = 5000, ToHz = 5000 });
        return b;
    }

    public static SynthBuffer CardSucceeded()
    {
        var b = SynthBuffer.OneShot();
        int[] run = [72, 76, 79, 84, 88];
        for (int i = 0; i < run.Length; i++)
            b.Bell(i * 0.06, Midi(run[i]), 0.8f, 0.2);
        foreach (int note in (int[])[84, 88, 91])
            b.Add(new Tone { Start = 0.32, Length = 0.35, Hz = Midi(note), Gain = 0.3f, Envelope = new(0.01, 0.4, 0.5f, 0.25) });
        return b;
    }

    public static SynthBuffer CardFailure()
    {
        var b = SynthBuffer.OneShot();
        b.Add(new Tone { Length = 0.2, Hz = Midi(64), Gain = 0.8f, Vibrato = 0.006f, Envelope = new(0.01, 0.25, 0.5f, 0.05) });
        // Four semitones below the first note, then sliding down one more over a longer note with
        // wider vibrato, which gives a drooping end.
        b.Add(new Tone { Start = 0.24, Length = 0.4, Hz = Midi(60), GlideTo = Midi(59), Gain = 0.9f, Vibrato = 0.008f, Envelope = new(0.01, 0.35, 0.4f, 0.2) });
        return b;
    }
}
