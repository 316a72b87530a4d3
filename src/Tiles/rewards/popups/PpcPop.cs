using System.Globalization;
using System.Numerics;
using Tiles.Anim;
using Tiles.Game.Audio;
using Tiles.Platform;
using Tiles.State;

namespace Tiles.Rewards;

/// <summary>
/// The cash reward popup: the dollars won, the balance's way to the next cash-out order, and the take control, which
/// plays a rewarded video (or an interstitial) first when one is offered. With no ad to show the toast says so and the
/// reward waits for another press. Taking flies the cash to its counter, tells the listener and closes at once after.
/// </summary>
public sealed partial class PpcPop : Component
{
    /// <summary>From the pay to the popup leaving the screen.</summary>
    public const float CloseDelay = 0.01f;

    /// <summary>From the pay to the rate prompt.</summary>
    public const float RatePromptDelay = 0.5f;

    /// <summary>Below this balance the reward is paid without an ad.</summary>
    public const float VideoFromBalance = 5f;

    /// <summary>Levels after which a cash reward may ask for a rating.</summary>
    public const int RatePromptAfterLevel = 4;

    public const float PopInSeconds = 0.3f;

    private RewardClaim _claim = new(null);
    private float _barWidth;

    public Text? grade { get; set; }
    public Text? txtCoins { get; set; }
    public Text? txtTip1 { get; set; }
    public Text? txtTip2 { get; set; }
    public Text? Text_progress { get; set; }
    public GameObject? btnClose { get; set; }
    public GameObject? btnGetbonus { get; set; }

    /// <summary>The mark on the take control that says a video comes first.</summary>
    public GameObject? btnAd { get; set; }

    /// <summary>The progress row (track, fill and text), and its fill, whose width is the balance's share of the goal.</summary>
    public GameObject? progress { get; set; }
    public GameObject? progressBar { get; set; }

    /// <summary>The plate under the tip lines, fitted round those that show.</summary>
    public TipPlate? tipPlate { get; set; }

    /// <summary>The card that eases in and that the flying cash bursts from.</summary>
    public GameObject? card { get; set; }

    public float mPpc { get; private set; }
    public PPCCoinFrom mFrom { get; private set; }

    /// <summary>The treasure box's level (source TreasureBox only).</summary>
    public int level { get; private set; }

    /// <summary>The take plays an ad first.</summary>
    public bool isShowAd { get; private set; }

    /// <summary>A take is under way: further presses do nothing until it pays or finds no ad.</summary>
    public bool isClick { get; private set; }

    /// <summary>The next order's dollars, 0 when no order is waiting to be made; the bar's share of it, 0 to 1.</summary>
    public float goal { get; private set; }
    public float fill { get; private set; }

    private static PpcManager State => PpcManager.Instance;

    private static MainControll? Hub => MainControll.mainControll;

    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    protected override void Awake() => World.Input.BackPressed += SwallowBack;

    protected override void OnDestroy() => World.Input.BackPressed -= SwallowBack;

    protected override void OnEnable()
    {
        MainAudio.Main?.PlaySound(TypeAudio.SoundPpcOpen);
        if (card is null)
            return;
        card.KillTweens();
        card.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        card.ScaleTo(1f, PopInSeconds).SetEase(Ease.OutBack);
    }

    public void setPpcs(float ppc, PPCCoinFrom from)
    {
        Log.Debug("PpcPop ppc:" + Number(ppc) + ", from:" + from);
        mFrom = from;
        isClick = false;
        controlHasAndNoAdBtn(true);
        State.EventPpRewardPageImpression();
        btnGetbonus?.SetActive(true);
        if (from == PPCCoinFrom.TreasureBox)
            FillTreasureBox();
        else
            FillReward(ppc, from);
        FillGoal();
        if (State.getPPC() < VideoFromBalance)
            controlHasAndNoAdBtn(false);
    }

    public float getPpC() => mPpc;

    public void controlHasAndNoAdBtn(bool hasAd)
    {
        isShowAd = hasAd;
        btnAd?.SetActive(hasAd);
    }

