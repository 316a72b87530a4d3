/*
 * Rubs a scratch cover of 200 × 120 texels and compares the cleared pixels with a brush worked out
 * separately. Cover builds the world with a shifted and scaled parent, so each rub also tests the
 * way from canvas to pixel; Canvas turns a point on the cover into the position to press. Disc
 * gives the expected pixels and Cleared reads the real ones. The texture's Revision shows whether
 * a rub changed anything, and eraseLength how many pixels it cleared.
 */
using System.Numerics;
using Tiles.Platform;
using Tiles.Rewards;

namespace Tiles.Tests.Rewards.Scratch;

public class EraseHandlerTests
{
    private const int W = 200, H = 120;

    /// <summary>A cover of W × H texels under a parent at (30, -20) scaled by 2; <paramref name="clearAtStart"/> of its pixels start transparent.</summary>
    private static (TestWorld T, EraseHandler Cover) Cover(float clearAtStart = 0f)
    {
        var t = new TestWorld();
        t.World.Pictures.Add("cover", new PictureInfo(new Vector2(W, H)));
        t.World.Single<PicturePixels>().Source = (_, texture) =>
        {
            // Pixels are made clear in row order: 0.15 of 24000 is 3600, which is rows 0 to 17.
            int clear = (int)(W * H * clearAtStart);
            for (int i = 0; i < W * H; i++)
                texture.SetPixel(i % W, i / W, new Rgba32(90, 90, 90, (byte)(i < clear ? 0 : 255)));
        };
        var erase = new EraseHandler { coverPicture = "cover" };
        t.World.Add(new GameObject("parent")
        {
            LocalPosition = new Vector3(30f, -20f, 0f),
            LocalScale = new Vector3(2f, 2f, 1f),
            Children = { new GameObject("cover") { Size = new Vector2(W, H), Components = { new RawImage(), erase } } },
        });
        // Init comes last, when the picture, its pixels and the parent's transform are in place.
        // The tests then find eraseTexture ready to read.
        erase.Init();
        return (t, erase);
    }

    /// <summary>
    /// Applies the parent's scale and then its offset: (17.6, -5.3) on the cover becomes (65.2,
    /// -30.6) on the canvas.
    /// </summary>
    private static Vector2 Canvas(Vector2 local) => new(30f + 2f * local.X, -20f + 2f * local.Y);

    private static HashSet<(int, int)> Cleared(WritableTexture texture)
    {
        var set = new HashSet<(int, int)>();
        for (int y = 0; y < texture.Height; y++)
        {
            for (int x = 0; x < texture.Width; x++)
            {
                if (texture.GetAlpha(x, y) == 0)
                    set.Add((x, y));
            }
        }
        return set;
    }

    /// <summary>
    /// The radius is 50 texels with the rim included, as 2500 is 50 squared. Offsets that leave the
    /// texture are dropped, not moved to its edge.
    /// </summary>
    private static HashSet<(int, int)> Disc(int cx, int cy)
    {
        var set = new HashSet<(int, int)>();
        for (int i = -50; i <= 50; i++)
        {
            for (int j = -50; j <= 50; j++)
            {
                if (i * i + j * j <= 2500 && cx + i is >= 0 and < W && cy + j is >= 0 and < H)
                    set.Add((cx + i, cy + j));
            }
        }
        return set;
    }

    /// <summary>
    /// The integer part is taken towards zero before half the size is added: 17.6 gives 17 + 100 =
    /// 117 and -5.3 gives -5 + 60 = 55. For that reason -100.5 still lands on column 0.
    /// </summary>
    public static TheoryData<float, float, int, int> Rubs => new()
    {
        // local point on the cover, the pixel at the brush's centre (integer parts plus the integer halves)
        { 17.6f, -5.3f, 117, 55 },
        { -0.7f, 0.7f, 100, 60 },
        { -99.5f, -59.5f, 1, 1 },
        { -100.5f, 10f, 0, 70 },
        { 99.9f, 59.9f, 199, 119 },
    };

    [Theory]
    [MemberData(nameof(Rubs))]
    public void A_rub_clears_exactly_the_brush_disc_around_its_pixel_cut_at_the_texture_edges(float x, float y, int cx, int cy)
    {
        var (t, cover) = Cover();
        using var _ = t;
        cover.PointerDown(Canvas(new Vector2(x, y)));

        var expected = Disc(cx, cy);
        Assert.Equal(expected, Cleared(cover.eraseTexture!));
        Assert.Equal(expected.Count, cover.eraseLength);
        // A rub takes away only the alpha; the colour of the pixel stays.
        Assert.Equal(new Rgba32(90, 90, 90, 0), cover.eraseTexture!.GetPixel(cx, cy));
    }

