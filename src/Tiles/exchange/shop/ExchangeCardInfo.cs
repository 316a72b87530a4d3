using Tiles.State;

namespace Tiles.Exchange.Shop;

/// <summary>One gift card of the shop: its brand and pictures from the scene, its value and price set at each opening.</summary>
public sealed class ExchangeCardInfo
{
    public string sprite { get; init; } = "";
    public string coinsBgsprite { get; init; } = "";
    public EXCHANGE_SHOP_CARD_TYPE exType { get; init; }

    /// <summary>Dollar value: the coin price over the coins per dollar, whole.</summary>
    public float dollar { get; set; }

    public float coins { get; set; }
}
