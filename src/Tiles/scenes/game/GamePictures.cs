using System.Globalization;

namespace Tiles.Scenes;

/// <summary>The picture ids of the play area, in one place so the artwork can be renamed here alone.</summary>
public static class GamePictures
{
    public const string TileBody = "tile_body";
    public const string TileStar = "tile_star";
    public const string SlotBar = "slot_bar";
    public const string ReadyGo = "ready_go";
    public const string CashBox = "cash_box";
    public const string CashBoxIcon = "cash_box_icon";
    public const string CashBoxOpen = "cash_box_open";
    public const string PopupCard = "popup_card";
    public const string Fader = "fader";
    public const string GreenButton = "btn_green";
    public const string CloseIcon = "icon_close";
    public const string Fireworks = "fireworks";
    public const string SoundOn = "sound_on";
    public const string SoundOff = "sound_off";

    public const int ClearFrameCount = 5;

    /// <summary>The star cash tile wears the plain cash tile's pictures under its star.</summary>
    private static int PictureType(int type) => type == 28 ? 0 : type;

    public static string TileFace(int type) => "tile_" + PictureType(type).ToString(CultureInfo.InvariantCulture);

    public static string ClearFrame(int type, int frame) =>
        "clear_" + PictureType(type).ToString(CultureInfo.InvariantCulture) + "_" + frame.ToString(CultureInfo.InvariantCulture);
}
