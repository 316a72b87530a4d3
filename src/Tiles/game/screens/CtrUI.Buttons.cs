using Tiles.Game.Audio;
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.State;

namespace Tiles.Game;

/// <summary>
/// The screens' buttons other than the props, and their red dots: the scratch-card and rain dots come back two
/// minutes after their popup closed (in cash mode), the redeem dot shows while the next order can be paid, the task
/// dot while a mission can be claimed.
/// </summary>
public sealed partial class CtrUI
{
    public const string DotName = "Image";
    public const string ScratchCardDotPath = "ScratchCardBtn/" + DotName;
    public const string RainDotPath = "RedEnvelopeRainBtn/" + DotName;
    public const string RedeemDotPath = "RedeemBtn/" + DotName;
    public const string TaskDotPath = "taskBtn/" + DotName;

    /// <summary>Seconds until the scratch-card and rain dots show again.</summary>
    public const float fireRate = 120f;

    private readonly DotCache _dots = new();
    private float _storedBalance = float.NaN;
    private float _balance;

    public static CtrUI? instance => SceneRef<CtrUI>.Get(World.Current);

    public GameObject? MenuOutPanel { get; set; }
    public GameObject? GameOutPanel { get; set; }
    public GameObject? BtnOpen { get; set; }
    public GameObject? RedeemBtn { get; set; }
    public GameObject? taskBtn { get; set; }

    /// <summary>Game-clock times at which each dot shows again; 0 while not armed.</summary>
    public double nextScratchCardTime { get; private set; }
    public double nextRedEnvelopeRainTime { get; private set; }

    private static MainControll? Hub => MainControll.mainControll;

    private static PpcManager State => PpcManager.Instance;

    private static void Click() => MainAudio.Main?.PlayButtonSound();

    /// <summary>The game screen opens with the tray put away.</summary>
    protected override void OnEnable() => BtnOpen?.Find(DotName)?.SetActive(false);

    public void OnMenuPlayBtn()
    {
        Hub?.closeGuidePlay();
        GameMainController.instance?.ShowView(GameMainController.CodeGame);
        Click();
        State.LogEventStatus("game_home_start", "start_1");
    }

    public void OnMenuSigninBtn()
    {
        Hub?.ShowDailyReword();
        Click();
        State.LogEventStatus("game_home_gift", "gift_1");
    }

    public void OnMenuShopBtn()
    {
        Hub?.showExchangePanel();
        Click();
    }

    public void OnMenuSetBtn()
    {
        Hub?.showSettingPanel();
        Click();
        State.LogEventStatus("game_home_set", "set_1");
    }

    public void OnMenuLuckyBtn()
    {
        Click();
        State.LogEventStatus("game_home_lucky", "lucky_1");
    }

    public void OnGameLuckyBtn() => Click();

    public void OnExchangeNew1()
    {
        Hub?.showGameExchangeNew1();
        Click();
        bool game = GameMainController.instance?.curView == GAME_VIEW.VIEW_GAME;
        State.LogEventStatus("game_open_exchangenew1", game ? "open_exchangenew1_1" : "open_exchangenew1_0");
    }

    public void OnScratchCardBtn()
    {
        Hub?.openScratchCardPop();
        ShowDots(ScratchCardDotPath, false);
        nextScratchCardTime = 0;
        State.LogEventStatus("game_open_scratchcard", "open_scratchcard_1");
    }

    public void OnRedEnvelopeRainBtn()
    {
        Hub?.openRedEnvelopeRainPop();
        ShowDots(RainDotPath, false);
        nextRedEnvelopeRainTime = 0;
        State.LogEventStatus("game_open_redenveloperain", "open_redenveloperain_1");
    }

    public void OnTaskBtn()
    {
        Hub?.openMissionSystemPop();
        Click();
    }

    public void OnBtnOpen()
    {
        if (BtnOpen?.Find(DotName) is GameObject tray)
            tray.SetActive(!tray.ActiveSelf);
    }

    /// <summary>Back to the menu; one time in four through the countdown and an interstitial.</summary>
    public void OnGameBackBtn()
    {
        void ToMenu() => GameMainController.instance?.ShowView(GameMainController.CodeMenu);
        if (World.Random.Range(0, 4) == 2 && Hub is MainControll hub)
            hub.ShowCountDownPlayVedio(ToMenu);
        else
            ToMenu();
        State.LogEventStatus("game_click_home", "click_home_1");
    }

    public void RestScratchCardTime() => nextScratchCardTime = World.Clock.Time + fireRate;

    public void RestRedEnvelopeRainTime() => nextRedEnvelopeRainTime = World.Clock.Time + fireRate;

    /// <summary>Shows or hides a dot on both cash panels.</summary>
    public void ShowDots(string path, bool show)
    {
        _dots.Get(MenuOutPanel, path)?.SetActive(show);
        _dots.Get(GameOutPanel, path)?.SetActive(show);
    }

    /// <summary>Run every frame on either screen: re-armed dots come back in cash mode, the redeem and task dots follow the state.</summary>
    public void UpdateDots()
    {
        var state = State;
        double now = World.Clock.Time;
        bool cash = state.IsCashMode();
        if (nextScratchCardTime > 0 && now >= nextScratchCardTime && cash)
        {
            nextScratchCardTime = 0;
            ShowDots(ScratchCardDotPath, true);
        }
        if (nextRedEnvelopeRainTime > 0 && now >= nextRedEnvelopeRainTime && cash)
        {
            nextRedEnvelopeRainTime = 0;
            ShowDots(RainDotPath, true);
        }
        var next = state.getNextCanExchangeNum();
        bool redeem = next.dollor <= Balance(state) && !OrderStages.HasOrder(next.recordTime);
        _dots.Get(RedeemBtn, DotName)?.SetActive(redeem);
        _dots.Get(GameOutPanel, RedeemDotPath)?.SetActive(redeem);
        bool task = state.checkMissonCanLing();
        _dots.Get(GameOutPanel, TaskDotPath)?.SetActive(task);
        _dots.Get(taskBtn, DotName)?.SetActive(task);
    }

    /// <summary>The rounded balance, worked out again only when the stored one changed: rounding makes a string.</summary>
    private float Balance(PpcManager state)
    {
        float stored = state.getStoredPPC();
        if (stored != _storedBalance)
        {
            _storedBalance = stored;
            _balance = state.getPPC();
        }
        return _balance;
    }

    /// <summary>Dot objects found once per parent and path, so the per-frame update allocates nothing.</summary>
    private sealed class DotCache
    {
        private readonly Dictionary<(GameObject, string), GameObject?> _found = new();

        public GameObject? Get(GameObject? parent, string path)
        {
            if (parent is null)
                return null;
            if (!_found.TryGetValue((parent, path), out var dot) || dot is { IsDestroyed: true })
            {
                dot = parent.Find(path);
                _found[(parent, path)] = dot;
            }
            return dot;
        }
    }
}
