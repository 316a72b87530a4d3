/*
 * Follows the rain on the game clock: the countdown text, the bursts, the path of a single
 * envelope and the closing of the popup. Tests open the rain through RainWorld and move time with
 * RunTo, measured from the opening, or frame by frame where the moment of a burst matters. Falling
 * reads the children of the envelope container and is the source for burst sizes, start columns
 * and tilt. Hiding the popup stops new envelopes but not the countdown, so the two are checked
 * apart.
 */
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.Scenes;

namespace Tiles.Tests.Rewards.Rain;

/// <summary>The rain's countdown and bursts over its eight seconds, and where its envelopes start, tilt and end.</summary>
public sealed class RainTimelineTests
{
    private const double CtrUIRate = Tiles.Game.CtrUI.fireRate;

    /// <summary>
    /// The seconds left are rounded up: at 0.98 s there are 7.02 left, shown as 8s, and at 1.02 s
    /// there are 6.98 left, shown as 7s.
    /// </summary>
    [Theory]
    [InlineData(0.02f, "8s")]
    [InlineData(0.98f, "8s")]
    [InlineData(1.02f, "7s")]
    [InlineData(4.5f, "4s")]
    [InlineData(7.98f, "1s")]
    public void The_countdown_shows_the_whole_seconds_left(float at, string shown)
    {
        using var r = new RainWorld();
        r.RunTo(at);
        Assert.True(r.Popup.ActiveSelf);
        Assert.Equal(shown, r.Time);
    }

    [Fact]
    public void At_eight_seconds_the_countdown_reads_0s_and_the_popup_closes_off_the_back_stack_restarting_the_dot()
    {
        using var r = new RainWorld();
        Assert.Contains(r.Popup, r.Hub.Hub.stack);
        r.RunTo(7.99f);
        Assert.True(r.Popup.ActiveSelf);

        r.RunTo(8.02f);
        Assert.Equal("0s", r.Time);
        Assert.False(r.Popup.ActiveSelf);
        Assert.DoesNotContain(r.Popup, r.Hub.Hub.stack);
        Assert.Empty(r.Falling());
        // The next rain time is set when the popup closes, and a few hundredths of a second have
        // passed since, hence the 0.05 of slack below the full rate.
        Assert.InRange(r.Buttons.nextRedEnvelopeRainTime - r.World.Clock.Time, CtrUIRate - 0.05, CtrUIRate);
    }

    [Fact]
    public void Bursts_fall_every_0_4_seconds_from_0_2_with_one_to_four_envelopes_from_distinct_columns()
    {
        using var r = new RainWorld();
        var seen = new HashSet<GameObject>();
        var bursts = new List<(float At, List<GameObject> Envelopes)>();
        while (r.Elapsed < 7.95f)
        {
            r.Hub.Run(World.FixedFrame);
            // seen.Add is true only for an envelope not met before, so fresh holds what appeared
            // in this one frame and is taken as one burst.
            var fresh = r.Falling().Where(seen.Add).ToList();
            if (fresh.Count > 0)
                bursts.Add((r.Elapsed, fresh));
        }

        // Burst i falls at 0.2 + 0.4 × i, so the twentieth (i = 19) comes at 7.8 s and a further
        // one would come at 8.2 s, after the end.
        Assert.Equal(20, bursts.Count);
        for (int i = 0; i < bursts.Count; i++)
        {
            Assert.InRange(bursts[i].At, 0.2f + 0.4f * i - 0.001f, 0.2f + 0.4f * i + World.FixedFrame + 0.001f);
            var xs = bursts[i].Envelopes.Select(e => e.LocalPosition.X).ToList();
            Assert.InRange(xs.Count, 1, RedEnvelopeRain.MaxPerBurst);
            Assert.Equal(xs.Count, xs.Distinct().Count());
            Assert.All(xs, x => Assert.Contains(x, RedEnvelopeRainScene.Columns));
            Assert.All(bursts[i].Envelopes, e => Assert.InRange(e.LocalRotation, -30f, 30f));
        }
        // The range check above would also pass if the sizes never varied, so both the smallest
        // and the largest must turn up.
        Assert.Contains(bursts, b => b.Envelopes.Count == 1);
        Assert.Contains(bursts, b => b.Envelopes.Count == 4);
    }

