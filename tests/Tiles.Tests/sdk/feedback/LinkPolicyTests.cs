/*
 * Follows links from the places that open them to the system's opener. RecordingDevice stands in
 * for that opener and notes what it is given, while World.Links.Opened records each address asked
 * for, whether or not it goes further. Comparing the two lists shows which links the policy held
 * back. HubWorld is used where menus, panels or the toast matter, and the smaller TestWorld where
 * the policy or the reporter is tested alone.
 */
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.Scenes;
using Tiles.Sdk.Feedback;
using Tiles.Tests.Game.Screens;
using Tiles.Tests.Rewards;

namespace Tiles.Tests.Sdk.Feedback;

/// <summary>Which links leave the game: with links on, https and mailto reach the system's opener; nothing else ever does.</summary>
public sealed class LinkPolicyTests
{
    private const string RateUs = HubScene.Name + "/" + EvaluationPanelScene.Name;

    /// <summary>Every way the game opens a link, from the menu, the rate-us panel and the reporter, goes through the one policy; one left unopened says so in the toast.</summary>
    [Theory]
    [InlineData("More", false, "https://store.example.com/store/apps/developer?id=com.brisvale.tiles")]
    [InlineData("More", true, "https://store.example.com/store/apps/developer?id=com.brisvale.tiles")]
    [InlineData("Rate", false, "https://store.example.com/store/apps/details?id=com.brisvale.tiles")]
    [InlineData("Rate", true, "https://store.example.com/store/apps/details?id=com.brisvale.tiles")]
    [InlineData("Fb", false, "https://social.example.com/brisvale")]
    [InlineData("Fb", true, "https://social.example.com/brisvale")]
    [InlineData("RateUsFiveStars", false, "https://store.example.com/store/apps/details?id=com.brisvale.tiles")]
    [InlineData("RateUsFiveStars", true, "https://store.example.com/store/apps/details?id=com.brisvale.tiles")]
    [InlineData("OpenComments", false, "https://store.example.com/store/apps/details?id=com.brisvale.linkup")]
    [InlineData("OpenComments", true, "https://store.example.com/store/apps/details?id=com.brisvale.linkup")]
    [InlineData("openAPPinMarket", false, "market://details?id=org.other.app")]
    [InlineData("openAPPinMarket", true, "market://details?id=org.other.app")]
    [InlineData("jumpGp", false, "market://details?id=com.brisvale.tiles")]
    [InlineData("jumpGp", true, "market://details?id=com.brisvale.tiles")]
    public void Every_entry_point_follows_the_link_setting(string entry, bool linksOn, string address)
    {
        var system = new RecordingDevice();
        // The link setting and the recording opener are both given at construction, so they are in
        // place before any entry point is used.
        using var w = new HubWorld(links: new LinkSettings { OpenLinks = linksOn }, systemLinks: system);

        switch (entry)
        {
            case "More": w.Tap(ScreenPaths.Side + "/MoreBtn"); break;
            case "Rate": w.Tap(ScreenPaths.Side + "/RateBtn"); break;
            case "Fb": w.Tap(ScreenPaths.Side + "/SocialBtn"); break;
            // The panel gets one frame after it is shown before it is tapped. The fifth star is
            // chosen first, and OK then opens the store page.
            case "RateUsFiveStars":
                w.Hub.showRataUs();
                w.Run(World.FixedFrame);
                w.Tap(RateUs + "/" + EvaluationPanelScene.StarsPath + "/Star5");
                w.Tap(RateUs + "/" + EvaluationPanelScene.OkPath);
                break;
            // Calls the method directly instead of tapping. Its address has a different app id
            // from that of the five-star path, so the two cannot be confused.
            case "OpenComments":
                w.Hub.showRataUs();
                w.Run(World.FixedFrame);
                w.Hub.OpenComments();
                break;
            case "openAPPinMarket": FeedbackReporter.Instance.openAPPinMarket("org.other.app"); break;
            case "jumpGp": FeedbackReporter.Instance.jumpGp(); break;
        }
        // Lets the toast's fade time pass before its state and text are read.
        w.Run(PpcGameTip.FadeSeconds);

        // Having links on is not enough: a market: address is held back in both cases, so jumpGp
        // with links on still ends in the toast.
        bool reaches = linksOn && address.StartsWith("https:", StringComparison.Ordinal);
        Assert.Equal(address, Assert.Single(w.World.Links.Opened));
        Assert.Equal(reaches ? [address] : [], system.OpenedUrls);
        Assert.Equal(!reaches, w.Find("MainControll/GameTip").ActiveSelf);
        // The toast may break its text over lines. The address has no spaces, so only a break
        // after "Link:" can become a space and still match.
        if (!reaches)
            Assert.Equal("Link: " + address, w.TextAt("MainControll/GameTip/" + PpcGameTip.TipTextName).Replace('\n', ' '));
    }

