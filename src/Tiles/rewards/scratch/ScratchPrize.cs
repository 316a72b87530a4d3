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

    public static ScratchPrize Of(int cell, Tiles.State.BonusSpin record)
    {
        switch (cell)
        {
            case 1 or 5 or 8:
                return new ScratchPrize(Payout.Coins, (int)record.bvalue, CoinPpcStyle.COIN);
            case 4 or 6 or 9 when IsProp(record.style):
                return new ScratchPrize(Payout.Props, (int)record.bvalue, record.style);
            case 4 or 6 or 9:
                // A prop cell whose record names no prop pays the built-in row's prop, so a shown win is never empty.
                var builtIn = PpcProperties.GetBonusSpinFallback(cell);
                Log.Info("ScratchCard prize cell " + cell.ToString(System.Globalization.CultureInfo.InvariantCulture) + " holds " + record.style + ", not a prop; it pays " + builtIn.bvalue.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + builtIn.style);
                return new ScratchPrize(Payout.Props, (int)builtIn.bvalue, builtIn.style);
            default:
                return new ScratchPrize(Payout.Cash, 0, CoinPpcStyle.PPC);
        }
    }

    private static bool IsProp(CoinPpcStyle style) => style is CoinPpcStyle.Refresh or CoinPpcStyle.StepBack or CoinPpcStyle.Tips;
}
