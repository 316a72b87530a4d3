using System.Diagnostics;
using Tiles.Platform;

namespace Tiles.Tests.Platform;

public class PreferenceStoreTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "tiles-prefs-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _log = new();

    public PreferenceStoreTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private PreferenceStore Open() => PreferenceStore.Open(_dir, new Logger(_log.Add));

    [Fact]
    public void Values_of_every_kind_survive_a_restart()
    {
        var store = Open();
        store.SetInt("TotelLevel", 7);
        store.SetFloat("ppc", 1.24f);
        store.SetString("name", "ünïcode \"quoted\"");
        store.Save();

        var again = Open();
        Assert.Equal(7, again.GetInt("TotelLevel"));
        Assert.Equal(1.24f, again.GetFloat("ppc"));
        Assert.Equal("ünïcode \"quoted\"", again.GetString("name"));
        Assert.Equal(5, again.GetInt("missing", 5));
        Assert.Empty(_log);
    }

    [Fact]
    public void A_key_holds_one_kind_at_a_time()
    {
        var store = Open();
        store.SetInt("k", 3);
        store.SetString("k", "three");
        Assert.Equal(0, store.GetInt("k"));
        Assert.Equal("three", store.GetString("k"));
        store.DeleteKey("k");
        Assert.False(store.HasKey("k"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"int\":{\"a\":\"text\"},\"float\":{},\"string\":{}}")]
    [InlineData("")]
    public void An_unreadable_file_is_kept_aside_and_defaults_are_used(string content)
    {
        File.WriteAllText(Path.Combine(_dir, PreferenceStore.FileName), content);

        var store = Open();

        Assert.Equal(0, store.GetInt("a"));
        Assert.Single(_log);
        Assert.Contains("unreadable", _log[0]);
        var aside = Directory.GetFiles(_dir, PreferenceStore.FileName + ".unreadable-*");
        Assert.Single(aside);
        Assert.Equal(content, File.ReadAllText(aside[0]));
        store.SetInt("a", 1);
        store.Save();
        Assert.Equal(1, Open().GetInt("a"));
    }

    [Fact]
    public void A_process_killed_while_saving_leaves_a_readable_file()
    {
        for (int round = 0; round < 5; round++)
        {
            using var probe = Process.Start(new ProcessStartInfo("dotnet", [BuiltPrograms.SaveProbe, _dir])
            {
                RedirectStandardOutput = true,
                UseShellExecute = false,
            })!;
            Assert.Equal("saving", probe.StandardOutput.ReadLine());
            Thread.Sleep(20 + round * 15);
            probe.Kill();
            probe.WaitForExit();

            var store = Open();
            Assert.True(store.GetInt("counter") >= 20);
            Assert.Empty(_log);
        }
    }
}
