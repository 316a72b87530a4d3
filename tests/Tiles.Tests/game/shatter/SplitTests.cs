/*
 * Checks how a Split finds the pressed pixel, cuts its picture along marks and builds the pieces.
 * Shatter takes a canvas point and makes its own cracks, while Break takes ready marks, which lets
 * a test fix the size of the regions. Both return the parent object of the new pieces at once, and
 * the old picture is gone after the next frame. ShatterFixture.Numbered gives every pixel of a
 * picture its own colour, so a pixel found in a piece can be traced to its old place.
 */
using System.Numerics;
using Tiles.Game.Shatter;
using Tiles.Platform;

namespace Tiles.Tests.Game.Shatter;

public sealed class SplitTests
{
    private const int Side = ShatterFixture.Side;

    [Theory]
    [InlineData(5, 0f, 1f, 1f)]
    [InlineData(6, 30f, 2f, 0.5f)]
    [InlineData(7, -120f, 0.75f, 1.5f)]
    public void Pieces_at_spawn_lie_together_as_the_picture_minus_its_cracks(int seed, float turn, float sx, float sy)
    {
        using var f = new ShatterFixture(seed);
        // The holder is moved and turned as well, so pieces placed from the picture's own position
        // alone would end up wrong.
        var parent = f.Add(new GameObject("holder") { LocalPosition = new Vector3(100f, -50f, 0f), LocalRotation = 10f });
        var picture = ShatterFixture.Picture(ShatterFixture.Numbered);
        picture.LocalPosition = new Vector3(20f, 30f, 0f);
        picture.LocalRotation = turn;
        picture.LocalScale = new Vector3(sx, sy, 1f);
        parent.Children.Add(picture);
        var split = picture.GetComponent<Split>()!;
        // Kept before the break, as the check below needs the old placing to map pieces back.
        var original = picture.WorldMatrix;

        // The point lies at 32 + 3.5 and 32 - 7.5 in the picture, which is pixel (35, 24).
        var sprites = split.Shatter(picture.TransformPoint(new Vector2(3.5f, -7.5f)))!;

        Assert.Equal(Split.PiecesName, sprites.Name);
        Assert.Same(parent, sprites.Parent);
        var pieces = ShatterFixture.Pieces(sprites);
        Assert.NotEmpty(pieces);
        var seen = new HashSet<(int, int)>();
        foreach (var piece in pieces)
        {
            Assert.Equal(Split.PieceName, piece.Name);
            var texture = piece.GetComponent<RawImage>()!.Texture!;
            Assert.Equal(new Vector2(texture.Width, texture.Height), piece.Size);
            Assert.True(Matrix3x2.Invert(original, out var back));
            for (int y = 0; y < texture.Height; y++)
            {
                for (int x = 0; x < texture.Width; x++)
                {
                    var p = texture.GetPixel(x, y);
                    // A piece's texture is the box round its region, and pixels of the box outside
                    // the region are clear.
                    if (p.A == 0)
                        continue;
                    // Takes the centre of the pixel, measured from the middle of the piece, to its
                    // place on the canvas.
                    var canvas = piece.TransformPoint(new Vector2(x + 0.5f - texture.Width / 2f, y + 0.5f - texture.Height / 2f));
                    // Undoes the old placing and moves the origin from the picture's middle to its
                    // corner, which gives pixel coordinates.
                    var local = Vector2.Transform(canvas, back) + new Vector2(Side / 2f, Side / 2f);
                    int ox = (int)MathF.Floor(local.X), oy = (int)MathF.Floor(local.Y);
                    Assert.Equal(ShatterFixture.Numbered(ox, oy), p);
                    // A pixel's centre must land on the centre of its old pixel to two decimals,
                    // so even a shift of a fraction of a pixel fails.
                    Assert.Equal(0.5f, local.X - ox, 2);
                    Assert.Equal(0.5f, local.Y - oy, 2);
                    // Add returns false for a pixel seen before, so two pieces can't hold the same
                    // one.
                    Assert.True(seen.Add((ox, oy)));
                }
            }
        }
        // The click pixel is a crack, and cracks plus the dropped small regions are all that is missing.
        Assert.DoesNotContain((35, 24), seen);
        // Of 4096 pixels, 150 to 640 may be missing, which leaves 3456 to 3946.
        Assert.InRange(seen.Count, Side * Side - 5 * 2 * Side, Side * Side - 5 * 30);
        f.Run(World.FixedFrame);
        Assert.True(picture.IsDestroyed);
    }

