/*
 * Checks textures whose pixels are written from code: their byte layout, revision counter, bounds,
 * filling from a named picture, and drawing through an image component. The layout and bounds
 * tests need no world; copying a picture and drawing do, since they go through the world's
 * pictures and objects.
 */
using System.Numerics;
using Tiles.Platform;

namespace Tiles.Tests.Platform;

public class WritableTextureTests
{
    [Fact]
    public void Pixel_rows_count_from_the_bottom_and_the_bytes_run_from_the_top_row()
    {
        var texture = new WritableTexture(3, 2);
        texture.SetPixel(0, 0, new Rgba32(1, 2, 3, 4));
        texture.SetPixel(2, 1, new Rgba32(5, 6, 7, 8));

        // A row is 3 x 4 = 12 bytes. Pixel (2, 1) is third in the top row, at byte 8; pixel (0, 0)
        // opens the bottom row, at byte 12.
        var bytes = texture.TopDownRows.ToArray();
        Assert.Equal([5, 6, 7, 8], bytes[8..12]);
        Assert.Equal([1, 2, 3, 4], bytes[12..16]);
        Assert.Equal(new Rgba32(1, 2, 3, 4), texture.GetPixel(0, 0));
    }

    [Fact]
    public void Clearing_alpha_keeps_the_colour_and_only_apply_moves_the_revision()
    {
        var texture = new WritableTexture(2, 2);
        texture.Fill(new Rgba32(200, 100, 50));
        // Read after the fill, so the later comparison covers the alpha write and the apply alone.
        int before = texture.Revision;
        texture.SetAlpha(1, 1, 0);

        Assert.Equal(before, texture.Revision);
        texture.Apply();
        Assert.Equal(before + 1, texture.Revision);
        Assert.Equal(new Rgba32(200, 100, 50, 0), texture.GetPixel(1, 1));
    }

    /// <summary>
    /// 4 and 3 are the first positions past a 4 x 3 texture, since valid ones end at 3 and 2.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, -1)]
    [InlineData(4, 0)]
    [InlineData(0, 3)]
    public void A_pixel_off_the_texture_is_refused(int x, int y)
    {
        var texture = new WritableTexture(4, 3);
        Assert.False(texture.Contains(x, y));
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.GetAlpha(x, y));
    }

    [Fact]
    public void A_copy_of_a_picture_has_its_native_size_and_the_hosts_pixels_or_opaque_white()
    {
        using var t = new TestWorld();
        t.World.Pictures.Add("cover", new PictureInfo(new Vector2(30.4f, 20f)));

        var plain = PicturePixels.Copy(t.World, "cover")!;
        Assert.Equal((30, 20), (plain.Width, plain.Height));
        // The far corner of a 30 x 20 copy, so the white reaches the last pixel.
        Assert.Equal(new Rgba32(255, 255, 255), plain.GetPixel(29, 19));
        Assert.Null(PicturePixels.Copy(t.World, "missing"));

        // With a source set, a new copy is passed to it to be written, and its pixels replace the
        // white.
        t.World.Single<PicturePixels>().Source = (id, texture) => texture.SetPixel(0, 0, new Rgba32(9, 9, 9, 9));
        Assert.Equal(new Rgba32(9, 9, 9, 9), PicturePixels.Copy(t.World, "cover")!.GetPixel(0, 0));
    }

    [Fact]
    public void A_raw_image_is_drawn_while_enabled_and_lets_its_texture_go_with_its_object()
    {
        using var t = new TestWorld();
        var texture = new WritableTexture(4, 4);
        var raw = new RawImage { Texture = texture };
        var go = t.World.Add(new GameObject("cover") { Size = new Vector2(4, 4), Components = { raw } });
        var list = new DrawList();

        list.Build(t.World.Root);
        Assert.Same(raw, list.Items[0].Raw);
        raw.Enabled = false;
        list.Build(t.World.Root);
        Assert.Equal(0, list.Count);

        Assert.False(texture.IsReleased);
        go.Destroy();
        // The release is checked once a frame has passed after the destroy.
        t.World.Step(World.FixedFrame);
        Assert.True(texture.IsReleased);
    }
}
