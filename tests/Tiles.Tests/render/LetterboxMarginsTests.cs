using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Tiles.Desktop;

namespace Tiles.Tests.Render;

public class LetterboxMarginsTests
{
    [Theory]
    [InlineData(1600, 900, 592, 0, 415, 900)] // landscape: copies left and right
    [InlineData(500, 1400, 0, 158, 500, 1083)] // taller than the canvas: copies above and below
    [InlineData(3000, 400, 1408, 0, 185, 400)] // very wide: several copies each side
    [InlineData(601, 1170, 30, 0, 540, 1170)] // a margin of a single column on one side
    public void The_copies_cover_the_whole_window_and_join_edge_to_edge_mirrored(int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        var canvas = new Rectangle(x, y, width, height);
        var (first, last) = LetterboxMargins.CopyRange(canvas, windowWidth, windowHeight);
        bool sideways = x > 0;

        var places = Enumerable.Range(first, last - first + 1).Select(k => (K: k, Copy: LetterboxMargins.Copy(canvas, k))).ToArray();

        var reach = places.Select(p => p.Copy.Place).Aggregate(Rectangle.Union);
        Assert.True(reach.Contains(new Rectangle(0, 0, windowWidth, windowHeight)), $"copies reach {reach}");
        foreach (var (k, (place, mirror)) in places)
        {
            Assert.Equal(canvas.Size, place.Size);
            Assert.Equal(sideways ? canvas.Y : canvas.X, sideways ? place.Y : place.X);
            Assert.Equal(k % 2 == 0 ? SpriteEffects.None : sideways ? SpriteEffects.FlipHorizontally : SpriteEffects.FlipVertically, mirror);
        }
        // No copy lies wholly outside the window.
        Assert.All(places, p => Assert.True(p.Copy.Place.Intersects(new Rectangle(0, 0, windowWidth, windowHeight)), p.K.ToString()));
    }
}