    /// <summary>
    /// The rows mix turns, uneven scales and a mirrored picture. Their points include some close to
    /// an edge: 63.9 must still give 63, and 0.1 must give 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f, 10.5f, 40.5f, 10, 40)]
    [InlineData(90f, 1f, 1f, 10.5f, 40.5f, 10, 40)]
    [InlineData(35f, 2f, 0.5f, 0.2f, 63.9f, 0, 63)]
    [InlineData(-70f, -1f, 3f, 63.9f, 0.1f, 63, 0)]
    public void The_pixel_under_a_press_comes_through_the_inverse_world_matrix(float turn, float sx, float sy, float px, float py, int column, int row)
    {
        using var f = new ShatterFixture();
        var parent = f.Add(new GameObject("holder") { LocalPosition = new Vector3(-200f, 300f, 0f), LocalScale = new Vector3(1.5f, 1.5f, 1f), LocalRotation = -15f });
        var picture = ShatterFixture.Picture(ShatterFixture.Numbered);
        picture.LocalRotation = turn;
        picture.LocalScale = new Vector3(sx, sy, 1f);
        parent.Children.Add(picture);

        var canvas = picture.TransformPoint(new Vector2(px - Side / 2f, py - Side / 2f));

        Assert.Equal((column, row), picture.GetComponent<Split>()!.PixelUnder(canvas));
        // This point is a full side from the middle, at column 96 of 64, and a point outside the
        // picture gives null.
        Assert.Null(picture.GetComponent<Split>()!.PixelUnder(picture.TransformPoint(new Vector2(Side, 0f))));
    }

    /// <summary>Marks that cut the picture into columns of a chosen width, one marked column between them.</summary>
    private static bool[] Columns(int width, int height, int open)
    {
        var marked = new bool[width * height];
        // With width 9 and open 4 the marked column is 4, which leaves columns 0 to 3 and 5 to 8.
        for (int x = open; x < width; x += open + 1)
        {
            for (int y = 0; y < height; y++)
                marked[x + y * width] = true;
        }
        return marked;
    }

    [Theory]
    [InlineData(4, 5, 0)]
    [InlineData(3, 7, 1)]
    public void Only_regions_of_more_than_twenty_pixels_become_pieces(int open, int height, int pieces)
    {
        using var f = new ShatterFixture();
        // Regions of 4 × 5 = 20 pixels stay behind; of 3 × 7 = 21 they become pieces.
        var picture = f.Add(ShatterFixture.Picture(ShatterFixture.Numbered, 2 * open + 1, height));
        var sprites = picture.GetComponent<Split>()!.Break(Columns(2 * open + 1, height, open));

        // The width of 2 * open + 1 makes two equal regions, so either both become pieces or
        // neither does.
        Assert.Equal(pieces * 2, sprites.ChildCount);
        f.Run(World.FixedFrame);
        // The picture goes even when no region was large enough, and the empty parent object
        // stays.
        Assert.True(picture.IsDestroyed);
        Assert.False(sprites.IsDestroyed);
    }

    [Fact]
    public void Pieces_without_a_body_weigh_their_share_of_twenty_and_with_one_twice_its_mass_and_take_its_speed()
    {
        using var f = new ShatterFixture();
        // Column 10 is marked, which leaves two regions of 100 of the 210 pixels, and a piece
        // without a source body weighs 100 / 210 * 20, about 9.52.
        var free = f.Add(ShatterFixture.Picture(ShatterFixture.Numbered, 21, 10));
        var freePieces = ShatterFixture.Pieces(free.GetComponent<Split>()!.Break(Columns(21, 10, 10)));
        Assert.All(freePieces, p => Assert.Equal(100f / 210f * 20f, p.GetComponent<Rigidbody2D>()!.Mass, 4));
        Assert.All(freePieces, p => Assert.Equal(Vector2.Zero, p.GetComponent<Rigidbody2D>()!.LinearVelocity));

        var moving = ShatterFixture.Picture(ShatterFixture.Numbered, 21, 10, "moving");
        moving.Components.Add(new Rigidbody2D { Polygons = [[new(-10f, -5f), new(10f, -5f), new(10f, 5f), new(-10f, 5f)]], Space = ShatterStage.SpaceName, UseGravity = true });
        f.Add(moving);
        var body = moving.GetComponent<Rigidbody2D>()!;
        body.Mass = 3f;
        body.LinearVelocity = new Vector2(120f, -40f);
        var pieces = ShatterFixture.Pieces(moving.GetComponent<Split>()!.Break(Columns(21, 10, 10)));

        Assert.Equal(2, pieces.Count);
        foreach (var piece in pieces)
        {
            var rb = piece.GetComponent<Rigidbody2D>()!;
            // The share is taken of twice the body's mass: 100 / 210 * 6, about 2.86.
            Assert.Equal(100f / 210f * 3f * 2f, rb.Mass, 4);
            Assert.Equal(120f, rb.LinearVelocity.X, 2);
            Assert.Equal(-40f, rb.LinearVelocity.Y, 2);
            // Pieces carry a Split of their own with this setting, so they can be broken again.
            Assert.Equal(5, piece.GetComponent<Split>()!.radiateNum);
        }
    }

