using Tiles.Platform;

namespace Tiles.State;

/// <summary>Dollar range paid for a number of stars.</summary>
public struct StarPpc
{
    public int num;
    public float min;
    public float max;

    public readonly float Range() => World.Current.Random.Range(min, max);
}

/// <summary>One day of the sign-in calendar; <see cref="style"/> says whether the coins or the dollars are paid.</summary>
public struct DailyPpc
{
    public int num;
    public int coin;
    public float ppc;
    public CoinPpcStyle style;
}

/// <summary>Dollars of the treasure box of a level.</summary>
public struct TreasureBox
{
    public int num;
    public float dollor;
}

/// <summary>Dollar range of a good reward.</summary>
public struct RewardGood
{
    public int num;
    public float min;
    public float max;
}

/// <summary>One cell of the spin wheel.</summary>
public struct BonusSpin
{
    public int num;
    public float bvalue;
    public CoinPpcStyle style;
    public float probability;
}

/// <summary>One coin-exchange item: its dollar value and coin price.</summary>
public struct Exchange
{
    public int num;
    public float dollor;
    public int coin;
    public string? type;
}

/// <summary>A cash ladder band: the balance range it applies to, the range it pays from, and the drawn amount.</summary>
public struct LadderRule
{
    public float curPpcMin;
    public float curPpcMax;
    public float outPpcMin;
    public float outPpcMax;
    public int video;
    public float resultPpc;

    public readonly bool checkInRule(float ppc) => curPpcMin <= ppc && ppc < curPpcMax;

    public void createPpc() => resultPpc = Dollars.Round(World.Current.Random.Range(outPpcMin, outPpcMax));
}
