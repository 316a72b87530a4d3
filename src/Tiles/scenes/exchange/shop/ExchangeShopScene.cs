using System.Numerics;
using Tiles.Exchange.Shop;
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.State;

namespace Tiles.Scenes;

/// <summary>
/// The gift-card shop: a header with the back control, the title and the coin total, the eight cards in one column
/// in a scroll view, and the toast over them. It covers the screens below and takes every tap.
/// </summary>
public static class ExchangeShopScene
{
    public const string Name = "exchangePanel";
    public const string ListName = "ScrollView";
    public const string ContentPath = ListName + "/Content";
    public const string CoinsPath = "Header/Coins/ppcNum";
    public const string ToastPath = "txtToast";

    public static GameObject Build(MainControll hub)
    {
        var cards = new List<ExchangeCardInfo>();
        for (int i = 0; i < (int)EXCHANGE_SHOP_CARD_TYPE.MAX; i++)
            cards.Add(new ExchangeCardInfo { exType = (EXCHANGE_SHOP_CARD_TYPE)i, sprite = Pictures.GiftCard(i), coinsBgsprite = Pictures.CounterPill });
        var content = new GameObject("Content") { Size = new Vector2(ExchangeFrameScene.ListSize.X, 0f) };
        var coins = ExchangeFrameScene.CounterText();
        var toastText = ExchangeFrameScene.ToastText();
        var scroll = new ScrollRect { Content = content, Axis = ScrollAxis.Vertical };
        var list = new ExchangeShopScript
        {
            exchangeCardLists = cards, ItemParent = content, rec = scroll, pitch = ExchangeFrameScene.CardPitch,
            ppcNum = coins, txtToast = toastText,
        };
        list.ItemCopy = () => ExchangeShopCardScene.Build(list);
        var listObject = ExchangeFrameScene.List(ListName, content, scroll, list);
        listObject.SetActive(false);
        hub.exchangeShopScript = list;
        var root = ExchangeFrameScene.Build(Name, hub, "Gift Cards", "Coins", Pictures.IconCoin, coins,
            listObject, ToastPath, toastText);
        root.SetActive(false);
        hub.exchangePanel = root;
        return root;
    }
}
