using System.Globalization;
using System.Numerics;
using Tiles.Platform;
using Tiles.State;

namespace Tiles.Game;

/// <summary>
/// The board of one level: builds its tiles from the level's composition, decides every frame which tiles are
/// covered, re-deals the remaining tiles for the refresh prop and files its tiles by type for the hint.
/// </summary>
public sealed class GameMap1 : Component
{
    /// <summary>Overlap strips narrower or shallower than these do not cover.</summary>
    public const float CoverMarginX = 40f;
    public const float CoverMarginY = 60f;

    public const int TypeSlots = 29;
    public const int CashType = 0;
    public const int StarCashType = 28;

    /// <summary>The guide's lift: above its mask for drawing and for the pointer.</summary>
    public const int GuideLiftOrder = Rewards.MainControll.HighlightLayer;

    private static readonly Rgba CoveredTint = new(155f / 255f, 155f / 255f, 155f / 255f, 1f);

    /// <summary>Makes one board tile; every tile is a copy of it.</summary>
    public Func<GameObject>? copycile { get; set; }

    /// <summary>Tiles reserved by a running hint; new hint searches leave them out.</summary>
    public List<GameTile> SelectedTips { get; } = new();

    /// <summary>While true the covering pass runs every frame.</summary>
    public bool bCheckIntersect = true;

    public LevelSetting? levelSetting;

    protected internal override void Update()
    {
        if (bCheckIntersect)
            CheckIntersect();
    }

    protected override void OnDestroy() => SelectedTips.Clear();

    public void SetbCheckIntersect(bool check) => bCheckIntersect = check;

    // ---- building ----

    /// <summary>Builds the tiles of the current level.</summary>
    public void RefreshView()
    {
        var ctr = CtrGame.instance ?? throw new InvalidOperationException("the board needs a game controller in the scene");
        var setting = ctr.MapConfigMapGroup();
        levelSetting = setting;
        bool cash = PpcManager.Instance.IsCashMode();
        int[] groupTypes = GroupTypes(setting, cash);
        if (setting.gameMapPos is GameMapPos first)
            BuildFirstLevel(ctr, first.GetMapPos(), groupTypes, cash);
        else
            BuildCommon(ctr.GetMapPos(), groupTypes);
        SortChildrenByName();
    }

    /// <summary>How many points of the common layout a level of this many triples is dealt on.</summary>
    public static int PoolSize(int mapGroup, int layoutCount)
    {
        int n = mapGroup switch
        {
            <= 10 => 30,
            <= 15 => 50,
            <= 20 => 62,
            <= 22 => 68,
            <= 32 => 99,
            _ => layoutCount,
        };
        return Math.Min(n, layoutCount);
    }

    /// <summary>The palette size by the number of triples.</summary>
    public static int PaletteSize(int mapGroup) => mapGroup < 10 ? 6 : mapGroup <= 30 ? 8 : 10;

    /// <summary>
    /// The type of every group: in cash mode the leading groups are cash groups (star or plain at even odds, always
    /// plain on the first-level layout); the others cycle through a palette drawn from the 26 pictures.
    /// </summary>
    public int[] GroupTypes(LevelSetting setting, bool cash)
    {
        int k = PaletteSize(setting.mapGroup);
        int[] palette = new int[k];
        for (int i = 0; i < k; i++)
            palette[i] = World.Random.Range(1, 27);
        int[] types = new int[Math.Max(0, setting.mapGroup)];
        int cursor = 0;
        for (int g = 0; g < types.Length; g++)
        {
            if (cursor >= k)
                cursor = 0;
            if (cash && g < setting.ppcmapGroup)
                types[g] = setting.gameMapPos is null && World.Random.Range(1, 3) == 2 ? StarCashType : CashType;
            else
                types[g] = palette[cursor++];
        }
        return types;
    }

