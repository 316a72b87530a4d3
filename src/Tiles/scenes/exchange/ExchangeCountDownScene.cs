/*
 * Builds the deadline popup and returns its root hidden. The ExchangeDownCountTimePop component is
 * made first, together with the text components it holds; those same texts are then placed on the
 * card, and the two groups and the closing note are stored back in the component. OK calls the
 * component's onSuccess, while the close button goes to the hub's closeExchangeDownCountTimePop.
 */
using System.Numerics;
using Tiles.Exchange;
using Tiles.Platform;
using Tiles.Rewards;

namespace Tiles.Scenes;

/// <summary>The deadline popup of an order: amount, what it still asks for, the days left and the countdown; OK switches to a closing note.</summary>
public static class ExchangeCountDownScene
{
    public const string Name = "exchangeDownCountTime";
    /// <summary>
    /// Path of the countdown text from the popup's root; it has to follow the names sucCloseDay and
    /// countTime used in Build.
    /// </summary>
    public const string CountPath = RewardCardParts.CardName + "/sucCloseDay/countTime";

    private static readonly Vector2 CardSize = new(900f, 1100f);

    public static GameObject Build(MainControll hub)
    {
        var pop = new ExchangeDownCountTimePop
        {
            dollor = new Text { FontSize = 110f, Color = RewardCardParts.Gold, Outline = RewardCardParts.GoldRim },
            ppc = new Text { FontSize = 44f, Color = Ui.Ink, Alignment = TextAnchor.MiddleLeft },
            descText = new Text { FontSize = 40f, Color = Ui.Ink },
            day = new Text { FontSize = 96f, Color = RewardCardParts.GoldRim },
            countTime = new Text { FontSize = 72f, Color = Ui.Ink },
            caption = new Text { FontSize = 40f, Color = Ui.Ink, Alignment = TextAnchor.MiddleRight },
        };
        // The caption is right-aligned and ends at x 50, and the ppc text is left-aligned and
        // starts at 60, so the pair reads as one line even when their lengths change.
        var content = new GameObject("sucCloseContent")
        {
            LocalPosition = new Vector3(0f, 100f, 0f),
            Size = new Vector2(800f, 200f),
            Children =
            {
                new GameObject("Caption") { LocalPosition = new Vector3(-120f, 80f, 0f), Size = new Vector2(340f, 60f), Components = { pop.caption } },
                new GameObject("ppc") { LocalPosition = new Vector3(190f, 80f, 0f), Size = new Vector2(260f, 60f), Components = { pop.ppc } },
                new GameObject("descText") { LocalPosition = new Vector3(0f, -50f, 0f), Size = new Vector2(780f, 170f), Components = { pop.descText } },
            },
        };
        var days = new GameObject("sucCloseDay")
        {
            LocalPosition = new Vector3(0f, -170f, 0f),
            Size = new Vector2(800f, 260f),
            Children =
            {
                new GameObject("day") { LocalPosition = new Vector3(-120f, 60f, 0f), Size = new Vector2(160f, 110f), Components = { pop.day } },
                Ui.Label("Days", "days", 56f, new Vector2(200f, 80f), new Vector3(70f, 55f, 0f), Ui.Ink, TextAnchor.MiddleLeft),
                new GameObject("countTime") { LocalPosition = new Vector3(0f, -60f, 0f), Size = new Vector2(600f, 100f), Components = { pop.countTime } },
            },
        };
        // The note spans y -200 to -40, over the day block's -300 to -40, so only one of them can
        // be read at a time. Build leaves both active and gives the component a handle on each.
        var success = Ui.Label("successTxt", "Keep watching videos before the time is up.", 44f, new Vector2(760f, 160f), new Vector3(0f, -120f, 0f), Ui.Ink);
        pop.sucCloseContent = content;
        pop.sucCloseDay = days;
        pop.successTxt = success;
        var card = RewardCardParts.Card(CardSize,
            RewardCardParts.Ribbon("My Order", CardSize.Y),
            new GameObject("dollor") { LocalPosition = new Vector3(0f, 300f, 0f), Size = new Vector2(700f, 130f), Components = { pop.dollor } },
            content,
            days,
            success,
            Ui.Button("btnOk", Pictures.ButtonGreen, "OK", new Vector2(400f, 130f), new Vector3(0f, -420f, 0f), pop.onSuccess, 60f),
            RewardCardParts.CloseButton(CardSize, hub.closeExchangeDownCountTimePop));
        // The backdrop is added before the card, which makes the card the later sibling, lying
        // over it.
        var root = new GameObject(Name) { Size = Canvas.Size, Components = { pop }, Children = { RewardCardParts.BackdropLayer(), card } };
        root.SetActive(false);
        return root;
    }
}
