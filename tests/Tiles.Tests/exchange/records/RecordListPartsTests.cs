/*
 * Tests the parts that the record views are made of: the recycled grid
 * DynamicInfinityListRenderer, the two feeders that fill it from the balance log, the drop-down
 * list, and ScrollRectCenterChild, which snaps a scroll view to a row. Grid builds a scroll view
 * with the renderer, adds it to a world and steps one frame, after which its views can be read.
 * Data reaches it through SetDataProvider or through a feeder on the same object. Each test
 * creates and disposes its own TestWorld, whose log lines show the failures that do not throw.
 */
using System.Numerics;
using Tiles.Exchange.Records;
using Tiles.Platform;
using Tiles.State;

namespace Tiles.Tests.Exchange.Records;

public class RecordListPartsTests
{
    /// <summary>
    /// Makes one grid cell. The view goes on the child named ViewChildName, since the renderer
    /// looks for it there.
    /// </summary>
    private static GameObject CellView(bool withView = true) => new("cell")
    {
        Size = new Vector2(100, 100),
        Children =
        {
            new GameObject(DynamicInfinityListRenderer<PpcCoinModel>.ViewChildName)
            {
                // Without a view the child still gets a component, just not one that the renderer
                // accepts. This tests the wrong type and not an empty child.
                Components = { withView ? new BannaceItemRender { mTxtFrom = new Text() } : new InputReceiver() },
            },
        },
    };

    /// <summary>
    /// Cells of 100 with a spacing of 20 give a pitch of 120 in both directions, the number behind
    /// the sums in the tests below. The content starts with no height and gets its length once data
    /// is set.
    /// </summary>
    private static DynamicInfinityListRenderer<PpcCoinModel> Grid(World world, float visibleHeight, int columns = 1, bool withView = true, Func<DynamicInfinityListRenderer<PpcCoinModel>, RewardLogGridFeeder>? feeder = null)
    {
        var grid = new DynamicInfinityListRenderer<PpcCoinModel>
        {
            CellSize = new Vector2(100, 100),
            SpacingSize = new Vector2(20, 20),
            ColumnCount = columns,
            RenderGO = () => CellView(withView),
        };
        var content = new GameObject("Content") { Size = new Vector2(400, 0) };
        var view = new GameObject("Grid")
        {
            Size = new Vector2(400, visibleHeight),
            Components = { new ScrollRect { Content = content }, grid },
            Children = { content },
        };
        // The feeder needs the grid it is to fill, so it comes as a function. It must be on the
        // object before that joins the world, so that it starts together with the grid.
        if (feeder is not null)
            view.Components.Add(feeder(grid));
        world.Add(view);
        world.Step(World.FixedFrame);
        return grid;
    }

    private static List<PpcCoinModel> Log(int count) => Enumerable.Range(0, count).Select(i => new PpcCoinModel("t" + i, "f" + i, "$" + i)).ToList();

    /// <summary>
    /// The visible lines are the height over 120, rounded up. 500 gives 5 lines, plus one is 6,
    /// times 3 columns is 18. 480 is exactly 4 lines, so 5 views. 100 gives 1 line, plus one is 2,
    /// times 2 columns is 4.
    /// </summary>
    [Theory]
    [InlineData(500f, 1, 6)]
    [InlineData(500f, 3, 18)]
    [InlineData(480f, 1, 5)]
    [InlineData(100f, 2, 4)]
    public void The_grid_makes_columns_times_the_visible_lines_plus_one_views(float visibleHeight, int columns, int views)
    {
        using var t = new TestWorld();
        var grid = Grid(t.World, visibleHeight, columns);

        Assert.Equal(views, grid.Views.Count);
    }

