/*
 * Drives the menu's update card through the started app, with a local server that offers a
 * package. Started prepares the server, starts the app and steps until the card is visible, so the
 * check comes from the app's own start and no test calls it. From there the tests click the card's
 * buttons and read its texts, while the Phase of DownManager tells when the package has been
 * handed on.
 */
using System.Security.Cryptography;
using System.Text.Json;
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.Scenes;
using Tiles.Sdk.StandIn;
using Tiles.State;

namespace Tiles.Tests.State.Remote;

/// <summary>The menu's update card in the whole scene: the start's check offers it, Download runs it to the installer, Later puts it away.</summary>
public sealed class UpdateCardTests
{
    private const string Card = "MenuCanvas/Logo/" + UpdateCardScene.Name + "/";
    private const string PackagePath = "/app/tiles-4.apk";

    /// <summary>
    /// Made once for the class, so the hash in the answer is taken from the same bytes that are
    /// served.
    /// </summary>
    private static readonly byte[] Package = RandomNumberGenerator.GetBytes(300_000);

    private static RemoteWorld Started(TestServer server, string force = "")
    {
        server.File(PackagePath, Package);
        // app_version 4 brings up the offer, while config_version 3 keeps a configuration download
        // out of the way. The hash matches the served package, which lets the download reach the
        // installer.
        server.Answer(RemoteServer.ConfigPath, JsonSerializer.Serialize(new
        {
            app_version = "4",
            config_version = "3",
            apk_url = server.Url(PackagePath),
            apk_sha256 = Convert.ToHexStringLower(SHA256.HashData(Package)),
            force_update = force,
        }));
        var w = new RemoteWorld(server, o => o with { Plugin = new PluginOptions { Switch = [new SwitchChange(0, true)] } });
        TilesApp.Start(w.World);
        // Find gives null while the card is not in the scene; comparing with true treats that as
        // not yet visible.
        w.StepUntil(() => w.World.Find(Card + "Card")?.ActiveInHierarchy == true);
        return w;
    }

    private static string TextAt(RemoteWorld w, string path) => w.World.Find(Card + path)!.GetComponent<Text>()!.Value;

    private static void Click(RemoteWorld w, string path) => w.World.Find(Card + path)!.GetComponent<Button>()!.Click();

    [Theory]
    [InlineData("", "Update available")]
    [InlineData("1", "Update required")]
    public void The_start_s_check_offers_the_package_on_the_menu(string force, string title)
    {
        using var server = new TestServer();
        using var w = Started(server, force);

        Assert.Equal(title, TextAt(w, UpdateCard.TitlePath));
        Assert.Equal("Version 4 is ready to download", TextAt(w, UpdateCard.LinePath));
        Assert.False(w.World.Find(Card + UpdateCard.BarPath)!.ActiveSelf);
        Assert.Single(server.RequestsTo(RemoteServer.ConfigPath));
    }

    [Fact]
    public void Download_runs_to_the_installer_s_notice_and_Later_then_closes_the_card()
    {
        using var server = new TestServer();
        using var w = Started(server);

        Click(w, UpdateCard.DownloadPath);
        w.StepUntil(() => w.Down.Phase == UpdatePhase.Handed);
        // The phase can change before the card shows it, so one more frame lets the texts catch
        // up.
        w.World.Step(World.FixedFrame);

        Assert.Equal("Version 4 downloaded and checked", TextAt(w, UpdateCard.LinePath));
        Assert.Equal(1f, w.World.Find(Card + UpdateCard.FillPath)!.GetComponent<Image>()!.FillAmount);
        Assert.Equal("Close", TextAt(w, UpdateCard.LaterPath + "/Text"));
        // The tip may be broken into lines between words, so line breaks become spaces before the
        // search.
        Assert.Contains("checked and handed to the installer", w.World.Find("MainControll/GameTip/" + PpcGameTip.TipTextName)!.GetComponent<Text>()!.Value.Replace('\n', ' '));

        // The Later button now reads "Close" but is still found under its old path.
        Click(w, UpdateCard.LaterPath);

        Assert.False(w.World.Find(Card + "Card")!.ActiveSelf);
    }

    [Fact]
    public void Later_hides_the_offer_and_nothing_is_downloaded()
    {
        using var server = new TestServer();
        using var w = Started(server);

        Click(w, UpdateCard.LaterPath);
        // A frame after the click gives a wrongly started download the chance to show up before
        // the requests are counted.
        w.World.Step(World.FixedFrame);

        Assert.False(w.World.Find(Card + "Card")!.ActiveSelf);
        Assert.Empty(server.RequestsTo(PackagePath));
    }
}