    /// <summary>The listener of the next filling. A filling left open is declined to its own listener first.</summary>
    public void registICollectListener(ICollectListener listener)
    {
        _claim.Close();
        _claim = new RewardClaim(listener);
    }

    /// <summary>
    /// The take control. A small balance, a guide in progress, ad skip or no offer pay at once; otherwise a loaded
    /// video plays first, else an interstitial; the reward is paid when the ad ends.
    /// </summary>
    public void doubleVideo()
    {
        Log.Debug("PpcPop btnNoVideo.enabled:" + (btnAd?.ActiveSelf ?? false));
        if (isClick || !_claim.IsOpen)
            return;
        isClick = true;
        if (State.getPPC() < VideoFromBalance)
        {
            collectionAnim();
            return;
        }
        bool jump = State.isJumpAD(true);
        if ((Hub?.HasNoviceGuide() ?? false) || jump || !isShowAd)
            Earn(_claim);
        else if (State.HasVideo())
        {
            State.savePpcVideoTimes();
            State.ShowVideo(new ShowVideoListener(this, _claim));
        }
        else
        {
            showChap(true);
        }
    }

    /// <summary>Takes the cash at once: the treasure box is marked as paid and the icons fly.</summary>
    public void collectionAnim() => Fly(_claim, ratePrompt: false);

    /// <summary>The decline control: the listener hears the decline and the hub's decline rule runs. Nothing is credited.</summary>
    public void close()
    {
        if (!_claim.Close())
            return;
        realClose();
        Hub?.clickNoThanksBtn();
        switch (mFrom)
        {
            case PPCCoinFrom.Daily: State.LogEventStatus("game_week_gift_details_off", "week_gift_on_0"); break;
            case PPCCoinFrom.BonusSpin: State.LogEventStatus("game_lucky_get_PP", "lucky_get_PP_0"); break;
            default: State.LogEventStatus("game_get_PP_off", "get_PP_off_1"); break;
        }
    }

    /// <summary>Shows an interstitial before the pay; without one the toast says so and the take control works again.</summary>
    public void showChap(bool show)
    {
        Log.Debug("PpcPop showChaping showChap:" + show);
        if (!show)
            return;
        bool hasChap = State.HasChap();
        Log.Debug("PpcPop showChaping hasChap:" + hasChap);
        if (hasChap)
        {
            State.showChap(new ShowChapListener(this, _claim));
            return;
        }
        Hub?.showGameTip("");
        isClick = false;
    }

    private void FillTreasureBox()
    {
        var box = State.GetTreasureBox(State.getTotelLevel());
        mPpc = box.dollor;
        level = box.num;
        Log.Debug("PpcTreasureBox curLevel:" + level.ToString(CultureInfo.InvariantCulture) + ", box.num:"
            + box.num.ToString(CultureInfo.InvariantCulture) + ", box.dollor:" + Number(box.dollor));
        string dollars = Number(mPpc);
        SetText(grade, " Level <color=#EBFF00>" + box.num.ToString(CultureInfo.InvariantCulture) + "</color> open");
        grade?.GameObject.SetActive(true);
        SetText(txtCoins, "Get $" + dollars);
        SetText(txtTip1, "You have get <color=#fff600>" + dollars + "</color> ");
        bool used = State.checkUsedTreasureBoxLevel(box.num);
        Log.Debug("PpcTreasureBox box.num:" + box.num.ToString(CultureInfo.InvariantCulture) + ", used:" + used);
        btnGetbonus?.SetActive(!used);
        controlHasAndNoAdBtn(!used);
    }

    private void FillReward(float ppc, PPCCoinFrom from)
    {
        mPpc = ppc;
        level = 0;
        if (from == PPCCoinFrom.NoviceGuide)
            controlHasAndNoAdBtn(false);
        SetText(txtCoins, "Get $" + Number(ppc));
        SetText(txtTip1, "You have get <color=#fff600>" + Number(ppc) + "</color> ");
        grade?.GameObject.SetActive(false);
    }