    private void BuildCommon(List<Vector3> layout, int[] groupTypes)
    {
        int pool = PoolSize(levelSetting!.mapGroup, layout.Count);
        int[] shuffled = GetDisruptedItems(Indices(pool));
        for (int g = 0; g < groupTypes.Length; g++)
        {
            for (int k = 0; k < 3; k++)
            {
                int entry = 3 * g + k;
                if (entry >= shuffled.Length)
                    continue;
                int point = shuffled[entry];
                if (CreateObj(groupTypes[g], layout[point]) is GameTile tile)
                    tile.GameObject.Name = point.ToString(CultureInfo.InvariantCulture);
            }
        }
    }

    /// <summary>
    /// Level 1 is not shuffled: point j carries the type of group j ÷ 3. In cash mode the last three tiles are lifted
    /// above the guide mask and the slot bar is highlighted, and the guide starts again at its tile lesson unless it is
    /// finished; outside cash mode the guide is skipped.
    /// </summary>
    private void BuildFirstLevel(CtrGame ctr, List<Vector3> points, int[] groupTypes, bool cash)
    {
        int count = Math.Min(points.Count, groupTypes.Length * 3);
        bool lift = cash && Guide.NoviceGuideManage.Teaches();
        for (int j = 0; j < count; j++)
        {
            if (CreateObj(groupTypes[j / 3], points[j]) is not GameTile tile)
                continue;
            tile.GameObject.Name = j.ToString(CultureInfo.InvariantCulture);
            if (lift && j >= points.Count - 3)
            {
                GuideLift.Lift(tile.GameObject, GuideLiftOrder);
                if (j == points.Count - 1)
                    ctr.SynthesizerHightLight();
            }
        }
        if (lift)
            PpcManager.Instance.saveNoviceGuide(2, false);
        else if (!cash)
            PpcManager.Instance.saveNoviceGuide(10, false);
    }

    /// <summary>Makes one tile of a type at a local position as the last child, or nothing without a template.</summary>
    public GameTile? CreateObj(int type, Vector3 localPosition)
    {
        if (copycile is null)
            return null;
        var go = copycile();
        go.SetParent(GameObject);
        go.SetActive(true);
        if (go.GetComponent<Button>() is Button button)
            button.Interactable = true;
        var tile = go.GetComponent<GameTile>() ?? throw new InvalidOperationException("the tile template has no GameTile");
        tile.SetCurrentType(type);
        if (type == StarCashType)
            tile.PlayTileStarAnim();
        go.LocalPosition = localPosition;
        return tile;
    }

    /// <summary>
    /// A shuffled copy of the entries. The generator is seeded with the millisecond of the local time, or, when the
    /// game runs with a fixed seed, from the game's random source so deals reproduce.
    /// </summary>
    public int[] GetDisruptedItems(int[] items)
    {
        int[] copy = (int[])items.Clone();
        if (copy.Length < 2)
            return copy;
        int seed = World.Random.FixedSeed is null ? World.WallClock.Now.Millisecond : World.Random.Range(0, 1000);
        var random = new Random(seed);
        for (int i = 0; i < copy.Length; i++)
        {
            int a = random.Next(0, copy.Length);
            int b;
            do
                b = random.Next(0, copy.Length);
            while (b == a);
            (copy[a], copy[b]) = (copy[b], copy[a]);
        }
        return copy;
    }

    private static int[] Indices(int count)
    {
        int[] indices = new int[count];
        for (int i = 0; i < count; i++)
            indices[i] = i;
        return indices;
    }

