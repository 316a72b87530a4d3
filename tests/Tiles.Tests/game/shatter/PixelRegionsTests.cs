/*
 * Checks the flood fill that turns unmarked pixels into regions. Find fills one shared index list,
 * and a region holds its start and length in that list followed by its smallest and largest column
 * and row. It marks pixels as it takes them, so the caller's array is used up.
 */
using Tiles.Game.Shatter;

namespace Tiles.Tests.Game.Shatter;

public sealed class PixelRegionsTests
{
    [Fact]
    public void A_cross_of_marks_leaves_four_quadrants_with_their_boxes_in_scan_order()
    {
        var marked = new bool[64 * 64];
        for (int i = 0; i < 64; i++)
        {
            marked[20 + i * 64] = true;
            marked[i + 40 * 64] = true;
        }
        var regions = new PixelRegions();
        regions.Find(marked, 64, 64);

        // Starts add up from the lengths before them: 20 * 40 = 800, then 800 + 43 * 40 = 2520,
        // then 2520 + 20 * 23 = 2980.
        Assert.Equal(
        [
            new PixelRegion(0, 20 * 40, 0, 19, 0, 39),
            new PixelRegion(800, 43 * 40, 21, 63, 0, 39),
            new PixelRegion(2520, 20 * 23, 0, 19, 41, 63),
            new PixelRegion(2980, 43 * 23, 21, 63, 41, 63),
        ], regions.Regions);
        Assert.All(marked, Assert.True);
    }

    [Fact]
    public void The_flood_is_first_in_first_out_over_above_left_below_right()
    {
        // Only the plus round pixel (2, 2) of a 5 × 5 picture is open.
        var marked = Enumerable.Repeat(true, 25).ToArray();
        foreach (int i in new[] { 12, 17, 11, 7, 13 })
            marked[i] = false;
        var regions = new PixelRegions();
        regions.Find(marked, 5, 5);

        // The scan meets 7 first, the lowest open index. Its neighbour above is 12, and from there
        // come 17 above, 11 to the left and 13 to the right; 7 below is already taken.
        Assert.Equal([7, 12, 17, 11, 13], regions.Indices[..5].ToArray());
        Assert.Equal(new PixelRegion(0, 5, 1, 3, 1, 3), Assert.Single(regions.Regions));
    }

    [Fact]
    public void Diagonal_neighbours_do_not_join()
    {
        // The open pixels are (0, 0) and (1, 1), which touch only at a corner.
        var marked = new[] { false, true, true, false };
        var regions = new PixelRegions();
        regions.Find(marked, 2, 2);
        Assert.Equal(2, regions.Regions.Count);
    }
}
