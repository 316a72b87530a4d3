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
    public const float CardPitch = 412f;

    private const float HeaderHeight = 220f;
    private static readonly Vector2 ListSize = new(1040f, Canvas.Height - HeaderHeight - 60f);

    public static GameObject Build(MainControll hub)
    {
        var cards = new List<ExchangeCardInfo>();
        for (int i = 0; i < (int)EXCHANGE_SHOP_CARD_TYPE.MAX; i++)
            cards.Add(new ExchangeCardInfo { exType = (EXCHANGE_SHOP_CARD_TYPE)i, sprite = Pictures.GiftCard(i), coinsBgsprite = Pictures.CounterPill });
        var content = new GameObject("Content") { Size = new Vector2(ListSize.X, 0f) };
        var scroll = new ScrollRect { Content = content, Axis = ScrollAxis.Vertical };
        var list = new ExchangeShopScript { exchangeCardLists = cards, ItemParent = content, rec = scroll, pitch = CardPitch };
        list.ItemCopy = () => ExchangeShopCardScene.Build(list);
        var coins = new Text { FontSize = 54f, Color = RewardCardParts.Gold, Outline = RewardCardParts.GoldRim, Alignment = TextAnchor.MiddleLeft };
        var toastText = new Text { FontSize = 50f, Color = Rgba.White };
        list.ppcNum = coins;
        list.txtToast = toastText;
        float listTop = Canvas.Height / 2f - HeaderHeight - 20f;
        var toast = new GameObject(ToastPath)
        {
            LocalPosition = new Vector3(0f, -200f, 0f),
            Size = new Vector2(760f, 130f),
            Components = { new Image { Sprite = Pictures.RoundRect, Color = RewardCardParts.Plate.WithAlpha(0.92f) } },
            Children = { new GameObject("Text") { Size = new Vector2(700f, 90f), Components = { toastText } } },
        };
        toast.SetActive(false);
        var listObject = new GameObject(ListName)
        {
            LocalPosition = new Vector3(0f, listTop - ListSize.Y / 2f, 0f),
            Size = ListSize,
            Components = { scroll, list },
            Children = { content },
        };
        listObject.SetActive(false);
        hub.exchangeShopScript = list;
        var root = new GameObject(Name)
        {
            Size = Canvas.Size,
            Components = { new Image { Sprite = Pictures.BackgroundMenu }, new InputReceiver() },
            Children =
            {
                new GameObject("Header")
                {
                    LocalPosition = new Vector3(0f, Canvas.Height / 2f - HeaderHeight / 2f, 0f),
                    Size = new Vector2(Canvas.Width, HeaderHeight),
                    Components = { new Image { Sprite = Pictures.PanelTray } },
                    Children =
                    {
                        Ui.IconButton("btnBack", Pictures.RoundOrange, Pictures.IconBack, 120f, new Vector3(-450f, -10f, 0f), hub.goBack),
                        Ui.Label("Title", "Gift Cards", 72f, new Vector2(420f, 100f), new Vector3(-130f, -10f, 0f), outline: RewardCardParts.GoldRim),
                        new GameObject("Coins")
                        {
                            LocalPosition = new Vector3(310f, -10f, 0f),
                            Size = new Vector2(360f, 100f),
                            Components = { new Image { Sprite = Pictures.CounterPill } },
                            Children =
                            {
                                Ui.Picture("Icon", Pictures.IconCoin, new Vector2(90f, 90f), new Vector3(-150f, 0f, 0f)),
                                new GameObject("ppcNum") { LocalPosition = new Vector3(40f, 0f, 0f), Size = new Vector2(260f, 80f), Components = { coins } },
                            },
                        },
                    },
                },
                listObject,
                toast,
            },
        };
        root.SetActive(false);
        hub.exchangePanel = root;
        return root;
    }
}
