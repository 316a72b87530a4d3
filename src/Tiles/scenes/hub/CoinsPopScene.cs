/*
 * Builds the coin reward popup as a tree of objects and returns its root. A CoinsPop component
 * drives it: Build binds the three controls to its methods, then hands it the card, the amount
 * text and two of the controls. An activeShow component on the same root gets the close and
 * collect controls in its list. The root is returned active, and HubScene.Build hides it before it
 * joins the hub.
 */
using System.Numerics;
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.Game.Effects;

namespace Tiles.Scenes;

/// <summary>
/// The coin reward popup: under a ribbon, a pile of coins over turning rays, the amount with its dollar worth, the
/// double control with its play mark, and, held back for a moment, the single take and the close control.
/// </summary>
public static class CoinsPopScene
{
    public const string Name = "coinsPop";
    /// <summary>
    /// These paths start below the popup's root. Their last parts must stay equal to the object
    /// names used in Build, or lookups by path find nothing.
    /// </summary>
    public const string AmountPath = RewardCardParts.CardName + "/txtCoins";
    public const string DoublePath = RewardCardParts.CardName + "/btnDouble";
    public const string CollectPath = RewardCardParts.CardName + "/btnCollect";
    public const string ClosePath = RewardCardParts.CardName + "/btnClose";

    private static readonly Vector2 CardSize = new(900f, 1180f);
    private static readonly Vector3 RewardAt = new(0f, 250f, 0f);

    public static GameObject Build()
    {
        var pop = new CoinsPop();
        var reveal = new activeShow();
        var amount = new Text { FontSize = 84f, Color = RewardCardParts.Gold, Outline = RewardCardParts.GoldRim };
        // The handlers bind to the pop instance while its fields are still unset. That works
        // because a tap runs them only after Build has filled the fields.
        var doubled = RewardCardParts.Button("btnDouble", Pictures.ButtonOrange, "Double x2", new Vector2(620f, 190f), new Vector3(0f, -225f, 0f),
            pop.doubleVideo, 70f, RewardCardParts.PlayMark("Mark"));
        var collect = RewardCardParts.Button("btnCollect", Pictures.ButtonGreen, "Collect", new Vector2(440f, 140f), new Vector3(0f, -430f, 0f), pop.showChaping, 58f);
        var close = RewardCardParts.CloseButton(CardSize, pop.close);
        var card = RewardCardParts.Card(CardSize,
            RewardCardParts.Hero(RewardAt,
                RewardCardParts.Piece("Coin1", Pictures.IconCoin, 150f, new Vector3(-80f, -30f, 0f), 12f),
                RewardCardParts.Piece("Coin2", Pictures.IconCoin, 150f, new Vector3(80f, -30f, 0f), -12f),
                RewardCardParts.Piece("Coin3", Pictures.IconCoin, 180f, new Vector3(0f, 20f, 0f), 0f)),
            RewardCardParts.Ribbon("You won coins!", CardSize.Y),
            new GameObject("txtCoins") { LocalPosition = new Vector3(0f, 10f, 0f), Size = new Vector2(820f, 130f), Components = { amount } },
            Ui.Label("Caption", "Double them with one tap", 42f, new Vector2(760f, 64f), new Vector3(0f, -80f, 0f), Ui.Ink),
            doubled,
            collect,
            close);
        pop.card = card;
        pop.txtCoins = amount;
        pop.btnCollect = collect;
        pop.btnClose = close;
        pop.activeshow = reveal;
        // The same two objects are also held in pop.btnClose and pop.btnCollect, so replacing a
        // control means updating both components.
        reveal.cubes.Add(close);
        reveal.cubes.Add(collect);
        return new GameObject(Name)
        {
            Size = Canvas.Size,
            Components = { pop, reveal },
            Children = { RewardCardParts.BackdropLayer(), card },
        };
    }
}
