using System.Numerics;
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.State;

namespace Tiles.Scenes;

/// <summary>
/// The start menu: the title, the sound and settings buttons with the balance strip between them, the progress card
/// in cash mode, the level to play, the play button and the invite code at the foot.
/// </summary>
public static class StartScreen
{
    public static GameObject BuildBack() => Ui.Picture("MenuCanvasBack", Pictures.BackgroundMenu, Canvas.Size);

    public static GameObject Build(Action onPlay, Action onSettings) => new("MenuCanvas")
    {
        Size = Canvas.Size,
        Components = { new MenuLevelLabel(), new DailyCheckOnShow() },
        Children =
        {
            SoundButtonScene.Build(new Vector3(-430f, 1045f, 0f)),
            Ui.IconButton("SetBtn", Pictures.RoundBlue, Pictures.IconSettings, 130f, new Vector3(430f, 1045f, 0f), onSettings),
            TopStripScene.Build(),
            ProgressTipsScene.Build(),
            InviteCodeScene.Build(),
            Ui.Picture("LogoBack", Pictures.LogoBackdrop, new Vector2(860f, 486f), new Vector3(0f, 580f, 0f)),
            Ui.Label("Title", "Tiles", 168f, new Vector2(820f, 220f), new Vector3(0f, 600f, 0f), outline: Rgba.FromBytes(178, 88, 40)),
            Ui.Label("Subtitle", "Match three to clear the board", 44f, new Vector2(820f, 80f), new Vector3(0f, 440f, 0f), Ui.Ink),
            Ui.Label("LevelLabel", "Level 1", 64f, new Vector2(600f, 100f), new Vector3(0f, -300f, 0f), Ui.Ink),
            Ui.Button("PlayBtn", Pictures.ButtonGreen, "Play", new Vector2(560f, 190f), new Vector3(0f, -470f, 0f), onPlay, 84f),
        },
    };

    /// <summary>Shows the stored level on the menu each time it opens.</summary>
    private sealed class MenuLevelLabel : Component
    {
        protected override void OnEnable() =>
            Find("LevelLabel")!.GetComponent<Text>()!.Value = "Level " + PpcManager.Instance.getTotelLevel().ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Each time the menu opens, the hub opens today's sign-in when it is due; a frame later, once the switcher has
    /// made the menu the current view.
    /// </summary>
    private sealed class DailyCheckOnShow : Component
    {
        protected override void OnEnable() => Invoke(() => MainControll.mainControll?.checkShowDailyReword(), 0f);
    }
}
