/*
 * Builds the cash reward popup: texts and the progress bar first, then the card that holds them,
 * and last the references that the PpcPop component works with. The take and close controls call
 * PpcPop directly, and a separate TipPlate component sits on the plate with the tip lines and the
 * bar. The root is returned active, and HubScene.Build hides it before it joins the hub.
 */
using System.Numerics;
using Tiles.Platform;
using Tiles.Rewards;

namespace Tiles.Scenes;

/// <summary>
/// The cash reward popup: under a ribbon, the treasure box's level when it is one, a fan of bills over turning rays,
/// the amount, a plate with the tip lines and the balance's bar towards the next cash-out order, the take control
/// with its play mark, and the close control.
/// </summary>
public static class PpcPopScene
{
    public const string Name = "ppcPop";
    /// <summary>
    /// All these paths start below the popup's root and repeat the object names set in Build, so a
    /// renamed or moved object needs its path changed too. The longer ones build on ProgressPath
    /// and TakePath and follow them.
    /// </summary>
    public const string GradePath = RewardCardParts.CardName + "/grade";
    public const string AmountPath = RewardCardParts.CardName + "/txtCoins";
    public const string Tip1Path = RewardCardParts.CardName + "/Plate/txtTip1";
    public const string Tip2Path = RewardCardParts.CardName + "/Plate/txtTip2";
    public const string ProgressPath = RewardCardParts.CardName + "/Plate/progress";
    public const string ProgressTextPath = ProgressPath + "/Text_progress";
    public const string TakePath = RewardCardParts.CardName + "/btnGetbonus";
    public const string AdMarkPath = TakePath + "/btnAd";
    public const string ClosePath = RewardCardParts.CardName + "/btnClose";

    private static readonly Vector2 CardSize = new(900f, 1320f);
    private static readonly Vector3 RewardAt = new(0f, 330f, 0f);
    private static readonly Vector2 TrackSize = new(660f, 60f);

    private static readonly Rgba CashInk = Rgba.FromBytes(96, 196, 74);
    private static readonly Rgba CashRim = Rgba.FromBytes(24, 84, 30);
    private static readonly Rgba TextRim = Rgba.FromBytes(40, 20, 50, 200);
    private static readonly Rgba Track = Rgba.FromBytes(52, 30, 62);
    private static readonly Rgba Fill = Rgba.FromBytes(120, 214, 92);

    public static GameObject Build()
    {
        var pop = new PpcPop();
        // The texts are created without a value, and Build keeps each component in a variable
        // because it goes both onto an object in the card and into a field of pop.
        var grade = new Text { FontSize = 44f, Outline = TextRim };
        var amount = new Text { FontSize = 100f, Color = CashInk, Outline = CashRim };
        var tip1 = new Text { FontSize = 46f, Outline = TextRim };
        var tip2 = new Text { FontSize = 40f, Outline = TextRim };
        var progressText = new Text { FontSize = 38f, Outline = TextRim };
        // The pivot is at the middle of the left edge, so a change of width or horizontal scale
        // keeps that edge still and moves the right one. The bar starts at -330 + 6 = -324 and is
        // 660 - 12 = 648 wide, which ends it at 324 and leaves a rim of 6 on each side of the
        // track.
        var fill = new GameObject("progressBar")
        {
            Pivot = new Vector2(0f, 0.5f),
            LocalPosition = new Vector3(-TrackSize.X * 0.5f + 6f, 0f, 0f),
            Size = new Vector2(TrackSize.X - 12f, TrackSize.Y - 12f),
            Components = { new Image { Sprite = Pictures.RoundRect, Color = Fill } },
        };
        var progress = new GameObject("progress")
        {
            Size = TrackSize,
            Components = { new Image { Sprite = Pictures.RoundRect, Color = Track } },
            Children = { fill, new GameObject("Text_progress") { Size = TrackSize, Components = { progressText } } },
        };
        // Shared between the plate's object and pop.tipPlate. The two tip lines and the track are
        // given no position, so they all start at the plate's centre, on top of each other. Their
        // heights add up to 70 + 70 + 60 = 200, which leaves 110 of the plate's 310 for spacing
        // once they are spread out.
        var plate = new TipPlate();
        // Kept in a variable because it is both a child of the take button and the object behind
        // pop.btnAd, which lets the mark be handled apart from its button. Its name is the last
        // part of AdMarkPath.
        var adMark = RewardCardParts.PlayMark("btnAd");
        var take = RewardCardParts.Button("btnGetbonus", Pictures.ButtonGreen, "Collect", new Vector2(640f, 190f), new Vector3(0f, -440f, 0f),
            pop.doubleVideo, 72f, adMark);
        var close = RewardCardParts.CloseButton(CardSize, pop.close);
        // Positions count from the card's centre. The plate ends at -110 - 155 = -265 and the take
        // button begins at -440 + 95 = -345, so 80 is free between them.
        var card = RewardCardParts.Card(CardSize,
            RewardCardParts.Hero(RewardAt,
                RewardCardParts.Piece("Bill1", Pictures.IconCash, 170f, new Vector3(-70f, -10f, 0f), 16f),
                RewardCardParts.Piece("Bill2", Pictures.IconCash, 170f, new Vector3(70f, -10f, 0f), -16f),
                RewardCardParts.Piece("Bill3", Pictures.IconCash, 200f, new Vector3(0f, 20f, 0f), 0f)),
            RewardCardParts.Ribbon("Cash reward", CardSize.Y),
            new GameObject("grade")
            {
                LocalPosition = new Vector3(0f, 515f, 0f),
                Size = new Vector2(420f, 76f),
                Components = { new Image { Sprite = Pictures.RoundRect, Color = RewardCardParts.Plate }, grade },
            },
            new GameObject("txtCoins") { LocalPosition = new Vector3(0f, 110f, 0f), Size = new Vector2(820f, 140f), Components = { amount } },
            new GameObject("Plate")
            {
                LocalPosition = new Vector3(0f, -110f, 0f),
                Size = new Vector2(780f, 310f),
                Components = { new Image { Sprite = Pictures.PanelInset, Color = RewardCardParts.Plate }, plate },
                Children =
                {
                    new GameObject("txtTip1") { Size = new Vector2(720f, 70f), Components = { tip1 } },
                    new GameObject("txtTip2") { Size = new Vector2(720f, 70f), Components = { tip2 } },
                    progress,
                },
            },
            take,
            close);
        // Every reference is set before the root exists, so PpcPop never sits on an object with
        // these fields unset. A new piece that the component needs must be assigned here as well
        // as added to the card.
        pop.card = card;
        pop.tipPlate = plate;
        pop.grade = grade;
        pop.txtCoins = amount;
        pop.txtTip1 = tip1;
        pop.txtTip2 = tip2;
        pop.Text_progress = progressText;
        pop.progress = progress;
        pop.progressBar = fill;
        pop.btnGetbonus = take;
        pop.btnAd = adMark;
        pop.btnClose = close;
        return new GameObject(Name)
        {
            Size = Canvas.Size,
            Components = { pop },
            Children = { RewardCardParts.BackdropLayer(), card },
        };
    }
}