    [Fact]
    public void A_template_without_a_view_on_its_child_makes_no_views_and_says_why()
    {
        using var t = new TestWorld();
        var grid = Grid(t.World, 500f, withView: false);

        Assert.Empty(grid.Views);
        Assert.Contains(t.Lines, l => l.Contains(DynamicInfinityListRenderer<PpcCoinModel>.NotAView, StringComparison.Ordinal));
        // Data set on a grid without views must not throw.
        grid.SetDataProvider(Log(3));
    }

    [Fact]
    public void Cells_sit_in_lines_from_the_top_and_scrolling_gives_the_views_the_cells_in_view()
    {
        using var t = new TestWorld();
        var grid = Grid(t.World, 500f, columns: 2);
        grid.SetDataProvider(Log(101));
        var scroll = grid.GetComponent<ScrollRect>()!;

        // 101 records in 2 columns fill 51 lines, the last of them by half.
        Assert.Equal(51 * 120f, scroll.ContentLength);
        // Index 3 is the second column of the second line. The view sits on the child, so its
        // parent is the cell that gets placed. The cell's centre is at x 120 + 50 = 170, and at y
        // -170, since y falls from the top.
        var third = grid.Views.Single(v => v.Index == 3).GameObject.Parent!;
        Assert.Equal(new Vector3(120 + 50, -120 - 100 + 50, 0), third.LocalPosition);

        // The end is at 6120 - 500 = 5620, which is 46.8 lines down. The first line in view is 46,
        // so the shown indexes must lie between 92 and 100. The spare cell beside record 100 has
        // to be inactive.
        scroll.Offset = scroll.MaxOffset;
        var shown = grid.Views.Where(v => v.GameObject.Parent!.ActiveSelf).Select(v => v.Index).Order().ToList();
        Assert.Equal(100, shown[^1]);
        Assert.Equal("f100", grid.Views.Single(v => v.Index == 100).GetComponent<BannaceItemRender>()!.mTxtFrom!.Value);
        Assert.All(shown, i => Assert.InRange(i, (int)(scroll.Offset / 120f) * 2, 100));
    }

    [Fact]
    public void The_balance_grid_feeders_differ_only_on_an_empty_log_and_selecting_a_view_is_logged()
    {
        using var t = new TestWorld();
        var untouched = Grid(t.World, 500f, feeder: g => new BannaceLoopList { Grid = g });
        var fed = Grid(t.World, 500f, feeder: g => new LoopListBanance { Grid = g });

        // Both grids were built before a log was written. On that empty log BannaceLoopList leaves
        // the grid alone, while LoopListBanance still sets it up with its select handler.
        Assert.Null(untouched.OnSelect);
        Assert.NotNull(fed.OnSelect);

        // The log must be written before the next grid is built, because the feeder reads it as it
        // starts. The second line ends after its last separator, so its amount is read as an empty
        // text.
        File.WriteAllText(FileManager.Instance.getFileLocalPath(), "t0|Daily|$1\nt1|Level|\n");
        var grid = Grid(t.World, 500f, feeder: g => new BannaceLoopList { Grid = g });
        var second = grid.Views.Single(v => v.Index == 1);
        second.Select();

        Assert.Equal("", second.GetComponent<BannaceItemRender>()!.Data.ppcCoin);
        Assert.Contains(t.Lines, l => l.Contains("on select BannaceItemRender 1", StringComparison.Ordinal));
    }

