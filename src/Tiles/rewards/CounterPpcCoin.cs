using System.Globalization;
using Tiles.Platform;
using Tiles.State;

namespace Tiles.Rewards;

/// <summary>
/// One balance counter of the top strip, told apart by its text object's name: "Text_ppc" shows the dollar balance
/// (its pill only in cash mode), "Text_coin" the coins (with their dollar worth in cash mode). Credits pass through
/// here: they are always stored, and counted up on screen when the counter is shown. Every frame the counter checks the
/// stored balance and rewrites its text only when that changed, so credits made elsewhere show too.
/// </summary>
public sealed class CounterPpcCoin : Component
{
    public const string CashTextName = "Text_ppc";
    public const string CoinTextName = "Text_coin";
    public const string HandName = "hand";

    /// <summary>The counter's picture beside it, where flying icons land.</summary>
    public const string IconName = "Icon";

    /// <summary>How long a credit counts up on screen.</summary>
    public const float CountUpSeconds = 0.15f;

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    private Text? txt;
    private IsOpenListener? mIsOpenListener;

    /// <summary>Whether the running count-up is for dollars.</summary>
    public bool isPpc;

    /// <summary>The amount being counted up.</summary>
    public float increment;

    /// <summary>The balance the count-up starts from.</summary>
    public float befValue;

    // Progress of the count-up from 0 to 1; below 0 when none runs.
    private float _countUp = -1f;

    // What the text shows now, to rewrite it only on a change.
    private float _shownPpc = float.NaN;
    private int _shownCoins;
    private bool _shownCashMode;
    private bool _coinsShown;

    private bool IsCashCounter => Name == CashTextName;

    private static PpcManager State => PpcManager.Instance;

    /// <summary>A coin amount in short form: 25000 is 2W, 2500 is 2K, below 1000 the number itself.</summary>
    public static string GetTotCoreStr(int n)
    {
        if (n >= 10000)
            return (n / 10000).ToString(Invariant) + "W";
        if (n >= 1000)
            return (n / 1000).ToString(Invariant) + "K";
        return n.ToString(Invariant);
    }

    /// <summary>The coin counter's text: the short amount, and in cash mode its worth in dollars in white.</summary>
    public static string CoinDisplay(int coins, bool cashMode)
    {
        string amount = GetTotCoreStr(coins);
        if (!cashMode)
            return amount;
        float dollars = Dollars.Round(coins / (float)State.exchangeCoins);
        return amount + "<color=#ffffff>≈" + dollars.ToString(Invariant) + "$</color>";
    }

    /// <summary>The cash counter's text: "$" and the balance with two decimals.</summary>
    public static string CashDisplay(float ppc) => "$" + Dollars.Round(ppc).ToString("f2", Invariant);

    protected override void Awake() => txt = GetComponent<Text>();

    protected override void Start()
    {
        mIsOpenListener = new IsOpenListener(this);
        State.registIsOpenListener(mIsOpenListener);
        if (IsCashCounter)
            ShowCashPart(State.IsCashMode());
        else
            setResult(State.GetTotalGems());
    }

    protected override void OnEnable()
    {
        _countUp = -1f;
        Refresh(force: true);
    }

    protected override void OnDestroy()
    {
        Log.Debug("CounterPpcCoin OnDestroy");
        if (mIsOpenListener is not null)
            State.removeIsOpenListener(mIsOpenListener);
    }

    protected internal override void Update()
    {
        if (_countUp < 0f)
        {
            Refresh(force: false);
            return;
        }
        _countUp += World.Clock.DeltaTime / CountUpSeconds;
        if (_countUp >= 1f)
        {
            _countUp = -1f;
            befValue += increment;
            Refresh(force: true);
            return;
        }
        float value = befValue + increment * _countUp;
        if (isPpc)
            SetText("$" + value.ToString("f2", Invariant));
        else
            txt?.SetNumber((long)Math.Floor(value));
    }

    /// <summary>
    /// Stores a credit (dollars through <c>savePPC</c>, coins truncated through <c>AddGems</c>, each with its source
    /// and reward-log line) and counts it up when this counter shows that balance and is on screen.
    /// </summary>
    public void updatePpcCoins(bool isPpc, float amount, PPCCoinFrom from)
    {
        Log.Debug("CounterPpcCoin updatePpcCoins isPpc:" + isPpc + ", amount:" + amount.ToString(Invariant) + ", from:" + from);
        float before = isPpc ? State.getPPC() : State.GetTotalGems();
        if (isPpc)
            State.savePPC(amount, from);
        else
            State.AddGems((int)amount, from);
        if (isPpc != IsCashCounter || !IsActive)
            return;
        this.isPpc = isPpc;
        increment = isPpc ? amount : (int)amount;
        befValue = before;
        _countUp = 0f;
    }

    /// <summary>Writes the cash display of <paramref name="v"/> and shows or hides the pointer to a payable order.</summary>
    public void setTextPpc(float v)
    {
        SetText(CashDisplay(v));
        _shownPpc = State.getStoredPPC();
        UpdataShowHand();
    }

    /// <summary>Writes the coin display of <paramref name="v"/> coins.</summary>
    public void setResult(float v)
    {
        bool cash = State.IsCashMode();
        SetText(CoinDisplay((int)v, cash));
        _shownCoins = (int)v;
        _shownCashMode = cash;
        _coinsShown = true;
    }

    /// <summary>Points at the cash counter while the balance pays for the next order tier not yet ordered.</summary>
    public void UpdataShowHand()
    {
        var hand = Find(HandName);
        if (hand is null)
            return;
        var next = State.getNextCanExchangeNum();
        hand.SetActive(State.getPPC() >= next.dollor && next.dollor > 0 && !OrderStages.HasOrder(next.recordTime));
    }

    /// <summary>Replays the count-up of the last credit.</summary>
    public void CoinAdd() => _countUp = 0f;

    /// <summary>Replays the count-up of the last credit.</summary>
    public void UpdateCoins() => CoinAdd();

    private void Refresh(bool force)
    {
        if (IsCashCounter)
        {
            if (force || State.getStoredPPC() != _shownPpc)
                setTextPpc(State.getPPC());
            return;
        }
        int coins = State.GetTotalGems();
        if (force || !_coinsShown || coins != _shownCoins || State.IsCashMode() != _shownCashMode)
            setResult(coins);
    }

    private void SetText(string value)
    {
        if (txt is not null)
            txt.Value = value;
    }

    private void ShowCashPart(bool show) => GameObject.Parent?.SetActive(show);

    /// <summary>Follows the cash-feature switch: the cash counter's pill comes and goes, the coin counter's dollar worth too.</summary>
    public sealed class IsOpenListener(CounterPpcCoin owner) : IIsOpenListener
    {
        public void refreshIsOpen(bool isOpen)
        {
            bool cashMode = isOpen && State.checkNetAvailable();
            if (owner.IsCashCounter)
            {
                owner.ShowCashPart(cashMode);
                if (isOpen)
                    State.LogEvent("Paypal_homepage");
                return;
            }
            owner.setResult(State.GetTotalGems());
        }
    }
}
