/*
 * Names the sprites of backgrounds, buttons and panels as compile-time constants, so a misspelt
 * reference stops the build instead of failing at run time.
 */
namespace Tiles.Scenes;

/// <summary>The pictures the screens are made of.</summary>
public static class ScreenPictures
{
    public const string MenuBackground = "bg_menu";
    public const string GameBackground = "bg_game";
    public const string LogoBackdrop = "logo_back";
    public const string GreenButton = "btn_green";
    public const string BackIcon = "icon_back";
    public const string BoardPanel = "board_panel";
    public const string SlotBar = "slot_bar";
}
