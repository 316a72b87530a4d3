namespace Tiles.State;

/// <summary>Amounts that are computed rather than read from a table: the level's cash and coin rewards, the exchange box.</summary>
public sealed partial class PpcManager
{
    private const int RichCoins = 90000;

    public LadderRule getPpcLadderRule()
    {
        var rule = PpcProperties.Instance.getLadderRule(getPPC());
        rule.resultPpc = Dollars.Round(rule.resultPpc);
        return rule;
    }

    /// <summary>The cash reward of a level: three times the ladder amount of the current balance.</summary>
    public float getPpcRule() => Dollars.Round(getPpcLadderRule().resultPpc * 3);

    /// <summary>The coin reward of a won level; smaller once the player holds 90000 coins or more.</summary>
    public int getCoinRule()
    {
        int drawn = GetTotalGems() < RichCoins ? _world.Random.Range(45000, 63000) : _world.Random.Range(18000, 31500);
        return (int)(drawn * 1.5);
    }

    public int getCornsForRandomExchangeBox() => _world.Random.Range(10, 1000);
}
