/*
 * Builds the object tree of the stage reward popup in code and wires its behaviour components to
 * the nodes they drive. Build makes the progress bar, the texts and the bonus panel first, because
 * the single StageReward component needs references to them. It then creates one card per entry in
 * Homes, gives each card that same StageReward as its owner, and registers the card and its home
 * position back with it. Everything is finally nested under a root that is returned inactive.
 * Object names double as lookup paths, so the path constants, the Find calls and the names given
 * here must change together.
 */
using System.Numerics;
using Tiles.Platform;
using Tiles.Game.Effects;
using Tiles.Rewards;

namespace Tiles.Scenes;

/// <summary>
/// The stage reward popup: a card with four reward cards in two rows around the gathering point, the progress bar
/// and "n/4" below them, the bonus line, the close control, and the bonus panel over it all.
/// </summary>
public static class StageRewardScene
{
    public const string Name = "StageReward";
    /// <summary>
    /// The path resolves from the popup root, so it starts at the card and leaves out the root's
    /// own name.
    /// </summary>
    public const string ClosePath = RewardCardParts.CardName + "/btnClose";
    public const string BonusPath = RewardCardParts.CardName + "/RewardPPc";

    public static readonly Vector2 CardSize = new(1000f, 1500f);
    public static readonly Vector2 ItemSize = new(360f, 420f);
    /// <summary>
    /// The centre of the four homes: x is midway between -200 and 200, and y is (360 + -100) / 2 =
    /// 130. Moving the homes means recalculating this, as the bonus panel is centred here too.
    /// </summary>
    public static readonly Vector3 MovePos = new(0f, 130f, 0f);

    /// <summary>The bonus panel covers the four cards, so the gift and the amount do not sit on their faces.</summary>
    public static readonly Vector2 BonusSize = new(900f, 960f);

    private static readonly Rgba BonusScrim = new(0.12f, 0.1f, 0.16f, 0.9f);

    /// <summary>
    /// Order is top left, top right, bottom left, bottom right. With cards of 360 by 420, the
    /// spacing of 400 and 460 leaves a gap of 40 both ways. The number of entries decides how many
    /// cards Build creates.
    /// </summary>
    public static readonly IReadOnlyList<Vector3> Homes =
        [new(-200f, 360f, 0f), new(200f, 360f, 0f), new(-200f, -100f, 0f), new(200f, -100f, 0f)];

    public static readonly IReadOnlyList<string> Icons =
        [Pictures.IconCash, Pictures.IconCoin, Pictures.IconRefresh, Pictures.IconStepBack, Pictures.IconHint];

    /// <summary>
    /// The index is zero-based, matching the names Item gives: 0 ends in "/Items/Item0".
    /// </summary>
    public static string ItemPath(int i) => RewardCardParts.CardName + "/Items/Item" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static GameObject Build(MainControll hub)
    {
        // The pivot sits on the left edge and x is -360, half of the 720 track, so a change of
        // width moves only the right end. FullWidth must stay equal to the track's width.
        var fill = new GameObject("Fill")
        {
            LocalPosition = new Vector3(-360f, 0f, 0f),
            Pivot = new Vector2(0f, 0.5f),
            Size = new Vector2(720f, 40f),
            Components = { new Image { Sprite = Pictures.RoundRect, Color = RewardCardParts.Gold }, new BarFill { FullWidth = 720f } },
        };
        var bar = new GameObject("progressBar")
        {
            LocalPosition = new Vector3(0f, -400f, 0f),
            Size = new Vector2(720f, 40f),
            Components = { new Image { Sprite = Pictures.RoundRect, Color = Rgba.FromBytes(60, 40, 30, 150) } },
            Children = { fill },
        };
        // The 4 is written out here and does not follow Homes.Count.
        var progress = Ui.Label("Text_progress", "0/4", 48f, new Vector2(200f, 60f), new Vector3(0f, -470f, 0f), outline: Ui.LabelOutline);
        var line = Ui.Label("UnimateRewardText", "", 44f, new Vector2(900f, 90f), new Vector3(0f, -580f, 0f), outline: Ui.LabelOutline);
        // Created ahead of the panel because two places need the same instance: the panel hosts it
        // as a component, and StageReward holds a reference to it.
        var jelly = new JellyAnimition();
        var bonus = Bonus(jelly);
        var items = new GameObject("Items");
        var stage = new StageReward
        {
            progressBar = fill.GetComponent<BarFill>()!,
            Text_progress = progress.GetComponent<Text>()!,
            UnimateRewardText = line.GetComponent<Text>()!,
            RewardPPc = bonus,
            jellyAnimition = jelly,
            MovePos = MovePos,
        };
        // Each pass appends to both lists, so ItemList[i] and ItemListPos[i] describe the same
        // card.
        for (int i = 0; i < Homes.Count; i++)
        {
            var item = Item(i, stage);
            items.Children.Add(item);
            stage.ItemList.Add(item.GetComponent<StageRewardItem>()!);
            stage.ItemListPos.Add(Homes[i]);
        }
        // The bonus panel comes last among the children so that it lies over the cards.
        var card = RewardCardParts.Card(CardSize,
            RewardCardParts.Ribbon("Stage Reward", CardSize.Y),
            items, bar, progress, line,
            RewardCardParts.CloseButton(CardSize, hub.closeStageRewardPop),
            bonus);
        var root = new GameObject(Name)
        {
            Size = Canvas.Size,
            Components = { stage },
            Children = { RewardCardParts.BackdropLayer(), card },
        };
        // The popup starts hidden, so the caller has to activate the returned root to show it.
        root.SetActive(false);
        return root;
    }

