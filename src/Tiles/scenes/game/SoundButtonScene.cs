/*
 * Builds the round sound button and attaches the SoundButton component that handles its taps and
 * holds both icon pictures.
 */
using System.Numerics;
using Tiles.Game.Audio;
using Tiles.Platform;

namespace Tiles.Scenes;

/// <summary>The start menu's round sound button, showing the sound-on or sound-off icon.</summary>
public static class SoundButtonScene
{
    public static GameObject Build(Vector3 position)
    {
        // Button and component need each other, so the tap handler captures this variable and
        // reads it only when tapped, after it has been assigned below.
        SoundButton? sound = null;
        var button = Ui.IconButton("SoundBtn", Pictures.RoundBlue, Pictures.IconSoundOn, 130f, position, () => sound!.OnClick());
        sound = new SoundButton
        {
            icon = button.Find("Icon")!.GetComponent<Image>(),
            SoundOnSprite = Pictures.IconSoundOn,
            SoundOffSprite = Pictures.IconSoundOff,
        };
        button.Components.Add(sound);
        return button;
    }
}
