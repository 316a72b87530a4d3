/*
 * Exercises the app update path end to end against a local test server: a config check that may
 * yield an offer, a download into a temp file, a hash check, and the hand-over to the installer.
 * Most tests script the server's answers first, run CheckDowAppConfig to its end, then run DownAPP
 * and step the world until the phase settles. The check has to come first, because it supplies the
 * hash that the download is later judged by. Results are read from the phase, the files on disk,
 * the notices and the log lines.
 */
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tiles.Sdk.Install;
using Tiles.State;

namespace Tiles.Tests.State.Remote;

/// <summary>The update package: offered only with an address and a hash, resumed after a cut, handed on only when its hash matches.</summary>
public sealed class UpdatePackageTests
{
    private const string PackagePath = "/app/tiles-4.apk";

    private static readonly byte[] Package = RandomNumberGenerator.GetBytes(150_000);
    /// <summary>
    /// Must stay below Package: static initialisers run in textual order, so hashing first would be
    /// given a null array and throw.
    /// </summary>
    private static readonly string Sha = Convert.ToHexStringLower(SHA256.HashData(Package));

    /// <summary>
    /// Registers the installer in the world, with its notices collected in the caller's list. The
    /// caller disposes the returned world.
    /// </summary>
    private static RemoteWorld WithInstaller(TestServer server, List<string> notices)
    {
        var w = new RemoteWorld(server);
        ApkInstallUtil.Install(w.World, notices.Add);
        return w;
    }

    /// <summary>
    /// Builds the config answer. The anonymous property names become the JSON keys as written, so
    /// renaming one changes what the client receives.
    /// </summary>
    private static string Check(string appVersion, string url, string sha, string force = "") =>
        JsonSerializer.Serialize(new { app_version = appVersion, config_version = "3", apk_url = url, apk_sha256 = sha, force_update = force });

    /// <summary>
    /// The first two rows differ only in the force flag; each later row spoils one condition:
    /// version, address or hash.
    /// </summary>
    [Theory]
    [InlineData("4", true, true, "", true)]
    [InlineData("4", true, true, "1", true)]
    [InlineData("3", true, true, "", false)]
    [InlineData("4", false, true, "", false)]
    [InlineData("4", true, false, "", false)]
    public void A_newer_version_is_offered_only_with_an_address_and_a_hash(string version, bool goodUrl, bool goodHash, string force, bool offered)
    {
        using var server = new TestServer();
        server.Answer(RemoteServer.ConfigPath, Check(version, goodUrl ? server.Url(PackagePath) : "http://cdn.example.com/a.apk", goodHash ? Sha : "abc", force));
        using var w = new RemoteWorld(server);

        w.RunToEnd(w.Down.CheckDowAppConfig());

        Assert.Equal(offered, w.Down.Offer is not null);
        Assert.Equal(offered ? UpdatePhase.Offered : UpdatePhase.None, w.Down.Phase);
        // With no offer the fallback equals the expected value, so this line only tests the rows
        // that produce one.
        Assert.Equal(force == "1", w.Down.Offer?.Required ?? force == "1");
        // Checking the config must not start the download by itself.
        Assert.Empty(server.RequestsTo(PackagePath));
    }

    [Fact]
    public void A_cut_download_stays_partial_and_the_next_start_asks_for_the_rest()
    {
        using var server = new TestServer();
        // The lambda captures this variable, not its value, so setting it to null later lifts the
        // cut on the same server.
        int? cut = 40_000;
        server.File(PackagePath, Package, cutAfter: () => cut);
        server.Answer(RemoteServer.ConfigPath, Check("4", server.Url(PackagePath), Sha));
        var notices = new List<string>();
        using var w = WithInstaller(server, notices);
        w.RunToEnd(w.Down.CheckDowAppConfig());

        w.RunToEnd(w.Down.DownAPP(w.Down.Offer!.Url));

        Assert.Equal(UpdatePhase.Failed, w.Down.Phase);
        Assert.False(File.Exists(Path.Combine(w.Downloads, "tiles-4.apk")));
        Assert.Equal(Package[..40_000], File.ReadAllBytes(Path.Combine(w.Downloads, "tiles-4.temp")));
        Assert.Empty(notices);

        cut = null;
        w.RunToEnd(w.Down.DownAPP(w.Down.Offer!.Url));
        // Handed is awaited separately, since the end of DownAPP alone is not taken as the end of
        // the hand-over.
        w.StepUntil(() => w.Down.Phase == UpdatePhase.Handed);

        // Index 1 is the second request. The temp file holds bytes 0 to 39,999, so the rest starts
        // at offset 40000.
        Assert.Equal("bytes=40000-", server.RequestsTo(PackagePath)[1].Headers["Range"]);
        Assert.Equal(Package, File.ReadAllBytes(Path.Combine(w.SaveFiles, "tiles-4.apk")));
        Assert.Empty(Directory.GetFiles(w.Downloads));
        Assert.Single(notices);
    }

