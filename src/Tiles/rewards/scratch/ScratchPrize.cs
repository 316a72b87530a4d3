using Tiles.Platform;
using Tiles.State;

namespace Tiles.Rewards;

/// <summary>
/// What a winning card's prize cell pays, from the bonus record of that cell: cells 1, 5 and 8 coins (the value
/// truncated), 4, 6 and 9 props, every other cell the level cash reward.
/// </summary>
public readonly record struct ScratchPrize(ScratchPrize.Payout Kind, int Count, CoinPpcStyle Prop)
{
    public const int FirstCell = 1;
    public const int LastCell = 10;

    public enum Payout { Coins, Props, Cash }

    // The prop each prop cell pays when its record names no prop kind, as the built-in bonus table has it.
    private static readonly Dictionary<int, CoinPpcStyle> FallbackProps = new()
    {
        [4] = CoinPpcStyle.Tips,
        [6] = CoinPpcStyle.StepBack,
        [9] = CoinPpcStyle.Refresh,
    };

    public static ScratchPrize Of(int cell, Tiles.State.BonusSpin record)
    {
        switch (cell)
        {
            case 1 or 5 or 8:
                return new ScratchPrize(Payout.Coins, (int)record.bvalue, CoinPpcStyle.COIN);
            case 4 or 6 or 9 when IsProp(record.style):
                return new ScratchPrize(Payout.Props, (int)record.bvalue, record.style);
            case 4 or 6 or 9:
                Log.Info("ScratchCard prize cell " + cell.ToString(System.Globalization.CultureInfo.InvariantCulture) + " holds " + record.style + ", not a prop; it pays one " + FallbackProps[cell]);
                return new ScratchPrize(Payout.Props, 1, FallbackProps[cell]);
            default:
                return new ScratchPrize(Payout.Cash, 0, CoinPpcStyle.PPC);
        }
    }

    private static bool IsProp(CoinPpcStyle style) => style is CoinPpcStyle.Refresh or CoinPpcStyle.StepBack or CoinPpcStyle.Tips;
}
