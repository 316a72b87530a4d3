/*
 * Installs the plugin in a PluginWorld, calls init through the bridge and moves the game clock,
 * then compares the notices in the receiver's Inbox with the expected order. Nothing is delivered
 * by the init call itself, so a test has to advance the world before it looks. Options are set in
 * the PluginWorld constructor, before the plugin is installed.
 */
using Tiles.Platform;
using Tiles.Sdk.StandIn;

namespace Tiles.Tests.Sdk.StandIn;

/// <summary>What init sends: its result, then the cash switch timeline with the invite code and billing lists after the first report.</summary>
public sealed class PluginStartTests
{
    [Fact]
    public void The_timeline_plays_on_the_game_clock_with_client_data_after_the_first_report()
    {
        using var p = new PluginWorld(o => o with
        {
            Switch = SwitchTimelineText.Parse("1.5:off,8:on"),
            InviteCode = "ABC",
            IapItemDetails = "[{\"id\":\"coins\",\"type\":\"inapp\",\"price\":\"$1\",\"originalPrice\":\"$2\"}]",
            Subscriptions = "[{\"id\":\"vip\",\"expireTime\":9}]",
        });

        p.Call("init", "1.0.11");
        // Guards that init only queues its result: a notice sent inside the call would already be
        // here.
        Assert.Empty(p.Inbox.Got);
        p.World.Advance(10);

        Assert.Equal(
            [
                "onPluginInitSuccess:",
                "onStuffTurnChanged:false",
                "onInviteCode:ABC",
                "onBillingIapItemDetails:[{\"id\":\"coins\",\"type\":\"inapp\",\"price\":\"$1\",\"originalPrice\":\"$2\"}]",
                "onBillingSubscribeUpdated:[{\"id\":\"vip\",\"expireTime\":9}]",
                "onStuffTurnChanged:true",
            ],
            p.Inbox.Got);
        // The invite code and the two billing lists that were set share the 1.5 s of the first
        // report, and the second report comes at 8 s without repeating them.
        double[] due = [0, 1.5, 1.5, 1.5, 1.5, 8];
        // A notice may arrive up to two fixed frames after its due time, but not before it.
        for (int i = 0; i < due.Length; i++)
            Assert.InRange(p.Inbox.Times[i], due[i], due[i] + 2 * World.FixedFrame);
    }

    /// <summary>
    /// With no timeline there is no switch report, yet the invite code still comes. With two
    /// changes at 0 s the client data goes between them, straight after the first.
    /// </summary>
    [Theory]
    [InlineData("", new[] { "onPluginInitSuccess:", "onInviteCode:test_inviteCode" })]
    [InlineData("0:on", new[] { "onPluginInitSuccess:", "onStuffTurnChanged:true", "onInviteCode:test_inviteCode" })]
    [InlineData("0:on,0:off", new[] { "onPluginInitSuccess:", "onStuffTurnChanged:true", "onInviteCode:test_inviteCode", "onStuffTurnChanged:false" })]
    public void Reports_at_0_s_arrive_in_the_first_frame_in_order(string timeline, string[] expected)
    {
        using var p = new PluginWorld(o => o with { Switch = timeline.Length == 0 ? [] : SwitchTimelineText.Parse(timeline) });

        p.Call("init", "1.0.11");
        p.Frame();

        Assert.Equal(expected, p.Inbox.Got);
    }

    [Fact]
    public void A_failed_init_says_its_text_and_the_timeline_plays_anyway()
    {
        // The timeline is left at its default, which is why one "false" report follows the failure
        // text.
        using var p = new PluginWorld(o => o with { InitFailure = "timeout" });

        p.Call("init", "1.0.11");
        p.Frame();

        Assert.Equal(["onPluginInitFailed:timeout", "onStuffTurnChanged:false", "onInviteCode:test_inviteCode"], p.Inbox.Got);
    }

    [Fact]
    public void A_second_init_is_answered_but_does_not_play_the_timeline_again()
    {
        using var p = new PluginWorld(o => o with { Switch = SwitchTimelineText.Parse("1:on") });

        p.Call("init", "1.0.11");
        // The second init falls before the switch at 1 s. A restarted timeline would report again
        // at about 1.5 s, well inside the 3 s that follow.
        p.World.Advance(0.5f);
        p.Call("init", "1.0.11");
        p.World.Advance(3);

        Assert.Equal(["onPluginInitSuccess:", "onPluginInitSuccess:", "onStuffTurnChanged:true", "onInviteCode:test_inviteCode"], p.Inbox.Got);
    }

    [Fact]
    public void Notices_are_logged_and_reach_no_one_when_the_receiver_is_missing()
    {
        using var p = new PluginWorld();
        p.World.Find(PluginMessages.Receiver)!.Destroy();
        p.Frame();

        p.Call("init", "1.0.11");
        p.Frame();

        // The code is masked in the log, so "test_inviteCode" is written as "te***".
        Assert.Contains("plugin stand-in sends onInviteCode te***", p.Lines);
        Assert.Contains("native message onInviteCode dropped: no object NimbraCallbackManager", p.Lines);
    }
}
