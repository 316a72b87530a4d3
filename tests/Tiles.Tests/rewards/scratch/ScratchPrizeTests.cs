/*
 * Checks how ScratchPrize.Of turns a cell number and a stored record into a payout kind, a count
 * and a style. One theory walks the ten cells with records of mixed styles, and the other feeds
 * prop cells a record that holds no prop and looks for the fallback and its log line.
 */
using Tiles.Rewards;
using Tiles.State;

namespace Tiles.Tests.Rewards.Scratch;

public class ScratchPrizeTests
{
    /// <summary>
    /// The cell number alone picks the kind: 1, 5 and 8 pay coins, 4, 6 and 9 pay props, the others
    /// cash. So cell 8 pays 3 coins although its record is PPC. Fractions are cut, not rounded (2.9
    /// and 2.7 both give 2), and cash rows expect count 0 because the record's value does not
    /// travel in the prize.
    /// </summary>
    public static TheoryData<int, float, CoinPpcStyle, ScratchPrize.Payout, int, CoinPpcStyle> Rows => new()
    {
        // cell, record value and style, what it pays
        { 1, 2.9f, CoinPpcStyle.COIN, ScratchPrize.Payout.Coins, 2, CoinPpcStyle.COIN },
        { 5, 15000f, CoinPpcStyle.COIN, ScratchPrize.Payout.Coins, 15000, CoinPpcStyle.COIN },
        { 8, 3f, CoinPpcStyle.PPC, ScratchPrize.Payout.Coins, 3, CoinPpcStyle.COIN },
        { 4, 3f, CoinPpcStyle.Tips, ScratchPrize.Payout.Props, 3, CoinPpcStyle.Tips },
        { 6, 2.7f, CoinPpcStyle.Refresh, ScratchPrize.Payout.Props, 2, CoinPpcStyle.Refresh },
        { 9, 1f, CoinPpcStyle.StepBack, ScratchPrize.Payout.Props, 1, CoinPpcStyle.StepBack },
        { 2, 56f, CoinPpcStyle.PPC, ScratchPrize.Payout.Cash, 0, CoinPpcStyle.PPC },
        { 3, 20000f, CoinPpcStyle.COIN, ScratchPrize.Payout.Cash, 0, CoinPpcStyle.PPC },
        { 7, 1f, CoinPpcStyle.Tips, ScratchPrize.Payout.Cash, 0, CoinPpcStyle.PPC },
        { 10, 65f, CoinPpcStyle.PPC, ScratchPrize.Payout.Cash, 0, CoinPpcStyle.PPC },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_prize_cell_pays_by_its_place_with_the_records_value_truncated(int cell, float value, CoinPpcStyle style,
        ScratchPrize.Payout kind, int count, CoinPpcStyle prop)
    {
        using var t = new TestWorld();
        Assert.Equal(new ScratchPrize(kind, count, prop), ScratchPrize.Of(cell, new Tiles.State.BonusSpin { bvalue = value, style = style }));
    }

    [Theory]
    [InlineData(4, CoinPpcStyle.COIN, CoinPpcStyle.Tips)]
    [InlineData(6, CoinPpcStyle.PPC, CoinPpcStyle.StepBack)]
    [InlineData(9, CoinPpcStyle.COIN, CoinPpcStyle.Refresh)]
    public void A_prop_cell_whose_record_is_no_prop_pays_one_prop_of_the_built_in_row_and_says_so(int cell, CoinPpcStyle style, CoinPpcStyle fallback)
    {
        using var t = new TestWorld();
        // The record's 500 is dropped together with its style, so a wrong record cannot hand out
        // 500 props.
        Assert.Equal(new ScratchPrize(ScratchPrize.Payout.Props, 1, fallback), ScratchPrize.Of(cell, new Tiles.State.BonusSpin { bvalue = 500f, style = style }));
        Assert.Single(t.Lines, l => l.Contains("not a prop"));
    }
}
