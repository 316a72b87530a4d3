using Tiles.Platform;
using Tiles.Rewards;
using Tiles.Tests.Rewards;
using static Tiles.Tests.Game.Screens.ScreenPaths;

namespace Tiles.Tests.Game.Screens;

/// <summary>The menu's store and social buttons: the address is recorded and shown, and reaches the system only with links switched on.</summary>
public sealed class MenuLinkTests
{
    private const string Toast = "MainControll/GameTip/" + PpcGameTip.TipTextName;

    private static readonly LinkSettings Settings = new()
    {
        StoreHost = "https://store.test",
        PackageId = "org.test.tiles",
        SocialPage = "https://social.test/tiles",
    };

    private static HubWorld WithLinks(LinkSettings links) => new(links: links);

    [Theory]
    [InlineData("MoreBtn", "https://store.test/store/apps/developer?id=com.brisvale.tiles")]
    [InlineData("RateBtn", "https://store.test/store/apps/details?id=org.test.tiles")]
    [InlineData("SocialBtn", "https://social.test/tiles")]
    public void A_link_button_records_its_address_and_shows_it_in_the_toast(string button, string address)
    {
        using var w = WithLinks(Settings);

        w.Tap(Side + "/" + button);
        w.Run(PpcGameTip.FadeSeconds);

        Assert.Equal(address, Assert.Single(w.World.Links.Opened));
        Assert.Equal("Link: " + address, w.TextAt(Toast).Replace('\n', ' '));
        Assert.True(w.Find("MainControll/GameTip").ActiveSelf);
    }

    /// <summary>An address the system would refuse says so only on the way to the system, so its warning shows whether the way was taken.</summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Nothing_reaches_the_system_with_links_off(bool open, bool reachesTheSystem)
    {
        using var w = WithLinks(Settings with { SocialPage = "file:///etc/passwd", OpenLinks = open });

        w.Tap(Side + "/SocialBtn");

        Assert.Equal("file:///etc/passwd", Assert.Single(w.World.Links.Opened));
        Assert.Equal(reachesTheSystem, w.Lines.Any(l => l.Contains("not a web address, not opened: file:///etc/passwd", StringComparison.Ordinal)));
    }
}
