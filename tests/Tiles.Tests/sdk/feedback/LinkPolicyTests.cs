using Tiles.Platform;
using Tiles.Sdk.Feedback;

namespace Tiles.Tests.Sdk.Feedback;

/// <summary>Which links leave the game: with links on, https and mailto reach the system's opener; nothing else ever does.</summary>
public sealed class LinkPolicyTests
{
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

        Assert.Equal(reaches, opened);
        Assert.Equal(reaches ? [address] : [], system.OpenedUrls);
        Assert.Equal(address, Assert.Single(t.World.Links.Opened));
    }

    [Fact]
    public void The_store_page_and_the_mail_link_are_recorded_with_their_fixed_parts()
    {
        var system = new RecordingDevice();
        using var t = new TestWorld(o => o with { Links = new LinkSettings { OpenLinks = true }, SystemLinks = system });
        var reporter = FeedbackReporter.Instance;

        reporter.jumpGp();
        reporter.SendEmail("ignored", "ignored", "ignored@x.io");

        Assert.Equal(
            ["market://details?id=com.brisvale.tiles", "mailto:support@brisvale.example?subject=%5BUSERFEED%5DAndroid%20Test%20Feedback&body=We%20will%20get%20your%20suggestion%21"],
            t.World.Links.Opened);
        Assert.Equal([t.World.Links.Opened[1]], system.OpenedUrls);
    }
}
