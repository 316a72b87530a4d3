using System.Globalization;
using Tiles.Platform;

namespace Tiles.State;

/// <summary>
/// The reward tables, filled once per start from the reward configuration. Every lookup answers from a fixed
/// fallback row when the tables have no match, so the game works with an empty or broken document.
/// </summary>
public sealed partial class PpcProperties
{
    public const string KEY_TREASURE_BOX = "TreasureBox_n";
    public const string CONFIG_FILE = "config_num";

    private static readonly float[] DailyFallbackPpc = [100, 150, 200, 250, 300, 350, 500];

    private static readonly (float Value, CoinPpcStyle Style)[] SpinFallback =
    [
        (20000, CoinPpcStyle.COIN),
        (56, CoinPpcStyle.PPC),
        (75, CoinPpcStyle.PPC),
        (1, CoinPpcStyle.Tips),
        (15000, CoinPpcStyle.COIN),
        (1, CoinPpcStyle.StepBack),
        (60, CoinPpcStyle.PPC),
        (25000, CoinPpcStyle.COIN),
        (1, CoinPpcStyle.Refresh),
        (65, CoinPpcStyle.PPC),
    ];

    private readonly World _world = World.Current;

    public PpcProperties() => createExchangeNew();

    public static PpcProperties Instance => World.Current.Single<PpcProperties>();

    public List<StarPpc> starPpcs { get; } = new();
    public List<DailyPpc> dailyPpcs { get; } = new();
    public List<TreasureBox> treasureBoxes { get; } = new();
    public List<BonusSpin> bonusSpins { get; } = new();
    public List<RewardGood> rewardGoods { get; } = new();
    public List<Exchange> exchanges { get; } = new();

    /// <summary>The configured ladder; kept for completeness, the cash ladder uses its own fixed bands.</summary>
    public List<LadderRule> rules { get; } = new();

    public List<MissionSystem> gameTasks { get; } = new();
    public List<ExchangeNew> exchangeNews { get; } = new();

    public bool whiteBag { get; private set; }
    public int chestBoxGapTime { get; private set; }
    public int chestExchangeBoxGapTime { get; private set; }
    public int BonusSpinDayTimes { get; private set; } = 10;
    public bool isParseConfigFinish { get; private set; }

    public float GetPpcByStarNum(int numStar)
    {
        foreach (var star in starPpcs)
        {
            if (star.num == numStar)
                return star.Range();
        }
        return _world.Random.Range(0.01f, 0.5f);
    }

    public DailyPpc GetDailyPpc(int whatDay)
    {
        foreach (var day in dailyPpcs)
        {
            if (day.num == whatDay)
                return day;
        }
        return whatDay is >= 1 and <= 7
            ? new DailyPpc { ppc = DailyFallbackPpc[whatDay - 1], style = CoinPpcStyle.PPC }
            : new DailyPpc { style = CoinPpcStyle.COIN };
    }

    public BonusSpin GetBonusSpin(int cell)
    {
        foreach (var spin in bonusSpins)
        {
            if (spin.num == cell)
                return spin;
        }
        return GetBonusSpinFallback(cell);
    }

    /// <summary>The built-in record of a spin cell, for cells the document lacks or gets wrong.</summary>
    public static BonusSpin GetBonusSpinFallback(int cell) => cell is >= 1 and <= 10
        ? new BonusSpin { bvalue = SpinFallback[cell - 1].Value, style = SpinFallback[cell - 1].Style, probability = 10 }
        : new BonusSpin { style = CoinPpcStyle.COIN, probability = 10 };

    public RewardGood GetGoodReward(int index)
    {
        foreach (var good in rewardGoods)
        {
            if (good.num == index)
                return good;
        }
        return new RewardGood { num = 0, min = 5, max = 50 };
    }

    /// <summary>
    /// The treasure box of a level: the first configured row at or above it (the 1000 row never matches); past the
    /// table an amount is generated once per level of ten and stored, so the same level always shows the same amount.
    /// </summary>
    public TreasureBox GetTreasureBoxDollor(int curGrade)
    {
        foreach (var box in treasureBoxes)
        {
            if (box.num >= curGrade && box.num != 1000)
                return box;
        }
        int grade = Saturating.Add(curGrade, buNum(curGrade));
        if (!PpcManager.Instance.checkUsedTreasureBoxLevel(grade - 10))
            grade -= 10;
        float stored = getTreasureBox(grade);
        if (stored > 0.01f)
            return new TreasureBox { num = grade, dollor = stored };
        float amount = Dollars.Round(_world.Random.Range(0.5f, 6f));
        saveTreasureBox(grade, amount);
        return new TreasureBox { num = grade, dollor = amount };
    }

    /// <summary>The cash ladder band of a balance, with its amount drawn; the configured rules are not consulted.</summary>
    public LadderRule getLadderRule(float ppc)
    {
        var rule = ppc switch
        {
            < 100 => new LadderRule { outPpcMin = 50, outPpcMax = 70, video = 0 },
            < 300 => new LadderRule { outPpcMin = 30, outPpcMax = 50, video = 1 },
            < 500 => new LadderRule { outPpcMin = 20, outPpcMax = 40, video = 1 },
            _ => new LadderRule { outPpcMin = 20, outPpcMax = 35, video = 1 },
        };
        rule.curPpcMin = 0.1f;
        rule.curPpcMax = 1.0f;
        rule.createPpc();
        return rule;
    }

    /// <summary>The configured exchange items, or eight default items when fewer than eight are configured.</summary>
    public List<Exchange> getExchanges()
    {
        if (exchanges.Count > 7)
            return exchanges;
        exchanges.Clear();
        int price = PpcManager.Instance.exchangePpcBaseCoins;
        for (int num = 1; num <= 8; num++)
            exchanges.Add(new Exchange { num = num, dollor = 100, coin = price, type = "" });
        return exchanges;
    }

    public float getTreasureBox(int grade) => _world.Prefs.GetFloat(TreasureBoxKey(grade));

    public void saveTreasureBox(int grade, float dollor)
    {
        _world.Prefs.SetFloat(TreasureBoxKey(grade), dollor);
        _world.Prefs.Save();
    }

    /// <summary>How much to add to <paramref name="i"/> to reach the next multiple of ten (0 when it is one).</summary>
    public static int buNum(int i) => (10 - i % 10) % 10;

    public static string[] splitRulePpc(string text) => text.Split('~');

    private static string TreasureBoxKey(int grade) => KEY_TREASURE_BOX + grade.ToString(CultureInfo.InvariantCulture);

    private void createExchangeNew()
    {
        exchangeNews.Clear();
        float[] amounts = [1000, 1500, 2000, 2500, 3000];
        for (int i = 0; i < amounts.Length; i++)
        {
            exchangeNews.Add(new ExchangeNew
            {
                index = i,
                dollor = amounts[i],
                videoNum = 60,
                videoNum2 = 220,
                downDayNum = 3,
                recordTime = "",
            });
        }
    }
}
