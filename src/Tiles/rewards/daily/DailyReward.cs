using System.Globalization;
using System.Numerics;
using Tiles.Platform;
using Tiles.State;

namespace Tiles.Rewards;

/// <summary>
/// The seven-day sign-in calendar. Each calendar day since the cycle began unlocks the next cell; the collect control
/// pays today's cell once, a tap on a missed cell makes it up. The rewards open and are credited through the hub's
/// cash or coin popup. A cycle restarts on its eighth day, and also when the clock reads a day before it began or its
/// first day cannot be read, so a cell is always today's.
/// </summary>
public sealed class DailyReward : Component
{
    public const string CardPath = "back";
    public const string OkPath = "back/OkBtn";
    public const string OkTextPath = OkPath + "/Text";
    public const float PopInSeconds = 0.25f;

    private const string SeventhCoinSpaces = "                              ";

    public required MainControll hub { get; init; }

    /// <summary>The seven cells in order.</summary>
    public required IReadOnlyList<DayReward> days { get; init; }

    /// <summary>The 0-based cell that the collect control pays.</summary>
    public int currentDay { get; private set; }

    /// <summary>Today's reward was already collected when the calendar was laid out.</summary>
    public bool isCollect { get; private set; }

    /// <summary>The day the cells were laid out for; a tap on another day lays them out anew first.</summary>
    public string laidOutOn { get; private set; } = "";

    private static PpcManager State => PpcManager.Instance;

    private ServerTime? _time;

    protected override void OnEnable()
    {
        Show();
        // The server's answer may move today: the calendar then lays itself out for the server's day.
        _time = ServerTime.THIS;
        if (_time is not null)
            _time.OnDateReceived += LayOutIfStale;
        if (Find(CardPath) is not GameObject card)
            return;
        card.KillTweens();
        card.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        card.ScaleTo(1f, PopInSeconds).SetEase(Ease.OutBack);
    }

    protected override void OnDisable()
    {
        if (_time is not null)
            _time.OnDateReceived -= LayOutIfStale;
        _time = null;
    }

    /// <summary>Lays the cells out for today: today's cell, the passed ones ticked or offered for a make-up, the ones ahead.</summary>
    public void Show()
    {
        int a = State.getOverFirstDay();
        Log.Debug("DailyReward overDay:" + a.ToString(CultureInfo.InvariantCulture));
        if (a is < 0 or >= PpcManager.SigninDays)
        {
            State.saveFirstDay();
            State.reSiginDayInfo();
            a = 0;
        }
        currentDay = a;
        isCollect = State.checkDailyTodayCollectionDate() || State.checkSignin(a) == 1;
        laidOutOn = State.rewardToday;
        for (int d = 0; d < days.Count; d++)
        {
            var cell = days[d];
            cell.initUI();
            if (d == a)
                cell.SetCurrentDay(isCollect);
            else if (d < a)
                cell.SetPassedDay(this, isRepair: State.checkSignin(d) == 0);
            else
                cell.SetDayAhead();
            var reward = State.GetDailyPpc(d + 1);
            cell.SetReward(AmountText(d, reward), IsCash(reward));
        }
        // Once today's cell is collected the control only closes, and says so.
        if (Find(OkTextPath)?.GetComponent<Text>() is Text ok)
            ok.Value = isCollect ? "OK" : "Collect";
    }

    /// <summary>The collect control: pays today's cell, or only closes once it is collected.</summary>
    public void Ok()
    {
        Log.Debug("DailyReward ok");
        LayOutIfStale();
        if (State.checkDailyTodayCollectionDate() || State.checkSignin(currentDay) == 1)
            close();
        else
            showPpcCoinsPop(currentDay, false);
    }

    /// <summary>Makes up a missed 0-based day of this cycle; a cell collected meanwhile is not paid again.</summary>
    public void makeUp(int day)
    {
        LayOutIfStale();
        if (day >= 0 && day < currentDay && State.checkSignin(day) == 0)
            showPpcCoinsPop(day, true);
    }

    public void close() => hub.closeDailyReword();

    /// <summary>Opens the hub's cash or coin popup with the 0-based day's reward.</summary>
    public void showPpcCoinsPop(int day, bool isRepair)
    {
        var reward = State.GetDailyPpc(day + 1);
        State.onEventKV("game_week_gift_collect", "week_gift_1");
        var listener = new CollectListener(this, day, isRepair);
        if (IsCash(reward))
            hub.showPpc(PPCCoinFrom.Daily, reward.ppc, listener);
        else
            hub.showCoins(PPCCoinFrom.Daily, reward.coin, listener);
    }

    /// <summary>The cell's amount; the wide seventh cell says what a full week earns.</summary>
    public static string AmountText(int day, DailyPpc reward)
    {
        bool seventh = day == PpcManager.SigninDays - 1;
        if (IsCash(reward))
        {
            string dollars = reward.ppc.ToString(CultureInfo.InvariantCulture);
            return seventh
                ? "Big Giff sign in 7 days and get <size=52><color=#E6E41D>$" + dollars + " </color></size>paypal"
                : "$" + dollars;
        }
        return seventh
            ? "Big Giff sign in 7 days and get<color=#E6E41D>" + SeventhCoinSpaces + "</color> money."
            : reward.coin.ToString(CultureInfo.InvariantCulture);
    }

    public static bool IsCash(DailyPpc reward) => reward.style == CoinPpcStyle.PPC;

    /// <summary>Open across midnight, the cells would pay yesterday's cell and store today: lay them out for today first.</summary>
    private void LayOutIfStale()
    {
        if (laidOutOn != State.rewardToday)
            Show();
    }

    /// <summary>
    /// How the reward of one cell ended. Taken: the cell is ticked and, for today's cell, the day stored as collected,
    /// unless midnight passed meanwhile and the cell paid was yesterday's. Either way the calendar closes.
    /// </summary>
    public sealed class CollectListener(DailyReward daily, int day, bool isRepair) : ICollectListener
    {
        private readonly string _offeredOn = daily.laidOutOn;

        public int day { get; } = day;
        public bool isRepair { get; } = isRepair;

        public void collectFinish(int multi)
        {
            State.saveSiginDailyInfo(day);
            if (!isRepair && _offeredOn == State.rewardToday)
                State.saveDailyInfo();
            daily.close();
        }

        public void close() => daily.close();
    }
}
