/*
 * Exercises the ad card's whole life: easing in, counting down, easing out and then reporting that
 * it has finished. ShowCard returns false while another card is up, and otherwise takes two
 * callbacks, for the first tap and for the end. The tests move world time by hand and tap fixed
 * points. A full-canvas button and a back handler stand below the card, and their counters show
 * what slips past it.
 */
using System.Numerics;
using Tiles.Platform;
using Tiles.Scenes;
using Tiles.Sdk.StandIn;

namespace Tiles.Tests.Sdk.Ads;

/// <summary>The full-canvas ad card over a screen that counts the taps and back presses reaching it.</summary>
public sealed class AdCardTests : IDisposable
{
    /// <summary>
    /// Canvas points measured from the centre: on the panel, on its tap area, and on the dimmed
    /// part outside the panel.
    /// </summary>
    private static readonly Vector2 OnPanel = new(0f, 100f);
    private static readonly Vector2 OnTapArea = new(0f, -490f);
    private static readonly Vector2 OnBackdrop = new(-500f, 1120f);

    private readonly TestWorld _t = new();
    private readonly AdScreen _ads;
    private int _screenTaps;
    private int _screenBacks;
    private int _clicked;
    private int _finished;

    public AdCardTests()
    {
        // The screen sits on the highest layer the game otherwise uses, so the card must be above all of it.
        World.Add(new GameObject("Screen")
        {
            Size = Canvas.Size,
            Components = { new DrawLayer { SortingOrder = SaveNoticeScene.Layer }, new Button { OnClick = () => _screenTaps++ } },
        });
        // Returns true to claim the key. Subscribed before AdScreen is created, so the card has to
        // come ahead of an older handler.
        World.Input.BackPressed += () =>
        {
            _screenBacks++;
            return true;
        };
        _ads = AdScreen.Create(World);
    }

    public void Dispose() => _t.Dispose();

    private World World => _t.World;
    private GameObject Card => World.Find(AdScreenScene.Name + "/" + AdScreenScene.CardPath)!;
    private string Shown(string path) => Card.Find(path)!.GetComponent<Text>()!.Value;

    private bool Show(float seconds, string title = AdCard.VideoTitle) =>
        _ads.ShowCard(title, seconds, () => _clicked++, () => _finished++);

    private void Tap(Vector2 at)
    {
        World.Input.PointerDown(at);
        World.Input.PointerUp(at);
        World.Step(World.FixedFrame);
    }

    private void Back()
    {
        World.Input.Back();
        World.Step(World.FixedFrame);
    }

    /// <summary>Long enough for any card of these seconds to have counted down and eased out.</summary>
    private void RunOut(float seconds) => World.Advance(seconds + AdCard.EaseOutSeconds + 0.1f);

    /// <summary>
    /// Paths of the drawn objects in drawing order, back to front, so a later index lies on top. An
    /// item may be text, image or raw, and the first one present names its object.
    /// </summary>
    private List<string> DrawnPaths()
    {
        var list = new DrawList();
        list.Build(World.Root);
        var paths = new List<string>();
        foreach (var item in list.Items)
            paths.Add(((Component?)item.Text ?? (Component?)item.Image ?? item.Raw)!.GameObject.Path);
        return paths;
    }

    [Fact]
    public void While_up_the_card_takes_every_tap_and_the_back_key_and_afterwards_the_screen_gets_them_again()
    {
        Assert.True(Show(3f));
        World.Step(World.FixedFrame);

        foreach (var at in new[] { OnPanel, OnTapArea, OnBackdrop, new Vector2(530f, -1160f) })
            Tap(at);
        // Back is swallowed, not taken as a way to close the card: it stays up and has not
        // finished.
        Back();
        Back();
        Assert.Equal((0, 0), (_screenTaps, _screenBacks));
        Assert.True(_ads.CardUp);
        Assert.Equal(0, _finished);

        RunOut(3f);
        Tap(OnPanel);
        Back();
        Assert.Equal((1, 1, 1), (_screenTaps, _screenBacks, _finished));
    }

