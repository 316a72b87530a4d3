/*
 * Checks the random amounts drawn as ladder, level and exchange-box rewards. Tests set up or pass
 * a balance where one matters, repeat the draw many times and assert bounds, so a wrong bound
 * shows up only when a draw lands outside it.
 */
using Tiles.Platform;
using Tiles.State;

namespace Tiles.Tests.State;

public class RewardRulesTests
{
    private const int Draws = 400;

    private static void SetBalance(World world, float ppc) => world.Prefs.SetFloat("bv_PPC", ppc);

    /// <summary>
    /// Bands change at exactly 100, 300 and 500. Although Config.XML and its ladder rows are
    /// parsed, the returned rule does not come from them: balance 0 gives 50 to 70, not the 28.88
    /// to 48.88 of the first row.
    /// </summary>
    [Theory]
    [InlineData(-250f, 50f, 70f, 0)]
    [InlineData(0f, 50f, 70f, 0)]
    [InlineData(99.99f, 50f, 70f, 0)]
    [InlineData(100f, 30f, 50f, 1)]
    [InlineData(299.99f, 30f, 50f, 1)]
    [InlineData(300f, 20f, 40f, 1)]
    [InlineData(499.99f, 20f, 40f, 1)]
    [InlineData(500f, 20f, 35f, 1)]
    [InlineData(100000f, 20f, 35f, 1)]
    public void Ladder_band_by_balance(float balance, float min, float max, int video)
    {
        using var world = new World(WorldOptions.Temporary());
        var p = PpcProperties.Instance;
        p.parseConfigXml(Config.XML);
        for (int i = 0; i < Draws; i++)
        {
            var rule = p.getLadderRule(balance);
            Assert.Equal((0.1f, 1.0f, min, max, video), (rule.curPpcMin, rule.curPpcMax, rule.outPpcMin, rule.outPpcMax, rule.video));
            Assert.InRange(rule.resultPpc, min, max);
            Assert.Equal(Dollars.Round(rule.resultPpc), rule.resultPpc);
        }
    }

    /// <summary>
    /// Bounds are three times the ladder bounds: 3 x 50 = 150 and 3 x 70 = 210. The balance is
    /// rounded before its band is chosen, so 99.994 stays in the lowest band while 99.996 becomes
    /// 100 and moves up.
    /// </summary>
    [Theory]
    [InlineData(0f, 150f, 210f)]
    [InlineData(99.994f, 150f, 210f)]
    [InlineData(99.996f, 90f, 150f)]
    [InlineData(250f, 90f, 150f)]
    [InlineData(400f, 60f, 120f)]
    [InlineData(500f, 60f, 105f)]
    public void Level_cash_reward_is_three_ladder_amounts_with_two_decimals(float balance, float min, float max)
    {
        using var world = new World(WorldOptions.Temporary());
        SetBalance(world, balance);
        for (int i = 0; i < Draws; i++)
        {
            float reward = PpcManager.Instance.getPpcRule();
            Assert.InRange(reward, min, max);
            Assert.Equal(Dollars.Round(reward), reward);
        }
    }

    /// <summary>
    /// A single threshold of 90000 stored coins separates the two ranges, and the richer side draws
    /// less.
    /// </summary>
    [Theory]
    [InlineData(0, 67500, 94498)]
    [InlineData(89999, 67500, 94498)]
    [InlineData(90000, 27000, 47248)]
    [InlineData(5000000, 27000, 47248)]
    public void Coin_reward_of_a_won_level(int coins, int min, int max)
    {
        using var world = new World(WorldOptions.Temporary());
        world.Prefs.SetInt("totCore", coins);
        for (int i = 0; i < Draws; i++)
            Assert.InRange(PpcManager.Instance.getCoinRule(), min, max);
    }

    [Fact]
    public void Exchange_box_coins_stay_below_1000()
    {
        using var world = new World(WorldOptions.Temporary());
        for (int i = 0; i < 5000; i++)
            Assert.InRange(PpcManager.Instance.getCornsForRandomExchangeBox(), 10, 999);
    }
}
