using Tiles.Game;
using Tiles.Platform;
using Tiles.State;

namespace Tiles.Rewards;

/// <summary>The panels behind the back stack, and the daily sign-in's automatic opening.</summary>
public sealed partial class MainControll
{
    public const string GameTipName = "GameTip";
    public const string InviteCodePath = "ppc_bef/GameGM/Text_invideCode";

    /// <summary>The top bar's children, which only the record panels show.</summary>
    public static readonly IReadOnlyList<string> TopBarChildren = ["Image_bg/exchange", "Image_bg/shop", "Image_bg/redeem"];

    /// <summary>The daily sign-in popup; absent until the sign-in is in the scene.</summary>
    public GameObject? dailyReward { get; set; }

    private ServerTime? _serverTime;

    /// <summary>The reward day when the server's clock was last heard, so a fetch that keeps the day opens nothing.</summary>
    private string _checkedDay = "";

    public void showSettingPanel()
    {
        if (settingPanel is null)
            return;
        settingPanel.SetActive(true);
        parentPanel?.SetActive(true);
        out_top_Image_top?.SetActive(false);
        Push(settingPanel);
    }

    public void closeSettingPanel()
    {
        if (settingPanel is null)
            return;
        settingPanel.SetActive(false);
        out_top_Image_top?.SetActive(false);
        stack.Remove(settingPanel);
    }

    /// <summary>Opens the sign-in online with the cash switch on, once the configuration is read, unless it is up.</summary>
    public void ShowDailyReword()
    {
        if (dailyReward is null || dailyReward.ActiveSelf || !State.checkNetAvailable() || !State.checkSdkIsOpenPpC()
            || !State.checkParseConfigFinish())
            return;
        OpenDaily();
    }

    public void closeDailyReword()
    {
        if (dailyReward is null)
            return;
        State.onEventKV("game_week_gift_off", "week_gift_0");
        isShowDailying = false;
        dailyReward.SetActive(false);
        minusPop(dailyReward);
    }

    /// <summary>Opens the sign-in by itself on the menu when today's reward is still to collect.</summary>
    public void checkShowDailyReword()
    {
        if (dailyReward is null || dailyReward.ActiveSelf || !State.checkNetAvailable() || !State.checkSdkIsOpenPpC()
            || isShowDailying || !State.checkParseConfigFinish())
            return;
        bool collected = State.checkDailyTodayCollectionDate();
        Log.Debug("MainControll checkShowDailyReword chcheckCollect:" + collected);
        if (collected || GameMainController.instance?.curView != GAME_VIEW.VIEW_MENU)
            return;
        OpenDaily();
    }

    /// <summary>
    /// The menu's check usually runs before the server tells its time; when the answer moves the reward day, the
    /// calendar is due again for the new day. It does not open over another popup: the menu's next start checks again.
    /// </summary>
    private void WatchServerDay()
    {
        _serverTime = World.Find(ServerTime.ObjectName)?.GetComponent<ServerTime>();
        if (_serverTime is null)
            return;
        _checkedDay = State.rewardToday;
        _serverTime.OnDateReceived += CheckDailyOnServerDay;
    }

    private void UnwatchServerDay()
    {
        if (_serverTime is not null)
            _serverTime.OnDateReceived -= CheckDailyOnServerDay;
        _serverTime = null;
    }

    private void CheckDailyOnServerDay()
    {
        string day = State.rewardToday;
        if (day == _checkedDay)
            return;
        _checkedDay = day;
        if (!HasOpenPopup())
            checkShowDailyReword();
    }

    private void OpenDaily()
    {
        isShowDailying = true;
        dailyReward!.SetActive(true);
        addPop(true, dailyReward);
    }

    /// <summary>
    /// Puts the panel on the back stack. A panel with a <paramref name="close"/> operation is left through it, for
    /// screens whose closing does more than hide them; the others are only hidden.
    /// </summary>
    private void Push(GameObject panel, Action? close = null)
    {
        if (!stack.Contains(panel))
            stack.Add(panel);
        if (close is not null)
            _closeOnBack[panel] = close;
    }
}
