/*
 * Runs a configuration download and a package update against a local server that the test fills
 * with answers first. Each test serves a check answer with versions and a URL, starts the game
 * with the server's address, and compares what the game stored with what was served. The
 * configuration test needs two starts on one data folder, because the file fetched in the first is
 * what the second plays.
 */
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tiles.State;
using static Tiles.Tests.E2e.GameProcess;

namespace Tiles.Tests.E2e;

/// <summary>The real executable against a local test server: a newer configuration for the next start, and the update card clicked through.</summary>
[Collection(DisplayCollection.Name)]
public sealed class RemoteTests(XvfbDisplay display) : DataFolderTest
{
    /// <summary>
    /// The path of the document itself, handed out as config_url; RemoteServer.ConfigPath is a
    /// different one, where the game asks for the current versions.
    /// </summary>
    private const string ConfigPath = "/cfg/config_num.xml";
    private const string PackagePath = "/app/tiles-4.apk";
    private const string Card = "MenuCanvas/Logo/UpdateCard/Card";

    private readonly TestServer _server = new();

    public override void Dispose()
    {
        _server.Dispose();
        base.Dispose();
    }

    private void Check(object answer) => _server.Answer(RemoteServer.ConfigPath, JsonSerializer.Serialize(answer));

    [Fact]
    public void A_newer_configuration_is_downloaded_and_the_next_start_plays_its_chest_gap()
    {
        Seed();
        // Replace returns the text unchanged when nothing matches, so the check below fails if
        // neither string is found.
        string document = Config.XML.Replace("version=\"3\"", "version=\"4\"").Replace("<chestBoxGapTime>60</chestBoxGapTime>", "<chestBoxGapTime>200</chestBoxGapTime>");
        Assert.NotEqual(Config.XML, document);
        _server.Answer(ConfigPath, document);
        Check(new { config_version = "4", app_version = "3", config_url = _server.Url(ConfigPath) });
        string stored = Path.Combine(_data, "SaveFiles", "config_num.xml");

        using (var game = new GameProcess(display, _data, "--headless", "--server", _server.Address, "--cash", "on", "--now", Now))
        {
            // Polls up to 100 times for the download to land, giving the transfer 20 ms of real
            // time on each pass. If the file never appears, the loop just ends and the read below
            // throws.
            for (int i = 0; i < 100 && !File.Exists(stored); i++)
            {
                game.Send("wait 0.1");
                Thread.Sleep(20);
            }
            Assert.Equal(0, game.Quit());
        }
        Assert.Equal(document, File.ReadAllText(stored));

        using var again = new GameProcess(display, _data, "--headless", "--server", _server.Address, "--cash", "on", "--now", Now);
        again.Send("wait 0.3");
        again.Send("tap MenuCanvas/Play/PlayBtn");
        again.Send("wait 0.5");
        var dump = again.Dump();
        // 200 seconds count down from 3:20, where the built-in 60 would show 1:00.
        var chest = dump.EnumerateArray().Where(o => o.GetProperty("path").GetString()!.StartsWith("GameCanvas/", StringComparison.Ordinal)).ToList();
        Assert.Equal("3:", Assert.Single(chest, o => o.GetProperty("path").GetString()!.EndsWith("/ChestBox/minutorTxt", StringComparison.Ordinal)).GetProperty("text").GetString());
        Assert.Equal(0, again.Quit());
        // The second start asks for the versions again but already has version 4, so the document
        // is fetched once over two starts.
        Assert.Single(_server.RequestsTo(ConfigPath));
        Assert.Equal(2, _server.RequestsTo(RemoteServer.ConfigPath).Count);
    }

    [Fact]
    public void The_update_card_downloads_with_progress_and_the_installer_records_and_tells()
    {
        Seed();
        // 3 MiB plus 123 bytes is 3,145,851 bytes, which the card shows as 3.0 MB.
        byte[] package = RandomNumberGenerator.GetBytes(3 * 1024 * 1024 + 123);
        string sha = Convert.ToHexStringLower(SHA256.HashData(package));
        _server.File(PackagePath, package, pause: TimeSpan.FromMilliseconds(40));
        Check(new { config_version = "3", app_version = "4", apk_url = _server.Url(PackagePath), apk_sha256 = sha, force_update = "1" });

        using var game = new GameProcess(display, _data, "--server", _server.Address, "--cash", "on", "--now", Now);
        Assert.True(game.WaitFor(d => Active(d, Card), 10f), "no update card");
        Assert.Equal("Update required", Text(game.Dump(), Card + "/Title"));
        game.Send("shot " + Path.Combine(_data, "update-offer.png"));

        game.Click(Centre(Object(game.Dump(), Card + "/DownloadBtn")));
        // Accepts only a line that ends in the full size and no longer starts with 0.0, so a card
        // that has received nothing yet does not count as progress.
        Assert.True(game.WaitFor(d => Active(d, Card + "/Bar") && Text(d, Card + "/Line") is string line && line.EndsWith(" / 3.0 MB", StringComparison.Ordinal) && !line.StartsWith("0.0 ", StringComparison.Ordinal), 20f), "no progress shown");
        game.Send("shot " + Path.Combine(_data, "update-progress.png"));

        Assert.True(game.WaitFor(d => Text(d, Card + "/Line") == "Version 4 downloaded and checked", 30f), "the package was not handed on");
        game.Send("wait 0.2");
        game.Send("shot " + Path.Combine(_data, "update-installer.png"));

        // Single demands exactly one line in the installer's log, so a package handed on twice
        // fails.
        var record = JsonNode.Parse(Assert.Single(File.ReadAllLines(Path.Combine(_data, "installer", "installs.jsonl"))))!;
        Assert.Equal(Path.Combine(_data, "SaveFiles", "tiles-4.apk"), (string)record["path"]!);
        Assert.Equal(package.Length, (long)record["size"]!);
        Assert.Equal(sha, (string)record["sha256"]!);
        Assert.Equal(package, File.ReadAllBytes(Path.Combine(_data, "SaveFiles", "tiles-4.apk")));
        Assert.Empty(Directory.GetFiles(Path.Combine(_data, "downloads")));
        Assert.Equal(0, game.Quit());
    }
}
