using System.Numerics;
using Tiles.Exchange;
using Tiles.Platform;
using Tiles.Rewards;

namespace Tiles.Scenes;

/// <summary>
/// The cash-out screen: a header with the back control, the title and the balance, the five cards in one column
/// under "ScrollView", and the toast over them. It covers the screens below and takes every tap.
/// </summary>
public static class ExchangeScreenScene
{
    public const string Name = "exchangeNew1";
    public const string ListName = "ScrollView";
    public const string ContentPath = ListName + "/Content";
    public const string BalancePath = "Header/Balance/ppcNum";
    public const string ToastPath = "txtToast";
    public const float CardPitch = 412f;

    private const float HeaderHeight = 220f;
    private static readonly Vector2 ListSize = new(1040f, Canvas.Height - HeaderHeight - 60f);

    public static GameObject Build(MainControll hub)
    {
        var list = new ExchangeScriptNew();
        var builder = new AddExchangeItemNew { row = 5, col = 1, grid = new Vector2(0f, CardPitch), item = () => ExchangeCardScene.Build(list) };
        var content = new GameObject("Content") { Size = ListSize };
        var balance = new Text { FontSize = 54f, Color = RewardCardParts.Gold, Outline = RewardCardParts.GoldRim, Alignment = TextAnchor.MiddleLeft };
        var toastText = new Text { FontSize = 50f, Color = Rgba.White };
        float listTop = Canvas.Height / 2f - HeaderHeight - 20f;
        list.addScript = builder;
        list.rec = content;
        list.contentStart = new Vector3(0f, ListSize.Y / 2f - ExchangeCardScene.Size.Y / 2f, 0f);
        list.ppcNum = balance;
        list.txtToast = toastText;
        var toast = new GameObject(ToastPath)
        {
            LocalPosition = new Vector3(0f, -200f, 0f),
            Size = new Vector2(760f, 130f),
            Components = { new Image { Sprite = Pictures.RoundRect, Color = RewardCardParts.Plate.WithAlpha(0.92f) } },
            Children = { new GameObject("Text") { Size = new Vector2(700f, 90f), Components = { toastText } } },
        };
        toast.SetActive(false);
        hub.exchangeScript = list;
        return new GameObject(Name)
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
                        Ui.Label("Title", "Cash Out", 72f, new Vector2(420f, 100f), new Vector3(-130f, -10f, 0f), outline: RewardCardParts.GoldRim),
                        new GameObject("Balance")
                        {
                            LocalPosition = new Vector3(310f, -10f, 0f),
                            Size = new Vector2(360f, 100f),
                            Components = { new Image { Sprite = Pictures.CounterPill } },
                            Children =
                            {
                                Ui.Picture("Icon", Pictures.IconCash, new Vector2(90f, 90f), new Vector3(-150f, 0f, 0f)),
                                new GameObject("ppcNum") { LocalPosition = new Vector3(40f, 0f, 0f), Size = new Vector2(260f, 80f), Components = { balance } },
                            },
                        },
                    },
                },
                new GameObject(ListName)
                {
                    LocalPosition = new Vector3(0f, listTop - ListSize.Y / 2f, 0f),
                    Size = ListSize,
                    Components = { list },
                    Children = { content },
                },
                toast,
            },
        };
    }
}
