using System.Globalization;
using Tiles.Platform;
using Tiles.State;

namespace Tiles.Rewards;

/// <summary>
/// The coin progress tip: how many coins are still missing for a gift card, or that there are enough, with a bar
/// that fills up to the gift card's price. Written on show and again whenever the coin total changes while it shows;
/// the check each frame compares one number and allocates nothing.
/// </summary>
public sealed class CoinsProgressTips : Component
{
    public BarFill? progressBar { get; set; }
    public Text? coinTip { get; set; }

    private int _shownCoins = -1;

    /// <summary>The tip for this many coins against a gift card's price in coins.</summary>
    public static string TipText(int coins, int price) => coins < price
        ? "Collect more " + (price - coins).ToString(CultureInfo.InvariantCulture) + " to redeem gift card"
        : "You have " + coins.ToString(CultureInfo.InvariantCulture) + " to exchange it and earn more";

    protected override void OnEnable()
    {
        _shownCoins = -1;
        Refresh();
    }

    protected internal override void Update() => Refresh();

    private void Refresh()
    {
        var state = PpcManager.Instance;
        int coins = state.GetTotalGems();
        if (coins == _shownCoins)
            return;
        _shownCoins = coins;
        int price = state.exchangePpcBaseCoins;
        if (coinTip is not null)
            coinTip.Value = TipText(coins, price);
        if (progressBar is not null)
            progressBar.Amount = Math.Min(1f, (float)coins / price);
    }
}
