/*
 * Checks the tile positions as plain data, without building a world. The common layout is one
 * ordered list of points whose leading part serves as a pool, so each pool size must work as a
 * board by itself. The overlap helper restates the covering rule, and later points lie on top of
 * earlier ones.
 */
using System.Numerics;
using Tiles.Scenes;

namespace Tiles.Tests.Game;

public class LayoutTests
{
    private static readonly int[] Pools = [30, 50, 62, 68, 99, 171];

    [Theory]
    [MemberData(nameof(PoolSizes))]
    public void Every_pool_is_a_symmetric_stack_that_fits_the_board_area(int pool)
    {
        var points = CommonLayout.Points.Take(pool).Select(p => (p.X, p.Y)).ToList();
        Assert.Equal(pool, points.Count);
        // Sorting both sides compares the points as sets with repeats, so the mirrored layout may
        // list them in another order.
        Assert.Equal(points.Select(p => (-p.X, p.Y)).Order(), points.Order());
        Assert.Equal(points.Select(p => (p.X, -p.Y)).Order(), points.Order());
        var half = TileTemplate.Size / 2f;
        // Adds half a tile to the distance from the centre, so the whole tile must fit and not
        // just its midpoint.
        Assert.All(points, p =>
        {
            Assert.InRange(MathF.Abs(p.X) + half.X, 0f, PlayfieldScene.BoardArea.X / 2f);
            Assert.InRange(MathF.Abs(p.Y) + half.Y, 0f, PlayfieldScene.BoardArea.Y / 2f);
        });
        Assert.Contains(Enumerable.Range(0, pool), i => Enumerable.Range(i + 1, pool - i - 1).Any(j => Overlap(points[i], points[j])));
    }

    public static TheoryData<int> PoolSizes() => new(Pools);

    /// <summary>
    /// Offsets of 75 and 82.5 lie clear of the overlap limits 110 and 105, and 150 and 165 lie
    /// clear beyond them, so rounding cannot flip a result. Points may coincide, but not one
    /// directly after the other.
    /// </summary>
    [Fact]
    public void Tiles_either_stack_exactly_or_by_half_a_tile_well_inside_the_margins()
    {
        var points = CommonLayout.Points;
        Assert.Equal(171, points.Count);
        for (int i = 0; i < points.Count; i++)
        {
            for (int j = i + 1; j < points.Count; j++)
            {
                float dx = MathF.Abs(points[i].X - points[j].X), dy = MathF.Abs(points[i].Y - points[j].Y);
                Assert.True(dx is 0f or 75f || dx >= 150f, $"points {i} and {j} are {dx} apart");
                Assert.True(dy is 0f or 82.5f || dy >= 165f, $"points {i} and {j} are {dy} apart");
                Assert.False(dx == 0f && dy == 0f && j == i + 1, $"points {i} and {j} coincide one after the other");
            }
        }
    }

    [Fact]
    public void The_first_level_ends_with_the_guide_triple_on_top_of_the_bottom_tile()
    {
        var points = FirstLevelLayout.Points.Select(p => (p.X, p.Y)).ToList();
        int n = points.Count;
        Assert.Equal(0, n % 3);
        var top = Enumerable.Range(n - 3, 3).ToList();
        Assert.All(top, i => Assert.DoesNotContain(Enumerable.Range(i + 1, n - i - 1), j => Overlap(points[i], points[j])));
        var coveringBottom = Enumerable.Range(1, n - 1).Where(j => Overlap(points[0], points[j]));
        // The bottom tile is covered by the last three and nothing else, so playing that triple
        // frees it.
        Assert.Equal(top, coveringBottom);
    }

    private static bool Overlap((float X, float Y) a, (float X, float Y) b) =>
        MathF.Abs(a.X - b.X) <= TileTemplate.Size.X - 40f && MathF.Abs(a.Y - b.Y) <= TileTemplate.Size.Y - 60f;
}
