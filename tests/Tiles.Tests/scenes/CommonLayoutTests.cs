/*
 * Checks the fixed table of tile positions and layers that levels are dealt from. A point's index
 * is also its drawing order, so a later point covers an earlier one, and the layers have to agree
 * with that. The tests compare pairs of points through Overlap and then measure the first 30
 * points as a pool.
 */
using Tiles.Scenes;

namespace Tiles.Tests.Scenes;

public class CommonLayoutTests
{
    private static readonly int Count = CommonLayout.Points.Count;

    /// <summary>
    /// Two tiles overlap when they share at least 40 units of width and 60 of height, so tiles that
    /// touch or barely cross do not count.
    /// </summary>
    private static bool Overlap(int i, int j) =>
        MathF.Abs(CommonLayout.Points[i].X - CommonLayout.Points[j].X) <= TileTemplate.Size.X - 40f
        && MathF.Abs(CommonLayout.Points[i].Y - CommonLayout.Points[j].Y) <= TileTemplate.Size.Y - 60f;

    [Fact]
    public void A_tile_drawn_over_another_always_lies_on_a_higher_layer()
    {
        Assert.Equal(171, Count);
        Assert.Equal(Count, CommonLayout.Layers.Count);
        for (int i = 0; i < Count; i++)
        {
            // Starting at i + 1 visits each pair once, with j the tile drawn on top.
            for (int j = i + 1; j < Count; j++)
            {
                if (Overlap(i, j))
                    Assert.True(CommonLayout.Layers[i] < CommonLayout.Layers[j], $"point {j} (layer {CommonLayout.Layers[j]}) is drawn over point {i} (layer {CommonLayout.Layers[i]})");
            }
        }
    }

    [Fact]
    public void Every_tile_above_the_bottom_rests_on_the_layer_below_it()
    {
        for (int j = 0; j < Count; j++)
        {
            int layer = CommonLayout.Layers[j];
            // Layer 1 is the bottom and needs no support. For higher layers the support must come
            // earlier in the table, hence the range up to j.
            if (layer > 1)
                Assert.True(Enumerable.Range(0, j).Any(i => CommonLayout.Layers[i] == layer - 1 && Overlap(i, j)), $"point {j} on layer {layer} floats");
        }
    }

    [Fact]
    public void The_smallest_pool_is_a_compact_pile_of_four_layers()
    {
        var pool = Enumerable.Range(0, 30).ToList();
        float width = pool.Max(i => CommonLayout.Points[i].X) - pool.Min(i => CommonLayout.Points[i].X) + TileTemplate.Size.X;
        float height = pool.Max(i => CommonLayout.Points[i].Y) - pool.Min(i => CommonLayout.Points[i].Y) + TileTemplate.Size.Y;

        Assert.InRange(width, 0f, 4f * TileTemplate.Size.X);
        Assert.InRange(height, 0f, 4f * TileTemplate.Size.Y);
        // 16 + 9 + 4 + 1 = 30 accounts for the whole pool, counted from the lowest layer up.
        Assert.Equal([16, 9, 4, 1], pool.GroupBy(i => CommonLayout.Layers[i]).OrderBy(g => g.Key).Select(g => g.Count()));
    }
}
