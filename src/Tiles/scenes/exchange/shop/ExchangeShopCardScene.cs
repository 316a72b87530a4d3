using System.Numerics;
using Tiles.Exchange.Shop;
using Tiles.Platform;

namespace Tiles.Scenes;

/// <summary>
/// One card view of the shop: the offer face is the gift card itself (brand name, dollars, coin price and the
/// redeem control on its plain coloured picture); the order face is the cash-out card's.
/// </summary>
public static class ExchangeShopCardScene
{
    public const string RedeemButtonPath = "noRedeem/btnRedeem";

    public static ExchangeShopItem Build(ExchangeShopScript list)
    {
        var view = new ExchangeShopItem { list = list };
        var price = new Text { FontSize = 52f, Color = Rgba.White, Outline = RewardCardParts.GoldRim, Alignment = TextAnchor.MiddleLeft };
        var noRedeem = new GameObject("noRedeem")
        {
            Size = ExchangeCardScene.Size,
            Components = { new Image { Sprite = Pictures.PanelCard } },
            Children =
            {
                Ui.Label(ExchangeShopItem.BrandPath, "", 60f, new Vector2(500f, 90f), new Vector3(-220f, 110f, 0f), Rgba.White, TextAnchor.MiddleLeft, Rgba.FromBytes(0, 0, 0, 90)),
                Ui.Label(ExchangeShopItem.DollarPath, "", 120f, new Vector2(460f, 150f), new Vector3(-230f, -40f, 0f), Rgba.White, TextAnchor.MiddleLeft, Rgba.FromBytes(0, 0, 0, 110)),
                new GameObject("redeem (1)")
                {
                    LocalPosition = new Vector3(260f, 90f, 0f),
                    Size = new Vector2(380f, 100f),
                    Components = { new Image { Sprite = Pictures.CounterPill } },
                    Children =
                    {
                        Ui.Picture("Icon", Pictures.IconCoin, new Vector2(80f, 80f), new Vector3(-140f, 0f, 0f)),
                        new GameObject("Text (1)") { LocalPosition = new Vector3(40f, 0f, 0f), Size = new Vector2(260f, 80f), Components = { price } },
                    },
                },
                Ui.Button("btnRedeem", Pictures.ButtonGreen, "Redeem", new Vector2(380f, 120f), new Vector3(260f, -90f, 0f), () => list.doExchange(view), 58f),
            },
        };
        var redeem = ExchangeCardScene.OrderFace(Pictures.PanelCard, () => list.redeemExchangePaying(view), () => list.redeemExchange(view));
        // The PayPal badge of the cash-out order face has no place on a gift card; a light plate behind the progress
        // keeps its dark lines readable on the card's colour.
        redeem.Find("Image_bg (4)")?.SetActive(false);
        // The amount and its unit sit under the stage mark, where only their edges would show on the card's colour.
        redeem.Find("Text_ppc")?.SetActive(false);
        redeem.Find("usd")?.SetActive(false);
        // Above the plate the card's own colour is the ground: light letters with a dark rim read on all of them.
        if (redeem.Find("progressStatus/Text_UnderReviewTip")?.GetComponent<Text>() is Text passed)
        {
            passed.Color = Rgba.White;
            passed.Outline = Rgba.FromBytes(0, 0, 0, 140);
        }
        var plate = Ui.Picture("Plate", Pictures.PanelInset, new Vector2(970f, 290f), new Vector3(0f, -45f, 0f));
        redeem.Children.Add(plate);
        plate.SetSiblingIndex(0);
        redeem.Children.Add(Ui.Label(ExchangeShopItem.BrandPath, "", 32f, new Vector2(220f, 60f), new Vector3(-375f, 125f, 0f), Rgba.White, TextAnchor.MiddleLeft, Rgba.FromBytes(0, 0, 0, 90)));
        view.noRedeem = noRedeem;
        view.redeem = redeem;
        view.mTxtPpc = redeem.Find("Text_ppc")?.GetComponent<Text>();
        ExchangeCardScene.Attach(view, redeem);
        var go = new GameObject("ExchangeShopItem") { Size = ExchangeCardScene.Size, Components = { view }, Children = { noRedeem, redeem } };
        go.SetActive(false);
        return view;
    }
}
