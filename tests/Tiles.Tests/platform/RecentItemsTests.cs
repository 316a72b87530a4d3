/*
 * Checks that RecentItems holds at most its capacity, dropping the oldest item when a new one
 * arrives. Reading by enumeration, by Count and by index must agree, with index 0 the oldest item.
 */
using Tiles.Platform;

namespace Tiles.Tests.Platform;

public class RecentItemsTests
{
    [Theory]
    [InlineData(3, 0, new int[0])]
    [InlineData(3, 2, new[] { 1, 2 })]
    [InlineData(3, 3, new[] { 1, 2, 3 })]
    [InlineData(3, 4, new[] { 2, 3, 4 })]
    [InlineData(3, 8, new[] { 6, 7, 8 })]
    [InlineData(1, 5, new[] { 5 })]
    public void Keeps_the_newest_items_oldest_first(int capacity, int added, int[] expected)
    {
        // With room for 3, adding 1 to 4 drops the 1 and leaves 2, 3, 4; adding 8 items overwrites
        // the places more than once.
        var items = new RecentItems<int>(capacity);
        for (int i = 1; i <= added; i++)
            items.Add(i);

        Assert.Equal(expected, items);
        Assert.Equal(expected.Length, items.Count);
        Assert.Equal(expected, Enumerable.Range(0, items.Count).Select(i => items[i]));
        if (added > 0)
            Assert.Equal(added, items[^1]);
    }

    [Theory]
    [InlineData(0, -1)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    public void An_index_outside_the_items_throws(int added, int index)
    {
        // The buffer has room for 2, so index 1 with one item added lies within the capacity but
        // still throws: the limit is the number of items held.
        var items = new RecentItems<int>(2);
        for (int i = 0; i < added; i++)
            items.Add(i);
        Assert.Throws<ArgumentOutOfRangeException>(() => items[index]);
    }

    [Fact]
    public void A_buffer_needs_room_for_one_item() => Assert.Throws<ArgumentOutOfRangeException>(() => new RecentItems<int>(0));
}
