using System.Numerics;
using Tiles.Game.Audio;
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.State;

namespace Tiles.Game;

/// <summary>
/// The game screen's prop buttons: step back, refresh and hint. Outside cash mode they are free and no count changes;
/// in cash mode a use takes one from the prop's stored count, and a prop that has run out is offered for a video.
/// During its own guide lesson a prop is free. Every use cools all three buttons down.
/// </summary>
public sealed partial class CtrUI : Component, IIsOpenListener
{
    /// <summary>How long all three prop buttons stay disabled after a use.</summary>
    public const float _chickInterval = 1.2f;

    /// <summary>The child of every prop button that is shown only in cash mode: the count badge.</summary>
    public const string CashBadgeName = "Image";

    public const int StepBackLesson = 3;
    public const int RefreshLesson = 4;
    public const int TipsLesson = 5;

    public static readonly Vector3 StepBackCashPos = new(-381f, -1013f, 0f);
    public static readonly Vector3 RefreshCashPos = new(-143f, -1013f, 0f);
    public static readonly Vector3 TipsCashPos = new(102f, -1013f, 0f);
    public static readonly Vector3 SettingCashPos = new(247f, -1022f, 0f);
    public static readonly Vector3 StepBackFreePos = new(-333f, -1013f, 0f);
    public static readonly Vector3 RefreshFreePos = new(5f, -1013f, 0f);
    public static readonly Vector3 TipsFreePos = new(350f, -1013f, 0f);
    public static readonly Vector3 SettingFreePos = new(0f, -1022f, 0f);

    private PpcManager? _state;

    public GameObject? StepBackBtn { get; set; }
    public GameObject? RefreshBtn { get; set; }
    public GameObject? TipsBtn { get; set; }
    public GameObject? SettingBtn { get; set; }

    protected override void Awake()
    {
        _state = PpcManager.Instance;
        _state.registIsOpenListener(this);
        controlePpc(_state.IsCashMode());
    }

    protected override void OnDestroy() => _state?.removeIsOpenListener(this);

    /// <summary>The switch reports its value; the layout follows cash mode, which also needs the network.</summary>
    public void refreshIsOpen(bool isOpen) => controlePpc(isOpen && PpcManager.Instance.checkNetAvailable());

    /// <summary>Lays the buttons out for cash mode or for free props; the count badges show only in cash mode.</summary>
    public void controlePpc(bool isOpen)
    {
        PlaceProp(StepBackBtn, isOpen ? StepBackCashPos : StepBackFreePos, isOpen);
        PlaceProp(RefreshBtn, isOpen ? RefreshCashPos : RefreshFreePos, isOpen);
        PlaceProp(TipsBtn, isOpen ? TipsCashPos : TipsFreePos, isOpen);
        if (SettingBtn is not null)
            SettingBtn.LocalPosition = isOpen ? SettingCashPos : SettingFreePos;
    }

    private static void PlaceProp(GameObject? button, Vector3 position, bool cash)
    {
        if (button is null)
            return;
        button.LocalPosition = position;
        button.Find(CashBadgeName)?.SetActive(cash);
    }

    // ---- the three props ----

    public void OnGameStepBackBtn()
    {
        var state = PpcManager.Instance;
        if (PlayingController() is not CtrGame ctr)
            return;
        bool cash = state.IsCashMode();
        int guide = state.getNoviceGuide();
        int owned = state.getStepBackTimes();
        if (guide != StepBackLesson && owned <= 0 && cash)
        {
            OfferProp(CoinPpcStyle.StepBack);
            return;
        }
        if (!ctr.CheckCanStepBackGame())
            return;
        if (cash && guide != StepBackLesson)
        {
            state.saveStepBackTimes(owned - 1);
            ctr.RefStepBackTimes();
            state.saveUseStepBackTimes();
        }
        else if (cash)
        {
            EndLesson(StepBackBtn);
        }
        ctr.StepBackGame();
        CoolDown(enableStepBackBtn);
        MainAudio.Main?.PlayButtonSound();
        state.LogEventStatus("game_home_gamestep", "gameStepBack_1");
    }

    /// <summary>A refresh the board cannot take changes nothing but still counts.</summary>
    public void OnGameRefreshBtn()
    {
        var state = PpcManager.Instance;
        if (PlayingController() is not CtrGame ctr)
            return;
        bool cash = state.IsCashMode();
        int guide = state.getNoviceGuide();
        int owned = state.getRefreshTimes();
        if (owned <= 0 && cash && guide != RefreshLesson)
        {
            OfferProp(CoinPpcStyle.Refresh);
            return;
        }
        ctr.RefreshView();
        CoolDown(enableRefreshBtn);
        MainAudio.Main?.PlayButtonSound();
        if (cash && guide != RefreshLesson)
        {
            state.saveRefreshTimes(owned - 1);
            ctr.RefRefreshTimes();
            state.saveUseRefreshTimes();
        }
        else if (cash)
        {
            EndLesson(RefreshBtn);
        }
        state.LogEventStatus("game_home_refres", "Refres");
    }

    /// <summary>A hint that moves nothing still cools down and clicks, but costs nothing.</summary>
    public void OnGameTipsBtn()
    {
        var state = PpcManager.Instance;
        if (PlayingController() is not CtrGame ctr)
            return;
        bool cash = state.IsCashMode();
        int guide = state.getNoviceGuide();
        int owned = state.getTipsTimes();
        if (owned <= 0 && cash && guide != TipsLesson)
        {
            OfferProp(CoinPpcStyle.Tips);
            return;
        }
        if (ctr.block)
            return;
        bool ok = ctr.CheckGameTips();
        CoolDown(enableTipsBtn);
        MainAudio.Main?.PlayButtonSound();
        if (cash && guide != TipsLesson && ok)
        {
            state.saveTipsTimes(owned - 1);
            ctr.RefTipsTimes();
            state.saveUseTipTimes();
        }
        if (cash && guide == TipsLesson)
            EndLesson(TipsBtn);
        state.LogEventStatus("game_home_gametips", "gameTips");
    }

    /// <summary>
    /// The controller while a level is being played. Once the level is decided the props rest until the next level
    /// starts: a board about to be replaced is not worth a prop.
    /// </summary>
    private static CtrGame? PlayingController() =>
        CtrGame.instance is CtrGame { GameState: GAME_STATE.STATE_PLAY } ctr ? ctr : null;

    // ---- cool-down ----

    public void enableStepBackBtn() => SetPropsInteractable(true);

    public void enableRefreshBtn() => SetPropsInteractable(true);

    public void enableTipsBtn() => SetPropsInteractable(true);

    private void CoolDown(Action enable)
    {
        SetPropsInteractable(false);
        Invoke(enable, _chickInterval);
    }

    private void SetPropsInteractable(bool on)
    {
        SetInteractable(StepBackBtn, on);
        SetInteractable(RefreshBtn, on);
        SetInteractable(TipsBtn, on);
    }

    private static void SetInteractable(GameObject? button, bool on)
    {
        if (button?.GetComponent<Button>() is Button b)
            b.Interactable = on;
    }

    /// <summary>One more of the prop for a rewarded video; the popup adds it to the count itself.</summary>
    private static void OfferProp(CoinPpcStyle kind) =>
        MainControll.mainControll?.showpropRewardView(true, PPCCoinFrom.GoodReward, kind, 1, null);

    /// <summary>The prop's lesson is done once it is used: the button drops back under the guide's mask and the next lesson follows.</summary>
    private static void EndLesson(GameObject? button)
    {
        if (button is null)
            return;
        GuideLift.Drop(button);
        MainControll.mainControll?.CancelHightLight(button);
    }
}
