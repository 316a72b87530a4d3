namespace Tiles.Tests.Game.Screens;

/// <summary>Where the screens' buttons, cash panels and dots sit in the scene.</summary>
public static class ScreenPaths
{
    public const string MenuCanvas = "MenuCanvas";
    public const string GameCanvas = "GameCanvas";
    public const string MenuPanel = MenuCanvas + "/Out_Panel";
    public const string GamePanel = GameCanvas + "/GameOutPanel";
    public const string Side = MenuCanvas + "/character_main";
    public const string Tray = GameCanvas + "/BtnOpen/Image";
    public const string Settings = "MainControll/parentPanel/SettingPanel";
    public const string Daily = "MainControll/dailyReward";
    public const string CountDown = "MainControll/CountDownPlayVedio";

    /// <summary>A dot's path on both cash panels, such as "ScratchCardBtn/Image".</summary>
    public static string[] OnBothPanels(string dot) => [MenuPanel + "/" + dot, GamePanel + "/" + dot];
}
