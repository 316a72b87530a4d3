using System.Globalization;
using Tiles.Anim;
using Tiles.Game.Audio;
using Tiles.Game.Effects;
using Tiles.Platform;
using Tiles.State;

namespace Tiles.Rewards;

/// <summary>
/// The coin reward popup: the coins won and what they are worth in dollars, taken once or doubled. The double control
/// shows at once; the close and the single take appear after a short delay, and the scratch card and the exchange
/// box never offer the single take. Taking flies the coins to their counter, tells the listener and closes 0.1 s later.
/// </summary>
public sealed class CoinsPop : Component
{
    /// <summary>From the pay to the popup leaving the screen.</summary>
    public const float CloseDelay = 0.1f;

    public const float PopInSeconds = 0.3f;

    private RewardClaim _claim = new(null);

    public Text? txtCoins { get; set; }
    public GameObject? btnClose { get; set; }
    public GameObject? btnCollect { get; set; }

    /// <summary>The card that eases in and that the flying coins burst from.</summary>
    public GameObject? card { get; set; }

    /// <summary>The delayed controls; the popup's own when unset.</summary>
    public activeShow? activeshow { get; set; }

    public int mCoins { get; private set; }
    public PPCCoinFrom mFrom { get; private set; }

    /// <summary>A take control was pressed since the popup was filled; further presses do nothing.</summary>
    public bool isClick { get; private set; }

    /// <summary>The multiple of the last take, 1 or 2.</summary>
    public int mMulti { get; private set; } = 1;

    private static PpcManager State => PpcManager.Instance;

    protected override void Awake() => World.Input.BackPressed += SwallowBack;

    protected override void OnDestroy() => World.Input.BackPressed -= SwallowBack;

    protected override void OnEnable()
    {
        MainAudio.Main?.PlaySound(TypeAudio.SoundPpcOpen);
        activeshow ??= GetComponent<activeShow>();
        if (card is null)
            return;
        card.KillTweens();
        card.LocalScale = new System.Numerics.Vector3(0.7f, 0.7f, 1f);
        card.ScaleTo(1f, PopInSeconds).SetEase(Ease.OutBack);
    }

    /// <summary>The listener of the next filling. A filling left open is declined to its own listener first.</summary>
    public void registICollectListener(ICollectListener listener)
    {
        _claim.Close();
        _claim = new RewardClaim(listener);
    }

    public void setCoins(int coins, PPCCoinFrom from)
    {
        isClick = false;
        mCoins = coins;
        mFrom = from;
        float dollars = Dollars.Round(coins / (float)State.exchangeCoins);
        if (txtCoins is not null)
            txtCoins.Value = "+" + coins.ToString(CultureInfo.InvariantCulture) + " ≈ $" + dollars.ToString(CultureInfo.InvariantCulture);
        activeshow ??= GetComponent<activeShow>();
        activeshow?.NoShowUI.Clear();
        setCoinsBtnCollect(false);
        bool collectNever = from is PPCCoinFrom.ScrachCard or PPCCoinFrom.ExchangbeBox;
        if (collectNever && btnCollect is not null)
            activeshow?.NoShowUI.Add(btnCollect);
    }

    public void setCoinsBtnCollect(bool show) => btnCollect?.SetActive(show);

    /// <summary>The double control: twice the coins, once per filling. No video plays for it.</summary>
    public void doubleVideo()
    {
        if (isClick)
            return;
        isClick = true;
        Log.Debug("CoinsPop doubleVideo jumpAD:" + State.isJumpAD(true));
        realCollectionAnim(true);
    }

    /// <summary>The single take, once per filling.</summary>
    public void showChaping()
    {
        if (isClick)
            return;
        isClick = true;
        Log.Debug("CoinsPop showChaping jumpAD:" + State.isJumpAD(true));
        realCollectionAnim(false);
    }

    /// <summary>Takes the coins once, without the press guard; a reward already taken is not taken again.</summary>
    public void collectionAnim() => realCollectionAnim(false);

    /// <summary>The decline control: the listener hears the decline and the hub's decline rule runs. Nothing is credited.</summary>
    public void close()
    {
        if (!_claim.Close())
            return;
        realClose();
        MainControll.mainControll?.clickNoThanksBtn();
        switch (mFrom)
        {
            case PPCCoinFrom.Daily: State.LogEventStatus("game_week_gift_details_off", "week_gift_on_0"); break;
            case PPCCoinFrom.BonusSpin: State.LogEventStatus("game_lucky_coin", "lucky_coin_0"); break;
            default: State.LogEventStatus("game_get_Coins", "get_coin_0"); break;
        }
    }

    private void realCollectionAnim(bool isDouble)
    {
        var claim = _claim;
        if (!claim.StartFlight())
            return;
        mMulti = isDouble ? 2 : 1;
        int coins = mCoins * mMulti;
        Log.Debug("CoinsPop realCollectionAnim mCoins:" + mCoins.ToString(CultureInfo.InvariantCulture) + ", isDouble:" + isDouble);
        var finish = new CollectAnimFinish(this, claim, mMulti);
        if (UICurrencyCollect.Instance is UICurrencyCollect flight)
        {
            flight.setSource(card ?? GameObject);
            flight.StartCollection(false, mFrom, coins, finish);
        }
        else
        {
            finish.collectFinish(1);
        }
        switch (mFrom)
        {
            case PPCCoinFrom.BonusSpin: State.LogEventStatus("game_lucky_coin", mMulti == 1 ? "lucky_coin_1" : "lucky_coin_2"); break;
            case PPCCoinFrom.Daily: State.LogEventStatus("game_week_gift_details_collect", "week_gift_on_1"); break;
            default: State.LogEventStatus("game_get_Coins", "get_coin_1"); break;
        }
    }

    /// <summary>The coins have arrived: the listener is told (the hub credits), and the popup leaves a moment later unless it shows another reward by then.</summary>
    private void closeEnumeratorSpin(RewardClaim claim, int multi)
    {
        if (!claim.Finish(multi))
            return;
        Invoke(() =>
        {
            if (claim == _claim)
                realClose();
        }, CloseDelay);
    }

    private void realClose()
    {
        GameObject.SetActive(false);
        State.continueGame();
        MainControll.mainControll?.minusPop(GameObject);
    }

    /// <summary>The popup is left by its own controls only.</summary>
    private bool SwallowBack() => IsActive;

    /// <summary>Hears the flight of one take land and pays that take.</summary>
    private sealed class CollectAnimFinish(CoinsPop pop, RewardClaim claim, int multi) : ICollectListener
    {
        public void collectFinish(int flightMulti) => pop.closeEnumeratorSpin(claim, multi);

        public void close()
        {
        }
    }
}
