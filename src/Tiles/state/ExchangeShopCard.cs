using System.Globalization;

namespace Tiles.State;

/// <summary>Gift-card brands of the exchange shop, in display order; <see cref="MAX"/> is their count.</summary>
public enum EXCHANGE_SHOP_CARD_TYPE
{
    VISA = 0,
    MASTORCARD = 1,
    AMAZON = 2,
    GOOLEPLAY = 3,
    APPSTORE = 4,
    PLAYSTARTION = 5,
    STEAM = 6,
    XBOXLIVE = 7,
    MAX = 8,
}

/// <summary>
/// The value of a gift card and the preference key of its order record. The shop stores and the ad counting and day
/// shift look up through this one function, so a card of any value finds its own record.
/// </summary>
public static class ExchangeShopCard
{
    /// <summary>Dollars of a gift card: the coin price over the coins per dollar, whole; 0 without a rate.</summary>
    public static int Dollars(int priceCoins, int coinsPerDollar) => coinsPerDollar == 0 ? 0 : priceCoins / coinsPerDollar;

    /// <summary>The brand's name followed by the card's dollars, for example VISA1000.</summary>
    public static string RecordKey(EXCHANGE_SHOP_CARD_TYPE type, int priceCoins, int coinsPerDollar) =>
        type + Dollars(priceCoins, coinsPerDollar).ToString(CultureInfo.InvariantCulture);

    /// <summary>The record keys of every brand, in enum order.</summary>
    public static string[] RecordKeys(int priceCoins, int coinsPerDollar)
    {
        var keys = new string[(int)EXCHANGE_SHOP_CARD_TYPE.MAX];
        for (int i = 0; i < keys.Length; i++)
            keys[i] = RecordKey((EXCHANGE_SHOP_CARD_TYPE)i, priceCoins, coinsPerDollar);
        return keys;
    }
}
