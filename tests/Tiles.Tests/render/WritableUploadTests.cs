/*
 * Checks how WritableUploads keeps one device copy per WritableTexture, when it uploads and frees
 * that copy, and how texels change between straight and premultiplied alpha. A fake device made of
 * three callbacks (make, upload, free) records what happens in Copy objects. Each frame starts
 * with BeginFrame, and Get then returns the copy for a texture, uploading if needed. The last two
 * tests turn to ArtworkPixels, which fills a texture with straight-alpha artwork and whose
 * Unpremultiply is run against Premultiply.
 */
using Tiles.Desktop;
using Tiles.Platform;
using Tiles.Scenes;

namespace Tiles.Tests.Render;

public class WritableUploadTests
{
    /// <summary>A GPU copy as the fake device keeps it: the bytes of its last upload, and whether it was freed.</summary>
    private sealed class Copy
    {
        public byte[] Texels = [];
        public int Uploads;
        public bool Freed;
    }

    /// <summary>
    /// The upload receives a buffer and a length, and only that many bytes count. Slicing the array
    /// makes a copy, so a later upload through the same buffer cannot change what was recorded.
    /// </summary>
    private static WritableUploads<Copy> Uploads(List<Copy> made) => new(
        _ => { var c = new Copy(); made.Add(c); return c; },
        (copy, texels, length) => { copy.Texels = texels[..length]; copy.Uploads++; },
        copy => copy.Freed = true);

    [Fact]
    public void A_new_revision_is_uploaded_once_a_frame_at_most_and_an_unchanged_one_not_again()
    {
        var made = new List<Copy>();
        using var uploads = Uploads(made);
        var texture = new WritableTexture(2, 2);

        uploads.BeginFrame();
        var copy = uploads.Get(texture);
        // Apply makes a new revision after this frame's upload, so the next Get still returns the
        // old texels and the upload waits for the following frame.
        texture.Apply();
        uploads.Get(texture);
        Assert.Equal(1, copy.Uploads);

        uploads.BeginFrame();
        uploads.Get(texture);
        Assert.Equal(2, copy.Uploads);
        uploads.BeginFrame();
        uploads.Get(texture);
        Assert.Equal(2, copy.Uploads);
        Assert.Single(made);
    }

    [Fact]
    public void Texels_go_up_premultiplied_so_a_cleared_pixel_draws_nothing_whatever_its_colour()
    {
        var made = new List<Copy>();
        using var uploads = Uploads(made);
        var texture = new WritableTexture(2, 1);
        texture.SetPixel(0, 0, new Rgba32(200, 100, 255, 0));
        texture.SetPixel(1, 0, new Rgba32(200, 100, 255, 128));

        uploads.BeginFrame();
        // Each colour is scaled by alpha / 255: at alpha 128, 200 becomes 100, 100 becomes 50 and
        // 255 becomes 128. At alpha 0 all colours become 0.
        Assert.Equal([0, 0, 0, 0, 100, 50, 128, 128], uploads.Get(texture).Texels);
    }

    [Fact]
    public void A_copy_is_freed_with_its_texture_or_after_a_frame_it_was_not_drawn_in()
    {
        var made = new List<Copy>();
        using var uploads = Uploads(made);
        var kept = new WritableTexture(1, 1);
        var released = new WritableTexture(1, 1);
        var unseen = new WritableTexture(1, 1);

        uploads.BeginFrame();
        var keptCopy = uploads.Get(kept);
        var releasedCopy = uploads.Get(released);
        var unseenCopy = uploads.Get(unseen);
        uploads.BeginFrame();
        uploads.Get(kept);
        // Fetching this one in the second frame as well leaves Release as the only reason for its
        // copy to be freed. The third texture is skipped in this frame and goes for that reason.
        uploads.Get(released);
        released.Release();
        // Freeing shows only once the next frame begins, so this call has to come before the
        // checks.
        uploads.BeginFrame();

        Assert.False(keptCopy.Freed);
        Assert.True(releasedCopy.Freed);
        Assert.True(unseenCopy.Freed);
        Assert.Equal(1, uploads.Count);
    }

    [Fact]
    public void The_first_pixels_of_a_cover_are_its_artwork_at_one_texel_per_unit_in_straight_alpha()
    {
        var catalog = new PictureCatalog();
        Pictures.Register(catalog);
        var texture = new WritableTexture((int)Pictures.FoilSize.X, (int)Pictures.FoilSize.Y);

        new ArtworkPixels(catalog).Fill(Pictures.FoilSilver, texture);

        Assert.Equal(0, texture.GetAlpha(0, 0));
        var middle = texture.GetPixel(texture.Width / 2, texture.Height / 2);
        Assert.Equal(255, middle.A);
        Assert.True(middle.R > 120 && middle.G > 120 && middle.B > 120, "silver foil in the middle");
        // Looks along the middle row for the first partly transparent texel; First throws if the
        // twelve leftmost columns hold none.
        var rim = Enumerable.Range(0, 12).Select(x => texture.GetPixel(x, texture.Height / 2)).First(p => p.A is > 0 and < 255);
        Assert.True(rim.R > rim.A / 2, "an anti-aliased edge pixel keeps its full colour, not a premultiplied dark one");
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(10, 1)]
    [InlineData(128, 128)]
    [InlineData(200, 201)]
    [InlineData(255, 255)]
    public void Premultiplying_undoes_what_the_cover_loader_undid(int channel, int alpha)
    {
        byte[] straight = [(byte)channel, 0, 255, (byte)alpha];
        var premultiplied = new byte[4];
        var back = new byte[4];
        WritableUploads<object>.Premultiply(straight, premultiplied);
        ArtworkPixels.Unpremultiply(premultiplied, back);
        var again = new byte[4];
        WritableUploads<object>.Premultiply(back, again);
        // The premultiplied forms are compared because the straight colour can be lost: 10 at
        // alpha 1 becomes 0, and nothing can bring the 10 back. What must survive the round trip
        // is the form that gets drawn.
        Assert.Equal(premultiplied, again);
    }
}
