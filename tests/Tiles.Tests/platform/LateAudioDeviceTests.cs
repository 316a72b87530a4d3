/*
 * Shows what LateAudioDevice carries over when the real device comes after sources were made and
 * played on it. Each test sets up sources first, then calls Attach with a SilentAudioDevice and
 * reads its Played list to see which sounds got through. The sources handed out before Attach stay
 * in use afterwards.
 */
using Tiles.Platform;

namespace Tiles.Tests.Platform;

public class LateAudioDeviceTests
{
    [Fact]
    public void A_tune_started_before_the_real_device_plays_when_it_arrives_and_short_sounds_are_dropped()
    {
        var late = new LateAudioDevice();
        var tune = late.CreateSource((int)TypeAudio.SoundBG)!;
        var click = late.CreateSource((int)TypeAudio.SoundClick)!;
        tune.Loop = true;
        tune.Volume = 0.5f;
        tune.Play();
        click.Play();
        late.MasterVolume = 0f;

        var real = new SilentAudioDevice();
        // At this point both sources have been played; the looping tune is replayed on the new
        // device, the click is not.
        late.Attach(real);

        Assert.Equal([(int)TypeAudio.SoundBG], real.Played);
        Assert.True(tune.IsPlaying);
        Assert.Equal(0.5f, tune.Volume);
        Assert.False(click.IsPlaying);
        Assert.Equal(0f, real.MasterVolume);
        // The same click object now reaches the real device, so an early source need not be
        // created again after Attach.
        click.Play();
        Assert.Equal([(int)TypeAudio.SoundBG, (int)TypeAudio.SoundClick], real.Played);
    }

    [Fact]
    public void A_tune_stopped_before_the_device_arrives_stays_silent()
    {
        var late = new LateAudioDevice();
        var tune = late.CreateSource((int)TypeAudio.SoundBG2)!;
        tune.Loop = true;
        tune.Play();
        tune.Stop();
        var real = new SilentAudioDevice();
        late.Attach(real);
        Assert.Empty(real.Played);
        Assert.Null(late.CreateSource(99));
    }
}
