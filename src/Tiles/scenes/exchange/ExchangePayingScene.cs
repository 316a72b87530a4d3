/*
 * Builds a popup without a component of its own: the root comes back hidden, and OK and the close
 * button both call the hub's closeExchangeNewPayingPop. The amount has to be written from outside,
 * since its text starts empty.
 */
using System.Numerics;
using Tiles.Platform;
using Tiles.Rewards;

namespace Tiles.Scenes;

/// <summary>The paying popup: an order in the payment queue, its amount and a note on when it arrives.</summary>
public static class ExchangePayingScene
{
    public const string Name = "exchangePaying";

    private static readonly Vector2 PanelSize = new(880f, 900f);

    public static GameObject Build(MainControll hub)
    {
        // The amount's text is not handed out, so it can be reached only by name, as
        // PP_Panel/Text_ppc from the root; renaming either node breaks that path.
        var panel = new GameObject("PP_Panel")
        {
            Size = PanelSize,
            Components = { new Image { Sprite = Pictures.PanelCard } },
            Children =
            {
                RewardCardParts.Ribbon("Paying", PanelSize.Y),
                Ui.Picture("Icon", Pictures.IconCash, new Vector2(220f, 220f), new Vector3(0f, 170f, 0f)),
                Ui.Label("Text_ppc", "", 110f, new Vector2(700f, 130f), new Vector3(0f, -20f, 0f), RewardCardParts.Gold, outline: RewardCardParts.GoldRim),
                Ui.Label("Note", "Your payment is in the queue.\nIt reaches your PayPal account soon.", 42f, new Vector2(760f, 150f), new Vector3(0f, -170f, 0f), Ui.Ink),
                Ui.Button("btnOk", Pictures.ButtonGreen, "OK", new Vector2(400f, 130f), new Vector3(0f, -330f, 0f), hub.closeExchangeNewPayingPop, 60f),
                RewardCardParts.CloseButton(PanelSize, hub.closeExchangeNewPayingPop),
            },
        };
        var root = new GameObject(Name) { Size = Canvas.Size, Children = { RewardCardParts.BackdropLayer(), panel } };
        root.SetActive(false);
        return root;
    }
}
