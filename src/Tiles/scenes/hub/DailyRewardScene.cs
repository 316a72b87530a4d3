/*
 * Builds the sign-in calendar: seven day cells, the card that holds them and a backdrop under a
 * hidden root. Cell and WideCell supply only sizes and positions; DayCell makes the pieces for
 * both and hands them to a DayReward component, which takes the cell's tap. Build collects these
 * components in day order into one DailyReward, which also gets the hub and handles the collect
 * and close buttons.
 */
using System.Globalization;
using System.Numerics;
using Tiles.Platform;
using Tiles.Rewards;

namespace Tiles.Scenes;

/// <summary>
/// The sign-in calendar: a dimmed backdrop that takes every tap, and a card under a ribbon with six day cells in two
/// rows of three, the wide seventh cell, the collect button and the close button. Each cell has its caption in two
/// looks, the picture of its reward with a glow behind it, the amount, the tick and its three marks.
/// </summary>
public static class DailyRewardScene
{
    public const string Name = "dailyReward";

    private static readonly Rgba Backdrop = new(0.12f, 0.1f, 0.16f, 0.35f);
    private static readonly Rgba Red = Rgba.FromBytes(214, 58, 48);
    private static readonly Rgba GlowTint = Rgba.FromBytes(255, 206, 84, 200);
    private static readonly Rgba NeutralMark = Rgba.FromBytes(255, 255, 255, 150);

    /// <summary>
    /// Cells stand 320 apart and are 300 wide, which leaves gaps of 20. The wide cell matches a
    /// full row: 3 * 300 + 2 * 20 = 940.
    /// </summary>
    private static readonly Vector2 CellSize = new(300f, 380f);
    private static readonly Vector2 WideCellSize = new(940f, 300f);
    private static readonly Vector2 MarkSize = new(240f, 84f);

    /// <summary>The path of the 1-based day's cell.</summary>
    public static string CellPath(int day) => DailyReward.CardPath + "/Day" + day.ToString(CultureInfo.InvariantCulture);

