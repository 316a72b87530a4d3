/*
 * Runs the remote check against a local server and reads what it leaves in preferences, log lines,
 * plugin calls and the stored configuration. A test sets the answer for the check path, opens a
 * RemoteWorld and runs CheckDowAppConfig, or calls doDownFile for the once-per-start rule. The
 * check handles force_update, then app_version, then show_gm, so a field that does not parse
 * leaves the later ones unread. A configuration download can outlast the check that started it, so
 * tests wait for its file or its request as well.
 */
using System.Text.Json;
using Tiles.Platform;
using Tiles.State;

namespace Tiles.Tests.State.Remote;

/// <summary>The remote check: what its answer stores, when it fetches a configuration, and where a bad field stops it.</summary>
public sealed class RemoteCheckTests
{
    private const string CheckPath = RemoteServer.ConfigPath;
    private const string ConfigPath = "/cfg/config_num.xml";

    /// <summary>
    /// The values are strings, numbers included, because the check refuses a JSON number for
    /// show_gm. A config_version of 3, the default here, leads to no download; 4 leads to one from
    /// config_url.
    /// </summary>
    private static string Answer(TestServer server, string show = "", string force = "", string configVersion = "3", string appVersion = "3") =>
        JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["show_gm"] = show,
            ["force_update"] = force,
            ["config_version"] = configVersion,
            ["app_version"] = appVersion,
            ["apk_url"] = "",
            ["config_url"] = server.Url(ConfigPath),
        });

    private static string Document(int version, int chestGap = 45) =>
        "<?xml version=\"1.0\" encoding=\"utf-8\"?><config version=\"" + version + "\"><chestBoxGapTime>" + chestGap + "</chestBoxGapTime></config>";

    /// <summary>
    /// An empty flag is skipped and the check goes on, while "x" stops it with a log line. The
    /// preference reads 0 for "", "0" and "x" alike, so show_gm, which is handled after the flag,
    /// tells a finished check from a stopped one.
    /// </summary>
    [Theory]
    [InlineData("", 0, true)]
    [InlineData("1", 1, true)]
    [InlineData("0", 0, true)]
    [InlineData("x", 0, false)]
    public void The_force_flag_is_stored_only_when_given_and_an_integer(string force, int stored, bool showGmStored)
    {
        using var server = new TestServer();
        server.Answer(CheckPath, Answer(server, show: "1", force: force));
        using var w = new RemoteWorld(server);

        w.RunToEnd(w.Down.CheckDowAppConfig());

        Assert.Equal(stored, w.World.Prefs.GetInt(DownManager.KEY_APP_FORCEUPDATE));
        Assert.Equal(showGmStored, w.Down.checShowGM());
        Assert.Equal(force == "x", w.Lines.Any(l => l.StartsWith("DownManager CheckDowAppConfig err ", StringComparison.Ordinal)));
    }

    [Fact]
    public void Show_gm_0_hides_the_panel_button_after_1_was_stored()
    {
        using var server = new TestServer();
        server.Answer(CheckPath, Answer(server, show: "1"));
        using var w = new RemoteWorld(server);
        w.RunToEnd(w.Down.CheckDowAppConfig());
        Assert.True(w.Down.checShowGM());

        // The same path gets a new answer, so the second check in the same world has to overwrite
        // the stored 1.
        server.Answer(CheckPath, Answer(server, show: "0"));
        w.RunToEnd(w.Down.CheckDowAppConfig());

        Assert.False(w.Down.checShowGM());
    }

    [Fact]
    public void A_bad_app_version_stops_the_check_before_show_gm()
    {
        using var server = new TestServer();
        server.Answer(CheckPath, Answer(server, show: "1", force: "1", appVersion: "4.0"));
        using var w = new RemoteWorld(server);

        w.RunToEnd(w.Down.CheckDowAppConfig());

        // The force flag was stored before app_version failed to parse and is not rolled back;
        // show_gm comes later and stays unset.
        Assert.True(w.Down.checkAPPForceUpdate());
        Assert.False(w.Down.checShowGM());
        Assert.Contains("DownManager CheckDowAppConfig err \"4.0\" is not an integer", w.Lines);
    }

    /// <summary>A failed check stores nothing, yet its duration is logged and reported as always.</summary>
    [Theory]
    [InlineData(404)]
    [InlineData(200)]
    public void A_failed_or_unreadable_answer_stores_nothing_but_reports_its_duration(int status)
    {
        using var server = new TestServer();
        // Status 200 carries show_gm as a number where the check expects text, so this failure
        // comes from reading the answer and not from its status.
        server.Answer(CheckPath, status == 200 ? "{\"show_gm\":1}" : "gone", status);
        using var w = new RemoteWorld(server);
        var plugin = new RecordingPlugin();
        w.World.Bridge.Register("com.nimbra.plugin.NimbraPlugin", plugin);

        w.RunToEnd(w.Down.CheckDowAppConfig());

        Assert.False(w.Down.checShowGM());
        Assert.Contains(w.Lines, l => l.StartsWith("DownManager CheckDowAppConfig err ", StringComparison.Ordinal));
        // Cuts the number out between the label and the unit: a label followed by "12 ms" gives
        // "12". The plugin event must carry that same text, so the log and the report cannot
        // differ.
        string took = Assert.Single(w.Lines, l => l.StartsWith("联网使用时间 ", StringComparison.Ordinal))["联网使用时间 ".Length..^" ms".Length];
        var (method, args) = Assert.Single(plugin.Calls, c => c.Method == "logEventStatus");
        Assert.Equal(["www_media_bvl", took, false], args);
    }

    [Fact]
    public void Version_3_fetches_nothing_4_does_and_after_a_restart_4_no_longer_does()
    {
        using var server = new TestServer();
        server.Answer(CheckPath, Answer(server, configVersion: "4"));
        server.Answer(ConfigPath, Document(4));
        AppFolders folders;
        using (var first = new RemoteWorld(server, o => o with { PersistPreferences = true }))
        {
            folders = first.World.Folders;
            server.Answer(CheckPath, Answer(server, configVersion: "3"));
            first.RunToEnd(first.Down.CheckDowAppConfig());
            Assert.Empty(server.RequestsTo(ConfigPath));

            server.Answer(CheckPath, Answer(server, configVersion: "4"));
            first.RunToEnd(first.Down.CheckDowAppConfig());
            // The check has ended by now, but the download it started may not have, so frames go
            // on until the stored file appears.
            first.StepUntil(() => File.Exists(PpcProperties.Instance.getConfigPath()));
            Assert.Single(server.RequestsTo(ConfigPath));
            Assert.Equal(Document(4), File.ReadAllText(PpcProperties.Instance.getConfigPath()));
        }

        using var second = new RemoteWorld(server, o => o with { Folders = folders, PersistPreferences = true });
        // The stored document is loaded before the check, so that its version 4 is known when the
        // server's 4 is compared with it.
        second.RunToEnd(PpcProperties.Instance.loadConfig());
        second.RunToEnd(second.Down.CheckDowAppConfig());
        second.Settle();

        Assert.Equal(45, PpcProperties.Instance.chestBoxGapTime);
        // The server outlives both worlds, so the one request is the first world's. Settle above
        // gave a second download time to show up before the count.
        Assert.Single(server.RequestsTo(ConfigPath));
    }

    /// <summary>The stored document changes only for a whole, readable download with a config root and an integer version.</summary>
    [Theory]
    [InlineData("good", true)]
    [InlineData("missing", false)]
    [InlineData("cut", false)]
    [InlineData("root", false)]
    [InlineData("version", false)]
    [InlineData("huge", false)]
    [InlineData("dtd", false)]
    public void A_downloaded_configuration_replaces_the_stored_one_only_when_sound(string kind, bool replaced)
    {
        using var server = new TestServer();
        server.Answer(CheckPath, Answer(server, configVersion: "4"));
        string good = Document(4);
        switch (kind)
        {
            case "good": server.Answer(ConfigPath, good); break;
            case "missing": server.Answer(ConfigPath, "no", 404); break;
            case "cut": server.Cut(ConfigPath, System.Text.Encoding.UTF8.GetBytes(good), 20); break;
            case "root": server.Answer(ConfigPath, "<cfg version=\"4\"/>"); break;
            case "version": server.Answer(ConfigPath, "<config version=\"x\"/>"); break;
            // Well-formed, with the right root and version, so its size is what has to stop it.
            case "huge": server.Answer(ConfigPath, "<config version=\"4\">" + new string(' ', 2 * 1024 * 1024) + "</config>"); break;
            // The entity would expand to 4, so a reader that accepted the DTD would see a valid
            // version.
            case "dtd": server.Answer(ConfigPath, "<!DOCTYPE config [<!ENTITY e \"4\">]><config version=\"&e;\"/>"); break;
        }
        using var w = new RemoteWorld(server);
        string stored = PpcProperties.Instance.getConfigPath();
        // An older document is put in place first, so a refused download shows as version 3 left
        // unchanged, and not as a missing file.
        File.WriteAllText(stored, Document(3));

        w.RunToEnd(w.Down.CheckDowAppConfig());
        // The check can end before its download has been asked for. Waiting for the request and
        // then for the running sequences keeps the file from being read too early.
        w.StepUntil(() => server.RequestsTo(ConfigPath).Count == 1);
        w.Settle();

        Assert.Equal(replaced ? good : Document(3), File.ReadAllText(stored));
        // Neither the downloaded copy nor its temporary file may remain, whether the document was
        // accepted or refused.
        Assert.False(File.Exists(Path.Combine(w.Downloads, DownManager.ConfigDownloadName)));
        Assert.False(File.Exists(AtomicFile.TempPath(Path.Combine(w.Downloads, DownManager.ConfigDownloadName))));
        if (!replaced)
            Assert.Contains(w.Lines, l => l.StartsWith("Download Error:", StringComparison.Ordinal) || l.StartsWith("DownManager DownloadConfigFinish refused", StringComparison.Ordinal));
    }

    [Fact]
    public void A_configuration_address_that_may_not_be_asked_is_refused_without_a_request()
    {
        using var server = new TestServer();
        // Plain http to a host that is not loopback fails the address rule. The absent show_gm,
        // force_update and apk_url do not stop the check from reaching this step.
        server.Answer(CheckPath, JsonSerializer.Serialize(new { config_version = "4", app_version = "3", config_url = "http://config.example.com/c.xml" }));
        using var w = new RemoteWorld(server);

        w.RunToEnd(w.Down.CheckDowAppConfig());

        Assert.Contains("DownManager DownConfig err address refused", w.Lines);
        // The one request is the check itself.
        Assert.Single(server.Requests);
    }

    [Theory]
    [InlineData(true, false, "DownManager: no server set, no remote check")]
    [InlineData(false, true, "DownManager: offline, no remote check")]
    public void Without_a_server_or_network_the_check_asks_nothing_and_says_so_once(bool noServer, bool offline, string line)
    {
        using var server = new TestServer();
        using var w = new RemoteWorld(noServer ? null : server, o => o with { Offline = offline });

        // Called twice, so that the single log line shows the reason is not repeated.
        PpcManager.Instance.doDownFile();
        PpcManager.Instance.doDownFile();
        w.Settle();

        Assert.Single(w.Lines, line);
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void The_check_runs_once_per_start()
    {
        using var server = new TestServer();
        server.Answer(CheckPath, Answer(server));
        using var w = new RemoteWorld(server);

        PpcManager.Instance.doDownFile();
        PpcManager.Instance.doDownFile();
        // The duration line shows that the check's request is over, so the count below is not
        // taken too soon.
        w.StepUntil(() => w.Lines.Any(l => l.StartsWith("联网使用时间", StringComparison.Ordinal)));

        Assert.Single(server.RequestsTo(CheckPath));
    }

    /// <summary>
    /// Stands behind the bridge under the plugin's class name and keeps the calls in order. It
    /// answers null, so a caller gets no value back from it.
    /// </summary>
    private sealed class RecordingPlugin : INativeClass
    {
        public List<(string Method, object?[] Args)> Calls { get; } = new();

        public object? CallStatic(string method, object?[] args)
        {
            Calls.Add((method, args));
            return null;
        }
    }
}
