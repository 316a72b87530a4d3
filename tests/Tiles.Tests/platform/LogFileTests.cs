/*
 * Exercises LogFile on a real temporary folder, and the logger a World makes for itself when its
 * options bring none. The file tests open a log, write, dispose it, and then read the text back,
 * so what they check is what reached the disk. Opening a second log in the same folder turns the
 * first one into the previous log.
 */
using Tiles.Platform;

namespace Tiles.Tests.Platform;

public sealed class LogFileTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tiles-log-").FullName;

    private string Current => Path.Combine(_dir, LogFile.FileName);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Writing_stops_at_the_cap_with_a_closing_line_and_the_next_run_keeps_it_as_the_previous_log()
    {
        string filler = new('x', 200);
        using (var log = LogFile.Open(_dir))
        {
            // A line takes about 219 bytes (13 for the time, up to 205 of text, one line end), so
            // 6000 of them come to roughly 1.3 MB, enough to run into the cap.
            for (int i = 0; i < 6000; i++)
                log.Write(i + " " + filler);
        }

        // The log may end a little short of the cap, because a whole line of about 219 bytes no
        // longer fits and the closing line needs room too.
        Assert.InRange(new FileInfo(Current).Length, LogFile.Cap - 300, LogFile.Cap);
        string[] lines = File.ReadAllLines(Current);
        Assert.Equal("log full; the rest of this run is not logged", lines[^1]);
        // Entry 0 is at index 1 because the file begins with a heading line.
        Assert.Contains(" 0 " + filler, lines[1]);

        using (var next = LogFile.Open(_dir))
            next.Write("second run");
        Assert.Equal(lines, File.ReadAllLines(Path.Combine(_dir, LogFile.PreviousFileName)));
        Assert.EndsWith(" second run", File.ReadAllLines(Current)[^1]);
    }

    [Fact]
    public void Lines_from_many_threads_land_whole()
    {
        using (var log = LogFile.Open(_dir))
            Parallel.For(0, 8, thread => { for (int i = 0; i < 500; i++) log.Write($"thread {thread} line {i} end"); });

        var lines = File.ReadAllLines(Current).Skip(1).ToList();
        Assert.Equal(4000, lines.Count);
        Assert.All(lines, line => Assert.Matches(@"^\d\d:\d\d:\d\d\.\d{3} thread \d line \d+ end$", line));
        // The first 13 characters are the time and a space; without them each thread and line pair
        // must occur once, so a lost line cannot hide behind a doubled one.
        Assert.Equal(4000, lines.Select(l => l[13..]).Distinct().Count());
    }

    [Fact]
    public void A_world_without_a_logger_of_its_own_logs_into_its_data_folder_until_disposed()
    {
        var options = WorldOptions.Temporary() with { PersistPreferences = false };
        Logger log;
        using (var world = new World(options))
        {
            log = world.Log;
            log.Info("an info line");
            log.Debug("a hidden line");
            log.Error("an error line");
        }
        // A worker thread may still log once the world is gone; the line is dropped, not thrown.
        log.Info("a late line");

        string text = File.ReadAllText(Path.Combine(options.Folders.Data, LogFile.FileName));
        Assert.Contains(" an info line\n", text);
        Assert.Contains(" error: an error line\n", text);
        Assert.DoesNotContain("hidden", text);
        Assert.DoesNotContain("late", text);
    }
}
