/*
 * Checks which control the wheel offers after a prize, and what a tap on the video control does to
 * the popup, the hub's popup count and SpinTimes. PayoutConfig supplies the build that is not
 * white-listed; without it the plain spin control stays.
 */
using Tiles.Platform;
using Tiles.Scenes;

namespace Tiles.Tests.Rewards.Spin;

/// <summary>The spin-again-for-a-video offer after a prize, where the build is not white-listed.</summary>
public sealed class SpinVideoTests
{
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    [InlineData(false, false, false)]
    public void The_video_offer_hides_the_popup_and_leaves_the_count_at_zero(bool skipAds, bool adsOn, bool hidden)
    {
        using var w = new SpinWorld(config: SpinWorld.PayoutConfig, adsOn: adsOn);
        w.State.setJumpAD(skipAds);
        w.Open();
        // Position 4 pays cash, so the cash popup has to be closed before the wheel alone holds
        // the count.
        w.SpinAndLandAt(4 * Tiles.Rewards.BonusSpin.CellDegrees);
        w.RunUntilPaid();
        Assert.False(w.Popup.Find(BonusSpinScene.SpinPath)!.ActiveSelf);
        Assert.True(w.Popup.Find(BonusSpinScene.VideoPath)!.ActiveSelf);
        w.Controller.ppcPop!.GetComponent<Tiles.Rewards.PpcPop>()!.close();
        w.Run(0.5f);
        Assert.Equal(1, w.Controller.recordCountPop);

        w.TapVideo();
        w.Run(World.FixedFrame);

        Assert.Equal(!hidden, w.Shown);
        Assert.Equal(hidden ? 0 : 1, w.Controller.recordCountPop);
        // The prize left SpinTimes at 1. Only the case with ads on and not skipped takes it back
        // to 0; with ads skipped the popup hides but the spin stays counted.
        Assert.Equal(hidden && !skipAds ? 0 : 1, w.SpinTimes);
    }

    [Fact]
    public void A_white_listed_build_keeps_the_spin_control_after_a_prize()
    {
        using var w = new SpinWorld();
        w.Open();
        w.TapSpin();
        w.RunUntilPaid();

        Assert.True(w.Popup.Find(BonusSpinScene.SpinPath)!.ActiveSelf);
        Assert.True(w.SpinOn);
        Assert.False(w.Popup.Find(BonusSpinScene.VideoPath)!.ActiveSelf);
    }
}