    public static GameObject Build(MainControll hub)
    {
        var cells = new List<GameObject>();
        // The remainder picks the column and the comparison picks the row. Day 3 gives (3 - 1) % 3
        // = 2, so x = -320 + 640 = 320 and y = 400; day 4 starts the second row at x = -320, y =
        // 0.
        for (int day = 1; day <= 6; day++)
            cells.Add(Cell(day, new Vector3(-320f + (day - 1) % 3 * 320f, day <= 3 ? 400f : 0f, 0f)));
        // Its top edge is at -370 + 150 = -220, 30 below the second row, whose cells end at -190.
        // It is added last so that the list stays in day order.
        cells.Add(WideCell(7, new Vector3(0f, -370f, 0f)));

        // The list holds day n at index n - 1, because the cells were added in that order. ToList
        // runs the query at once, so cells added later would not be in it.
        var daily = new DailyReward { hub = hub, days = cells.Select(c => c.GetComponent<DayReward>()!).ToList() };
        var card = new GameObject(DailyReward.CardPath)
        {
            Size = new Vector2(1000f, 1600f),
            Components = { new Image { Sprite = Pictures.PanelCard } },
            Children =
            {
                new GameObject("Ribbon")
                {
                    Size = new Vector2(720f, 160f),
                    LocalPosition = new Vector3(0f, 770f, 0f),
                    Components = { new Image { Sprite = Pictures.RibbonRed } },
                    Children = { Ui.Label("Title", "Daily Reward", 70f, new Vector2(560f, 96f), new Vector3(0f, 12f, 0f), outline: Rgba.FromBytes(120, 30, 30, 220)) },
                },
                Ui.Label("Subtitle", "Sign in every day to collect", 42f, new Vector2(860f, 64f), new Vector3(0f, 640f, 0f), Ui.Ink),
            },
        };
        foreach (var cell in cells)
            card.Children.Add(cell);
        card.Children.Add(Ui.Button("OkBtn", Pictures.ButtonGreen, "Collect", new Vector2(560f, 180f), new Vector3(0f, -660f, 0f), daily.Ok, 76f));
        card.Children.Add(Ui.IconButton("CloseBtn", Pictures.RoundRed, Pictures.IconClose, 120f, new Vector3(440f, 740f, 0f), daily.close));

        var root = new GameObject(Name)
        {
            Size = Canvas.Size,
            Components = { daily },
            Children =
            {
                new GameObject("Fader") { Size = Canvas.Size, Components = { new Image { Sprite = Pictures.Dim, Color = Backdrop }, new InputReceiver() } },
                card,
            },
        };
        // The root hides itself here because HubScene.Build leaves this popup out of the list of
        // pieces it hides.
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// The tick sits 78 right of the picture's centre and 50 below it, over the lower right corner,
    /// and the wide cell keeps the same offset. The mark ends at -143 - 42 = -185, just inside the
    /// cell's lower edge at -190.
    /// </summary>
    private static GameObject Cell(int day, Vector3 position) => DayCell(day, position, CellSize, new CellPlaces
    {
        Caption = new Vector3(0f, 145f, 0f),
        Icon = new Vector3(0f, 28f, 0f),
        Check = new Vector3(78f, -22f, 0f),
        Amount = new Vector3(0f, -72f, 0f),
        AmountSize = new Vector2(280f, 70f),
        AmountFont = 52f,
        Mark = new Vector3(0f, -143f, 0f),
    });

    /// <summary>The seventh cell spans the card: caption and mark on top, the picture between, the week's promise below.</summary>
    private static GameObject WideCell(int day, Vector3 position) => DayCell(day, position, WideCellSize, new CellPlaces
    {
        Caption = new Vector3(-330f, 100f, 0f),
        Icon = new Vector3(0f, 40f, 0f),
        Check = new Vector3(78f, -10f, 0f),
        Amount = new Vector3(0f, -80f, 0f),
        AmountSize = new Vector2(900f, 80f),
        AmountFont = 40f,
        Mark = new Vector3(330f, 100f, 0f),
    });

    /// <summary>
    /// Makes every variant of a cell at once. The two captions share one place, as do the coin and
    /// cash pictures and the three marks, so showing two of a set would draw them over each other.
    /// Build leaves all of them active; DayReward holds the references needed to choose between
    /// them.
    /// </summary>
    private static GameObject DayCell(int day, Vector3 position, Vector2 size, CellPlaces at)
    {
        string caption = "Day " + day.ToString(CultureInfo.InvariantCulture);
        var check = new GameObject("check")
        {
            Size = new Vector2(84f, 84f),
            LocalPosition = at.Check,
            Components = { new Image { Sprite = Pictures.RoundGreen } },
            Children = { Ui.Picture("Icon", Pictures.IconCheck, new Vector2(54f, 54f), new Vector3(0f, 3f, 0f)) },
        };
        var dayDefault = Ui.Label("dayDefault", caption, 46f, new Vector2(260f, 64f), at.Caption, Ui.Ink);
        var dayRed = Ui.Label("dayRed", caption, 46f, new Vector2(260f, 64f), at.Caption, Red);
        // Starts empty. DayReward receives the Text component here, while its other pieces are
        // passed as whole objects.
        var textCount = Ui.Label("textCount", "", at.AmountFont, at.AmountSize, at.Amount, Ui.Ink);
        var coin = Ui.Picture("coin", Pictures.IconCoin, new Vector2(130f, 130f), at.Icon);
        var cash = Ui.Picture("cash", Pictures.IconCash, new Vector2(130f, 130f), at.Icon);
        var glow = Ui.Picture("Image_bg_guang", Pictures.Glow, new Vector2(300f, 300f), at.Icon, GlowTint);
        var collect = Mark("btn_1", Pictures.ButtonGreen, "Collect", at.Mark);
        var makeUp = Mark("btn_2", Pictures.ButtonOrange, "Make up", at.Mark);
        var neutral = Ui.Picture("btn_3", Pictures.PanelInset, MarkSize, at.Mark, NeutralMark);
        // Created before the cell's object because the button there needs cell.doClick as its
        // handler, and the component itself is then attached beside that button.
        var cell = new DayReward
        {
            day = day,
            check = check,
            dayDefault = dayDefault,
            dayRed = dayRed,
            textCount = textCount.GetComponent<Text>()!,
            coinIcon = coin,
            cashIcon = cash,
            btn_1 = collect,
            btn_2 = makeUp,
            btn_3 = neutral,
            Image_bg_guang = glow,
        };
        return new GameObject("Day" + day.ToString(CultureInfo.InvariantCulture))
        {
            Size = size,
            LocalPosition = position,
            Components = { new Image { Sprite = Pictures.PanelInset }, new Button { OnClick = cell.doClick, DimWhenDisabled = false }, cell },
            Children = { glow, dayDefault, dayRed, coin, cash, check, textCount, collect, makeUp, neutral },
        };
    }

    /// <summary>A mark drawn as a small pill with its word; the cell, not the mark, takes the tap.</summary>
    private static GameObject Mark(string name, string sprite, string label, Vector3 position) => new(name)
    {
        LocalPosition = position,
        Size = MarkSize,
        Components = { new Image { Sprite = sprite } },
        Children = { Ui.Label("Text", label, 38f, new Vector2(MarkSize.X - 30f, MarkSize.Y * 0.7f), new Vector3(0f, 4f, 0f), outline: Ui.LabelOutline) },
    };

    /// <summary>Where the pieces of a cell sit, from its centre.</summary>
    private readonly record struct CellPlaces
    {
        /// <summary>
        /// A value left out of an initializer is silently zero: a missing AmountFont would give a
        /// font size of 0, a missing position the cell's centre. Cell and WideCell therefore set
        /// all seven.
        /// </summary>
        public Vector3 Caption { get; init; }
        public Vector3 Icon { get; init; }
        public Vector3 Check { get; init; }
        public Vector3 Amount { get; init; }
        public Vector2 AmountSize { get; init; }
        public float AmountFont { get; init; }
        public Vector3 Mark { get; init; }
    }
}
