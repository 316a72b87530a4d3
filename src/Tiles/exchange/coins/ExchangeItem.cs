using Tiles.Platform;
using ExchangeEntry = Tiles.State.Exchange;

namespace Tiles.Exchange.Coins;

/// <summary>One item of the coin-exchange grid: a picture, the fixed dollar and coin texts, and its display type.</summary>
public sealed class ExchangeItem : Component
{
    /// <summary>The item's position in the grid, counted from 1.</summary>
    public int index { get; set; }

    public Text? mTxtBalace { get; set; }
    public Text? mTxtCoins { get; set; }
    public Image? mBg { get; set; }
    public Image? mBtn { get; set; }
    public string type { get; private set; } = "";
    public ExchangeEntry data { get; private set; }

    public void OnRenderer(ExchangeEntry exchange, string? sprite)
    {
        data = exchange;
        if (mTxtBalace is not null)
            mTxtBalace.Value = CoinExchangeItems.DollarText;
        if (mTxtCoins is not null)
            mTxtCoins.Value = CoinExchangeItems.CoinText;
        if (mBg is not null && sprite is not null)
            mBg.Sprite = sprite;
        type = CoinExchangeItems.DisplayType(exchange.num);
        GameObject.SetActive(true);
    }

    /// <summary>The same with the picture of the item's number.</summary>
    public void OnRenderer(ExchangeEntry exchange) =>
        OnRenderer(exchange, CoinExchangeItems.PicturePath(exchange.num) is string path ? CoinExchangeItems.LoadSourceSprite(path) : null);
}
