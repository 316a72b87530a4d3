using System.Numerics;
using Tiles.Platform;
using Tiles.State;

namespace Tiles.Game.Audio;

/// <summary>
/// The settings panel: a sound item that switches sound for this run only (the menu's stored setting wins at the
/// next start), and a layout that makes room for the news panel in cash mode.
/// </summary>
public sealed class SettingPanel : Component, IIsOpenListener
{
    public const string SoundMarkPath = "back/ImageOpenSound/Image_selected";
    public const string SoundItemPath = "back/ImageOpenSound";
    public const string NewsPath = "back/News_Panel";
    public const string SupportPath = "back/Support_Panel";
    public const string RatePath = "back/Support_Panel/Image_rateus";

    private bool _soundOn;

    protected override void Awake()
    {
        _soundOn = !(MainAudio.Main?.isMute ?? false);
        Find(SoundMarkPath)?.SetActive(_soundOn);
        PpcManager.Instance.registIsOpenListener(this);
        Layout(PpcManager.Instance.IsCashMode());
    }

    protected override void OnDestroy() => PpcManager.Instance.removeIsOpenListener(this);

    /// <summary>The sound item's click handler. Switching on also restarts the menu tune.</summary>
    public void OnSoundItem()
    {
        var audio = MainAudio.Main;
        if (_soundOn)
        {
            audio?.MuteSound(false);
            Find(SoundMarkPath)?.SetActive(false);
        }
        else
        {
            audio?.MuteSound(true);
            Find(SoundMarkPath)?.SetActive(true);
            audio?.StopBGSound();
            audio?.PlayBGSound(TypeAudio.SoundBG);
        }
        _soundOn = !_soundOn;
    }

    public void refreshIsOpen(bool isOpen) => Layout(isOpen && PpcManager.Instance.checkNetAvailable());

    private void Layout(bool cash)
    {
        Find(NewsPath)?.SetActive(cash);
        Find(RatePath)?.SetActive(false);
        if (Find(SupportPath) is GameObject support)
            support.LocalPosition = cash ? new Vector3(0f, -66f, 0f) : new Vector3(0f, 122f, 0f);
        if (Find(SoundItemPath) is GameObject sound)
            sound.LocalPosition = cash ? new Vector3(0f, 361f, 0f) : new Vector3(0f, 165f, 0f);
    }
}
