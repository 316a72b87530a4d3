/*
 * Swaps the menu and game canvases, the music and the current view, all through ShowView. Start
 * opens the menu; after that CtrUI's play and home buttons pass the code of the screen they want.
 * Back presses arrive through the input event, subscribed from Awake to OnDestroy, and on the game
 * screen they take the home button's path, which can end in ShowView again.
 */
using Tiles.Game.Audio;
using Tiles.Platform;

namespace Tiles.Game;

/// <summary>Switches between the start menu and the game screen; on the game screen the back key is the home button, unless a popup is open over it.</summary>
public sealed class GameMainController : Component
{
    public const int CodeMenu = 1;
    public const int CodeGame = 2;

    public GAME_VIEW curView { get; private set; }

    public GameObject? MenuCanvas { get; set; }
    public GameObject? MenuCanvasBack { get; set; }
    public GameObject? GameCanvas { get; set; }
    public GameObject? GameCanvasBack { get; set; }
    public GameObject? PopView { get; set; }

    public static GameMainController? instance => World.Current.Root.GetComponentInChildren<GameMainController>(includeInactive: true);

    protected override void Awake() => World.Input.BackPressed += OnBack;

    protected override void Start() => ShowView(CodeMenu);

    protected override void OnDestroy() => World.Input.BackPressed -= OnBack;

    public void ShowView(int code)
    {
        // Popups go whatever the code is: a code of 3 would empty PopView yet leave screen and
        // music alone.
        if (PopView is not null)
        {
            // Counts down so that a child leaving the list cannot shift those still to visit.
            for (int i = PopView.ChildCount - 1; i >= 0; i--)
                PopView.GetChild(i).Destroy();
        }
        var hub = Rewards.MainControll.mainControll;
        if (code == CodeGame)
        {
            Show(menu: false);
            hub?.showRunningTaskPop();
            curView = GAME_VIEW.VIEW_GAME;
            SwitchTune(TypeAudio.SoundBG2);
            CtrGame.instance?.ClearRestGame();
            CtrUI.instance?.ShowDots(CtrUI.ScratchCardDotPath, true);
            CtrUI.instance?.ShowDots(CtrUI.RainDotPath, true);
        }
        else if (code == CodeMenu)
        {
            // curView still holds the old view while the canvases switch, which is why
            // StartGameScript puts off its sign-in check by a frame.
            Show(menu: true);
            hub?.closeRunningTaskPop();
            curView = GAME_VIEW.VIEW_MENU;
            SwitchTune(TypeAudio.SoundBG);
        }
    }

    private static void SwitchTune(TypeAudio tune)
    {
        MainAudio.Main?.StopBGSound();
        MainAudio.Main?.PlayBGSound(tune);
    }

    private void Show(bool menu)
    {
        MenuCanvas?.SetActive(menu);
        MenuCanvasBack?.SetActive(menu);
        GameCanvas?.SetActive(!menu);
        GameCanvasBack?.SetActive(!menu);
    }

    private bool OnBack()
    {
        if (curView != GAME_VIEW.VIEW_GAME)
            return false;
        // A missing hub gives null, which counts as no popup, so the key still goes home.
        if (Rewards.MainControll.mainControll?.HasOpenPopup() != true)
            CtrUI.instance?.OnGameBackBtn();
        // True even when a popup blocked the step home; only the menu answers false.
        return true;
    }
}