    /// <summary>
    /// Seconds, time gone, count, filled share. The count rounds the rest up: after 1.1 of 5 s, 3.9
    /// s are left and "4" shows, while the bar stands at 1.1 / 5 = 0.22. A card of 0 s shows "0"
    /// and a full bar at once, without dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, "5", 0f)]
    [InlineData(5f, 0.5f, "5", 0.1f)]
    [InlineData(5f, 1.1f, "4", 0.22f)]
    [InlineData(5f, 4.5f, "1", 0.9f)]
    [InlineData(2.5f, 0.2f, "3", 0.08f)]
    [InlineData(2.5f, 0.6f, "2", 0.24f)]
    [InlineData(0f, 0f, "0", 1f)]
    public void The_count_shows_the_whole_seconds_left_and_the_bar_fills_with_the_time_gone(float seconds, float after, string count, float filled)
    {
        Show(seconds);
        World.Advance(after);

        Assert.Equal(count, Shown(AdCard.CountPath));
        var bar = Card.Find(AdCard.BarFillPath)!;
        // The fill grows in width, so its share is measured against its parent's width.
        Assert.Equal(filled, bar.Size.X / bar.Parent!.Size.X, 0.001f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(3f)]
    public void The_card_is_seen_then_reports_once_in_a_later_frame_when_it_is_gone(float seconds)
    {
        bool goneWhenReported = false;
        Assert.True(_ads.ShowCard("Ad", seconds, () => { }, () =>
        {
            _finished++;
            // Taken inside the callback, because the card must already be down and hidden at the
            // moment it reports.
            goneWhenReported = !_ads.CardUp && !Card.ActiveInHierarchy;
        }));
        // Even a card of 0 s must not report from within ShowCard, or the caller would be called
        // back before it has the return value.
        Assert.Equal(0, _finished);

        World.Step(World.FixedFrame);
        Assert.Contains(DrawnPaths(), p => p.StartsWith("AdScreen/Card/Panel", StringComparison.Ordinal));
        World.Advance(seconds);
        Assert.Equal(0, _finished);
        // The countdown is over, but the card still counts as up while it eases out, and the
        // report waits for that.
        Assert.True(_ads.CardUp);

        RunOut(0f);
        World.Advance(1f);
        Assert.Equal(1, _finished);
        Assert.True(goneWhenReported);
    }

    /// <summary>Each tap is on the panel, its tap area or the dimmed backdrop beside it.</summary>
    [Theory]
    [InlineData("panel", 1)]
    [InlineData("area", 1)]
    [InlineData("panel area panel", 1)]
    [InlineData("backdrop", 0)]
    [InlineData("backdrop backdrop area", 1)]
    public void Only_the_first_tap_on_the_card_is_reported(string taps, int clicks)
    {
        // With five seconds on the clock, the card cannot run out during the taps.
        Show(5f);
        World.Advance(AdCard.EaseInSeconds);
        foreach (string tap in taps.Split(' '))
            Tap(tap switch { "panel" => OnPanel, "area" => OnTapArea, _ => OnBackdrop });

        Assert.Equal(clicks, _clicked);
        Assert.Equal(clicks == 1 ? AdCard.TapDone : AdCard.TapInvite, Shown(AdCard.TapLabelPath));
        Assert.Equal(0, _screenTaps);
    }

    [Fact]
    public void A_tap_on_a_card_being_pressed_down_as_it_comes_up_is_not_a_click()
    {
        // The press starts before the card exists and is released over its panel. A click needs
        // both halves on the same target, so neither the card nor the screen counts it.
        World.Input.PointerDown(OnPanel);
        World.Step(World.FixedFrame);
        Show(5f);
        World.Input.PointerUp(OnPanel);
        World.Advance(AdCard.EaseInSeconds);

        Assert.Equal((0, 0), (_clicked, _screenTaps));
    }

    [Fact]
    public void A_second_card_while_one_is_up_or_easing_out_is_refused_and_never_called_back()
    {
        int secondCalls = 0;
        Show(2f);
        World.Step(World.FixedFrame);
        Assert.False(_ads.ShowCard("Ad", 0f, () => secondCalls++, () => secondCalls++));
        // Brings the first card to the end of its countdown, so the next attempt meets it while it
        // eases out.
        World.Advance(2f);
        Assert.False(_ads.ShowCard("Ad", 0f, () => secondCalls++, () => secondCalls++));
        Assert.Equal(AdCard.VideoTitle, Shown(AdCard.TitlePath));

        RunOut(0f);
        World.Advance(1f);
        Assert.Equal((1, 0), (_finished, secondCalls));
    }

    [Fact]
    public void A_card_shown_from_its_predecessors_report_comes_up_and_reports_its_own_first_tap()
    {
        int cards = 0;
        // The finish callback shows the next card from inside the report of the last one, which
        // works only if the card is already free by then. It runs three times: the first two runs
        // show a card, the third stops the chain.
        void Next()
        {
            if (++cards < 3)
                Assert.True(_ads.ShowCard("Ad", 2f, () => _clicked++, Next));
        }
        Assert.True(_ads.ShowCard("Ad", 2f, () => _clicked++, Next));
        // Each round taps the card that is up (2.2 s from show to show, rounds of 2.6 s) and lets it run out.
        for (int i = 0; i < 3; i++)
        {
            World.Advance(0.1f);
            Tap(OnPanel);
            World.Advance(2.5f);
        }

        Assert.Equal((3, 3), (cards, _clicked));
        Assert.False(_ads.CardUp);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void Seconds_that_could_never_run_out_are_refused(float seconds)
    {
        // Neither a negative time nor NaN or infinity gives a countdown that could end. The check
        // comes before any state changes, so a valid card can still be shown afterwards.
        Assert.Throws<ArgumentOutOfRangeException>(() => Show(seconds));
        Assert.False(_ads.CardUp);
        Assert.True(Show(0f));
    }

    [Fact]
    public void The_count_makes_a_new_text_only_when_its_number_changes()
    {
        Show(5f);
        // Compares by reference, so two equal texts built separately would count as two entries.
        // Over these 90 frames the count passes only from 5 to 4, so exactly two objects may
        // appear.
        var seen = new HashSet<string>(ReferenceEqualityComparer.Instance);
        for (int frame = 0; frame < 90; frame++)
        {
            World.Step(World.FixedFrame);
            seen.Add(Shown(AdCard.CountPath));
        }

        Assert.Equal(["4", "5"], seen.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void The_card_draws_above_an_open_popup_the_banner_and_every_screen()
    {
        // The test's own screen goes, so that the card is compared with the game's real screens
        // and its settings popup.
        World.Find("Screen")!.DestroyImmediate();
        TilesApp.Start(World);
        World.Find("MenuCanvas/top_paypal_coin/SetBtn")!.GetComponent<Button>()!.OnClick!();
        _ads.ShowBanner(AdBanner.Bottom, () => { });
        Show(5f);
        World.Advance(AdCard.EaseInSeconds);

        var drawn = DrawnPaths();
        int firstBanner = drawn.FindIndex(p => p.StartsWith("AdScreen/Banner", StringComparison.Ordinal));
        int firstCard = drawn.FindIndex(p => p.StartsWith("AdScreen/Card", StringComparison.Ordinal));
        Assert.True(drawn.FindLastIndex(p => p.StartsWith("PopView/SettingPanel", StringComparison.Ordinal)) < firstBanner);
        // Everything that is not part of the card, the banner included, must be drawn before the
        // card's first item.
        Assert.True(drawn.FindLastIndex(p => !p.StartsWith("AdScreen/Card", StringComparison.Ordinal)) < firstCard);
    }

    [Fact]
    public void Nothing_of_the_ads_is_left_once_they_are_gone()
    {
        _ads.ShowBanner(AdBanner.Top, () => { });
        Show(1f);
        World.Advance(0.5f);
        // The tap makes the card change its label, so the clean-up is checked for a card that was
        // clicked as well.
        Tap(OnPanel);
        World.Advance(1f);
        _ads.DismissBanner();
        World.Advance(AdBanner.SlideSeconds + 0.05f);

        // A tween still running would go on changing objects that are no longer shown.
        Assert.Equal(0, World.Tweens.RunningCount);
        Assert.DoesNotContain(DrawnPaths(), p => p.StartsWith(AdScreenScene.Name, StringComparison.Ordinal));
        // Inactive ad objects must not catch input: the hit test finds the screen at each point,
        // also near the top edge where the banner lay.
        foreach (var at in new[] { OnPanel, OnTapArea, OnBackdrop, new Vector2(0f, 1150f) })
            Assert.Equal("Screen", World.Input.HitTest(at)!.Path);
        Back();
        Assert.Equal((1, 1), (_screenBacks, _finished));
    }
}
