/*
 * Tests the two line-based logs of balance changes that FileManager appends to and reads back. A
 * line holds time, source and amount separated by "|" and ends in a newline, which is how a
 * complete line is told from one torn by an interrupted write. Some tests write through
 * PpcManager, whose balance changes append to the first log, and others put prepared text on disk
 * to check reading and repair.
 */
using Tiles.State;
using Xunit;

namespace Tiles.Tests.State.Files;

public class RewardLogTests
{
    private const string Time = "03/04/2026 12:05:06";

    /// <summary>
    /// The flag alone decides on the "$", and a minus sign follows it: -1000 becomes "$-1000" with
    /// the flag, while -500 stays "-500" without it.
    /// </summary>
    [Theory]
    [InlineData(PPCCoinFrom.Daily, 15f, true, "|Daily|$15")]
    [InlineData(PPCCoinFrom.Daily, 5000f, false, "|Daily|5000")]
    [InlineData(PPCCoinFrom.BonusSpin, 20000f, false, "|BonusSpin|20000")]
    [InlineData(PPCCoinFrom.Exchange, -1000f, true, "|Exchange|$-1000")]
    [InlineData(PPCCoinFrom.GoodReward, 0.1f, true, "|GoodReward|$0.1")]
    [InlineData(PPCCoinFrom.Exchange, -500f, false, "|Exchange|-500")]
    public void A_change_is_one_line_with_the_same_text_under_any_culture(PPCCoinFrom from, float amount, bool isPpc, string tail)
    {
        foreach (var culture in new[] { null, FileFixture.OddCulture() })
        {
            // A new fixture per culture gives an empty log, so the whole file can be compared with
            // one line.
            using var files = new FileFixture();
            FileFixture.Under(culture, () =>
            {
                FileManager.Instance.appendLineData(from, amount, isPpc);
                return 0;
            });
            Assert.Equal(Time + tail + "\n", File.ReadAllText(files.PathOf("ppcRecord.txt")));
        }
    }

    [Fact]
    public void The_first_balance_change_creates_the_log_and_later_ones_append()
    {
        using var files = new FileFixture();
        Assert.Empty(FileManager.Instance.LoadFileForPpcCoinModel());

        PpcManager.Instance.savePPC(15, PPCCoinFrom.Daily);
        Assert.Single(File.ReadAllLines(files.PathOf("ppcRecord.txt")));
        // Gems go to the same log as cash but without "$", which keeps the two apart when read.
        PpcManager.Instance.AddGems(5000, PPCCoinFrom.Daily);

        Assert.Equal([new PpcCoinModel(Time, "Daily", "$15"), new PpcCoinModel(Time, "Daily", "5000")], FileManager.Instance.LoadFileForPpcCoinModel());
    }

    /// <summary>
    /// In the first text the line "c|Daily" has two fields, so reading stops there and the
    /// well-formed "d" line is not returned. A fourth field is ignored, but an empty line counts as
    /// short.
    /// </summary>
    [Theory]
    [InlineData("a|Daily|$1\nb|Daily|$2\nc|Daily\nd|Daily|$4\n", 2)]
    [InlineData("a|Daily|$1|extra\n\n", 1)]
    [InlineData("a|Daily|$1\nb|Dai", 1)]
    [InlineData("torn", 0)]
    public void Reading_stops_at_a_short_line_and_skips_a_torn_tail(string content, int records)
    {
        using var files = new FileFixture();
        Directory.CreateDirectory(files.Folder);
        File.WriteAllText(files.PathOf("ppcRecord.txt"), content);

        var read = FileManager.Instance.LoadFileForPpcCoinModel();

        Assert.Equal(records, read.Count);
        Assert.All(read, r => Assert.StartsWith("$", r.ppcCoin));
        // Dropping the last piece of the split removes the torn tail, or the empty text after a
        // final newline. A torn tail is skipped without an error line, whereas a complete short
        // line logs one.
        bool shortLine = content.Split('\n')[..^1].Any(l => l.Split('|').Length < 3);
        Assert.Equal(shortLine ? 1 : 0, files.Lines.Count(l => l.Contains("FileManager PpcCoinModel ERR：", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The cut goes back to just after the last newline; "torn" has none, so nothing of it is kept.
    /// Without the cut, the new entry would be glued to the fragment.
    /// </summary>
    [Theory]
    [InlineData("a|Daily|$1\nb|Dai", "a|Daily|$1\n")]
    [InlineData("torn", "")]
    [InlineData("a|Daily|$1\n", "a|Daily|$1\n")]
    public void A_torn_last_line_is_cut_before_the_next_append(string content, string kept)
    {
        using var files = new FileFixture();
        Directory.CreateDirectory(files.Folder);
        File.WriteAllText(files.PathOf("ppcRecord.txt"), content);

        FileManager.Instance.appendLineData(PPCCoinFrom.Daily, 15, true);

        Assert.Equal(kept + Time + "|Daily|$15\n", File.ReadAllText(files.PathOf("ppcRecord.txt")));
        Assert.Equal(new PpcCoinModel(Time, "Daily", "$15"), FileManager.Instance.LoadFileForPpcCoinModel()[^1]);
    }

    [Fact]
    public void The_second_log_is_its_own_file_with_the_same_lines()
    {
        using var files = new FileFixture();
        FileManager.Instance.appendLineExchangeNewRecordData(PPCCoinFrom.Exchange, -1000, true);

        Assert.Equal([new PpcCoinExchangeModel(Time, "Exchange", "$-1000")], FileManager.Instance.LoadFileForExchangeNewRecordModel());
        // The first log must stay empty, or exchange records would show up among the ordinary
        // balance changes.
        Assert.Empty(FileManager.Instance.LoadFileForPpcCoinModel());
    }

    [Fact]
    public void A_log_that_cannot_be_written_is_logged_and_the_balance_kept()
    {
        using var files = new FileFixture();
        // A directory bearing the log's name makes opening the file for writing fail.
        Directory.CreateDirectory(files.PathOf("ppcRecord.txt"));

        PpcManager.Instance.savePPC(15, PPCCoinFrom.Daily);

        // The failed append must not undo the balance change or throw out of savePPC.
        Assert.Equal(15, PpcManager.Instance.getPPC());
        Assert.Single(files.Lines, l => l.Contains("FileManager appendLineData ERR：", StringComparison.Ordinal));
    }
}