    /// <summary>A card: its reward side with icon and amount, and its ad side with the play mark, over both a button.</summary>
    private static GameObject Item(int i, StageReward owner)
    {
        var icon = Ui.Picture("iconImg", Pictures.IconCash, new Vector2(180f, 180f), new Vector3(0f, 50f, 0f));
        var amount = Ui.Label("textNum", "", 72f, new Vector2(320f, 90f), new Vector3(0f, -110f, 0f), RewardCardParts.Gold, outline: RewardCardParts.GoldRim);
        // As large as the face and its last child, so it covers the icon and amount for as long as
        // it is active.
        var ad = new GameObject("AdButton")
        {
            Size = ItemSize,
            Components = { new Image { Sprite = Pictures.PanelCard, Color = Rgba.FromBytes(120, 170, 255) } },
            Children =
            {
                Ui.Picture("Gift", Pictures.ItemGift, new Vector2(200f, 200f), new Vector3(0f, 40f, 0f)),
                Ui.Picture("Play", Pictures.AdVideo, new Vector2(110f, 110f), new Vector3(0f, -120f, 0f)),
            },
        };
        var face = new GameObject("face")
        {
            Size = ItemSize,
            Components = { new Image { Sprite = Pictures.PanelCard } },
            Children =
            {
                icon, amount,
                Ui.Picture("iocn_1", Pictures.FxStar, new Vector2(60f, 60f), new Vector3(-120f, 160f, 0f)),
                Ui.Picture("iocn_2", Pictures.FxStar, new Vector2(60f, 60f), new Vector3(120f, 160f, 0f)),
                ad,
            },
        };
        // The two stars are looked up by name among the face's children, so renaming them above
        // breaks these lookups, and the null-forgiving operator silences any compiler warning.
        var item = new StageRewardItem
        {
            face = face,
            AdButton = ad,
            iocn_1 = face.Find("iocn_1")!,
            iocn_2 = face.Find("iocn_2")!,
            ListSprite = Icons,
            iconImg = icon.GetComponent<Image>()!,
            textNum = amount.GetComponent<Text>()!,
            stageReward = owner,
        };
        // The button sits on the outer object rather than on the face or the ad side, so its click
        // target does not depend on which side is showing.
        return new GameObject("Item" + i.ToString(System.Globalization.CultureInfo.InvariantCulture))
        {
            LocalPosition = Homes[i],
            Size = ItemSize,
            Components = { item, new Button { OnClick = item.OnPlayAd } },
            Children = { face },
        };
    }

    /// <summary>
    /// The bonus panel: a dark plate over the cards with a glow, and under its reveal "back1" with the cash icon the
    /// bonus flies from and its amount.
    /// </summary>
    /// <param name="jelly">The reveal: a closed gift over the panel that shakes once, hides and lets the collect show "back1".</param>
    private static GameObject Bonus(JellyAnimition jelly)
    {
        var back = new GameObject("back1")
        {
            Size = new Vector2(700f, 600f),
            Components = { new Image { Sprite = Pictures.PanelCard, Color = Rgba.FromBytes(255, 236, 170) } },
            Children =
            {
                Ui.Picture("iocn", Pictures.Glow, new Vector2(400f, 400f), new Vector3(0f, 80f, 0f)),
                Ui.Picture("iocn_1", Pictures.IconCash, new Vector2(260f, 260f), new Vector3(0f, 80f, 0f)),
                Ui.Picture("iocn_2", Pictures.FxRays, new Vector2(500f, 500f), new Vector3(0f, 80f, 0f)),
                Ui.Label("Text", "", 110f, new Vector2(600f, 140f), new Vector3(0f, -170f, 0f), RewardCardParts.Gold, outline: RewardCardParts.GoldRim),
            },
        };
        return new GameObject("RewardPPc")
        {
            LocalPosition = MovePos,
            Size = BonusSize,
            Components = { new Image { Sprite = Pictures.RoundRect, Color = BonusScrim }, new InputReceiver() },
            Children =
            {
                Ui.Picture("glow", Pictures.Glow, new Vector2(860f, 860f), Vector3.Zero, RewardCardParts.PaleGold),
                back,
                new GameObject("jelly")
                {
                    Size = new Vector2(420f, 420f),
                    Components = { new Image { Sprite = Pictures.ItemGift }, jelly },
                },
            },
        };
    }
}
