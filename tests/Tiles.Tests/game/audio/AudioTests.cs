/*
 * Covers the sound setting and the places that must agree on it: the stored key, the player's mute
 * flag, the master volume and the pictures on the buttons. Tests that need sound add the player
 * through AddPlayer before the button or panel that controls it. The menu button changes the
 * stored key, while the settings panel changes only the running player. What reached the device is
 * read from the Played list of SilentAudioDevice.
 */
using System.Numerics;
using Tiles.Game.Audio;
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.Scenes;
using Tiles.State;

namespace Tiles.Tests.Game.Audio;

public class AudioTests
{
    /// <summary>The sound player, and a hub that has started, so that the sound button takes taps.</summary>
    private static MainAudio AddPlayer(World world)
    {
        world.Add(new GameObject("MainControll") { Components = { new MainControll() } });
        return world.Add(new GameObject("MainAudio") { Components = { new MainAudio() } }).GetComponent<MainAudio>()!;
    }

    /// <summary>
    /// The sprite names "on" and "off" let a test read the button's state straight from its Image.
    /// </summary>
    private static SoundButton AddSoundButton(World world) =>
        world.Add(new GameObject("SoundBtn") { Components = { new Image(), new SoundButton { SoundOnSprite = "on", SoundOffSprite = "off" } } }).GetComponent<SoundButton>()!;

