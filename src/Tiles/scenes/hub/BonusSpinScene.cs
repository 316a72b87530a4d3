using System.Globalization;
using System.Numerics;
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.State;
using BonusSpin = Tiles.Rewards.BonusSpin;

namespace Tiles.Scenes;

/// <summary>
/// The prize wheel's popup: a dimmed backdrop that takes every tap, a card under a ribbon with the wheel of ten cells,
/// the pointer over its top, the spin control, the spin-again-for-a-video control in its place and the close control.
/// </summary>
public static class BonusSpinScene
{
    public const string Name = "bonusSpin";
    public const string CardPath = RewardCardParts.CardName;
    public const string WheelPath = CardPath + "/wheel";
    public const string SpinPath = CardPath + "/btnOk";
    public const string VideoPath = CardPath + "/btnVideo";
    public const string ClosePath = CardPath + "/btnClose";

    /// <summary>The cell number of each cell, clockwise from the top: each fits what the shipped configuration's record there pays.</summary>
    public static readonly IReadOnlyList<int> CellIndexes = [1, 2, 3, 5, 7, 10, 8, 11, 9, 12];

    public const float WheelDiameter = 880f;

    /// <summary>The luck bar's place, between the wheel and the spin control.</summary>
    public const float LuckBarY = -440f;
    public const float CellRadius = 250f;

    /// <summary>How fast the coasting wheel slows by itself, per second.</summary>
    public const float WheelDamping = 2f;

    private static readonly Vector2 CardSize = new(1000f, 1560f);
    private static readonly Vector3 WheelAt = new(0f, 80f, 0f);
    private static readonly Rgba CellInk = Rgba.FromBytes(90, 30, 20, 230);

    /// <summary>The path of the 0-based cell.</summary>
    public static string CellPath(int position) => WheelPath + "/Cell" + position.ToString(CultureInfo.InvariantCulture);

    public static GameObject Build(MainControll hub)
    {
        BonusSpin? popup = null;
        var cells = new List<GameObject>();
        for (int p = 0; p < CellIndexes.Count; p++)
            cells.Add(Cell(p, CellIndexes[p]));
        var wheel = new GameObject("wheel")
        {
            Size = new Vector2(WheelDiameter, WheelDiameter),
            LocalPosition = WheelAt,
            Components = { new Image { Sprite = Pictures.WheelDisc }, new Rigidbody2D { Radius = WheelDiameter / 2f, AngularDamping = WheelDamping } },
        };
        foreach (var cell in cells)
            wheel.Children.Add(cell);
        var spinButton = Ui.Button("btnOk", Pictures.ButtonGreen, "SPIN", new Vector2(560f, 180f), new Vector3(0f, -600f, 0f), () => popup!.StartSpin(), 80f);
        var videoButton = Ui.Button("btnVideo", Pictures.ButtonOrange, "Spin again", new Vector2(560f, 180f), new Vector3(0f, -600f, 0f), () => popup!.showVideo(), 64f);
        var closeButton = RewardCardParts.CloseButton(CardSize, () => popup!.close());
        var card = RewardCardParts.Card(CardSize,
            RewardCardParts.Ribbon("Bonus Spin", CardSize.Y),
            wheel,
            Ui.Picture("Tongue", Pictures.WheelPointer, new Vector2(120f, 160f), new Vector3(0f, WheelAt.Y + WheelDiameter / 2f - 20f, 0f)),
            RunningTaskScene.BuildLuck(new Vector3(0f, LuckBarY, 0f)),
            spinButton,
            videoButton,
            closeButton);
        popup = new BonusSpin
        {
            hub = hub,
            wheel = wheel,
            boosts = cells.Select(c => c.GetComponent<RewardWheel>()!).ToList(),
            btnOk = spinButton,
            closeButton = closeButton,
            videoButton = videoButton,
        };
        var root = new GameObject(Name)
        {
            Size = Canvas.Size,
            Components = { popup },
            Children = { RewardCardParts.BackdropLayer(), card },
        };
        root.SetActive(false);
        return root;
    }

    /// <summary>A cell on its sector, turned so that its top faces out; it shows one picture and its value.</summary>
    private static GameObject Cell(int position, int index)
    {
        float degrees = 90f - position * BonusSpin.CellDegrees;
        float radians = degrees * MathF.PI / 180f;
        var icons = new List<GameObject>
        {
            Ui.Picture(RewardWheel.CoinIcon, Pictures.IconCoin, new Vector2(100f, 100f), new Vector3(0f, 55f, 0f)),
            Ui.Picture(RewardWheel.CashIcon, Pictures.IconCash, new Vector2(100f, 100f), new Vector3(0f, 55f, 0f)),
            Ui.Picture(nameof(CoinPpcStyle.Tips), Pictures.IconHint, new Vector2(90f, 90f), new Vector3(0f, 55f, 0f)),
            Ui.Picture(nameof(CoinPpcStyle.StepBack), Pictures.IconStepBack, new Vector2(90f, 90f), new Vector3(0f, 55f, 0f)),
            Ui.Picture(nameof(CoinPpcStyle.Refresh), Pictures.IconRefresh, new Vector2(90f, 90f), new Vector3(0f, 55f, 0f)),
        };
        var text = Ui.Label(RewardWheel.TextName, "", 48f, new Vector2(170f, 60f), new Vector3(0f, -40f, 0f), outline: CellInk);
        var cell = new GameObject("Cell" + position.ToString(CultureInfo.InvariantCulture))
        {
            Size = new Vector2(190f, 200f),
            LocalPosition = new Vector3(CellRadius * MathF.Cos(radians), CellRadius * MathF.Sin(radians), 0f),
            LocalRotation = degrees - 90f,
            Components = { new RewardWheel { index = index, icons = icons } },
            Children = { text },
        };
        foreach (var icon in icons)
            cell.Children.Add(icon);
        return cell;
    }
}