    [Fact]
    public void An_envelope_starts_above_the_screen_falls_straight_for_seven_seconds_to_below_it_and_is_then_gone()
    {
        using var r = new RainWorld();
        r.RunTo(0.21f);
        var envelope = r.Falling()[0];
        float h = envelope.Size.Y, x = envelope.LocalPosition.X;
        float start = h + 1170f, end = -(h + 2340f);
        // The whole path is 2h + 3510 units long. perFrame is the part of it covered in one frame
        // and serves as slack for the frame in which the fall began.
        float perFrame = (start - end) / RedEnvelopeRain.FallSeconds * World.FixedFrame;
        Assert.InRange(envelope.LocalPosition.Y, start - 2f * perFrame, start);

        // The envelope appeared at about 0.2 s, so after 6.9 s more roughly 0.1 s of its fall is
        // left. The upper bound is that remaining distance plus two frames, and the 0.2 s run
        // below goes past the end.
        r.Hub.Run(6.9f);
        Assert.InRange(envelope.LocalPosition.Y, end, end + 0.1f / World.FixedFrame * perFrame + 2f * perFrame);
        Assert.Equal(x, envelope.LocalPosition.X);
        Assert.False(envelope.IsDestroyed);

        r.Hub.Run(0.2f);
        Assert.True(envelope.IsDestroyed);
    }

    [Fact]
    public void With_three_start_columns_a_burst_of_four_starts_its_fourth_envelope_at_0()
    {
        using var r = new RainWorld();
        r.Rain.PosXList = [-300f, 100f, 350f];
        int fours = 0;
        for (int i = 0; i < 60; i++)
        {
            // Burst is called directly and no time passes, so the children beyond the old count
            // are those this call made. Smaller bursts are skipped, and the count of fours guards
            // against a loop that checked nothing. The three columns may be dealt in any order,
            // hence the sorting.
            int before = r.Envelopes.ChildCount;
            r.Rain.Burst();
            var made = r.Falling().Skip(before).Select(e => e.LocalPosition.X).ToList();
            if (made.Count < 4)
                continue;
            fours++;
            Assert.Equal([-300f, 100f, 350f], made.Take(3).Order());
            Assert.Equal(0f, made[3]);
        }
        Assert.True(fours > 0, "no burst of four in 60");
    }

    [Fact]
    public void Nothing_falls_while_the_popup_is_hidden_yet_its_countdown_runs_on_to_the_end()
    {
        using var r = new RainWorld();
        r.RunTo(1.1f);
        // Back hides the popup and takes it off the stack, but the component's countdown goes on.
        // From here the number of envelopes may only shrink, while at 5.02 s the 2.98 s left still
        // read 3s.
        r.World.Input.Back();
        r.Hub.Run(World.FixedFrame);
        Assert.False(r.Popup.ActiveSelf);
        Assert.Empty(r.Hub.Hub.stack);
        Assert.Null(r.Rain.CreateObj(default));
        int falling = r.Envelopes.ChildCount;

        r.RunTo(5.02f);
        Assert.True(r.Envelopes.ChildCount <= falling);
        Assert.Equal("3s", r.Time);
        r.RunTo(8.05f);
        Assert.Equal("0s", r.Time);
        Assert.Empty(r.Falling());
    }

    [Fact]
    public void Outside_cash_mode_the_button_opens_nothing()
    {
        // With cash false RainWorld calls the hub's opening operation itself, so it is that
        // operation which must refuse.
        using var r = new RainWorld(cash: false);
        Assert.False(r.Popup.ActiveSelf);
        r.Hub.Run(1f);
        Assert.Empty(r.Falling());
    }
}
