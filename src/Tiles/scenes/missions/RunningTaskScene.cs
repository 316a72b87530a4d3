/*
 * Builds the two running task bars from one shared layout. BuildMain and BuildLuck pass their
 * sizes, bar position and task type to the private Build, which makes the strip, the track with
 * its fill, and the points, and ties them together in a RunTask on the root. Point makes one badge
 * and uses the task type to choose its extra: a guide hand on the level bar, a dollar amount on
 * the luck bar.
 */
using System.Numerics;
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.State;

namespace Tiles.Scenes;

/// <summary>
/// The running task bars: the level bar, a strip under the level title with the stage's tile and the total level
/// left of a bar of four points, and the luck bar under the wheel, whose points carry their dollar amounts.
/// </summary>
public static class RunningTaskScene
{
    /// <summary>
    /// The roots of both bars have this name, so a lookup by name needs the parent's path to tell
    /// them apart.
    /// </summary>
    public const string Name = "RunningTask";
    public const string OutPath = "outObj";
    /// <summary>
    /// Point size of the level bar, and the size at which a point's text has its full 36 font.
    /// </summary>
    public const float PointSize = 96f;

    // The luck points are not tapped: smaller, and low in a taller strip, so their amounts fit above them inside it.
    private const float LuckPointSize = 80f;
    private static readonly Vector2 LuckStripSize = new(960f, 140f);
    /// <summary>
    /// Lowers the bar to make room: a point then spans y -62 to 18, and its amount, centred 62
    /// above the bar, ends at 58, inside the strip's half height of 70.
    /// </summary>
    private const float LuckBarY = -22f;

    public static readonly Vector2 StripSize = new(960f, 120f);
    private static readonly Rgba Track = Rgba.FromBytes(60, 40, 30, 150);
    private static readonly Rgba FillTint = Rgba.FromBytes(255, 196, 40);

    /// <summary>The path of the 0-based point inside the bar's root.</summary>
    public static string PointPath(int p) => OutPath + "/Bar/Point" + p.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static GameObject BuildMain(Vector3 at)
    {
        var level = Ui.Label("block_text", "1", 40f, new Vector2(100f, 48f), new Vector3(-420f, -34f, 0f), outline: Ui.LabelOutline);
        var tile = Ui.Picture("block_img", Pictures.TileBody, new Vector2(84f, 84f), new Vector3(-420f, 14f, 0f));
        // The bar runs from x -340 to 420, right of the tile, whose right edge is at -378.
        return Build(RunningTaskType.MAIN_GAME_TASK, at, StripSize, new Vector2(-340f, 0f), 760f, PointSize, [tile, level], tile.GetComponent<Image>(), level.GetComponent<Text>());
    }

    /// <summary>
    /// Has no tile or level, so the list of extra pieces is empty and both block references stay
    /// null.
    /// </summary>
    public static GameObject BuildLuck(Vector3 at) =>
        Build(RunningTaskType.LUCK_SPIN, at, LuckStripSize, new Vector2(-400f, LuckBarY), 800f, LuckPointSize, [], null, null);

