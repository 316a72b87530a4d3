using Tiles.Platform;
using Tiles.Rewards;

namespace Tiles.Game.Audio;

/// <summary>
/// The start menu's sound button: applies the stored "sound" setting when the menu is created and stores every
/// change. Taps act only once the popup hub has finished its start-up.
/// </summary>
public sealed class SoundButton : Component
{
    public const string SoundKey = "sound";

    private bool _flag;

    /// <summary>The image that shows the sound-on or sound-off picture; the object's own image when not set.</summary>
    public Image? icon { get; set; }

    public required string SoundOnSprite { get; init; }
    public required string SoundOffSprite { get; init; }

    protected override void Awake()
    {
        var prefs = World.Prefs;
        if (!prefs.HasKey(SoundKey))
        {
            prefs.SetInt(SoundKey, 1);
            prefs.Save();
        }
        _flag = prefs.GetInt(SoundKey) != 1;
        Toggle();
    }

    /// <summary>The button's click handler.</summary>
    public void OnClick()
    {
        if (MainControll.mainControll?.allowButton == true)
            Toggle();
    }

    private void Toggle()
    {
        var image = icon ?? GetComponent<Image>();
        if (image is not null)
            image.Sprite = _flag ? SoundOffSprite : SoundOnSprite;
        World.Prefs.SetInt(SoundKey, _flag ? 0 : 1);
        World.Prefs.Save();
        MainAudio.Main?.MuteSound(!_flag);
        _flag = !_flag;
    }
}