    /// <summary>
    /// 100.2 gives column 200, one past the last, and -101 gives -1; 60 and -61 do the same for the
    /// rows. The centre decides, although a brush of radius 50 would overlap the cover.
    /// </summary>
    [Theory]
    [InlineData(100.2f, 0f)]
    [InlineData(0f, 60f)]
    [InlineData(-101f, 0f)]
    [InlineData(0f, -61f)]
    public void A_rub_whose_pixel_lies_off_the_cover_clears_nothing_even_where_the_brush_would_reach(float x, float y)
    {
        var (t, cover) = Cover();
        using var _ = t;
        int revision = cover.eraseTexture!.Revision;
        cover.PointerDown(Canvas(new Vector2(x, y)));

        Assert.Equal(0f, cover.eraseLength);
        Assert.Equal(revision, cover.eraseTexture.Revision);
    }

    [Fact]
    public void Pixels_already_clear_are_not_counted_again_nor_uploaded_again()
    {
        var (t, cover) = Cover();
        using var _ = t;
        cover.ErasePoint(Canvas(Vector2.Zero));
        float once = cover.eraseLength;
        int revision = cover.eraseTexture!.Revision;
        // (0.4, 0.4) falls on the same pixel as the first rub, so its disc is clear already. Three
        // texels to the right, only the new crescent adds to the count.
        cover.ErasePoint(Canvas(new Vector2(0.4f, 0.4f)));

        Assert.Equal(once, cover.eraseLength);
        Assert.Equal(revision, cover.eraseTexture.Revision);
        cover.ErasePoint(Canvas(new Vector2(3f, 0f)));
        Assert.Equal(once + Disc(103, 60).Except(Disc(100, 60)).Count(), cover.eraseLength);
    }

    [Fact]
    public void While_dragging_a_rub_needs_ten_canvas_units_from_the_last_and_the_release_rubs_where_it_is()
    {
        var (t, cover) = Cover();
        using var _ = t;
        var start = Canvas(new Vector2(-60f, 0f));
        // Revision goes up by one for a rub that clears something, so it can count rubs as long as
        // each reaches new pixels. At scale 2, ten canvas units are five texels, which is enough.
        int Rubs() => cover.eraseTexture!.Revision;

        cover.PointerDown(start);
        int afterDown = Rubs();
        cover.Drag(start + new Vector2(9.99f, 0f));
        Assert.Equal(afterDown, Rubs());
        cover.Drag(start + new Vector2(10f, 0f));
        Assert.Equal(afterDown + 1, Rubs());
        // 19.9 is only 9.9 from the last rub at 10, so nothing happens. The distance runs from the
        // last rub, held in tempLastPoint, and not from the last drag. The release below ignores
        // that distance.
        cover.Drag(start + new Vector2(19.9f, 0f));
        Assert.Equal(afterDown + 1, Rubs());
        Assert.Equal(start + new Vector2(10f, 0f), cover.tempLastPoint);
        cover.PointerUp(start + new Vector2(19.9f, 0f));
        Assert.Equal(afterDown + 2, Rubs());
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.15f)]
    [InlineData(0.6f)]
    public void A_cover_finishes_at_nine_tenths_of_the_pixels_it_had_to_clear_however_many_were_clear_at_start(float clearAtStart)
    {
        var (t, cover) = Cover(clearAtStart);
        using var _ = t;
        int finished = 0;
        cover.eraseFinishEvent = () => finished++;

        for (float y = -55f; y <= 55f && !cover.isFinish; y += 10f)
        {
            for (float x = -95f; x <= 95f && !cover.isFinish; x += 10f)
                cover.ErasePoint(Canvas(new Vector2(x, y)));
        }

        Assert.True(cover.isFinish);
        Assert.Equal(1, finished);
        // The share counts only pixels that were opaque at the start. With 0.6 clear, about 9600
        // of 24000 are left and about 8640 of them must go.
        Assert.Equal(0.9f, cover.tempPercent, 0.005f);
        Assert.False(cover.eraseImage!.Enabled);
        float length = cover.eraseLength;
        // Once finished, the cover ignores further presses and releases: the event has fired once
        // and the count stands still.
        cover.PointerDown(Canvas(new Vector2(90f, 50f)));
        cover.PointerUp(Canvas(new Vector2(-90f, -50f)));
        Assert.Equal(1, finished);
        Assert.Equal(length, cover.eraseLength);
    }

    [Fact]
    public void A_cover_with_nothing_to_clear_finishes_at_the_first_rub()
    {
        var (t, cover) = Cover(clearAtStart: 1f);
        using var _ = t;
        Assert.Equal(0f, cover.textureLength);
        // With no pixel to clear there is no share to work towards, so the first press alone must
        // finish the cover.
        cover.PointerDown(Canvas(Vector2.Zero));
        Assert.True(cover.isFinish);
    }
}