    [Fact]
    public void A_region_with_no_opaque_pixel_makes_no_piece_and_a_piece_keeps_only_its_region()
    {
        using var f = new ShatterFixture();
        // The left column region is clear, the right one opaque.
        var picture = f.Add(ShatterFixture.Picture((x, y) => x < 10 ? new Rgba32(9, 9, 9, 0) : ShatterFixture.Numbered(x, y), 21, 10));
        // Both regions have 100 pixels, so it is the missing opaque pixel and not the size that
        // rules out the left one.
        var piece = Assert.Single(ShatterFixture.Pieces(picture.GetComponent<Split>()!.Break(Columns(21, 10, 10))));

        var texture = piece.GetComponent<RawImage>()!.Texture!;
        Assert.Equal((10, 10), (texture.Width, texture.Height));
        // The region starts at column 11, just right of the mark, so that pixel becomes the
        // piece's first.
        Assert.Equal(ShatterFixture.Numbered(11, 0), texture.GetPixel(0, 0));
        // Columns 11 to 20 have their middle at 16, and the picture's is at 10.5, so the piece
        // sits 5.5 to the right. It has the full height and so no shift up or down.
        Assert.Equal(new Vector3(5.5f, 0f, 0f), piece.LocalPosition);
    }

    [Fact]
    public void A_picture_that_cannot_be_read_logs_an_error_and_stays_whole()
    {
        using var f = new ShatterFixture();
        // There is no RawImage here, so the Split has no pixels to read.
        var picture = f.Add(new GameObject("blank") { Size = new Vector2(50f, 50f), Components = { new Split() } });
        var split = picture.GetComponent<Split>()!;

        Assert.False(split.CanShatter);
        Assert.Contains(f.Lines, l => l.Contains("blank cannot be read", StringComparison.Ordinal));
        // A refused break returns null in place of a parent object, and callers have to expect
        // that.
        Assert.Null(split.Shatter(Vector2.Zero));
        f.Run(World.FixedFrame);
        Assert.False(picture.IsDestroyed);
    }

    [Fact]
    public void A_piece_breaks_again_into_a_new_sprites_object_under_the_stage()
    {
        using var f = new ShatterFixture(9);
        var stage = f.Stage(() => ShatterFixture.Picture(ShatterFixture.Numbered, name: "ornament"));
        var first = stage.Picture!.GetComponent<Split>()!.Shatter(Vector2.Zero)!;
        f.Run(World.FixedFrame);
        // The largest box is the surest choice, since small regions yield no pieces when broken
        // again.
        var biggest = ShatterFixture.Pieces(first).OrderByDescending(p => p.Size.X * p.Size.Y).First();

        var second = biggest.GetComponent<Split>()!.Shatter(biggest.Position.AsVector2())!;
        f.Run(World.FixedFrame);

        Assert.True(biggest.IsDestroyed);
        // The new pieces object hangs beside the first one and not inside it.
        Assert.Same(stage.GameObject, second.Parent);
        // 40 is the Layer that the fixture gives its stage, so second-hand pieces are drawn at the
        // same height.
        Assert.Equal(40, second.GetComponent<DrawLayer>()!.SortingOrder);
        Assert.NotEmpty(ShatterFixture.Pieces(second));
        // Breaking the picture leaves the stage without one; it does not hang another while it
        // stays shown.
        Assert.Null(stage.Picture);
    }
}
