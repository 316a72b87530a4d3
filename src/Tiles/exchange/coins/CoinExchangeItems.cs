using Tiles.Platform;
using Tiles.Rewards;
using Tiles.Scenes;
using Tiles.State;

namespace Tiles.Exchange.Coins;

/// <summary>
/// What every coin-exchange variant shares: the fixed texts its items show whatever the configuration holds, the
/// pictures by item number, the display types, and the coin check before the e-mail popup.
/// </summary>
public static class CoinExchangeItems
{
    public const string DollarText = "$100";
    public const string CoinText = "295500";
    public const string InsufficientCoins = Shop.ExchangeShopScript.InsufficientCoins;

    private static PpcManager State => PpcManager.Instance;

    /// <summary>The resource path of item <paramref name="num"/>'s picture (from 1), or null for a number without one.</summary>
    public static string? PicturePath(int num) =>
        num >= 1 && num <= Pictures.CoinExchangeCards.Count ? Pictures.CoinExchangeCards[num - 1] : null;

    /// <summary>The picture at the path, or null, logged, when there is none.</summary>
    public static string? LoadSourceSprite(string path)
    {
        if (World.Current.Pictures.TryGet(path, out _))
            return path;
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "LoadSourceSprite {0}, err {1}", path, "no such picture"));
        return null;
    }

    /// <summary>The display type of item <paramref name="num"/> (from 1); empty past the list.</summary>
    public static string DisplayType(int num) => num >= 1 && num <= State.exchaneType.Count ? State.exchaneType[num - 1] : "";

    /// <summary>
    /// The coin check against the shop's price: below it the toast, otherwise the e-mail popup filled from the item.
    /// Answers whether the popup opened.
    /// </summary>
    public static bool Redeem(Component owner, ToastLine toast, string type, string? picture, string dollars, string coins)
    {
        int total = State.GetTotalGems();
        Log.Debug("doExchange totCoin:" + total.ToString(System.Globalization.CultureInfo.InvariantCulture) + ",  exchange.coin:"
            + State.exchangePpcBaseCoins.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (total < State.exchangePpcBaseCoins)
        {
            toast.Show(owner, InsufficientCoins);
            return false;
        }
        var hub = MainControll.mainControll;
        if (hub?.exchangePopNew?.GetComponent<ExchangePop>() is not ExchangePop pop)
            return false;
        pop.setExchangeItem(type, picture, dollars, coins);
        hub.exchangePopNew.SetActive(true);
        return true;
    }
}
