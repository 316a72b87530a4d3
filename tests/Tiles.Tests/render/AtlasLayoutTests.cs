/*
 * Checks how AtlasLayout.Pack spreads pictures over pages, reading the outcome back through
 * TryGet, which finds a place by picture id, and Pages, which holds the page sizes. Two tests pack
 * the same mixed set and measure the places against each other and against their page. The others
 * pack small hand-made sets to pin down which pictures are refused and how groups divide the
 * pages. Places give the picture without its padding, so the tests add Pad on both sides
 * themselves.
 */
using Tiles.Desktop;

namespace Tiles.Tests.Render;

public class AtlasLayoutTests
{
    private const int Pad = AtlasLayout.Padding;

    /// <summary>Many sizes, thin, square and alike, more than one 1024 page holds.</summary>
    private static AtlasEntry[] Mixed() =>
    [
        new("wide", 170, 4), new("tall", 4, 170), new("dot", 1, 1),
        .. Enumerable.Range(0, 150).Select(i => new AtlasEntry("p" + i, 20 + i * 37 % 150, 20 + i * 53 % 150)),
    ];

    [Theory]
    [InlineData(1024)]
    [InlineData(4096)]
    public void Padded_places_never_overlap_and_stay_on_their_page(int pageSize)
    {
        var pictures = Mixed();
        var layout = AtlasLayout.Pack(pictures, pageSize);

        var placed = new List<(string Id, AtlasPlace Place)>();
        foreach (var p in pictures)
        {
            // The largest numbered picture is at most 169 x 169, or 28,561 texels, below a 32nd of
            // a 1024 page (32,768), so none may be refused for its area.
            Assert.True(layout.TryGet(p.Id, out var place), p.Id);
            Assert.Equal((p.Width, p.Height), (place.Width, place.Height));
            var (w, h) = layout.Pages[place.Page];
            Assert.True(place.X - Pad >= 0 && place.Y - Pad >= 0 && place.X + place.Width + Pad <= w && place.Y + place.Height + Pad <= h, p.Id);
            placed.Add((p.Id, place));
        }
        foreach (var (id, a) in placed)
        {
            foreach (var (other, b) in placed)
            {
                // Both boxes are grown by Pad before comparing, so two pictures side by side need
                // a gap of at least 2 * Pad. Boxes that merely touch count as apart.
                bool apart = a.Page != b.Page
                    || a.X + a.Width + Pad <= b.X - Pad || b.X + b.Width + Pad <= a.X - Pad
                    || a.Y + a.Height + Pad <= b.Y - Pad || b.Y + b.Height + Pad <= a.Y - Pad;
                Assert.True(id == other || apart, id + " overlaps " + other);
            }
        }
    }

    [Fact]
    public void Each_page_is_exactly_as_large_as_what_lies_on_it()
    {
        var layout = AtlasLayout.Pack(Mixed(), 1024);

        for (int page = 0; page < layout.Pages.Count; page++)
        {
            // A refused picture must become null here, because a default place would count as
            // lying on page 0.
            var on = Mixed().Select(p => layout.TryGet(p.Id, out var place) ? place : (AtlasPlace?)null).Where(p => p?.Page == page).Select(p => p!.Value).ToArray();
            Assert.NotEmpty(on);
            Assert.Equal((on.Max(p => p.X + p.Width + Pad), on.Max(p => p.Y + p.Height + Pad)), layout.Pages[page]);
        }
        Assert.True(layout.Pages.Count > 1, "the mixed set needs more than one 1024 page");
    }

    /// <summary>
    /// 1024 x 10 is only 10,240 texels, so its area would pass; it is refused because a full-length
    /// side leaves no room for padding.
    /// </summary>
    [Theory]
    [InlineData(1024, 10)]
    [InlineData(10, 1024)]
    [InlineData(200, 200)]
    public void A_picture_too_large_to_share_a_page_is_left_to_a_texture_of_its_own(int width, int height)
    {
        // 200 x 200 fits a 1024 page but takes more than a 32nd of it.
        var layout = AtlasLayout.Pack([new AtlasEntry("big", width, height), new AtlasEntry("small", 20, 20)], 1024);

        Assert.False(layout.TryGet("big", out _));
        Assert.True(layout.TryGet("small", out _));
    }

    [Fact]
    public void A_group_keeps_pages_of_its_own_and_a_picture_in_two_groups_lies_where_the_first_put_it()
    {
        AtlasEntry[] first = [new("menu", 40, 40), new("button", 30, 10)];
        AtlasEntry[] all = [new("tile", 40, 40), new("menu", 40, 40), new("button", 30, 10), new("icon", 10, 10)];

        // Page 0 has plenty of room left at 4096, so a second page can only come from the group
        // boundary.
        var layout = AtlasLayout.Pack([first, all], 4096);

        Assert.Equal(2, layout.Pages.Count);
        Assert.True(layout.TryGet("menu", out var menu) && menu.Page == 0);
        Assert.True(layout.TryGet("button", out var button) && button.Page == 0);
        Assert.True(layout.TryGet("tile", out var tile) && tile.Page == 1);
        Assert.True(layout.TryGet("icon", out var icon) && icon.Page == 1);
        // Side by side, each picture brings its own Pad left and right, hence four; the taller
        // one, 40, sets the height.
        Assert.Equal((40 + 30 + 4 * Pad, 40 + 2 * Pad), layout.Pages[0]);
    }
}
