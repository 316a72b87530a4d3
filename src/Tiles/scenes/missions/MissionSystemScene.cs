/*
 * Builds the mission list popup as an inactive tree with an empty scroll view. Build makes the
 * content node, then the ScrollRect that moves it, then the AddMissionItem that gets both the
 * scroll and Row as its row factory, and last the MissionSystemPop that refers to that builder. No
 * row is made here; each call of Row returns a new, separate row whose MissionItem holds
 * references to the parts it has to update.
 */
using System.Numerics;
using Tiles.Platform;
using Tiles.Rewards;

namespace Tiles.Scenes;

/// <summary>
/// The mission list popup: a card under a ribbon whose rows stand in a column in a scroll view that fits the card and
/// clips them at its edges; each row has its reward on the left, the mission's text over a bar with "x/y", and
/// "Claim" or a greyed "In progress" on the right; a claimed row is greyed.
/// </summary>
public static class MissionSystemScene
{
    public const string Name = "MissionSystem";
    public const string ContentPath = RewardCardParts.CardName + "/ScrollView/Content";
    public const string ClosePath = RewardCardParts.CardName + "/btnClose";
    /// <summary>
    /// Handed to AddMissionItem as the row height. It is 16 more than the 184 of RowSize, so rows
    /// set at this distance do not touch.
    /// </summary>
    public const float RowHeight = 200f;

    private static readonly Vector2 CardSize = new(1000f, 1800f);
    private static readonly Vector2 RowSize = new(900f, 184f);

    // From just under the ribbon to just above the card's bottom edge.
    public static readonly Vector2 ViewSize = new(920f, 1560f);
    /// <summary>
    /// Puts the view between y 700 and y -860 on a card that reaches from 900 to -900. The ribbon's
    /// lower edge is at 785, so the rows stay clear of it.
    /// </summary>
    private static readonly Vector3 ViewPosition = new(0f, -80f, 0f);

    public static GameObject Build()
    {
        // As wide as the view but with no height, since it has no rows yet.
        var content = new GameObject("Content") { Size = new Vector2(ViewSize.X, 0f) };
        var scroll = new ScrollRect { Content = content, Axis = ScrollAxis.Vertical };
        // Row is passed as a method, so the builder can make as many rows as it needs.
        var builder = new AddMissionItem { item = Row, height = RowHeight, scroll = scroll };
        content.Components.Add(builder);
        var pop = new MissionSystemPop { addMissionItem = builder };
        var view = new GameObject("ScrollView")
        {
            LocalPosition = ViewPosition,
            Size = ViewSize,
            Components = { scroll },
            Children = { content },
        };
        var card = RewardCardParts.Card(CardSize,
            RewardCardParts.Ribbon("Missions", CardSize.Y),
            view,
            RewardCardParts.CloseButton(CardSize, pop.close));
        var root = new GameObject(Name)
        {
            Size = Canvas.Size,
            Components = { pop },
            Children = { RewardCardParts.BackdropLayer(), card },
        };
        // Returned inactive, so it has to be activated before it can be seen.
        root.SetActive(false);
        return root;
    }

    private static GameObject Row()
    {
        // Left to right: the reward (icon over amount), the text over its bar and "x/y", the claim control.
        var fill = new GameObject("Fill")
        {
            LocalPosition = new Vector3(-180f, 0f, 0f),
            Pivot = new Vector2(0f, 0.5f),
            Size = new Vector2(360f, 28f),
            Components = { new Image { Sprite = Pictures.RoundRect, Color = RewardCardParts.Gold }, new BarFill { FullWidth = 360f } },
        };
        // Reaches from x -310 to 50. The fill inside has its pivot on its left edge and sits at
        // -180, half the bar's width, so it starts at the bar's left end and grows to the right.
        var bar = new GameObject("progressBar")
        {
            LocalPosition = new Vector3(-130f, -42f, 0f),
            Size = new Vector2(360f, 28f),
            Components = { new Image { Sprite = Pictures.RoundRect, Color = Rgba.FromBytes(60, 40, 30, 120) } },
            Children = { fill },
        };
        // Its box also starts at x -310 and the text is left-aligned, so it lines up with the bar
        // below.
        var text = Ui.Label("describeText", "", 37f, new Vector2(500f, 60f), new Vector3(-60f, 34f, 0f), Ui.Ink, TextAnchor.MiddleLeft);
        var progress = Ui.Label("txtProgress", "", 34f, new Vector2(120f, 44f), new Vector3(120f, -42f, 0f), Ui.Ink);
        var cash = Ui.Picture("rewardIcon", Pictures.IconCash, new Vector2(64f, 64f), new Vector3(-375f, 30f, 0f));
        // Same place and size as the cash icon, so only one of the two can be showing for the row
        // to read properly.
        var coin = Ui.Picture("rewardIcon2", Pictures.IconCoin, new Vector2(64f, 64f), new Vector3(-375f, 30f, 0f));
        var reward = Ui.Label("rewardText", "", 40f, new Vector2(130f, 56f), new Vector3(-375f, -34f, 0f), RewardCardParts.Gold, outline: RewardCardParts.GoldRim);
        // The claim button and the MissionItem need each other, so the variable is declared first
        // and the handler captures it. It is read only on a tap, after the assignment below;
        // calling the handler before that would fail on null.
        MissionItem? row = null;
        var claim = Ui.Button("ReceiveBtn", Pictures.ButtonGreen, "Claim", new Vector2(230f, 110f), new Vector3(330f, 0f, 0f), () => row!.OnReceiveBtn(), 48f);
        var notYet = Ui.Button("ReceiveBtn2", Pictures.ButtonGrey, "In progress", new Vector2(230f, 110f), new Vector3(330f, 0f, 0f), () => { }, 36f);
        notYet.GetComponent<Button>()!.Interactable = false;
        // The claim, "In progress" and pending buttons cover the same spot, and none is hidden
        // here, so which one shows must be settled through the MissionItem's references.
        var pending = Ui.Button("PendingBtn", Pictures.ButtonOrange, "", new Vector2(230f, 110f), new Vector3(330f, 0f, 0f), () => { }, 36f);
        // Covers the whole row and is the last child below, so it tints the rest; its "Claimed"
        // label lies where the buttons are.
        var grey = Ui.Picture("greyback", Pictures.RoundRect, RowSize, default, Rgba.FromBytes(90, 90, 90, 150));
        grey.Children.Add(Ui.Label("Done", "Claimed", 44f, new Vector2(230f, 70f), new Vector3(330f, 0f, 0f), Rgba.White, outline: Ui.LabelOutline));
        // progressBar is the BarFill on the fill, not the track around it.
        row = new MissionItem
        {
            greyback = grey,
            describeText = text.GetComponent<Text>()!,
            rewardIcon = cash,
            rewardIcon2 = coin,
            rewardText = reward.GetComponent<Text>()!,
            progressBar = fill.GetComponent<BarFill>()!,
            txtProgress = progress.GetComponent<Text>()!,
            PendingBtn = pending,
            ReceiveBtn = claim,
            ReceiveBtn2 = notYet,
        };
        return new GameObject("MissionItem")
        {
            Size = RowSize,
            Components = { new Image { Sprite = Pictures.RoundRect, Color = Rgba.FromBytes(255, 248, 230) }, row },
            Children = { cash, coin, reward, text, bar, progress, claim, notYet, pending, grey },
        };
    }
}
