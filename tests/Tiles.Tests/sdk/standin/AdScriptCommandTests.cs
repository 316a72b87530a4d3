using Tiles.Platform;
using Tiles.Scenes;
using Tiles.Sdk.StandIn;
using Tiles.Tests.Platform;

namespace Tiles.Tests.Sdk.StandIn;

/// <summary>The script's ad command: the calls a screen makes, its answer, and the notices it causes in the log.</summary>
public sealed class AdScriptCommandTests
{
    /// <summary>Runs the script once the scene has started its plugin; the calls and log lines of start-up are left out.</summary>
    private static (int ExitCode, string[] Lines, string[] Calls) Run(TestWorld t, string script)
    {
        // The order matters: the plugin is looked up after the first frame, and the log is cleared
        // and the calls counted before the script begins. Skipping that count leaves the script's
        // own calls.
        TilesApp.Start(t.World);
        t.World.Step(World.FixedFrame);
        t.Lines.Clear();
        var plugin = NimbraPlugin.Of(t.World)!;
        int before = plugin.Calls.Count;
        var (code, lines) = ScriptRun.Run(t.World, script);
        return (code, lines, plugin.Calls.Skip(before).Select(c => c.ToString()).ToArray());
    }

    /// <summary>
    /// Video and chap ask whether an ad is ready and stop there when it is not; banner and nobanner
    /// call without asking. Chap and banner log their event before the show call.
    /// </summary>
    [Theory]
    [InlineData("video", true, "ok ad video -> requested", new[] { "hasRewardedVideoAd(\"game\")", "showRewardedVideoAd(\"game\")" })]
    [InlineData("video", false, "ok ad video -> none ready", new[] { "hasRewardedVideoAd(\"game\")" })]
    [InlineData("chap", true, "ok ad chap -> requested", new[] { "hasInterstitialAd(\"game\")", "logEvent(\"eventShowChaPin\", false)", "showInterstitialAd(\"game\")" })]
    [InlineData("chap", false, "ok ad chap -> none ready", new[] { "hasInterstitialAd(\"game\")" })]
    [InlineData("banner", true, "ok ad banner -> requested", new[] { "logEvent(\"eventShowBanner\", false)", "showBannerAd(1)" })]
    [InlineData("nobanner", true, "ok ad nobanner -> requested", new[] { "dismissBannerAd()" })]
    public void Ad_makes_a_screens_calls_and_answers_at_once(string kind, bool adsOn, string answer, string[] calls)
    {
        using var t = new TestWorld(o => o with { Plugin = new PluginOptions { AdsOn = adsOn } });

        var (code, lines, made) = Run(t, "ad " + kind + "\nquit\n");

        Assert.Equal(0, code);
        Assert.Equal(answer, lines[0]);
        Assert.Equal(calls, made);
    }

    [Fact]
    public void The_notices_of_a_requested_video_are_logged_as_they_go_out()
    {
        using var t = new TestWorld(o => o with { Plugin = new PluginOptions { AdSeconds = 1 } });

        // A card lasts 1 second here. The second request comes at 0.5 seconds, while the first
        // card is up, and is ignored; the script ends at about 1.5 seconds, after the first card
        // has closed. Hence one set of three notices, with the reward ahead of the close.
        var (code, _, _) = Run(t, "ad video\nwait 0.5\nad video\nwait 1\nquit\n");

        Assert.Equal(0, code);
        var sent = t.Lines.Where(l => l.StartsWith("plugin stand-in sends ", StringComparison.Ordinal)).ToList();
        Assert.Equal(["plugin stand-in sends onRewardedVideoAdPlayStart game", "plugin stand-in sends onReward game", "plugin stand-in sends onRewardedVideoAdClosed game"], sent);
        Assert.Contains("plugin stand-in: Video ad for game ignored, a card is already up", t.Lines);
    }

    [Theory]
    [InlineData("ad", "error: line 1: ad takes video, chap, banner or nobanner, got ''")]
    [InlineData("ad movie", "error: line 1: ad takes video, chap, banner or nobanner, got 'movie'")]
    public void A_bad_ad_command_fails_its_line(string line, string error)
    {
        using var t = new TestWorld();
        var (code, lines, _) = Run(t, line + "\nquit\n");
        Assert.Equal(1, code);
        // The error is the last line printed, and the exit code stays 1 although a quit follows in
        // the script.
        Assert.Equal(error, lines[^1]);
    }

    [Fact]
    public void Without_the_plugin_the_ad_command_fails_with_the_bridges_reason()
    {
        using var t = new TestWorld();
        TilesApp.Start(t.World);
        // The class is removed after start-up, so the command's first call through the bridge
        // finds no target.
        t.World.Bridge.Unregister(NimbraPlugin.ClassName);
        var output = new StringWriter();
        using var source = ScriptSource.FromText("ad banner\n");
        var runner = new ScriptRunner(t.World, source, output, capture: null, blocking: true);

        // One call is enough to run the script's single line, so no frame has to be stepped.
        runner.BeforeFrame();

        Assert.Equal(1, runner.ExitCode);
        Assert.Equal("error: line 1: no native class com.nimbra.plugin.NimbraPlugin", output.ToString().Trim());
    }
}