    [Fact]
    public void A_fresh_install_creates_the_sound_key_switched_on()
    {
        using var t = new TestWorld();
        var audio = AddPlayer(t.World);
        var button = AddSoundButton(t.World);
        // The key holds 1 for sound on, whereas isMute runs the other way: 1 goes with isMute
        // false and a master volume of 1.
        Assert.Equal(1, t.World.Prefs.GetInt(SoundButton.SoundKey));
        Assert.False(audio.isMute);
        Assert.Equal(1f, t.World.Audio.MasterVolume);
        Assert.Equal("on", button.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void Sound_switched_off_on_the_menu_stays_off_at_the_next_start()
    {
        using var t = new TestWorld();
        AddPlayer(t.World);
        var button = AddSoundButton(t.World);
        button.OnClick();
        Assert.Equal(0, t.World.Prefs.GetInt(SoundButton.SoundKey));

        // A second button in the same world plays the part of the next start. It takes its state
        // from the stored 0 as it is added, without a tap.
        var menu = AddSoundButton(t.World);
        Assert.True(MainAudio.Main!.isMute);
        Assert.Equal(0f, t.World.Audio.MasterVolume);
        Assert.Equal("off", menu.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void A_tune_keeps_running_silently_while_sound_is_off()
    {
        using var t = new TestWorld();
        var audio = AddPlayer(t.World);
        audio.PlayBGSound(TypeAudio.SoundBG2);
        var tune = audio.Source(TypeAudio.SoundBG2)!;
        Assert.True(tune.IsPlaying);
        Assert.True(tune.Loop);
        Assert.Equal(0.5f, tune.Volume);
        // The argument means "sound on", so false silences and true restores. Silence is made with
        // the master volume, which leaves the tune's source playing and lets it carry on from
        // where it has got to.
        audio.MuteSound(false);
        Assert.True(tune.IsPlaying);
        Assert.Equal(0f, t.World.Audio.MasterVolume);
        // A single sound is treated differently from a tune: while muted it is not sent to the
        // device at all.
        audio.PlaySound(TypeAudio.SoundWin);
        Assert.DoesNotContain((int)TypeAudio.SoundWin, ((SilentAudioDevice)t.World.Audio).Played);
        audio.MuteSound(true);
        Assert.Equal(1f, t.World.Audio.MasterVolume);
    }

    /// <summary>
    /// An id that is not a tune is dropped before it reaches the device, and CurBGSound keeps the
    /// value SoundBG, even though nothing has been played yet.
    /// </summary>
    [Theory]
    [InlineData(TypeAudio.SoundWin)]
    [InlineData(TypeAudio.SoundGolds)]
    [InlineData(TypeAudio.SoundClick)]
    public void Only_the_two_tunes_play_as_background(TypeAudio id)
    {
        using var t = new TestWorld();
        var audio = AddPlayer(t.World);
        audio.PlayBGSound(id);
        Assert.Empty(((SilentAudioDevice)t.World.Audio).Played);
        Assert.Equal(TypeAudio.SoundBG, audio.CurBGSound);
    }

    [Fact]
    public void Button_sounds_play_at_their_volumes_and_nothing_plays_with_the_player_off()
    {
        using var t = new TestWorld();
        var audio = AddPlayer(t.World);
        audio.PlayButtonSound();
        Assert.Equal(0.4f, audio.Source(TypeAudio.SoundClick)!.Volume);
        audio.PlayButtonSound2();
        Assert.Equal(1f, audio.Source(TypeAudio.SoundClick2)!.Volume);
        // Despite its name, this flag also holds back single sounds, so the list ends with the two
        // clicks, in the order they were played.
        audio.isPlayBG = false;
        audio.PlaySound(TypeAudio.SoundWin);
        Assert.Equal([(int)TypeAudio.SoundClick, (int)TypeAudio.SoundClick2], ((SilentAudioDevice)t.World.Audio).Played);
    }

    /// <summary>
    /// The panel finds its parts by path, so the names and nesting here must match SettingPanel's
    /// path constants; otherwise Find returns nothing for the tests to check.
    /// </summary>
    private static GameObject SettingsTree() => new("SettingPanel")
    {
        Children =
        {
            new GameObject("back")
            {
                Children =
                {
                    new GameObject("News_Panel"),
                    new GameObject("Support_Panel") { Children = { new GameObject("Image_rateus") } },
                    new GameObject("ImageOpenSound") { Children = { new GameObject("Image_selected") } },
                },
            },
        },
    };

    [Fact]
    public void The_settings_panel_switches_sound_for_this_run_only()
    {
        using var t = new TestWorld();
        var audio = AddPlayer(t.World);
        AddSoundButton(t.World);
        var tree = SettingsTree();
        tree.Components.Add(new SettingPanel());
        t.World.Add(tree);
        var panel = tree.GetComponent<SettingPanel>()!;
        var mark = tree.Find(SettingPanel.SoundMarkPath)!;
        Assert.True(mark.ActiveSelf);

        panel.OnSoundItem();
        Assert.True(audio.isMute);
        Assert.False(mark.ActiveSelf);
        // The player is muted but the key still says 1, so a later start would have sound again.
        Assert.Equal(1, t.World.Prefs.GetInt(SoundButton.SoundKey));

        panel.OnSoundItem();
        Assert.False(audio.isMute);
        Assert.True(mark.ActiveSelf);
        // The test never asks for a tune itself; with sound back on, SoundBG is running and is the
        // current one.
        Assert.True(audio.Source(TypeAudio.SoundBG)!.IsPlaying);
        Assert.Equal(TypeAudio.SoundBG, audio.CurBGSound);
    }

    [Fact]
    public void The_settings_panel_makes_room_for_the_news_in_cash_mode()
    {
        using var t = new TestWorld(cashSwitch: true);
        var tree = SettingsTree();
        tree.Components.Add(new SettingPanel());
        t.World.Add(tree);
        Assert.True(tree.Find(SettingPanel.NewsPath)!.ActiveSelf);
        Assert.False(tree.Find(SettingPanel.RatePath)!.ActiveSelf);

        // The open panel follows the change of mode at once, without being shown again.
        PpcManager.Instance.refreshIsOpen(false);
        Assert.False(tree.Find(SettingPanel.NewsPath)!.ActiveSelf);

        tree.DestroyImmediate();
        // The manager lives on after the panel, so the panel has to take its listener away when
        // destroyed. An entry left behind would still refer to the dead panel.
        Assert.Empty(PpcManager.Instance.mOpenListeners);
    }

    [Fact]
    public void The_scene_pieces_toggle_sound_through_taps()
    {
        using var t = new TestWorld();
        var audio = AddPlayer(t.World);
        var button = t.World.Add(SoundButtonScene.Build(new Vector3(400f, -900f, 0f)));
        var panel = t.World.Add(SettingPanelScene.Build(() => { }));
        // Press and release are both queued before the single step, so one frame handles the whole
        // tap. The object's position must already be final when this is called.
        void Tap(GameObject go)
        {
            var p = new Vector2(go.Position.X, go.Position.Y);
            t.World.Input.PointerDown(p);
            t.World.Input.PointerUp(p);
            t.World.Step(World.FixedFrame);
        }

        Tap(panel.Find(SettingPanel.SoundItemPath)!);
        Assert.True(audio.isMute);
        Assert.False(panel.Find(SettingPanel.SoundMarkPath)!.ActiveSelf);
        // With the panel hidden, it cannot receive the tap meant for the button.
        panel.SetActive(false);

        Tap(button);
        // The panel has already muted the player, yet this tap stores 0 instead of switching sound
        // back on. The button turns over its own stored setting, which was still 1, and not the
        // player's mute flag.
        Assert.Equal(0, t.World.Prefs.GetInt(SoundButton.SoundKey));
        Assert.Equal(Pictures.IconSoundOff, button.Find("Icon")!.GetComponent<Image>()!.Sprite);
    }
}
