/*
 * Builds a fixed, repeatable game screen as a tree of objects and adds it to a world, so that its
 * frames can be measured. Build puts the tree together from small factory methods, each returning
 * an object for its caller to place. Board takes its layout from Positions, makes the tiles in
 * that order and then has MarkCovered compare them, so list order stands for stacking order
 * throughout. The class keeps no changing state of its own; later movement comes from the hint
 * button's tween and the StarBlink components.
 */
using System.Globalization;
using System.Numerics;
using Tiles.Platform;
using Tiles.Scenes;

namespace Tiles.Bench;

/// <summary>
/// About what the game screen holds on its largest level: the background, a top bar with counters, a board of
/// 171 overlapping tiles (body, face, button; covered ones greyed and disabled; a few blinking stars), the slot
/// bar with seven wells and three tiles, and three prop buttons with badges, one of them pulsing.
/// </summary>
public static class TileScene
{
    /// <summary>
    /// Upper limit on the points Positions makes. The four grids offer 56 + 42 + 56 + 42 = 196, so
    /// 171 cuts only the top grid, down to 17 tiles, and a limit above 196 would add none.
    /// </summary>
    public const int TileCount = 171;
    /// <summary>
    /// Counted from the end of the tile list. Up to 17 stars stay within the top grid, where no
    /// tile is covered.
    /// </summary>
    public const int StarTiles = 6;

    /// <summary>
    /// Also sets the size of the wells and the overlap limits in MarkCovered, so a change here can
    /// alter which tiles are greyed.
    /// </summary>
    private static readonly Vector2 TileSize = new(130f, 150f);
    private static readonly Rgba Covered = Rgba.FromBytes(155, 155, 155);

    public static void Build(World world)
    {
        world.Add(Ui.Picture("GameCanvasBack", BenchPictures.Background, Canvas.Size));
        // Kept in a local because it is used twice: as a child of the canvas and as the target of
        // the tween at the end.
        var hint = Prop("HintBtn", "Hint", 330f);
        world.Add(new GameObject("GameCanvas")
        {
            Size = Canvas.Size,
            Children =
            {
                Ui.IconButton("BackBtn", BenchPictures.Icon, BenchPictures.Icon, 130f, new Vector3(-430f, 1045f, 0f), static () => { }),
                Ui.Label("LevelLabel", "Level 275", 64f, new Vector2(360f, 100f), new Vector3(-120f, 1045f, 0f), outline: Ui.LabelOutline),
                Counter("CoinPanel", "123456", new Vector3(330f, 1045f, 0f)),
                Counter("CashPanel", "$75.5", new Vector3(330f, 940f, 0f)),
                Ui.Label("Tip", "Clear <color=#ffcc33>three</color> of a kind", 44f, new Vector2(820f, 70f), new Vector3(0f, 890f, 0f), Ui.Ink),
                new GameObject("BoardArea")
                {
                    LocalPosition = new Vector3(0f, 150f, 0f),
                    Size = new Vector2(1020f, 1420f),
                    Components = { new Image { Sprite = BenchPictures.Panel } },
                    Children = { Board() },
                },
                SlotBar(),
                Prop("StepBackBtn", "Undo", -330f),
                Prop("RefreshBtn", "Shuffle", 0f),
                hint,
            },
        });
        // A loop count of -1 repeats without end and Yoyo runs each second leg backwards, so there
        // is a tween to step in every frame measured.
        hint.ScaleTo(1.08f, 0.6f).SetLoops(-1, LoopType.Yoyo);
    }

    private static GameObject Board()
    {
        var board = new GameObject("Board") { Size = new Vector2(1020f, 1420f) };
        var positions = Positions();
        var tiles = new GameObject[positions.Count];
        for (int i = 0; i < positions.Count; i++)
        {
            // With 171 positions this holds for indices 165 to 170, the last tiles of the top
            // grid.
            bool star = i >= positions.Count - StarTiles;
            tiles[i] = Tile(i.ToString(CultureInfo.InvariantCulture), i % BenchPictures.FaceCount, positions[i], star);
            board.Children.Add(tiles[i]);
        }
        // Has to wait until the array is full, because each tile is compared with the ones after
        // it.
        MarkCovered(tiles);
        return board;
    }

    /// <summary>Four stacked grids, each shifted against the one below, 171 points bottom layer first.</summary>
    private static List<Vector3> Positions()
    {
        var points = new List<Vector3>();
        (int Cols, int Rows, float Dx, float Dy)[] layers = [(7, 8, 0f, 0f), (6, 7, 70f, 82f), (7, 8, 35f, 41f), (6, 7, 105f, 123f)];
        foreach (var (cols, rows, dx, dy) in layers)
        {
            // Both loops check the limit, so the list can end in the middle of a row: 154 points
            // come from the first three grids, then two rows of six and five points of a third.
            for (int r = 0; r < rows && points.Count < TileCount; r++)
            {
                // For example, column 2 of row 1 in the second grid gives x = -420 + 280 + 70 =
                // -70 and y = 580 - 165 - 82 = 333.
                for (int c = 0; c < cols && points.Count < TileCount; c++)
                    points.Add(new Vector3(-420f + c * 140f + dx, 580f - r * 165f - dy, 0f));
            }
        }
        return points;
    }

