/*
 * Tests PreferenceStore against real files on Linux: round trips, damaged input, blocked saves,
 * missing permissions and a process killed in mid-save. Each test owns a fresh folder and collects
 * the store's log lines in a list. Open may be called repeatedly on that folder, and a second
 * store stands for the program after a restart, since it sees only what Save wrote. Cases that
 * need an ordinary user or a process to kill run in the save probe.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using System.Text;
using Tiles.Platform;

namespace Tiles.Tests.Platform;

[SupportedOSPlatform("linux")]
public class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// Read, write and enter for the owner, read and enter for others (755); the file mode below is
    /// 644. Tests that take rights away restore these.
    /// </summary>
    private const UnixFileMode FolderMode = (UnixFileMode)0b111_101_101;
    private const UnixFileMode FileMode = (UnixFileMode)0b110_100_100;

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "tiles-prefs-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _log = new();

    public PreferenceStoreTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        // One blocked-save case deletes the folder, and a failure before it is put back would
        // leave nothing to clean up.
        if (!Directory.Exists(_dir))
            return;
        foreach (string path in Directory.EnumerateFileSystemEntries(_dir, "*", SearchOption.AllDirectories).Prepend(_dir))
        {
            // Changing the mode of a symbolic link acts on its target, so links are passed over;
            // the full-disk case has one that points to a device.
            if (!File.GetAttributes(path).HasFlag(FileAttributes.ReparsePoint))
                File.SetUnixFileMode(path, Directory.Exists(path) ? FolderMode : FileMode);
        }
        Directory.Delete(_dir, recursive: true);
    }

    private string PrefsPath => Path.Combine(_dir, PreferenceStore.FileName);

    /// <summary>
    /// The stores of one test share the same log list, so an assertion on it covers earlier
    /// openings too.
    /// </summary>
    private PreferenceStore Open(WallClock? clock = null) => PreferenceStore.Open(_dir, new Logger(_log.Add), clock);

    /// <summary>
    /// Ordinal order puts the name without a suffix before "-2" and "-3", which is the order the
    /// files were set aside in.
    /// </summary>
    private string[] KeptAside() => Directory.GetFiles(_dir, PreferenceStore.FileName + ".unreadable-*").Order(StringComparer.Ordinal).ToArray();

    [Fact]
    public void Values_of_every_kind_survive_a_restart()
    {
        var store = Open();
        store.SetInt("TotelLevel", 7);
        store.SetFloat("ppc", 1.24f);
        // Quotes and letters beyond ASCII must get through the escaping and encoding of the file.
        store.SetString("name", "ünïcode \"quoted\"");
        store.Save();

        var again = Open();
        Assert.Equal(7, again.GetInt("TotelLevel"));
        Assert.Equal(1.24f, again.GetFloat("ppc"));
        Assert.Equal("ünïcode \"quoted\"", again.GetString("name"));
        Assert.Equal(5, again.GetInt("missing", 5));
        Assert.Null(again.SaveFailure);
        Assert.Empty(_log);
    }

    [Fact]
    public void A_key_holds_one_kind_at_a_time()
    {
        var store = Open();
        store.SetInt("k", 3);
        store.SetString("k", "three");
        // Writing the string removed the integer under the same key, so the integer lookup falls
        // back to its default of 0.
        Assert.Equal(0, store.GetInt("k"));
        Assert.Equal("three", store.GetString("k"));
        store.DeleteKey("k");
        Assert.False(store.HasKey("k"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("42")]
    [InlineData("{\"int\": {\"a\": 1}")]
    public void A_damaged_file_is_kept_aside_and_defaults_are_used(string content)
    {
        // The cases are broken or cut-off JSON, an empty file, and valid JSON whose top level is
        // not an object. None offers a section to rescue, so the file counts as damaged as a
        // whole.
        File.WriteAllText(PrefsPath, content);

        var store = Open();

        Assert.Equal(0, store.GetInt("a"));
        Assert.Contains("unreadable", Assert.Single(_log));
        Assert.Equal(content, File.ReadAllText(Assert.Single(KeptAside())));
        // The damaged file has been moved out of the way, so the normal name is free for a working
        // save.
        store.SetInt("a", 1);
        store.Save();
        Assert.Equal(1, Open().GetInt("a"));
    }

    [Fact]
    public void Damaged_files_kept_aside_within_one_second_never_overwrite_each_other()
    {
        var clock = new WallClock();
        // The clock is set to a fixed time so that the three openings ask for the same time stamp
        // and must be told apart by a suffix.
        clock.Set(new DateTime(2025, 3, 1, 12, 0, 0));
        string[] contents = ["first {", "second {", "third {"];
        foreach (string content in contents)
        {
            File.WriteAllText(PrefsPath, content);
            Open(clock);
        }

        var aside = KeptAside();
        Assert.Equal(
            ["prefs.json.unreadable-20250301-120000", "prefs.json.unreadable-20250301-120000-2", "prefs.json.unreadable-20250301-120000-3"],
            aside.Select(Path.GetFileName));
        Assert.Equal(contents, aside.Select(File.ReadAllText));
    }

    /// <summary>Each document holds a bad value "bad" (or a bad section) next to good values; only the bad part is lost.</summary>
    [Theory]
    [InlineData("{\"int\":{\"bad\":\"text\",\"good\":7},\"float\":{\"f\":\"1.5\"},\"string\":{\"s\":\"x\"}}")]
    [InlineData("{\"int\":{\"bad\":3.5,\"good\":7},\"float\":{\"f\":\"1.5\"},\"string\":{\"s\":\"x\"}}")]
    [InlineData("{\"int\":{\"bad\":99999999999,\"good\":7},\"float\":{\"f\":\"1.5\"},\"string\":{\"s\":\"x\"}}")]
    [InlineData("{\"int\":{\"bad\":null,\"good\":7},\"float\":{\"f\":\"1.5\"},\"string\":{\"s\":\"x\"}}")]
    [InlineData("{\"int\":{\"good\":7},\"float\":{\"bad\":\"abc\",\"f\":\"1.5\"},\"string\":{\"s\":\"x\"}}")]
    [InlineData("{\"int\":{\"good\":7},\"float\":{\"bad\":true,\"f\":\"1.5\"},\"string\":{\"s\":\"x\"}}")]
    [InlineData("{\"int\":{\"good\":7},\"float\":{\"bad\":\"Infinity\",\"f\":\"1.5\"},\"string\":{\"s\":\"x\"}}")]
    [InlineData("{\"int\":{\"good\":7},\"float\":{\"bad\":1e39,\"f\":1.5},\"string\":{\"s\":\"x\"}}")]
    [InlineData("{\"int\":{\"good\":7},\"float\":{\"f\":\"1.5\"},\"string\":{\"bad\":5,\"s\":\"x\"}}")]
    [InlineData("{\"int\":{\"good\":7},\"float\":{\"f\":\"1.5\"},\"string\":{\"bad\":[\"x\"],\"s\":\"x\"}}")]
    [InlineData("{\"int\":{\"good\":7},\"string\":{\"s\":\"x\"}}")]
    [InlineData("{\"float\":{\"f\":\"1.5\"},\"string\":{\"s\":\"x\"}}")]
    [InlineData("{\"int\":{\"good\":7},\"float\":[\"bad\"],\"string\":{\"s\":\"x\"}}")]
    [InlineData("{\"int\":\"bad\",\"float\":{\"f\":\"1.5\"},\"string\":{\"s\":\"x\"}}")]
    public void A_value_or_section_that_cannot_be_read_is_left_out_alone(string content)
    {
        // Besides wrong types, the cases include numbers out of range: 99999999999 exceeds the int
        // limit of 2147483647, and 1e39 exceeds the largest float of about 3.4e38. Floats are
        // accepted both as text and as numbers.
        File.WriteAllText(PrefsPath, content);

        var store = Open();

        Assert.False(store.HasKey("bad"));
        // Some documents leave out a section or spoil it whole, so a good value is looked up only
        // where the text contains it.
        if (content.Contains("\"good\""))
            Assert.Equal(7, store.GetInt("good"));
        if (content.Contains("\"f\""))
            Assert.Equal(1.5f, store.GetFloat("f"));
        Assert.Equal("x", store.GetString("s"));
        // A missing section is logged as well, not just a bad value.
        Assert.NotEmpty(_log);
        Assert.All(_log, line => Assert.StartsWith("preferences: ", line));
        // The rest of the document was usable, so the file is not set aside as a damaged one would
        // be.
        Assert.Empty(KeptAside());
    }

    [Fact]
    public void A_byte_order_mark_is_read_past()
    {
        // The three leading bytes are the UTF-8 byte order mark, which some editors put at the
        // start of a file.
        File.WriteAllBytes(PrefsPath, [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("{\"int\":{\"TotelLevel\":42},\"float\":{},\"string\":{}}")]);

        Assert.Equal(42, Open().GetInt("TotelLevel"));
        Assert.Empty(_log);
        Assert.Empty(KeptAside());
    }

    [Fact]
    public void A_folder_where_the_file_belongs_stops_the_opening_with_a_message_naming_it()
    {
        // The inner folder makes the blocking one non-empty; the last assertion uses it to show
        // that opening removed nothing.
        Directory.CreateDirectory(Path.Combine(PrefsPath, "inside"));

        var refused = Assert.Throws<DataFolderException>(() => Open());

        Assert.Equal(PrefsPath, refused.Path);
        Assert.Contains(PrefsPath + " is a folder", refused.Message);
        Assert.DoesNotContain('\n', refused.Message);
        Assert.True(Directory.Exists(Path.Combine(PrefsPath, "inside")));
    }

    public static TheoryData<string, string> SaveBlocks => new()
    {
        { "temporary file is a folder", "A folder blocks prefs.json.tmp" },
        { "save file is a folder", "A folder blocks prefs.json" },
        { "disk is full", "The disk is full" },
        { "data folder is gone", "The data folder is missing" },
    };

    [Theory]
    [MemberData(nameof(SaveBlocks))]
    public void A_failed_save_keeps_everything_in_memory_and_the_next_save_after_the_block_writes_it_all(string block, string reason)
    {
        var store = Open();
        store.SetInt("level", 4);
        store.Save();
        // Taken after a good save with level 4, to show later that a failed save leaves the old
        // file's text untouched.
        string before = File.ReadAllText(PrefsPath);
        Action unblock = Block(block);

        store.SetInt("level", 5);
        store.SetString("name", "kept");
        store.Save();

        // Failure does not throw out of Save; it is kept in SaveFailure and logged once.
        Assert.Equal(reason, store.SaveFailure?.Reason);
        Assert.Contains(reason, Assert.Single(_log));
        // Two of the blocks remove the save file themselves, so there is no old text to compare.
        if (File.Exists(PrefsPath))
            Assert.Equal(before, File.ReadAllText(PrefsPath));

        unblock();
        // A third change after the failure: the next save has to write it together with the two
        // that could not be saved.
        store.SetFloat("coins", 2f);
        store.Save();

        Assert.Null(store.SaveFailure);
        Assert.Contains("saved again", _log[^1]);
        var again = Open();
        Assert.Equal((5, "kept", 2f), (again.GetInt("level"), again.GetString("name"), again.GetFloat("coins")));
        // A successful save leaves no temporary file behind.
        Assert.False(File.Exists(PrefsPath + ".tmp"));
    }

    /// <summary>Makes the next save fail the named way; returns what lifts the block.</summary>
    private Action Block(string block)
    {
        // The store writes to this name first, so blocking it stops a save before the real file is
        // touched.
        string temp = PrefsPath + ".tmp";
        switch (block)
        {
            case "temporary file is a folder":
                Directory.CreateDirectory(temp);
                return () => Directory.Delete(temp);
            case "save file is a folder":
                // The saved file must go first, as a folder cannot be created under a name in use.
                File.Delete(PrefsPath);
                Directory.CreateDirectory(PrefsPath);
                return () => Directory.Delete(PrefsPath);
            case "disk is full":
                // Writes to /dev/full fail with "no space left", so a save that writes through
                // this link meets a full disk without filling one.
                File.CreateSymbolicLink(temp, "/dev/full");
                return () => File.Delete(temp);
            default:
                Directory.Delete(_dir, recursive: true);
                // The folder comes back empty, so the next save can restore the values only from
                // memory.
                return () => Directory.CreateDirectory(_dir);
        }
    }

    [Fact]
    public void A_failure_that_goes_on_is_reported_once_until_its_reason_changes()
    {
        var store = Open();
        Directory.CreateDirectory(PrefsPath + ".tmp");
        for (int i = 0; i < 3; i++)
            store.Save();
        Assert.Single(_log);

        Directory.Delete(PrefsPath + ".tmp");
        // The temporary name is free again but the target is now blocked. No save succeeds in
        // between, so the second log line is the new reason and not a "saved again" note.
        Directory.CreateDirectory(PrefsPath);
        store.Save();

        Assert.Equal(2, _log.Count);
        Assert.Equal("A folder blocks prefs.json", store.SaveFailure?.Reason);
    }

    /// <summary>Set-ups that only an ordinary user feels: permission bits are ignored for root.</summary>
    public static TheoryData<string, string> PermissionCases => new()
    {
        { "unreadable file", "refused: cannot read {prefs}: permission denied" },
        { "unreadable folder", "refused: cannot read {prefs}: permission denied" },
        { "damaged file in a read-only folder", "refused: {prefs} is damaged and could not be set aside" },
        { "read-only folder", "not saved: No permission to write files" },
    };

    [SkippableTheory]
    [MemberData(nameof(PermissionCases))]
    public void Permissions_that_stop_reading_or_writing_are_told_in_one_line(string setup, string answer)
    {
        // Only the set-up whose name begins with "damaged" gets broken JSON; the others must fail
        // on permissions alone.
        string content = setup.StartsWith("damaged", StringComparison.Ordinal) ? "{ damaged" : "{\"int\":{\"level\":9},\"float\":{},\"string\":{}}";
        File.WriteAllText(PrefsPath, content);
        if (setup == "unreadable file")
            File.SetUnixFileMode(PrefsPath, UnixFileMode.None);
        // This ending matches two set-ups. Entries can still be listed and opened, but none can be
        // created or renamed in the folder.
        if (setup.EndsWith("read-only folder", StringComparison.Ordinal))
            File.SetUnixFileMode(_dir, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        if (setup == "unreadable folder")
            File.SetUnixFileMode(_dir, UnixFileMode.None);

        // With a read-only folder and a sound file, opening works, so only that case has to try a
        // save to meet the refusal.
        string said = OrdinaryUser.RunProbe(setup == "read-only folder" ? "save" : "open", _dir);

        Assert.StartsWith(answer.Replace("{prefs}", PrefsPath), said);
        Assert.DoesNotContain('\n', said);
        // The folder comes first: without the right to enter it, the file inside cannot be
        // reached.
        File.SetUnixFileMode(_dir, FolderMode);
        File.SetUnixFileMode(PrefsPath, FileMode);
        // Whatever was refused, the file must still hold its first content and no copy may have
        // been set aside.
        Assert.Equal(content, File.ReadAllText(PrefsPath));
        Assert.Empty(KeptAside());
    }

    [Fact]
    public void A_process_killed_while_saving_leaves_a_readable_file()
    {
        // The folder is kept between rounds, so each later probe starts with the files the
        // previous kill left behind.
        for (int round = 0; round < 5; round++)
        {
            using var probe = Process.Start(new ProcessStartInfo("dotnet", [BuiltPrograms.SaveProbe, "loop", _dir])
            {
                RedirectStandardOutput = true,
                UseShellExecute = false,
            })!;
            // Waiting for this line keeps the start-up time of the process out of the delay before
            // the kill.
            Assert.Equal("saving", probe.StandardOutput.ReadLine());
            // Delays of 20, 35, 50, 65 and 80 milliseconds make the kill land at different points
            // of the saving loop.
            Thread.Sleep(20 + round * 15);
            probe.Kill();
            probe.WaitForExit();

            var store = Open();
            Assert.True(store.GetInt("counter") >= 20);
            // An empty log shows that the file was read whole; a damaged file or a value left out
            // would each have added a line.
            Assert.Empty(_log);
        }
    }
}
