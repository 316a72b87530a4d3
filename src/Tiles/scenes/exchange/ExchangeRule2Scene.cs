/*
 * Builds the rule popup as a hidden tree, a backdrop with a card over it, whose OK and close
 * controls both call the rule component on the root.
 */
using System.Numerics;
using Tiles.Exchange;
using Tiles.Platform;

namespace Tiles.Scenes;

/// <summary>The second rule sheet: the balance against the quota that opens the redemption store.</summary>
public static class ExchangeRule2Scene
{
    public const string Name = "exchangeRule2";

    private static readonly Vector2 PanelSize = new(880f, 900f);

    public static GameObject Build()
    {
        // The component comes first because the buttons below bind its close method, and its
        // txtMemo must be the same Text that the card shows.
        var rule = new ExchangeRule2 { txtMemo = new Text { FontSize = 54f, Color = Ui.Ink } };
        var panel = RewardCardParts.Card(PanelSize,
            RewardCardParts.Ribbon("Rules", PanelSize.Y),
            new GameObject("txtMemo") { LocalPosition = new Vector3(0f, 40f, 0f), Size = new Vector2(760f, 420f), Components = { rule.txtMemo } },
            Ui.Button("btnOk", Pictures.ButtonGreen, "OK", new Vector2(400f, 130f), new Vector3(0f, -300f, 0f), rule.close, 60f),
            RewardCardParts.CloseButton(PanelSize, rule.close));
        var root = new GameObject(Name) { Size = Canvas.Size, Components = { rule }, Children = { RewardCardParts.BackdropLayer(), panel } };
        root.SetActive(false);
        return root;
    }
}
