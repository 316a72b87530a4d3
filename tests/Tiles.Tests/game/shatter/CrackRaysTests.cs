/*
 * Checks how cracks are drawn into a flat array of marks: the choice of angles, the gap between
 * two of them, and the walk of a ray from the centre to the edge. A mark for a column and row sits
 * at column + row * width. The random source is seeded, so a test draws the same rays on every
 * run.
 */
using Tiles.Game.Shatter;
using Tiles.Platform;

namespace Tiles.Tests.Game.Shatter;

public sealed class CrackRaysTests
{
    [Theory]
    [InlineData(1, 5)]
    [InlineData(2, 5)]
    [InlineData(3, 12)]
    [InlineData(4, 40)]
    public void Drawn_angles_lie_in_a_turn_and_keep_apart_by_a_quarter_of_their_share(int seed, int count)
    {
        var angles = new float[count];
        CrackRays.DrawAngles(angles, new PlatformRandom(seed));

        Assert.All(angles, a => Assert.InRange(a, 0f, 2f * MathF.PI));
        for (int i = 0; i < count; i++)
        {
            // A share is 2π / count and a quarter of it is π / count / 2. With 5 rays that is
            // about 0.314 radians, with 40 about 0.039.
            for (int j = 0; j < i; j++)
                Assert.True(CrackRays.Gap(angles[i], angles[j]) >= MathF.PI / count / 2f, $"{angles[i]} and {angles[j]}");
        }
    }

    /// <summary>
    /// In the first row the plain difference is 6.1, more than half a turn, so the gap is 2π - 6.1
    /// = 0.1832. Half a turn, the last row, is the largest gap there is.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 6.2f, 0.1832f)]
    [InlineData(1f, 2f, 1f)]
    [InlineData(0f, MathF.PI, MathF.PI)]
    public void The_gap_is_measured_the_short_way_round(float a, float b, float gap) =>
        Assert.Equal(gap, CrackRays.Gap(a, b), 3);

    [Fact]
    public void Straight_rays_from_the_centre_run_to_the_edges_along_row_and_column()
    {
        var marked = new bool[64 * 64];
        // Angle 0 moves up the rows, π/2 along the columns.
        CrackRays.Mark(marked, 64, 64, 32, 32, [0f, MathF.PI / 2f], 0f, new PlatformRandom(1));

        for (int row = 32; row < 64; row++)
            Assert.True(marked[32 + row * 64], "row " + row);
        for (int column = 32; column < 64; column++)
            Assert.True(marked[column + 32 * 64], "column " + column);
        // Each ray covers 32 pixels, from 32 to 63, and they share the centre, which gives 63. A
        // stray mark anywhere would raise the count.
        Assert.Equal(32 + 32 - 1, marked.Count(m => m));
    }

    [Fact]
    public void At_a_corner_rays_leaving_at_once_mark_only_the_centre_and_the_others_still_crack()
    {
        var marked = new bool[64 * 64];
        // From pixel (0, 0) these angles lead to a negative row, a negative column, or both, so
        // the rays end before a second mark.
        CrackRays.Mark(marked, 64, 64, 0, 0, [MathF.PI, 3f * MathF.PI / 2f, 5f * MathF.PI / 4f], 15f, new PlatformRandom(2));
        Assert.Equal(1, marked.Count(m => m));
        Assert.True(marked[0]);

        // Goes on with the same array, where the centre is already marked. The ray now runs
        // diagonally into the picture.
        CrackRays.Mark(marked, 64, 64, 0, 0, [MathF.PI / 4f], 15f, new PlatformRandom(2));
        Assert.True(marked.Count(m => m) > 40);
    }

    [Fact]
    public void A_ray_bends_only_from_its_twentieth_step()
    {
        var marked = new bool[200 * 200];
        CrackRays.Mark(marked, 200, 200, 100, 0, [0f], 15f, new PlatformRandom(3));
        // 19 steps of 0.98 stay in column 100, whatever the bend does later.
        for (int row = 0; row <= 18; row++)
            Assert.True(marked[100 + row * 200], "row " + row);
        // Covers rows 19 to 199. One unmarked pixel in column 100 is enough to show that the ray
        // left its straight line.
        Assert.Contains(Enumerable.Range(19, 181), r => !marked[100 + r * 200]);
    }
}
