using Tiles.Platform;
using Tiles.Sdk.Feedback;
using Tiles.State;

namespace Tiles.Rewards;

/// <summary>Interstitials, the decline rule, the countdown before an interstitial, and the toast that follows ads.</summary>
public sealed partial class MainControll
{
    /// <summary>Declines that pass without an interstitial; from then on every decline shows one until one is seen.</summary>
    public const int FreeDeclines = 2;

    /// <summary>
    /// Shows an interstitial in cash mode when one is loaded and ads are not skipped, and runs the callback after it;
    /// otherwise runs the callback at once.
    /// </summary>
    public void showChap(bool show, Action? callback)
    {
        Log.Debug("CoinsPop showChaping showChap:" + show);
        if (show)
        {
            bool hasChap = State.HasChap();
            bool cash = State.IsCashMode();
            if (!State.isJumpAD(true) && cash)
            {
                Log.Debug("CoinsPop showChaping hasChap:" + hasChap);
                if (hasChap)
                {
                    State.showChap(new ShowChapListener(callback));
                    return;
                }
            }
        }
        callback?.Invoke();
    }

    /// <summary>The player declined a reward: two declines are free, each further one shows an interstitial.</summary>
    public void clickNoThanksBtn()
    {
        if (!State.IsCashMode() || State.isJumpAD(true))
            return;
        int declines = State.GetNoThanksTime();
        if (declines >= FreeDeclines)
            showChap(true, null);
        else
            State.saveNoThanksTime(declines + 1);
    }

    /// <summary>The 3-2-1 countdown, then an interstitial, then the callback; the callback at once when no interstitial can follow.</summary>
    public void ShowCountDownPlayVedio(Action callback)
    {
        if (countDownPlayVedio is not null)
            countDownPlayVedio.showCountDownPlayVedio(callback);
        else
            callback();
    }

    /// <summary>Skips a level for a rewarded video; nothing follows the video.</summary>
    public void skipLevel()
    {
        if (State.IsCashMode() && State.HasVideo())
            State.ShowVideo(new ShowVideoListener(null));
    }

    /// <summary>Shows the toast with the text; an empty text says that no video could be loaded.</summary>
    public void showGameTip(string text)
    {
        if (Toast() is not PpcGameTip tip)
            return;
        if (string.IsNullOrEmpty(text))
            State.LogEventStatus("game_ads_error", "ads_error_1");
        tip.Show(string.IsNullOrEmpty(text) ? tip.videoTip : text);
    }

    /// <summary>After an ad: how many more videos the running cash-out order needs, when it needs any.</summary>
    public void ShowVedioTip()
    {
        if (Toast() is not PpcGameTip tip)
            return;
        var tiers = State.getExchangeNews();
        if (tiers.Count == 0)
            return;
        foreach (var tier in tiers)
        {
            var record = State.getExchangeNewsRecordInfo(tier);
            int watched = State.getProgressVideoTimesTotal(tier);
            if (!OrderStages.HasOrder(record.recordTime))
                continue;
            int days = UIUtil.getOffDaysCurTimeToFromTime(record.recordTime);
            bool past = UIUtil.checkOverDay(record.recordTime);
            int need;
            if (record.status == 1 && watched < record.videoNum && days < State.getAddDayByStatus(1) && past)
                need = record.videoNum;
            else if (record.status == 2 && watched < record.videoNum2 && days < State.getAddDayByStatus(2) && past)
                need = record.videoNum2;
            else
                continue;
            if (watched != need)
                tip.Show(string.Format(System.Globalization.CultureInfo.InvariantCulture, tip.videoTip2, need - watched));
            return;
        }
    }

    /// <summary>The rate-us panel, once a run; without the panel nothing happens and the prompt is not used up.</summary>
    public void showRataUs()
    {
        if (EvaluationPanel is null)
            return;
        State.bshowRataUs = true;
        showEvaluationPanel();
        State.saveRataUs();
    }

    public void closeRataUs() => CloseEvaluationPanel();

    /// <summary>The sibling app's store page; the prompt then counts as asked once more and closes.</summary>
    public void OpenComments()
    {
        var links = World.Links.Settings;
        FeedbackReporter.Open(links.StoreHost + "/store/apps/details?id=" + links.SiblingPackageId);
        State.saveRataUs();
        CloseEvaluationPanel();
    }

    public void showEvaluationPanel()
    {
        if (EvaluationPanel is null)
            return;
        EvaluationPanel.SetActive(true);
        addPop(true, EvaluationPanel);
    }

    public void CloseEvaluationPanel()
    {
        if (EvaluationPanel is null)
            return;
        EvaluationPanel.SetActive(false);
        minusPop(EvaluationPanel);
    }

    private PpcGameTip? Toast()
    {
        GameTip ??= Find(GameTipName);
        return GameTip?.GetComponent<PpcGameTip>();
    }

    /// <summary>Runs its callback once, when the video closes.</summary>
    private sealed class ShowVideoListener(Action? callback) : IShowVideoListener
    {
        private Action? _callback = callback;

        public void onRewardedVideoAdPlayStart(string gameEntry)
        {
        }

        public void onRewardedVideoAdClosed(string gameEntry)
        {
            var run = _callback;
            _callback = null;
            run?.Invoke();
        }
    }

    /// <summary>
    /// After an interstitial that was clicked, or closed without a click: the callback once, the video tip, and the
    /// decline count starts again.
    /// </summary>
    private sealed class ShowChapListener(Action? callback) : IShowChapListener
    {
        private Action? _callback = callback;
        private bool isRunAnim;

        public void onInterstitialAdShow(string gameEntry)
        {
        }

        public void onInterstitialAdClicked(string gameEntry)
        {
            if (isRunAnim)
                return;
            isRunAnim = true;
            Done();
        }

        public void onInterstitialAdClose(string gameEntry)
        {
            if (isRunAnim)
                return;
            isRunAnim = true;
            Done();
        }

        private void Done()
        {
            var run = _callback;
            _callback = null;
            run?.Invoke();
            mainControll?.ShowVedioTip();
            State.saveNoThanksTime(0);
        }
    }
}
