using System.Numerics;
using Tiles.Platform;
using Tiles.Rewards;

namespace Tiles.Scenes;

/// <summary>
/// The operator panel "ppc_bef/GameGM" over a backdrop that takes every tap: four credit buttons, three toggles with
/// their default and selected pictures, the invite code and the test countdown. Hidden until the gesture opens it.
/// </summary>
public static class GameGmScene
{
    public const string Holder = "ppc_bef";
    public const string PanelName = "GameGM";
    public const string InviteCodeName = "Text_invideCode";
    public const string CountdownName = "Text_testDownCountTime";

    // Tall enough for the ribbon, the seven rows and the code and countdown lines, with a bottom margin like the sides'.
    private static readonly Vector2 CardSize = new(920f, 1510f);
    private static readonly Vector2 RowSize = new(720f, 120f);
    private static readonly float FirstRow = CardSize.Y / 2f - 260f;
    private const float RowGap = 140f;

    public static GameObject Build(MainControll hub)
    {
        var gm = new GM();
        var countdown = new Text { Value = "--:--:--", FontSize = 44f, Color = Ui.Ink };
        hub.testDownCountTime = countdown;
        var card = RewardCardParts.Card(CardSize,
            RewardCardParts.Ribbon("Operator", CardSize.Y),
            Row("AddCoinBtn", "+100000 coins", 0, gm.AddCoin),
            Row("AddPpcBtn", "+$100 cash", 1, gm.AddPpc),
            Row("AddDaysBtn", "Orders: one day on", 2, gm.AddDays),
            Row("AddVideoBtn", "+100 videos watched", 3, gm.add100VideoTimes),
            new GameObject(CountdownName) { LocalPosition = RowAt(7.7f) - new Vector3(150f, 0f, 0f), Size = new Vector2(400f, 70f), Components = { countdown } },
            RewardCardParts.Button("CountdownBtn", Pictures.ButtonBlue, "Count", new Vector2(260f, 100f), RowAt(7.7f) + new Vector3(220f, 0f, 0f), hub.testDownCountTimeMethod, 44f),
            RewardCardParts.CloseButton(CardSize, gm.closeGM));
        // The toggles and the invite code are the panel's own children, where the panel and the hub look for them.
        var panel = new GameObject(PanelName)
        {
            Size = Canvas.Size,
            Components = { gm },
            Children =
            {
                RewardCardParts.BackdropLayer(),
                card,
                Toggle(GM.JumpAdPath, "Skip ads", 4, gm.JumpAD),
                Toggle(GM.OpenPath, "Cash features", 5, gm.Open),
                Toggle(GM.UnlockAllLevelPath, "All levels unlocked", 6, gm.unlockAllLevel),
                Ui.Label(InviteCodeName, "", 40f, new Vector2(760f, 70f), RowAt(7), Ui.Ink),
            },
        };
        panel.SetActive(false);
        return new GameObject(Holder) { Size = Canvas.Size, Children = { panel } };
    }

    private static Vector3 RowAt(float row) => new(0f, FirstRow - row * RowGap, 0f);

    private static GameObject Row(string name, string label, int row, Action onClick) =>
        RewardCardParts.Button(name, Pictures.ButtonGreen, label, RowSize, RowAt(row), onClick, 48f);

    /// <summary>A switch: its label, and a round mark whose picture says off (grey) or on (green with a check).</summary>
    private static GameObject Toggle(string name, string label, int row, Action onClick) => new(name)
    {
        LocalPosition = RowAt(row),
        Size = RowSize,
        Components = { new Image { Sprite = Pictures.ButtonOrange }, new Button { OnClick = onClick } },
        Children =
        {
            Ui.Label("Text", label, 48f, new Vector2(520f, 84f), new Vector3(-70f, 6f, 0f), outline: Ui.LabelOutline),
            Ui.Picture(GM.DefaultPicture, Pictures.RoundGrey, new Vector2(96f, 96f), new Vector3(290f, 0f, 0f)),
            new GameObject(GM.SelectedPicture)
            {
                LocalPosition = new Vector3(290f, 0f, 0f),
                Size = new Vector2(96f, 96f),
                Components = { new Image { Sprite = Pictures.RoundGreen } },
                Children = { Ui.Picture("Check", Pictures.IconCheck, new Vector2(60f, 60f)) },
            },
        },
    };
}
