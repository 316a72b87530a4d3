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

    public static GameObject Build(MainControll hub)
    {
        var list = new ExchangeScriptNew();
        var size = ExchangeFrameScene.ListSize;
        var balance = ExchangeFrameScene.CounterText();
        var toastText = ExchangeFrameScene.ToastText();
        var content = new GameObject("Content") { Size = size };
        list.addScript = new AddExchangeItemNew
        {
            row = 5, col = 1, grid = new Vector2(0f, ExchangeFrameScene.CardPitch), item = () => ExchangeCardScene.Build(list),
        };
        list.rec = content;
        list.contentStart = new Vector3(0f, size.Y / 2f - ExchangeCardScene.Size.Y / 2f, 0f);
        list.ppcNum = balance;
        list.txtToast = toastText;
        hub.exchangeScript = list;
        return ExchangeFrameScene.Build(Name, hub, "Cash Out", "Balance", Pictures.IconCash, balance,
            ExchangeFrameScene.List(ListName, content, list), ToastPath, toastText);
    }
}
