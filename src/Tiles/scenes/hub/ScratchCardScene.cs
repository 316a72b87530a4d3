/*
 * Builds the scratch card popup as an inactive tree: backdrop, panel, ribbon, a stack of cards,
 * the panel with the symbol to match, a hint and the close control. Build makes the cards through
 * Card, then hands their ScratchCardItem components and the match image to one ScratchCard on the
 * root. Each card gets its own cell images, symbol names, foil names and winning patterns, so the
 * layout and the pattern numbers are decided here and must stay in step. Closing goes to the hub
 * that is passed to Build.
 */
using System.Globalization;
using System.Numerics;
using Tiles.Platform;
using Tiles.Rewards;

namespace Tiles.Scenes;

/// <summary>
/// The scratch card popup: a dimmed backdrop that takes every tap, a ribbon, a stack of three cards of 3 × 3 symbol
/// cells under a rounded foil cover, the symbol to match below the stack, and the close control. The rows and both
/// diagonals are the winning patterns.
/// </summary>
public static class ScratchCardScene
{
    public const string Name = "ScratchCardPop";
    /// <summary>
    /// Holds only while the popup is a direct child of the object named HubScene.Name; Build itself
    /// does not attach it.
    /// </summary>
    public const string Path = HubScene.Name + "/" + Name;
    public const string StackName = "Stack";
    /// <summary>
    /// Must equal the name that RewardCardParts.CloseButton gives its object, which is written
    /// there as a literal.
    /// </summary>
    public const string CloseName = "btnClose";
    public const int CardCount = 3;

    /// <summary>The foil covers, one texel per canvas unit: the brush radius and the cover's local units are texels.</summary>
    public static readonly Vector2 CoverSize = Pictures.FoilSize;

    public static readonly Vector2 CardSize = new(780f, 900f);
    public static readonly Vector2 PanelSize = new(1000f, 1780f);
    public static readonly Vector3 StackPosition = new(0f, 180f, 0f);

    /// <summary>The six symbols: tile faces that differ in shape and colour.</summary>
    public static readonly IReadOnlyList<string> Symbols =
        [Pictures.TileFace(1), Pictures.TileFace(5), Pictures.TileFace(6), Pictures.TileFace(9), Pictures.TileFace(14), Pictures.TileFace(20)];

    /// <summary>
    /// Cell numbers run from 1 to 9, row by row from the top left, so 5 is the centre and [3, 5, 7]
    /// is the diagonal from top right to bottom left. Columns such as 1, 4, 7 are not listed.
    /// Number n is the image at index n - 1 of a card's ImgSprites.
    /// </summary>
    public static readonly IReadOnlyList<IReadOnlyList<int>> Patterns = [[1, 2, 3], [4, 5, 6], [7, 8, 9], [1, 5, 9], [3, 5, 7]];

    /// <summary>
    /// Distance between cell centres; with cells 196 wide it leaves a gap of 14. The grid spans
    /// 616, which fits the card's width of 780.
    /// </summary>
    private const float CellPitch = 210f;
    private static readonly Vector2 CellSize = new(196f, 196f);
    private static readonly Vector3 GridCentre = new(0f, -50f, 0f);
    private static readonly Rgba CardTint = Rgba.FromBytes(255, 246, 226);
    private static readonly Rgba CardInk = Rgba.FromBytes(176, 64, 40);
    private static readonly Rgba CellTint = Rgba.FromBytes(255, 226, 190);

    /// <summary>The path of a card of the stack, 0 to 2; card 2 starts at the front.</summary>
    public static string CardPath(int index) => Path + "/" + StackName + "/Card" + index.ToString(CultureInfo.InvariantCulture);