    /// <summary>
    /// Serves the board and the slot bar alike. Tint and Interactable stay as created here;
    /// MarkCovered sets them afterwards for board tiles only.
    /// </summary>
    private static GameObject Tile(string name, int type, Vector3 position, bool star)
    {
        var tile = new GameObject(name)
        {
            LocalPosition = position,
            Size = TileSize,
            Components =
            {
                new Image { Sprite = BenchPictures.TileBody },
                new Button(),
            },
            Children = { Ui.Picture("Face", BenchPictures.Face(type), new Vector2(96f, 96f), new Vector3(0f, 6f, 0f)) },
        };
        if (star)
        {
            var overlay = Ui.Picture("TileStar", BenchPictures.Star, new Vector2(48f, 48f), new Vector3(40f, 50f, 0f));
            tile.Children.Add(overlay);
            // The component sits on the tile and not on the overlay, so it is not on the object
            // that it switches off.
            tile.Components.Add(new StarBlink { Star = overlay });
        }
        return tile;
    }

    /// <summary>Greys and disables every tile that a later tile overlaps by a real margin, as the board's pass would.</summary>
    private static void MarkCovered(GameObject[] tiles)
    {
        for (int i = 0; i < tiles.Length; i++)
        {
            bool covered = false;
            // Only later tiles can cover this one, and the search stops at the first that does.
            // The last tile has none after it and stays uncovered.
            for (int j = i + 1; j < tiles.Length && !covered; j++)
            {
                var a = tiles[i].LocalPosition;
                var b = tiles[j].LocalPosition;
                // The limits come to 90 units each way. Tile 0 at (-420, 580) and tile 56 at
                // (-350, 498) differ by 70 and 82, so tile 0 is covered; neighbours in one grid
                // are 140 or 165 apart and never cover each other. Local positions can be compared
                // because the tiles share one parent.
                covered = MathF.Abs(a.X - b.X) <= TileSize.X - 40f && MathF.Abs(a.Y - b.Y) <= TileSize.Y - 60f;
            }
            tiles[i].GetComponent<Image>()!.Color = covered ? Covered : Rgba.White;
            tiles[i].GetComponent<Button>()!.Interactable = !covered;
        }
    }

    private static GameObject SlotBar()
    {
        var bar = Ui.Picture("SlotBar", BenchPictures.Panel, new Vector2(1040f, 200f), new Vector3(0f, -740f, 0f));
        // The wells are 117 by 135 units. Their x formula is repeated for the tiles below, and the
        // two must change together for tiles to sit in their wells.
        for (int i = 0; i < 7; i++)
            bar.Children.Add(Ui.Picture("Well" + i.ToString(CultureInfo.InvariantCulture), BenchPictures.Well, TileSize * 0.9f, new Vector3(-420f + i * 140f, 0f, 0f)));
        for (int i = 0; i < 3; i++)
        {
            var tile = Tile("Bar" + i.ToString(CultureInfo.InvariantCulture), 3, new Vector3(-420f + i * 140f, 0f, 0f), star: false);
            // Brings the tile to 104 by 120 units, inside its well.
            tile.LocalScale = new Vector3(0.8f, 0.8f, 1f);
            bar.Children.Add(tile);
        }
        return bar;
    }

    private static GameObject Counter(string name, string value, Vector3 position) => new(name)
    {
        LocalPosition = position,
        Size = new Vector2(300f, 90f),
        Components = { new Image { Sprite = BenchPictures.Panel } },
        Children =
        {
            Ui.Picture("Icon", BenchPictures.Icon, new Vector2(70f, 70f), new Vector3(-110f, 0f, 0f)),
            Ui.Label("Value", value, 48f, new Vector2(200f, 80f), new Vector3(30f, 0f, 0f), Ui.Ink),
        },
    };

    /// <summary>
    /// The three props differ only in name, label and x. The returned button can still be animated
    /// by the caller, as Build does with the hint.
    /// </summary>
    private static GameObject Prop(string name, string label, float x)
    {
        var button = Ui.Button(name, BenchPictures.Panel, label, new Vector2(280f, 150f), new Vector3(x, -960f, 0f), static () => { }, 52f);
        button.Children.Add(new GameObject("Badge")
        {
            LocalPosition = new Vector3(120f, 60f, 0f),
            Size = new Vector2(56f, 56f),
            Components = { new Image { Sprite = BenchPictures.Badge } },
            Children = { Ui.Label("Count", "3", 40f, new Vector2(50f, 50f)) },
        });
        return button;
    }
}
