/*
 * Registers the game's pictures in a fresh catalog and checks that tile types have the faces and
 * clear frames they need, and that recorded sizes and borders can be drawn.
 */
using Tiles.Platform;
using Tiles.Scenes;

namespace Tiles.Tests.Scenes;

public class PicturesTests
{
    private static PictureCatalog Registered()
    {
        var catalog = new PictureCatalog();
        Pictures.Register(catalog);
        return catalog;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(26)]
    [InlineData(28)]
    public void Every_dealt_tile_type_has_a_face_the_size_of_the_body_and_clear_frames(int type)
    {
        var catalog = Registered();

        Assert.True(catalog.TryGet(Pictures.TileFace(type), out var face));
        Assert.True(catalog.TryGet(Pictures.TileBody, out var body));
        // A face shares the body's size, so the two can be laid over each other without scaling.
        Assert.Equal(body.Size, face.Size);
        for (int frame = 0; frame < Pictures.ClearFrameCount; frame++)
            Assert.True(catalog.TryGet(Pictures.ClearFrame(type, frame), out _), Pictures.ClearFrame(type, frame));
    }

    [Fact]
    public void The_never_dealt_type_has_no_face()
    {
        // Type 27 is a gap between 26 and 28, so code must go through TileTypes and not count
        // upwards.
        Assert.DoesNotContain(27, Pictures.TileTypes);
        Assert.False(Registered().TryGet(Pictures.TileFace(27), out _));
    }

    [Fact]
    public void Every_picture_has_a_size_and_stretchable_borders_leave_a_middle()
    {
        var catalog = Registered();

        foreach (var id in catalog.Ids)
        {
            catalog.TryGet(id, out var info);
            Assert.True(info.Size.X >= 1f && info.Size.Y >= 1f, id);
            // The borders on both sides must leave something to stretch: a picture 20 high may
            // have a border of 9, leaving 2, but not 10, which leaves nothing.
            Assert.True(info.Border >= 0f && 2f * info.Border < MathF.Min(info.Size.X, info.Size.Y), id);
        }
    }
}
