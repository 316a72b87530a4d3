/*
 * Tests how JSON documents in the save folder are cached, replaced, set aside when damaged and
 * kept whole through a kill, and which paths the file helpers accept. Apart from the kill test, a
 * test opens a FileFixture before touching a singleton, so it starts from a fresh world. It then
 * judges by returned text, files on disk and captured log lines. The kill test runs a separate
 * program against its own temporary folder.
 */
using System.Diagnostics;
using Tiles.Platform;
using Tiles.State;
using Xunit;

namespace Tiles.Tests.State.Files;

public class DocumentTests
{
    [Fact]
    public void The_in_memory_copy_wins_over_a_file_deleted_meanwhile()
    {
        using var files = new FileFixture();
        var m = PpcManager.Instance;
        Assert.Equal("", m.LoadJsonGameInfo());

        m.SaveJsonGameInfo("{\"a\":1}");
        // With the file gone, only the text kept in memory by the save can answer the next load.
        File.Delete(files.PathOf("GameInfo.json"));

        Assert.Equal("{\"a\":1}", m.LoadJsonGameInfo());
        Assert.Contains(files.Lines, l => l.Contains(files.PathOf("GameInfo.json"), StringComparison.Ordinal));
    }

    [Fact]
    public void Saving_replaces_the_whole_document_and_a_new_run_reads_it()
    {
        using var files = new FileFixture();
        PpcManager.Instance.SaveJsonMissionSystemInfo("{\"datas\":[1]}");
        // This text is one character shorter than the first, so overwriting without truncating
        // would leave a stray tail.
        PpcManager.Instance.SaveJsonMissionSystemInfo("{\"datas\":[]}");
        PpcManager.Instance.SaveJsonGameInfo(null);

        Assert.Equal("{\"datas\":[]}\n", File.ReadAllText(files.PathOf("MissionSystemInfo.json")));
        Assert.False(File.Exists(files.PathOf("GameInfo.json")));
        Assert.Empty(Directory.GetFiles(files.Folder, "*.tmp"));
        // Dropping the manager drops its in-memory text and forces a read from disk, which is why
        // the trailing newline now appears in the result.
        files.World.ForgetSingle<PpcManager>();
        Assert.Equal("{\"datas\":[]}\n", PpcManager.Instance.LoadJsonMissionSystemInfo());
    }

    [Fact]
    public void A_damaged_document_is_set_aside_once_while_the_others_read()
    {
        using var files = new FileFixture();
        Directory.CreateDirectory(files.Folder);
        File.WriteAllText(files.PathOf("GameInfo.json"), "{\"half\":");
        File.WriteAllText(files.PathOf("ExchangeNewinfo.json"), "{\"models\":[]}");
        var m = PpcManager.Instance;

        Assert.Equal("", m.LoadJsonGameInfo());
        // The repeated load proves the file is moved and reported once; a second attempt would
        // break the Single checks below.
        Assert.Equal("", m.LoadJsonGameInfo());
        Assert.Equal("{\"models\":[]}", m.LoadJsonExchangeNewinfo());

        Assert.Equal("{\"half\":", File.ReadAllText(Assert.Single(files.Aside("GameInfo.json"))));
        Assert.False(File.Exists(files.PathOf("GameInfo.json")));
        Assert.Single(files.Lines, l => l.Contains("is not valid JSON", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("../escape", ".json")]
    [InlineData("a/b", ".json")]
    [InlineData("a\\b", ".json")]
    [InlineData("", "..")]
    [InlineData("", "")]
    public void A_name_that_could_leave_the_folder_is_refused(string name, string suffix)
    {
        using var files = new FileFixture();
        Assert.Equal("", FileManager.Instance.getFilePersistentDataPath(name, suffix));
        Assert.Single(files.Lines, l => l.Contains("refused the file name", StringComparison.Ordinal));
    }

    [Fact]
    public void File_tools_refuse_paths_outside_the_data_and_cache_folders()
    {
        using var files = new FileFixture();
        string outside = Path.Combine(Path.GetDirectoryName(files.World.Folders.Data)!, "outside.txt");
        // Begins with the permitted folder and then climbs out, so comparing only the start of the
        // unresolved text would let it through.
        string sneaky = FileManager.Instance.getFilePersistentDataPath() + "../../outside.txt";
        string cached = FileManager.Instance.getFileCachePath() + "kept.bin";

        FileTool.CreatFile(outside, [1]);
        FileTool.CreatFile(sneaky, [1]);
        FileTool.CreatFile(cached, [1, 2]);
        FileManager.Instance.writeFromResource(outside, PpcProperties.CONFIG_FILE);

        Assert.False(File.Exists(outside));
        Assert.Equal([1, 2], File.ReadAllBytes(cached));
        // The three refusals are the outside path, the climbing path and the resource write; the
        // cache path adds none.
        Assert.Equal(3, files.Lines.Count(l => l.Contains("refused a path outside", StringComparison.Ordinal)));
        FileTool.deleteFile(cached);
        Assert.False(File.Exists(cached));
    }

    [Fact]
    public void Writing_from_a_resource_replaces_the_file_and_a_missing_resource_is_logged()
    {
        using var files = new FileFixture();
        string path = PpcProperties.Instance.getConfigPath();
        File.WriteAllText(path, "old");

        FileManager.Instance.writeFromResource(path, PpcProperties.CONFIG_FILE);
        // The unknown resource must leave the file alone: the text checked below is still that of
        // the previous call.
        FileManager.Instance.writeFromResource(path, "none");

        Assert.Equal(Config.XML, File.ReadAllText(path));
        Assert.Single(files.Lines, l => l.Contains("FileManager writeFromResource err:no resource TextXml/none", StringComparison.Ordinal));
    }

    [Fact]
    public void A_process_killed_while_saving_a_document_leaves_the_old_or_the_new_one()
    {
        string dir = Path.Combine(Path.GetTempPath(), "tiles-probe-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The rounds share one folder, so a later round starts from whatever the previous kill
            // left behind.
            for (int round = 0; round < 4; round++)
            {
                using var probe = Process.Start(new ProcessStartInfo("dotnet", [BuiltPrograms.SaveProbe, "json", dir])
                {
                    RedirectStandardOutput = true,
                    UseShellExecute = false,
                })!;
                // Waiting for this line keeps the kill from landing during the program's start-up.
                Assert.Equal("saving", probe.StandardOutput.ReadLine());
                // Waits of 20, 35, 50 and 65 ms move the kill to different points of the save
                // loop.
                Thread.Sleep(20 + round * 15);
                probe.Kill();
                // Kill only requests the end, so wait until the process can no longer write before
                // reading.
                probe.WaitForExit();

                string text = File.ReadAllText(Path.Combine(dir, "SaveFiles", "GameInfo.json"));
                // The fixed padding length and the anchored end reject a cut-off document or one
                // mixed from two saves.
                Assert.Matches("^\\{\"counter\":[0-9]+,\"padding\":\"x{4096}\"\\}\n\\z", text);
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