    [Fact]
    public void A_server_that_ignores_the_range_starts_the_file_again()
    {
        using var server = new TestServer();
        server.File(PackagePath, Package, honourRanges: false);
        server.Answer(RemoteServer.ConfigPath, Check("4", server.Url(PackagePath), Sha));
        var notices = new List<string>();
        using var w = WithInstaller(server, notices);
        w.RunToEnd(w.Down.CheckDowAppConfig());
        Directory.CreateDirectory(w.Downloads);
        // A leftover that does not belong to the package. Appending the full reply to it would
        // give 180,000 bytes and a wrong hash, so Handed shows that it was dropped.
        File.WriteAllBytes(Path.Combine(w.Downloads, "tiles-4.temp"), new byte[30_000]);

        w.RunToEnd(w.Down.DownAPP(w.Down.Offer!.Url));
        // Failed also ends the wait, so a broken run reaches the assert below with its real phase.
        w.StepUntil(() => w.Down.Phase is UpdatePhase.Handed or UpdatePhase.Failed);

        Assert.Equal(UpdatePhase.Handed, w.Down.Phase);
        Assert.Equal(Package, File.ReadAllBytes(Path.Combine(w.SaveFiles, "tiles-4.apk")));
    }

    /// <summary>A package whose hash is wrong, or that has none to check, is deleted and never reaches the installer.</summary>
    [Theory]
    [InlineData("good")]
    [InlineData("bad")]
    [InlineData("none")]
    public void Only_a_package_matching_its_hash_reaches_the_installer(string hash)
    {
        using var server = new TestServer();
        server.File(PackagePath, Package);
        // The bad hash has the full 64 hex digits, unlike the "abc" used above, so it is the
        // comparison with the file that has to reject it.
        string sha = hash == "bad" ? new string('0', 64) : Sha;
        // For "none" the answer names version 3, which yields no offer, so the download has no
        // hash to be checked against.
        server.Answer(RemoteServer.ConfigPath, Check(hash == "none" ? "3" : "4", server.Url(PackagePath), sha));
        var notices = new List<string>();
        using var w = WithInstaller(server, notices);
        w.RunToEnd(w.Down.CheckDowAppConfig());

        // The address is passed directly because the "none" case has no Offer to take it from.
        w.RunToEnd(w.Down.DownAPP(server.Url(PackagePath)));
        w.StepUntil(() => w.Down.Phase is UpdatePhase.Handed or UpdatePhase.Failed);

        string copy = Path.Combine(w.SaveFiles, "tiles-4.apk");
        string records = Path.Combine(w.World.Folders.Data, ApkInstallUtil.Folder, ApkInstallUtil.RecordFile);
        Assert.Empty(Directory.GetFiles(w.Downloads));
        if (hash == "good")
        {
            Assert.Equal(UpdatePhase.Handed, w.Down.Phase);
            // The record file holds one JSON object per line, and one hand-over must add just one.
            var record = JsonNode.Parse(Assert.Single(File.ReadAllLines(records)))!;
            Assert.Equal(Path.GetFullPath(copy), (string)record["path"]!);
            Assert.Equal(Package.Length, (long)record["size"]!);
            Assert.Equal(Sha, (string)record["sha256"]!);
            // The size in this text follows from Package's length, so changing that length can
            // change the expected notice.
            Assert.Equal("Update tiles-4.apk (0.1 MB) checked and handed to the installer", Assert.Single(notices));
        }
        else
        {
            Assert.Equal(UpdatePhase.Failed, w.Down.Phase);
            Assert.False(File.Exists(copy));
            Assert.False(File.Exists(records));
            Assert.Empty(notices);
            Assert.Contains(w.Lines, l => l.StartsWith("DownManager AppDownloadFinish: ", StringComparison.Ordinal) && l.EndsWith("; deleted", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void Without_the_installer_class_the_failure_is_one_log_line()
    {
        using var server = new TestServer();
        // Built without WithInstaller, so ApkInstallUtil.Install is not called for this world.
        using var w = new RemoteWorld(server);
        string path = Path.Combine(FileManager.Instance.getFilePersistentDataPath(), "x.apk");
        // The file really exists, so a missing path cannot be the cause of the logged error.
        File.WriteAllBytes(path, [1, 2, 3]);

        // An exception escaping from here would fail the test; the error has to end up in the log
        // instead.
        ApkInstall.install(path);

        Assert.Single(w.Lines, l => l.StartsWith("ApkInstall ERR", StringComparison.Ordinal));
    }
}
