/*
 * Checks a list that shows many entries with a small pool of rows, refilled as it scrolls. The
 * fixture builds a viewport, its content and the list, and its fill callback both logs the index
 * and writes it into the row's name. The tests set a count, move the offset and read back which
 * entries were filled, which are visible and where their rows stand. With rows of 100 and spacing
 * of 10, lines repeat every 110 units.
 */
using System.Numerics;
using Tiles.Platform;

namespace Tiles.Tests.Platform.Scroll;

public class LoopListTests
{
    private sealed class Fixture
    {
        public Fixture(World world, int rowsPerLine = 1, ScrollAxis axis = ScrollAxis.Vertical)
        {
            Content = new GameObject("Content") { Size = new Vector2(400, 400) };
            Scroll = new ScrollRect { Content = Content, Axis = axis };
            List = new LoopList { MakeRow = () => new GameObject("row") { Size = new Vector2(100, 100) }, RowSize = new Vector2(100, 100), RowsPerLine = rowsPerLine, Spacing = 10 };
            world.Add(new GameObject("View") { Size = new Vector2(400, 400), Components = { Scroll, List }, Children = { Content } });
            List.Init((row, index) =>
            {
                row.Name = "row" + index;
                Fills.Add(index);
            });
        }

        public GameObject Content { get; }
        public ScrollRect Scroll { get; }
        public LoopList List { get; }
        public List<int> Fills { get; } = new();

        /// <summary>
        /// Reads the index back from the name after the three letters of "row". Hidden pool rows
        /// may keep an old name, so they are left out, and sorting removes the pool's own order.
        /// </summary>
        public List<int> Shown() => List.Rows.Where(r => r.ActiveSelf).Select(r => int.Parse(r.Name[3..])).Order().ToList();
    }

    [Fact]
    public void Scrolling_fills_only_the_rows_that_come_into_view_and_the_pool_stays_at_the_visible_lines_plus_one()
    {
        using var t = new TestWorld();
        var f = new Fixture(t.World);
        f.List.ShowList(1000);
        // A 400 high viewport touches 4 lines of 110, and one more makes 5.
        Assert.Equal(5, f.List.Rows.Count);
        Assert.Equal([0, 1, 2, 3, 4], f.Fills);
        Assert.Equal(1000 * 110f - 10f, f.Scroll.ContentLength);

        f.Fills.Clear();
        f.Scroll.Offset = 115f;
        Assert.Equal([5], f.Fills);
        Assert.Equal([1, 2, 3, 4, 5], f.Shown());
        Assert.Equal(new Vector3(50, -5 * 110 - 50, 0), f.List.RowOf(5)!.LocalPosition);

        f.Scroll.Offset = f.Scroll.MaxOffset;
        Assert.Equal(5, f.List.Rows.Count);
        Assert.Equal([996, 997, 998, 999], f.Shown());
        Assert.Null(f.List.RowOf(0));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(3, 2, 3)]
    [InlineData(7, 5, 7)]
    public void Fewer_entries_than_the_viewport_holds_make_only_their_rows_and_a_shorter_list_hides_the_rest(int count, int then, int made)
    {
        using var t = new TestWorld();
        var f = new Fixture(t.World, rowsPerLine: 2);
        f.List.ShowList(count);
        f.List.ShowList(then);

        Assert.Equal(made, f.List.Rows.Count);
        Assert.Equal(Enumerable.Range(0, then).ToList(), f.Shown());
        // The second count decides the length: 5 entries, two to a line, take 3 lines or 320
        // units, less than the viewport's 400.
        Assert.Equal(0f, f.Scroll.MaxOffset);
    }

    [Fact]
    public void Rows_side_by_side_fill_each_line_before_the_next_and_a_horizontal_list_runs_along_x()
    {
        using var t = new TestWorld();
        var grid = new Fixture(t.World, rowsPerLine: 3);
        grid.List.ShowList(10);
        Assert.Equal(new Vector3(110 + 50, -110 - 50, 0), grid.List.RowOf(4)!.LocalPosition);

        using var t2 = new TestWorld();
        var across = new Fixture(t2.World, axis: ScrollAxis.Horizontal);
        across.List.ShowList(10);
        Assert.Equal(new Vector3(2 * 110 + 50, -50, 0), across.List.RowOf(2)!.LocalPosition);
        across.Scroll.Wheel(3);
        Assert.Contains(5, across.Shown());
    }
}