    /// <summary>The balance against the next order's dollars, as text and bar; with no order waiting, neither shows.</summary>
    private void FillGoal()
    {
        goal = NextOrderDollars();
        bool shown = goal != 0f;
        txtTip2?.GameObject.SetActive(shown);
        Text_progress?.GameObject.SetActive(shown);
        progress?.SetActive(shown);
        SetText(txtTip2, "Up to  <size=48> <color=#fff600>" + Number(goal) + "</color></size> can redeem");
        float balance = State.getPPC();
        Log.Debug("PpcPop origPpc:" + Number(balance) + ", from:" + mFrom);
        SetText(Text_progress, Number(balance) + "/" + Number(goal));
        fill = shown ? Math.Clamp(balance / goal, 0f, 1f) : 0f;
        if (progressBar is not null)
        {
            if (_barWidth == 0f)
                _barWidth = progressBar.Size.X;
            // A sliver keeps the bar's round ends, so any balance at all reads as a start.
            progressBar.SetActive(fill > 0f);
            progressBar.Size = progressBar.Size with { X = MathF.Max(progressBar.Size.Y, _barWidth * fill) };
        }
        tipPlate?.Fit();
    }

    /// <summary>
    /// The dollars of the first order tier that can be ordered: one not yet placed, or one whose pending wait is over.
    /// </summary>
    private static float NextOrderDollars()
    {
        int pendingDays = State.getAddDayByStatus(2);
        foreach (var tier in State.getExchangeNews())
        {
            var record = State.getExchangeNewsRecordInfo(tier);
            if (!OrderStages.HasOrder(record.recordTime))
                return tier.dollor;
            if (UIUtil.getOffDaysCurTimeToFromTime(record.recordTime) >= pendingDays && UIUtil.checkOverDay(record.recordTime))
                return tier.dollor;
        }
        return 0f;
    }

    /// <summary>The reward is earned (its ad ended, or none was due): the cash flies, maybe a rate prompt follows the pay.</summary>
    private void Earn(RewardClaim claim)
    {
        if (claim != _claim || !claim.IsOpen)
            return;
        bool ratePrompt = State.getTotelLevel() > RatePromptAfterLevel && !State.bshowRataUs && !(Hub?.HasNoviceGuide() ?? false);
        Fly(claim, ratePrompt);
        switch (mFrom)
        {
            case PPCCoinFrom.Daily: State.LogEventStatus("game_week_gift_details_collect", "week_gift_on_1"); break;
            case PPCCoinFrom.BonusSpin: State.LogEventStatus("game_lucky_get_PP", "lucky_get_PP_1"); break;
            default: State.LogEventStatus("game_get_PP", "get_PP_1"); break;
        }
    }

    private void Fly(RewardClaim claim, bool ratePrompt)
    {
        if (!claim.StartFlight())
            return;
        if (mFrom == PPCCoinFrom.TreasureBox)
            State.saveLevelTreasureBox(level);
        var finish = new CollectAnimFinish(this, claim, ratePrompt);
        if (UICurrencyCollect.Instance is UICurrencyCollect flight)
        {
            flight.setSource(card ?? GameObject);
            flight.StartCollection(true, mFrom, mPpc, finish);
        }
        else
        {
            finish.collectFinish(1);
        }
    }

    /// <summary>The cash has arrived: the listener is told (the hub credits), then the popup leaves, then the rate prompt may come.</summary>
    private void closeEnumeratorPpc(RewardClaim claim, bool ratePrompt)
    {
        if (!claim.Finish(1))
            return;
        if (ratePrompt)
            Invoke(showRataUs, RatePromptDelay);
        if (!GameObject.ActiveSelf)
            return;
        Invoke(() =>
        {
            if (claim == _claim)
                realClose();
        }, CloseDelay);
    }

    private static void showRataUs()
    {
        if (!State.bshowRataUs && State.GetRataUs() == 0)
            Hub?.showRataUs();
    }

    private void realClose()
    {
        if (mFrom != PPCCoinFrom.MenuComplete)
            State.continueGame();
        GameObject.SetActive(false);
        Hub?.minusPop(GameObject);
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }

    /// <summary>The popup is left by its own controls only.</summary>
    private bool SwallowBack() => IsActive;
}
