using System.Numerics;
using Tiles.Platform;
using Tiles.Rewards;

namespace Tiles.Scenes;

/// <summary>
/// The frame the cash-out screen and the gift-card shop share: a header with the back control, the title and a
/// counter, a list area under it and a toast over both, on a background that covers the screens below and takes
/// every tap.
/// </summary>
public static class ExchangeFrameScene
{
    public const float CardPitch = 412f;

    private const float HeaderHeight = 220f;
    public static readonly Vector2 ListSize = new(1040f, Canvas.Height - HeaderHeight - 60f);
    private static readonly float ListTop = Canvas.Height / 2f - HeaderHeight - 20f;

    /// <summary>The counter's text in the header, gold on its pill.</summary>
    public static Text CounterText() =>
        new() { FontSize = 54f, Color = RewardCardParts.Gold, Outline = RewardCardParts.GoldRim, Alignment = TextAnchor.MiddleLeft };

    public static Text ToastText() => new() { FontSize = 50f, Color = Rgba.White };

    /// <summary>The list's own object, placed under the header; its content and list components come from the screen.</summary>
    public static GameObject List(string name, GameObject content, params Component[] components)
    {
        var list = new GameObject(name) { LocalPosition = new Vector3(0f, ListTop - ListSize.Y / 2f, 0f), Size = ListSize };
        foreach (var component in components)
            list.Components.Add(component);
        list.Children.Add(content);
        return list;
    }

    /// <summary>The screen's root: the header (title, counter under <paramref name="counterName"/>), the list and a hidden toast.</summary>
    public static GameObject Build(string name, MainControll hub, string title, string counterName, string counterIcon,
        Text counter, GameObject list, string toastPath, Text toastText)
    {
        var toast = new GameObject(toastPath)
        {
            LocalPosition = new Vector3(0f, -200f, 0f),
            Size = new Vector2(760f, 130f),
            Components = { new Image { Sprite = Pictures.RoundRect, Color = RewardCardParts.Plate.WithAlpha(0.92f) } },
            Children = { new GameObject("Text") { Size = new Vector2(700f, 90f), Components = { toastText } } },
        };
        toast.SetActive(false);
        return new GameObject(name)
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
                        Ui.Label("Title", title, 72f, new Vector2(420f, 100f), new Vector3(-130f, -10f, 0f), outline: RewardCardParts.GoldRim),
                        new GameObject(counterName)
                        {
                            LocalPosition = new Vector3(310f, -10f, 0f),
                            Size = new Vector2(360f, 100f),
                            Components = { new Image { Sprite = Pictures.CounterPill } },
                            Children =
                            {
                                Ui.Picture("Icon", counterIcon, new Vector2(90f, 90f), new Vector3(-150f, 0f, 0f)),
                                new GameObject("ppcNum") { LocalPosition = new Vector3(40f, 0f, 0f), Size = new Vector2(260f, 80f), Components = { counter } },
                            },
                        },
                    },
                },
                list,
                toast,
            },
        };
    }
}