    [Fact]
    public void The_drop_down_hides_its_choices_and_a_choice_copies_its_country_and_flag_to_the_top()
    {
        using var t = new TestWorld();
        // The top entry and the choices have the same two children, which is what lets a choice be
        // copied to the top by name.
        static GameObject Country(string name, string text, string flag) => new(name)
        {
            Children =
            {
                new GameObject(DropDownList.CountryName) { Components = { new Text { Value = text } } },
                new GameObject(DropDownList.FlagName) { Components = { new Image { Sprite = flag } } },
            },
        };
        var list = new DropDownList();
        var germany = Country("de", "Germany", "flag_de");
        t.World.Add(new GameObject("Drop")
        {
            Components = { list },
            Children = { Country(DropDownList.TopName, "France", "flag_fr"), new GameObject(DropDownList.ChoicesName) { Children = { germany } } },
        });
        // Joining the world is enough to hide the choices.
        Assert.False(list.Find(DropDownList.ChoicesName)!.ActiveSelf);

        // Toggling first makes the later check cover the hiding done by the click, and not just
        // the starting state.
        list.Toggle();
        list.Candidate_OnClick(germany);

        Assert.False(list.Find(DropDownList.ChoicesName)!.ActiveSelf);
        Assert.Equal("Germany", list.Find(DropDownList.TopName + "/" + DropDownList.CountryName)!.GetComponent<Text>()!.Value);
        Assert.Equal("flag_de", list.Find(DropDownList.TopName + "/" + DropDownList.FlagName)!.GetComponent<Image>()!.Sprite);
    }

    /// <summary>
    /// Dragging 180 ends nearest to 150, and 290 is 40 from 250 but 60 from 350. Dragging 5000 runs
    /// past the end and settles at 1600, which no row gives by the formula below, so there the end
    /// of the content decides.
    /// </summary>
    [Theory]
    [InlineData(180f, 150f)]
    [InlineData(290f, 250f)]
    [InlineData(5000f, 1600f)]
    public void A_drag_that_ends_snaps_to_the_child_nearest_the_content_position(float dragged, float snapped)
    {
        using var t = new TestWorld();
        var list = new Tiles.Tests.Platform.Scroll.ScrollList(t.World);
        var snap = new ScrollRectCenterChild();
        list.View.Components.Add(snap);

        var from = new Vector2(0, -190);
        Tiles.Tests.Platform.Scroll.ScrollList.Stroke(t.World, from, from + new Vector2(0, dragged / 2), from + new Vector2(0, dragged));
        // The snap moves over several frames, so the world runs on until it has come to rest. The
        // target is null again once it is reached.
        for (int i = 0; i < 240; i++)
            t.World.Step(World.FixedFrame);

        // Row n's centre is 50 + 100 n below the top; centred in the 400-high view at offset 100 n - 150.
        Assert.Equal(snapped, list.Scroll.Offset, 2);
        Assert.Null(snap.Target);
    }

    [Fact]
    public void Snapping_without_children_returns_to_the_start_and_a_new_drag_stops_it()
    {
        using var t = new TestWorld();
        var list = new Tiles.Tests.Platform.Scroll.ScrollList(t.World);
        var snap = new ScrollRectCenterChild();
        list.View.Components.Add(snap);
        // The length is set by hand so that there is still room to scroll once the rows are
        // hidden. Inactive rows do not count as children to snap to, which leaves 0 as the target.
        list.Scroll.SetContentLength(2000f);
        foreach (var row in list.Content.Children.ToList())
            row.SetActive(false);

        Tiles.Tests.Platform.Scroll.ScrollList.Stroke(t.World, new(0, -190), new(0, 0), new(0, 190));
        t.World.Step(World.FixedFrame);
        Assert.Equal(0f, snap.Target);
        // The pointer goes down and moves but is not released, so the drag is still on when the
        // test checks that it cancelled the snap.
        t.World.Input.PointerDown(new Vector2(0, -100));
        t.World.Input.PointerMove(new Vector2(0, 0));
        t.World.Step(World.FixedFrame);

        Assert.Null(snap.Target);
        Assert.True(list.Scroll.Dragging);
    }

    [Fact]
    public void Snapping_says_what_is_missing_on_an_object_without_a_scroll_view()
    {
        using var t = new TestWorld();
        // The missing scroll view is reported as the object joins the world, without an exception.
        t.World.Add(new GameObject("alone") { Components = { new ScrollRectCenterChild() } });

        Assert.Contains(t.Lines, l => l.Contains("ScrollRect is null.", StringComparison.Ordinal));
    }
}
