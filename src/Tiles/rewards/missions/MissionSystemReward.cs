using System.Globalization;
using Tiles.Anim;
using Tiles.Platform;
using Tiles.State;

namespace Tiles.Rewards;

/// <summary>
/// The reward popup of a mission that does not pay cash: its coins (or props) taken once or doubled. Doubling is free
/// below a $5 balance or with ad skip, else it costs a video in cash mode. The mission is marked claimed when the take
/// starts; the reward is credited when its icons land, and the popup closes 0.01 s later. A decline pays nothing and
/// leaves the mission claimable.
/// </summary>
public sealed class MissionSystemReward : Component
{
    public const float CloseDelay = 0.01f;
    public const float FreeDoubleBelow = 5f;
    public const string AmountName = "Text_dollor";

    private Action? callBack;
    private bool _taking;

    public required GameObject ppcView { get; init; }
    public required GameObject coinView { get; init; }

    /// <summary>The prop kind's picture and "×N" for a prop mission.</summary>
    public required GameObject propView { get; init; }

    public required Image propIcon { get; init; }

    /// <summary>Picture of each prop kind: refresh, step back, hint.</summary>
    public required IReadOnlyDictionary<MissionSystemRewardStyle, string> propSprites { get; init; }

    public float mPpc { get; private set; }
    public PPCCoinFrom mFrom { get; private set; }
    public MissionSystemRewardStyle mStyle { get; private set; }
    public bool isPPc { get; private set; }
    public int mMulti { get; private set; } = 1;

    private static PpcManager State => PpcManager.Instance;

    private static MainControll? Hub => MainControll.mainControll;

    private bool IsProp => mStyle is MissionSystemRewardStyle.Refresh or MissionSystemRewardStyle.StepBack or MissionSystemRewardStyle.Tips;

    /// <summary>A prop reward gives at least one prop.</summary>
    public int PropCount => Math.Max(1, (int)mPpc);

    public void setCoins(float coins, PPCCoinFrom from, MissionSystemRewardStyle style, Action onTaken)
    {
        mPpc = coins;
        mFrom = from;
        mStyle = style;
        callBack = onTaken;
        _taking = false;
        ppcView.SetActive(false);
        coinView.SetActive(false);
        propView.SetActive(false);
        switch (style)
        {
            case MissionSystemRewardStyle.COIN:
                isPPc = false;
                Show(coinView, ((int)coins).ToString(CultureInfo.InvariantCulture));
                break;
            case MissionSystemRewardStyle.PPC:
                isPPc = true;
                Show(ppcView, "Get <color=#EBFF00>$" + coins.ToString(CultureInfo.InvariantCulture) + "</color>");
                break;
            default:
                isPPc = false;
                propIcon.Sprite = propSprites[style];
                Show(propView, "×" + PropCount.ToString(CultureInfo.InvariantCulture));
                break;
        }
    }

    /// <summary>The double control.</summary>
    public void doubleVideo()
    {
        if (_taking)
            return;
        if (State.getPPC() < FreeDoubleBelow || State.isJumpAD(true))
        {
            collectionAnim(true);
            return;
        }
        if (State.IsCashMode() && State.HasVideo())
        {
            _taking = true;
            State.savePpcVideoTimes();
            State.ShowVideo(new DoubleVideoListener(this));
            return;
        }
        Hub?.showGameTip("");
        close();
    }

    public void onCollectBtn()
    {
        if (!_taking)
            collectionAnim(false);
    }

    /// <summary>The decline: nothing is credited and the mission stays claimable.</summary>
    public void close()
    {
        if (_taking)
            return;
        realClose();
    }

    private void collectionAnim(bool isDouble)
    {
        _taking = true;
        mMulti = isDouble ? 2 : 1;
        float amount = mPpc * mMulti;
        var once = callBack;
        callBack = null;
        once?.Invoke();
        var finish = new CollectAnimFinish(this, isPPc, amount, mFrom);
        if (IsProp)
        {
            AddProps(PropCount * mMulti);
            finish.collectFinish(1);
            return;
        }
        if (UICurrencyCollect.Instance is UICurrencyCollect flight)
        {
            flight.setSource(GameObject);
            flight.StartCollection(isPPc, mFrom, amount, finish);
        }
        else
        {
            finish.collectFinish(1);
        }
    }

    private void AddProps(int count)
    {
        switch (mStyle)
        {
            case MissionSystemRewardStyle.Refresh: State.saveRefreshTimes(Saturating.Add(State.getRefreshTimes(), count)); break;
            case MissionSystemRewardStyle.StepBack: State.saveStepBackTimes(Saturating.Add(State.getStepBackTimes(), count)); break;
            default: State.saveTipsTimes(Saturating.Add(State.getTipsTimes(), count)); break;
        }
    }

    private void Credited()
    {
        if (IsActive)
            Invoke(realClose, CloseDelay);
    }

    private void realClose()
    {
        callBack = null;
        _taking = false;
        Hub?.closeMissionSystemRewardPop();
    }

    private static void Show(GameObject view, string text)
    {
        view.SetActive(true);
        if (view.Find(AmountName)?.GetComponent<Text>() is Text label)
            label.Value = text;
    }

    /// <summary>Credits the take once its icons land.</summary>
    private sealed class CollectAnimFinish(MissionSystemReward pop, bool isPpc, float coinPpcValue, PPCCoinFrom from) : ICollectListener
    {
        private bool _done;

        public void collectFinish(int multi)
        {
            if (_done)
                return;
            _done = true;
            if (!pop.IsProp)
            {
                MainControll.Credit(isPpc, coinPpcValue, from);
                if (isPpc)
                    State.EventPpRewardPageRewardSuccess();
            }
            pop.Credited();
        }

        public void close()
        {
        }
    }

    /// <summary>The doubled take follows the video's close, once.</summary>
    private sealed class DoubleVideoListener(MissionSystemReward pop) : IShowVideoListener
    {
        private bool _closed;

        public void onRewardedVideoAdPlayStart(string gameEntry) => Log.Debug("MissionSystemReward video start " + gameEntry);

        public void onRewardedVideoAdClosed(string gameEntry)
        {
            if (_closed)
                return;
            _closed = true;
            Hub?.ShowVedioTip();
            pop.collectionAnim(true);
        }
    }
}