    /// <summary>
    /// barLeft is the middle of the bar's left end, in the strip's coordinates; the bar itself is
    /// placed by its centre. For the level bar that is -340 + 760 / 2 = 40.
    /// </summary>
    private static GameObject Build(RunningTaskType type, Vector3 at, Vector2 stripSize, Vector2 barLeft, float barWidth, float pointSize,
        GameObject[] extra, Image? block, Text? blockText)
    {
        // Pivots on its left edge at the track's left end, so a change of width moves only the
        // right end.
        var fill = new GameObject("Fill")
        {
            LocalPosition = new Vector3(-barWidth / 2f, 0f, 0f),
            Pivot = new Vector2(0f, 0.5f),
            Size = new Vector2(barWidth, 30f),
            Components = { new Image { Sprite = Pictures.RoundRect, Color = FillTint }, new BarFill { FullWidth = barWidth } },
        };
        var bar = new GameObject("Bar")
        {
            LocalPosition = new Vector3(barLeft.X + barWidth / 2f, barLeft.Y, 0f),
            Size = new Vector2(barWidth, 30f),
            Components = { new Image { Sprite = Pictures.RoundRect, Color = Track } },
            Children = { fill },
        };
        var points = new List<RunningTaskPoint>();
        for (int p = 0; p < RunningTask.PointCount; p++)
        {
            // Turns a share of the bar into an offset from its centre: 0 gives the left end, 0.5
            // the centre and 1 the right end. barPointList needs an entry for each index below
            // PointCount.
            var point = Point(p, type, RunningTask.barPointList[p] * barWidth - barWidth / 2f, pointSize);
            // Added after the fill, so the badges lie over it, and in the same order as in
            // TaskPointList, so the index in "Point" names and in the list agree.
            bar.Children.Add(point);
            points.Add(point.GetComponent<RunningTaskPoint>()!);
        }
        var outObj = new GameObject(OutPath)
        {
            Size = stripSize,
            Components = { new Image { Sprite = Pictures.RoundRect, Color = Rgba.FromBytes(255, 250, 235, 210) } },
            Children = { bar },
        };
        foreach (var piece in extra)
            outObj.Children.Add(piece);
        // The outer object is a child of the one carrying this component, so hiding outObj leaves
        // the RunTask's own object active.
        var task = new RunTask
        {
            task = new RunningTask { taskType = type },
            TaskPointList = points,
            progressBar = fill.GetComponent<BarFill>()!,
            outObj = outObj,
            block_img = block,
            block_text = blockText,
        };
        return new GameObject(Name)
        {
            LocalPosition = at,
            Size = stripSize,
            Components = { task },
            Children = { outObj },
        };
    }

    /// <summary>A point: a round badge with its threshold, a check once claimed, a breathing glow and a hand when ready.</summary>
    private static GameObject Point(int p, RunningTaskType type, float x, float size)
    {
        // The font shrinks with the badge: a luck point of 80 gets 36 * 80 / 96 = 30.
        var text = Ui.Label("text", "", 36f * size / PointSize, new Vector2(80f, 44f), new Vector3(0f, 2f, 0f), outline: Ui.LabelOutline);
        var open = Ui.Picture("point1", Pictures.RoundOrange, new Vector2(size, size));
        // Lies exactly over the open badge, and its check is a child, so both appear and vanish
        // together.
        var claimed = Ui.Picture("point2", Pictures.RoundGreen, new Vector2(size, size));
        claimed.Children.Add(Ui.Picture("Check", Pictures.IconCheck, new Vector2(size * 0.58f, size * 0.58f)));
        var glow = Ui.Picture("AnimObj", Pictures.Glow, new Vector2(size * 1.6f, size * 1.6f));
        glow.Components.Add(new ReadyGlow());
        // Null on the luck bar, as the amount below is null on the level bar; the RunningTaskPoint
        // gets these nulls and has to allow for them.
        var hand = type == RunningTaskType.MAIN_GAME_TASK ? Ui.Picture("handObj", Pictures.GuideHand, new Vector2(80f, 80f), new Vector3(36f, -50f, 0f)) : null;
        var amount = type == RunningTaskType.LUCK_SPIN ? Ui.Label("mPpcNum", "", 32f, new Vector2(140f, 36f), new Vector3(0f, size / 2f + 22f, 0f), RewardCardParts.Gold, outline: RewardCardParts.GoldRim) : null;
        var button = new Button();
        var point = new GameObject("Point" + p.ToString(System.Globalization.CultureInfo.InvariantCulture))
        {
            LocalPosition = new Vector3(x, 0f, 0f),
            Size = new Vector2(size, size),
            Components = { button },
            Children = { glow, open, claimed, text },
        };
        if (amount is not null)
            point.Children.Add(amount);
        if (hand is not null)
            point.Children.Add(hand);
        // Added last because it refers to the badges, glow, button and labels made above.
        point.Components.Add(new RunningTaskPoint
        {
            point1 = open,
            point2 = claimed,
            AnimObj = glow,
            pointBtn = button,
            text = text.GetComponent<Text>()!,
            mPpcNum = amount?.GetComponent<Text>(),
            handObj = hand,
        });
        return point;
    }
}