    [Fact]
    public void The_comments_link_uses_up_the_prompt_and_closes_the_panel()
    {
        using var w = new HubWorld();
        w.Hub.showRataUs();
        w.Run(World.FixedFrame);
        // Read after the panel is shown, so the difference checked below comes from OpenComments
        // alone.
        int asked = w.State.GetRataUs();

        w.Hub.OpenComments();

        Assert.Equal(asked + 1, w.State.GetRataUs());
        Assert.False(w.Find(RateUs).ActiveSelf);
        Assert.Equal(0, w.Hub.recordCountPop);
    }

    /// <summary>
    /// With links on, the scheme decides: http, market, file and javascript are refused. With links
    /// off, even https and mailto are.
    /// </summary>
    [Theory]
    [InlineData("https://store.example.com/x", true, true)]
    [InlineData("mailto:support@brisvale.example?subject=a%20b", true, true)]
    [InlineData("http://store.example.com/x", true, false)]
    [InlineData("market://details?id=com.brisvale.tiles", true, false)]
    [InlineData("file:///etc/passwd", true, false)]
    [InlineData("javascript:alert(1)", true, false)]
    [InlineData("https://store.example.com/x", false, false)]
    [InlineData("mailto:support@brisvale.example", false, false)]
    public void Only_https_and_mailto_reach_the_system_and_only_with_links_on(string address, bool linksOn, bool reaches)
    {
        var system = new RecordingDevice();
        using var t = new TestWorld(o => o with { Links = new LinkSettings { OpenLinks = linksOn }, SystemLinks = system });

        bool opened = t.World.Links.Open(address);

        // Open returns whether the address was passed to the system, so its result has to agree
        // with the opener's list.
        Assert.Equal(reaches, opened);
        Assert.Equal(reaches ? [address] : [], system.OpenedUrls);
        // A refused address is recorded too, which is why Opened cannot be read as proof that a
        // link left the game.
        Assert.Equal(address, Assert.Single(t.World.Links.Opened));
    }

    [Fact]
    public void The_store_page_and_the_mail_link_are_recorded_with_their_fixed_parts()
    {
        var system = new RecordingDevice();
        using var t = new TestWorld(o => o with { Links = new LinkSettings { OpenLinks = true }, SystemLinks = system });
        var reporter = FeedbackReporter.Instance;

        reporter.jumpGp();
        // None of these arguments shows up in the link: recipient, subject and body are fixed by
        // SendEmail. The subject's brackets and spaces appear percent-escaped, as %5B, %5D and
        // %20.
        reporter.SendEmail("ignored", "ignored", "ignored@x.io");

        Assert.Equal(
            ["market://details?id=com.brisvale.tiles", "mailto:support@brisvale.example?subject=%5BUSERFEED%5DAndroid%20Test%20Feedback&body=We%20will%20get%20your%20suggestion%21"],
            t.World.Links.Opened);
        // Only the second address, the mailto one, goes on to the system; the market: page is
        // recorded and stops there, although links are on.
        Assert.Equal([t.World.Links.Opened[1]], system.OpenedUrls);
    }
}
