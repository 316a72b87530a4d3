using Tiles.Exchange.Records;
using Tiles.Platform;
using ExchangeEntry = Tiles.State.Exchange;

namespace Tiles.Exchange.Coins;

/// <summary>A view of the coin-exchange recycled list: the fixed texts, the picture of its item's number and its display type.</summary>
public sealed class ItemRender : DynamicInfinityItem<ExchangeEntry>
{
    public Text? mTxtBalace { get; set; }
    public Text? mTxtCoins { get; set; }
    public Image? mBg { get; set; }
    public Image? mBtn { get; set; }
    public int index => Index;
    public string type { get; private set; } = "";

    protected override void OnRenderer()
    {
        if (mTxtBalace is not null)
            mTxtBalace.Value = CoinExchangeItems.DollarText;
        if (mTxtCoins is not null)
            mTxtCoins.Value = CoinExchangeItems.CoinText;
        if (mBg is not null && CoinExchangeItems.PicturePath(Data.num) is string path && CoinExchangeItems.LoadSourceSprite(path) is string picture)
            mBg.Sprite = picture;
        type = CoinExchangeItems.DisplayType(Data.num);
    }
}
