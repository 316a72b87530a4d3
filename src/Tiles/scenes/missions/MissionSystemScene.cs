using System.Numerics;
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.State;

namespace Tiles.Scenes;

/// <summary>
/// The mission list popup: a card under a ribbon whose rows stand in a column under "ScrollView/Content", each with
/// the mission's text, its reward, a bar with "x/y", and "Claim" or a greyed "In progress"; a claimed row is greyed.
/// </summary>
public static class MissionSystemScene
{
    public const string Name = "MissionSystem";
    public const string ContentPath = RewardCardParts.CardName + "/ScrollView/Content";
    public const string ClosePath = RewardCardParts.CardName + "/btnClose";
    public const float RowHeight = 200f;

    private static readonly Vector2 CardSize = new(1000f, 1800f);
    private static readonly Vector2 RowSize = new(900f, 184f);

    public static GameObject Build()
    {
        var content = new GameObject("Content") { LocalPosition = new Vector3(0f, 600f, 0f) };
        var builder = new AddMissionItem { item = Row, height = RowHeight };
        content.Components.Add(builder);
        var pop = new MissionSystemPop { addMissionItem = builder };
        var card = RewardCardParts.Card(CardSize,
            RewardCardParts.Ribbon("Missions", CardSize.Y),
            new GameObject("ScrollView") { Children = { content } },
            RewardCardParts.CloseButton(CardSize, pop.close));
        var root = new GameObject(Name)
        {
            Size = Canvas.Size,
            Components = { pop },
            Children = { RewardCardParts.BackdropLayer(), card },
        };
        root.SetActive(false);
        return root;
    }

    private static GameObject Row()
    {
        var fill = new GameObject("Fill")
        {
            LocalPosition = new Vector3(-200f, 0f, 0f),
            Pivot = new Vector2(0f, 0.5f),
            Size = new Vector2(400f, 28f),
            Components = { new Image { Sprite = Pictures.RoundRect, Color = RewardCardParts.Gold }, new BarFill { FullWidth = 400f } },
        };
        var bar = new GameObject("progressBar")
        {
            LocalPosition = new Vector3(-150f, -45f, 0f),
            Size = new Vector2(400f, 28f),
            Components = { new Image { Sprite = Pictures.RoundRect, Color = Rgba.FromBytes(60, 40, 30, 120) } },
            Children = { fill },
        };
        var text = Ui.Label("describeText", "", 44f, new Vector2(540f, 60f), new Vector3(-70f, 35f, 0f), Ui.Ink, TextAnchor.MiddleLeft);
        var progress = Ui.Label("txtProgress", "", 34f, new Vector2(140f, 44f), new Vector3(130f, -45f, 0f), Ui.Ink);
        var cash = Ui.Picture("rewardIcon", Pictures.IconCash, new Vector2(60f, 60f), new Vector3(-400f, 35f, 0f));
        var coin = Ui.Picture("rewardIcon2", Pictures.IconCoin, new Vector2(60f, 60f), new Vector3(-400f, 35f, 0f));
        var reward = Ui.Label("rewardText", "", 40f, new Vector2(160f, 56f), new Vector3(-400f, -30f, 0f), RewardCardParts.Gold, outline: RewardCardParts.GoldRim);
        MissionItem? row = null;
        var claim = Ui.Button("ReceiveBtn", Pictures.ButtonGreen, "Claim", new Vector2(230f, 110f), new Vector3(330f, 0f, 0f), () => row!.OnReceiveBtn(), 48f);
        var notYet = Ui.Button("ReceiveBtn2", Pictures.ButtonGrey, "In progress", new Vector2(230f, 110f), new Vector3(330f, 0f, 0f), () => { }, 36f);
        notYet.GetComponent<Button>()!.Interactable = false;
        var pending = Ui.Button("PendingBtn", Pictures.ButtonOrange, "", new Vector2(230f, 110f), new Vector3(330f, 0f, 0f), () => { }, 36f);
        var grey = Ui.Picture("greyback", Pictures.RoundRect, RowSize, default, Rgba.FromBytes(90, 90, 90, 150));
        grey.Children.Add(Ui.Label("Done", "Claimed", 44f, new Vector2(230f, 70f), new Vector3(330f, 0f, 0f), Rgba.White, outline: Ui.LabelOutline));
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