    /// <summary>Puts the children in the order of their numeric names, so that child order is stacking order.</summary>
    private void SortChildrenByName()
    {
        var ordered = GameObject.Children
            .Select(child => (child, key: int.TryParse(child.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : int.MaxValue))
            .OrderBy(entry => entry.key)
            .Select(entry => entry.child)
            .ToList();
        foreach (var child in ordered)
            child.SetAsLastSibling();
    }

    // ---- covering ----

    /// <summary>
    /// One covering pass: a tile is covered when any tile after it in child order overlaps it. Covered tiles are grey
    /// and ignore taps. Runs every frame over up to 171 tiles, so it allocates nothing.
    /// </summary>
    public void CheckIntersect()
    {
        var board = GameObject;
        int count = board.ChildCount;
        for (int i = 0; i < count; i++)
        {
            var below = board.GetChild(i);
            bool covered = false;
            for (int j = i + 1; j < count; j++)
            {
                if (Overlaps(below, board.GetChild(j)))
                {
                    covered = true;
                    break;
                }
            }
            ShowCovered(below, covered);
        }
    }

    public bool IsIntersect(GameTile a, GameTile b) => Overlaps(a.GameObject, b.GameObject);

    private static bool Overlaps(GameObject a, GameObject b)
    {
        var pa = a.LocalPosition;
        var pb = b.LocalPosition;
        var sa = a.LocalScale;
        var sb = b.LocalScale;
        var wa = a.Size;
        var wb = b.Size;
        return MathF.Abs(pa.X - pb.X) <= (sa.X * wa.X + sb.X * wb.X) / 2f - CoverMarginX
            && MathF.Abs(pa.Y - pb.Y) <= (sa.Y * wa.Y + sb.Y * wb.Y) / 2f - CoverMarginY;
    }

    /// <summary>The body and the face are tinted together so a covered tile reads as one darker tile.</summary>
    private static void ShowCovered(GameObject go, bool covered)
    {
        if (go.GetComponent<Button>() is Button button)
            button.Interactable = !covered;
        if (go.GetComponent<GameTile>() is not GameTile tile)
            return;
        var tint = covered ? CoveredTint : Rgba.White;
        if (tile.BodyImage is Image body)
            body.Color = tint;
        if (tile.tileImage is Image face)
            face.Color = tint;
    }

    // ---- refresh and hint ----

    /// <summary>The refresh prop: the remaining tiles move at once onto shuffled points of the level's pool.</summary>
    public void RefreshView1()
    {
        var points = PoolPoints();
        int tiles = GameObject.ChildCount;
        if (points is null || tiles > points.Count)
            return;
        int[] shuffled = GetDisruptedItems(Indices(points.Count));
        for (int t = 0; t < tiles; t++)
        {
            var child = GameObject.GetChild(t);
            child.LocalPosition = points[shuffled[t]];
            child.Name = shuffled[t].ToString(CultureInfo.InvariantCulture);
        }
        SortChildrenByName();
    }

    private List<Vector3>? PoolPoints()
    {
        if (levelSetting?.gameMapPos is GameMapPos first)
            return first.GetMapPos();
        var layout = CtrGame.instance?.GetMapPos();
        if (layout is null || levelSetting is null)
            return null;
        return layout.GetRange(0, PoolSize(levelSetting.mapGroup, layout.Count));
    }

    public bool CheckHasChild() => GameObject.ChildCount > 0;

    /// <summary>Every board tile filed by type, covered ones included, reserved ones and those already moving left out.</summary>
    public List<List<GameTile>> CheckGameTips()
    {
        var buckets = new List<List<GameTile>>(TypeSlots);
        for (int t = 0; t < TypeSlots; t++)
            buckets.Add(new List<GameTile>());
        for (int i = 0; i < GameObject.ChildCount; i++)
        {
            if (GameObject.GetChild(i).GetComponent<GameTile>() is GameTile { bMoving: false } tile && tile.currentType is >= 0 and < TypeSlots)
                buckets[tile.currentType].Add(tile);
        }
        foreach (var reserved in SelectedTips)
        {
            if (reserved.currentType is >= 0 and < TypeSlots)
                buckets[reserved.currentType].Remove(reserved);
        }
        return buckets;
    }

    public void SetSelectedTips(List<GameTile> tiles) => SelectedTips.AddRange(tiles);

    public void RemoveSelectedTips(GameTile tile) => SelectedTips.Remove(tile);

    /// <summary>The first-level guide's second lesson: the bottom tile is lifted and the slot bar highlighted.</summary>
    public void NovicGuideLastTile()
    {
        if (!CheckHasChild())
            return;
        GuideLift.Lift(GameObject.GetChild(0), GuideLiftOrder);
        CtrGame.instance?.SynthesizerHightLight();
    }
}
