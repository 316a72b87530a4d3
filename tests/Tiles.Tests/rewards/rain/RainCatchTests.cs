/*
 * Drives the envelope rain through RainWorld, with taps sent as pointer input, from a catch to
 * what is offered after eight seconds. Each test builds its own world, whose constructor has
 * already opened the rain, so RunTo counts from that opening. clickNum and the label texts tell
 * what was caught, and the PpcPop popup and the tip line tell the outcome once time is up.
 */
using System.Globalization;
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.Scenes;

namespace Tiles.Tests.Rewards.Rain;

/// <summary>Catching envelopes: the burst, the rising amount, and what the rain offers when its time is up.</summary>
public sealed class RainCatchTests
{
    [Fact]
    public void A_caught_envelope_bursts_takes_no_second_tap_and_is_gone_after_0_24_s_while_its_amount_rises_100()
    {
        using var r = new RainWorld();
        r.RunTo(2f);
        var envelope = r.TapAnEnvelope()!;
        var at = envelope.Position;
        Assert.Equal(1, r.Rain.clickNum);
        Assert.Null(envelope.GetComponent<Button>());
        Assert.StartsWith("rain_burst_", envelope.GetComponent<Image>()!.Sprite);

        // The second tap goes to the position noted before, while the burst is still there;
        // clickNum staying at 1 shows that it counted for nothing.
        r.World.Input.PointerDown(new(at.X, at.Y));
        r.World.Input.PointerUp(new(at.X, at.Y));
        r.Hub.Run(World.FixedFrame);
        Assert.Equal(1, r.Rain.clickNum);

        var label = r.Labels.GetChild(0);
        string text = HubWorld.TextOf(label);
        Assert.Matches(@"^\+ \$\d+(\.\d{1,2})?$", text);
        Assert.InRange(r.LabelAmounts()[0], RedEnvelopeRain.MinAmount, RedEnvelopeRain.MaxAmount);
        float startY = label.LocalPosition.Y;

        // The frame run for the second tap counts too, so 0.22 s more stays just short of the 0.24
        // s life and the next 0.04 s passes it.
        r.Hub.Run(0.22f);
        Assert.False(envelope.IsDestroyed);
        r.Hub.Run(0.04f);
        Assert.True(envelope.IsDestroyed);
        r.Hub.Run(0.2f);
        // startY was read when the label had already begun to move, so the rise measured from it
        // may fall short of the full 100.
        Assert.InRange(label.LocalPosition.Y - startY, 60f, 100f);
        r.Hub.Run(0.1f);
        Assert.True(label.IsDestroyed);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void When_time_is_up_the_total_of_the_shown_amounts_is_offered_as_the_rain_closes(int catches)
    {
        using var r = new RainWorld();
        var amounts = new List<float>();
        while (amounts.Count < catches)
        {
            // A try can find no envelope to hit, so time moves on before each one. The newest
            // label is the last child, hence [^1], and it is read at once because labels are
            // destroyed after about 0.6 s.
            r.Hub.Run(0.15f);
            if (r.TapAnEnvelope() is not null)
                amounts.Add(r.LabelAmounts()[^1]);
        }
        Assert.Equal(catches, r.Rain.clickNum);

        r.RunTo(7.99f);
        Assert.False(r.PpcPop.ActiveSelf);
        r.RunTo(8.02f);
        Assert.False(r.Popup.ActiveSelf);
        Assert.True(r.PpcPop.ActiveSelf);
        // The sum is rounded to two decimals through text and parsed back, so the expected "Get $"
        // text is printed from the rounded float: a total of 12.5 reads 12.5, without a trailing
        // zero.
        float total = float.Parse(amounts.Sum().ToString("f2", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        Assert.Equal(total, r.Offered, 0.001f);
        Assert.Equal("Get $" + total.ToString(CultureInfo.InvariantCulture), r.Hub.TextAt(HubScene.Name + "/" + PpcPopScene.Name + "/" + PpcPopScene.AmountPath));
    }

    [Fact]
    public void A_rain_with_no_catch_offers_nothing_and_says_so()
    {
        using var r = new RainWorld();
        r.RunTo(8.05f);
        Assert.False(r.PpcPop.ActiveSelf);
        Assert.Equal(RedEnvelopeRain.NoneCaughtTip, r.Hub.TextAt(HubScene.Name + "/" + MainControll.GameTipName + "/" + PpcGameTip.TipTextName));
        Assert.True(r.Hub.Find(HubScene.Name + "/" + MainControll.GameTipName).ActiveSelf);
    }

    [Theory]
    [InlineData("offline")]
    [InlineData("switch off")]
    public void When_cash_mode_drops_during_the_rain_nothing_is_offered_and_no_tip_shows(string how)
    {
        using var r = new RainWorld();
        r.RunTo(1f);
        // One catch is made first, so that the missing offer comes from the loss of cash mode and
        // not from an empty rain, which would show the tip.
        while (r.TapAnEnvelope() is null)
            r.Hub.Run(0.1f);
        if (how == "offline")
            r.World.Reachability.Current = NetworkReachability.NotReachable;
        else
            r.Hub.State.refreshIsOpen(false);

        r.RunTo(8.05f);
        Assert.False(r.Popup.ActiveSelf);
        Assert.False(r.PpcPop.ActiveSelf);
        Assert.False(r.Hub.Find(HubScene.Name + "/" + MainControll.GameTipName).ActiveSelf);
    }

    [Fact]
    public void A_second_rain_starts_from_nothing_and_offers_only_its_own_catches()
    {
        using var r = new RainWorld();
        r.Hub.Run(1f);
        while (r.TapAnEnvelope() is null)
            r.Hub.Run(0.1f);
        r.RunTo(8.05f);
        r.PpcPop.GetComponent<PpcPop>()!.close();
        r.Hub.Run(0.5f);

        r.Hub.Hub.openRedEnvelopeRainPop();
        Assert.Equal((0, 0f, "8s"), (r.Rain.clickNum, r.Rain.ppcNum, r.Time));
        // RunTo still counts from the first opening, so the second rain is timed with Run. No tap
        // is made in it, and the tip therefore proves that the first rain's catch was not carried
        // over.
        r.Hub.Run(8.05f);
        Assert.False(r.PpcPop.ActiveSelf);
        Assert.Equal(RedEnvelopeRain.NoneCaughtTip, r.Hub.TextAt(HubScene.Name + "/" + MainControll.GameTipName + "/" + PpcGameTip.TipTextName));
    }
}
