/*
 * Drives the banner through AdScreen with world time and pointer input, and checks where it lies,
 * who gets a tap and how it slides in and out. The button below spans the whole canvas, so a tap
 * ends in _clicked, in _screenTaps or, when something swallows it, in neither. Settle lets a slide
 * finish; tests that look at a banner in motion advance by half a slide or do not wait at all.
 */
using System.Numerics;
using Tiles.Platform;
using Tiles.Scenes;
using Tiles.Sdk.StandIn;

namespace Tiles.Tests.Sdk.Ads;

/// <summary>The banner strip over a popup-layer button that fills the canvas and counts the taps reaching it.</summary>
public sealed class AdBannerTests : IDisposable
{
    /// <summary>
    /// Heights 40 units inside the lower and the upper canvas edge, where a tap meets a banner
    /// lying there.
    /// </summary>
    private const float BottomStrip = -Canvas.Height / 2f + 40f;
    private const float TopStrip = Canvas.Height / 2f - 40f;

    private readonly TestWorld _t = new();
    private readonly AdScreen _ads;
    private int _screenTaps;
    private int _clicked;

    public AdBannerTests()
    {
        World.Add(new GameObject("Popup")
        {
            Size = Canvas.Size,
            Components = { new DrawLayer { SortingOrder = 50 }, new Button { OnClick = () => _screenTaps++ } },
        });
        _ads = AdScreen.Create(World);
    }

    public void Dispose() => _t.Dispose();

    private World World => _t.World;
    private GameObject Strip => World.Find(AdScreenScene.Name + "/" + AdScreenScene.BannerPath)!;

    private void Show(int position) => _ads.ShowBanner(position, () => _clicked++);

    /// <summary>
    /// The extra 0.05 s keeps the check clear of the slide's last frame.
    /// </summary>
    private void Settle() => World.Advance(AdBanner.SlideSeconds + 0.05f);

    private void Tap(float y)
    {
        var at = new Vector2(100f, y);
        World.Input.PointerDown(at);
        World.Input.PointerUp(at);
        World.Step(World.FixedFrame);
    }

    [Theory]
    [InlineData(AdBanner.Bottom, AdBanner.Top)]
    [InlineData(AdBanner.Top, AdBanner.Bottom)]
    [InlineData(AdBanner.Bottom, AdBanner.Bottom)]
    public void The_banner_lies_along_the_edge_it_was_last_shown_at(int first, int then)
    {
        Show(first);
        Settle();
        Show(then);
        World.Advance(AdBanner.SlideSeconds * 0.5f);
        // Halfway through, the strip must be at least partly visible, also when it is moving to
        // the other edge.
        Assert.InRange(Strip.Alpha, 0.01f, 1f);
        Settle();

        var rect = Strip.WorldRect;
        Assert.Equal(new Vector2(Canvas.Width, AdBanner.Height), new Vector2(rect.Width, rect.Height));
        // The y axis points up, so a top banner is measured by its Top and a bottom one by its Y,
        // the lower side.
        Assert.Equal(then == AdBanner.Top ? Canvas.Height / 2f : -Canvas.Height / 2f, then == AdBanner.Top ? rect.Top : rect.Y, 0.01f);
        Assert.Equal(1f, Strip.Alpha);
        Assert.Equal(AdScreenScene.BannerText, Strip.Find("Text")!.GetComponent<Text>()!.Value);
    }

    [Theory]
    [InlineData(AdBanner.Bottom, BottomStrip, TopStrip)]
    [InlineData(AdBanner.Top, TopStrip, BottomStrip)]
    public void A_tap_on_the_strip_is_reported_and_taps_beside_it_reach_what_lies_below(int position, float onStrip, float opposite)
    {
        Show(position);
        Settle();

        Tap(onStrip);
        Tap(0f);
        Tap(opposite);

        // One tap on the strip; the ones at the centre and at the opposite edge both fall through
        // to the button.
        Assert.Equal((1, 2), (_clicked, _screenTaps));
    }

    [Fact]
    public void Dismissing_says_whether_a_banner_was_up_and_slides_it_away()
    {
        Assert.False(_ads.DismissBanner());
        Show(AdBanner.Bottom);
        Settle();

        Assert.True(_ads.DismissBanner());
        Assert.False(_ads.DismissBanner());
        // Tapped while it slides away: the strip still covers the button but no longer reports, so
        // this tap counts nowhere. Only the later one, after the strip is inactive, reaches the
        // screen.
        Tap(BottomStrip);
        Assert.True(Strip.ActiveSelf);
        Settle();

        Assert.False(Strip.ActiveSelf);
        Tap(BottomStrip);
        Assert.Equal((0, 1), (_clicked, _screenTaps));
    }

    [Fact]
    public void A_banner_shown_again_while_it_slides_away_turns_back_and_stays()
    {
        Show(AdBanner.Bottom);
        Settle();
        _ads.DismissBanner();
        World.Advance(AdBanner.SlideSeconds * 0.5f);

        Show(AdBanner.Bottom);
        Settle();
        // Time enough for a leftover of the interrupted slide to hide the strip, if one were still
        // running.
        World.Advance(1f);

        Assert.True(Strip.ActiveSelf);
        Assert.Equal(1f, Strip.Alpha);
        Tap(BottomStrip);
        Assert.Equal(1, _clicked);
    }

    [Fact]
    public void A_tap_on_the_strip_under_a_card_goes_to_the_card()
    {
        Show(AdBanner.Bottom);
        int cardClicks = 0;
        _ads.ShowCard("Ad", 5f, () => cardClicks++, () => { });
        World.Advance(AdCard.EaseInSeconds);

        Tap(BottomStrip);

        // The point lies on the card's backdrop, which takes the tap without counting it as a
        // click on the ad.
        Assert.Equal((0, 0, 0), (_clicked, cardClicks, _screenTaps));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(-1)]
    public void Only_the_bottom_and_the_top_are_places_for_a_banner(int position)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Show(position));
        // The refused call must not leave a banner marked as up.
        Assert.False(_ads.DismissBanner());
    }
}
