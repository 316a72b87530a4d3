/*
 * Checks two texel calculations of TextureBook on small pictures. EdgeStrips yields the border
 * pieces around a picture, which the test assembles with the picture into one larger image and
 * compares with clamped lookups. VisibleTexels yields the rectangle around what is not zero,
 * checked with one or two set texels and with none. Pixels are four bytes each, row by row, so a
 * texel starts at (y * width + x) * 4.
 */
using Microsoft.Xna.Framework;
using Tiles.Desktop;
using Tiles.Desktop.Art;

namespace Tiles.Tests.Render;

public class TextureBookTests
{
    /// <summary>A picture whose every texel is different: R = x, G = y, B = 7, A = 255.</summary>
    private static Pixmap Numbered(int width, int height)
    {
        // Coordinates are cast to bytes, so texels stay distinct only up to 256 in each direction.
        var pixmap = new Pixmap(width, height);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
                new byte[] { (byte)x, (byte)y, 7, 255 }.CopyTo(pixmap.Pixels.AsSpan((y * width + x) * 4, 4));
        }
        return pixmap;
    }

    [Theory]
    [InlineData(3, 2, 2)]
    [InlineData(1, 1, 1)]
    [InlineData(5, 4, 3)]
    public void The_edge_strips_with_the_picture_read_as_clamping_would(int width, int height, int pad)
    {
        var pixmap = Numbered(width, height);
        int outerWidth = width + 2 * pad, outerHeight = height + 2 * pad;
        var assembled = new byte[outerWidth * outerHeight * 4];
        var written = new bool[outerWidth * outerHeight];
        // Places are relative to the picture's corner, so strips to the left or above have
        // negative coordinates. Adding pad moves them into the outer image: with pad 2, x = -2
        // lands in column 0.
        void Put(Rectangle at, byte[] texels)
        {
            Assert.Equal(at.Width * at.Height * 4, texels.Length);
            for (int y = 0; y < at.Height; y++)
            {
                for (int x = 0; x < at.Width; x++)
                {
                    int ox = at.X + x + pad, oy = at.Y + y + pad;
                    // Together with the later check that everything was written, this demands an
                    // exact tiling: no overlap, no gap, corners included.
                    Assert.False(written[oy * outerWidth + ox], $"texel {ox},{oy} written twice");
                    written[oy * outerWidth + ox] = true;
                    texels.AsSpan((y * at.Width + x) * 4, 4).CopyTo(assembled.AsSpan((oy * outerWidth + ox) * 4));
                }
            }
        }

        Put(new Rectangle(0, 0, width, height), pixmap.Pixels);
        foreach (var (place, texels) in TextureBook.EdgeStrips(pixmap, pad))
            Put(place, texels);

        Assert.All(written, Assert.True);
        for (int y = 0; y < outerHeight; y++)
        {
            for (int x = 0; x < outerWidth; x++)
            {
                // For width 3 and pad 2 the outer columns 0 to 6 read picture columns 0, 0, 0, 1,
                // 2, 2, 2.
                int sx = Math.Clamp(x - pad, 0, width - 1), sy = Math.Clamp(y - pad, 0, height - 1);
                Assert.Equal(new byte[] { (byte)sx, (byte)sy, 7, 255 }, assembled.AsSpan((y * outerWidth + x) * 4, 4).ToArray());
            }
        }
    }

    [Theory]
    [InlineData(4, 5, 3, -1, -1, 3, 4, 3, 3)] // one texel in the middle: one transparent texel all round
    [InlineData(0, 0, 3, -1, -1, 0, 0, 2, 2)] // in a corner: the ring stops at the picture's edge
    [InlineData(9, 9, 0, -1, -1, 8, 8, 2, 2)] // only a colour byte set still counts: blending would add it
    [InlineData(2, 1, 3, 6, 7, 1, 0, 7, 9)] // two apart: everything between them
    public void The_visible_texels_are_what_is_not_zero_with_a_ring_of_one(
        int x, int y, int channel, int otherX, int otherY, int expectX, int expectY, int expectWidth, int expectHeight)
    {
        var pixmap = new Pixmap(10, 10);
        // In the colour-only case, x = 9, y = 9, channel 0 sets byte 396 and leaves alpha at zero.
        pixmap.Pixels[(y * 10 + x) * 4 + channel] = 1;
        // A negative otherX means there is no second texel. In the last case columns 2 and 6 widen
        // to 1 through 7, and rows 1 and 7 to 0 through 8, giving 7 x 9.
        if (otherX >= 0)
            pixmap.Pixels[(otherY * 10 + otherX) * 4 + 3] = 255;

        Assert.Equal(new Rectangle(expectX, expectY, expectWidth, expectHeight), TextureBook.VisibleTexels(pixmap));
    }

    [Fact]
    public void A_picture_with_nothing_in_it_has_no_visible_texels()
    {
        // The ring of one must not be put around nothing, or the result would not be empty.
        Assert.True(TextureBook.VisibleTexels(new Pixmap(6, 3)).IsEmpty);
    }
}