    public static GameObject Build(MainControll hub)
    {
        var cards = new List<GameObject>();
        for (int i = 0; i < CardCount; i++)
            cards.Add(Card(i));
        // Cards go in by rising index, so card 2 is the last child and lies on top. The same order
        // is kept in listItmes below.
        var stack = new GameObject(StackName) { LocalPosition = StackPosition, Size = CardSize };
        foreach (var card in cards)
            stack.Children.Add(card);

        // Has the same position as the "Well" picture of the match panel and is added after it, so
        // the symbol lies centred on the well.
        var match = Ui.Picture("matchImage", Symbols[0], new Vector2(170f, 187f), new Vector3(190f, 0f, 0f));
        var scratch = new ScratchCard
        {
            listItmes = cards.Select(c => c.GetComponent<ScratchCardItem>()!).ToList(),
            matchImage = match.GetComponent<Image>(),
        };
        var root = new GameObject(Name)
        {
            Size = Canvas.Size,
            Components = { scratch },
            Children =
            {
                RewardCardParts.BackdropLayer(),
                RewardCardParts.Card(PanelSize),
                RewardCardParts.Ribbon("Scratch Card", PanelSize.Y),
                stack,
                new GameObject("MatchPanel")
                {
                    LocalPosition = new Vector3(0f, -540f, 0f),
                    Size = new Vector2(700f, 250f),
                    Components = { new Image { Sprite = Pictures.PanelCard } },
                    Children =
                    {
                        Ui.Label("Caption", "Find 3 in a line:", 50f, new Vector2(400f, 120f), new Vector3(-110f, 0f, 0f), Ui.Ink),
                        Ui.Picture("Well", Pictures.PanelInset, new Vector2(210f, 210f), new Vector3(190f, 0f, 0f), CellTint),
                        match,
                    },
                },
                Ui.Label("Hint", "Rub the foil to reveal the symbols", 44f, new Vector2(900f, 70f), new Vector3(0f, -740f, 0f), Ui.Ink),
                RewardCardParts.CloseButton(PanelSize, hub.closeScratchCardPop),
            },
        };
        // Returned inactive, so it has to be activated before it can be seen.
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Builds one card: the printed content below and the foil template above it, both under a root
    /// that carries the ScratchCardItem.
    /// </summary>
    private static GameObject Card(int index)
    {
        var cells = new List<Image>();
        var content = new GameObject(ScratchCardItem.ContentName)
        {
            Size = CardSize,
            Components = { new Image { Sprite = Pictures.PanelCard, Color = CardTint }, new InputReceiver() },
            Children = { Ui.Label("Title", "SCRATCH & WIN", 60f, new Vector2(700f, 90f), new Vector3(0f, 370f, 0f), CardInk) },
        };
        for (int cell = 0; cell < 9; cell++)
        {
            // Integer division gives the row and the remainder the column, with y falling as the
            // row grows. Cell 0 lands at (-210, 160); cell 5 has column 2 and row 1, so it lands
            // at (210, -50).
            var at = GridCentre + new Vector3((cell % 3 - 1) * CellPitch, (1 - cell / 3) * CellPitch, 0f);
            var symbol = Ui.Picture("Symbol", Symbols[0], new Vector2(150f, 165f));
            cells.Add(symbol.GetComponent<Image>()!);
            // The name counts from 1, like the numbers in Patterns, while the loop counts from 0.
            content.Children.Add(new GameObject("Cell" + (cell + 1).ToString(CultureInfo.InvariantCulture))
            {
                LocalPosition = at,
                Size = CellSize,
                Components = { new Image { Sprite = Pictures.PanelInset, Color = CellTint } },
                Children = { symbol },
            });
        }
        // Centred on the grid like the cells, and a sibling after the content, so foil at this
        // place covers the symbols. It has no texture yet and is switched off below.
        var template = new GameObject(ScratchCardItem.TemplateName)
        {
            LocalPosition = GridCentre,
            Size = CoverSize,
            Components = { new RawImage(), new EraseHandler() },
        };
        template.SetActive(false);
        return new GameObject("Card" + index.ToString(CultureInfo.InvariantCulture))
        {
            Size = CardSize,
            Components =
            {
                new ScratchCardItem
                {
                    // These are the symbol images inside the cells, not the cell plates, in cell
                    // order.
                    ImgSprites = cells,
                    typeSprites = [.. Symbols],
                    EraseSprites = [Pictures.FoilSilver, Pictures.FoilGold],
                    WinPositionList = Patterns.Select(p => new WinningPosition { Positions = [.. p] }).ToList(),
                },
            },
            Children = { content, template },
        };
    }
}
