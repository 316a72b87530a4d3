/*
 * Tests the exchange list that PpcManager keeps in ExchangeNewinfo.json: numbering, time stamps,
 * order, status changes and recovery from a wrong shape. Entries go in through
 * saveExchangeNewinfo, which hands back the id it chose, and are checked in the raw file or
 * through ExchangeInfoDocument.Read. The fixture's pinned clock makes the stored times exact.
 */
using Tiles.State;
using Xunit;

namespace Tiles.Tests.State.Files;

public class ExchangeInfoTests
{
    [Fact]
    public void Entries_are_numbered_from_zero_and_the_newest_comes_first()
    {
        using var files = new FileFixture();
        var m = PpcManager.Instance;

        // The id 9 and the empty time are placeholders: the stored entry gets id 0 and the world's
        // clock time.
        m.saveExchangeNewinfo(new ExchangeNewinfoModel(9, "", "PayPal $1000", "Processing"), out int first);
        files.World.WallClock.Shift(TimeSpan.FromHours(1));
        // Formatting with the current culture would give "03-04-2026" here, so the expected
        // slashes prove the text is culture-independent.
        FileFixture.Under(FileFixture.OddCulture(), () =>
        {
            m.saveExchangeNewinfo(new ExchangeNewinfoModel(9, "", "PayPal $1500", "Processing"), out int second);
            return second;
        });

        Assert.Equal(0, first);
        Assert.Equal(
            "{\"models\":[{\"id\":1,\"time\":\"03/04/2026 13:05:06\",\"ppc\":\"PayPal $1500\",\"status\":\"Processing\"},"
            + "{\"id\":0,\"time\":\"03/04/2026 12:05:06\",\"ppc\":\"PayPal $1000\",\"status\":\"Processing\"}]}\n",
            File.ReadAllText(files.PathOf("ExchangeNewinfo.json")));
    }

    [Fact]
    public void A_status_change_writes_only_when_an_entry_changes()
    {
        using var files = new FileFixture();
        var m = PpcManager.Instance;
        m.changeExchangeNewinfoState(0, "Pending");
        Assert.False(File.Exists(files.PathOf("ExchangeNewinfo.json")));
        m.saveExchangeNewinfo(new ExchangeNewinfoModel(0, "", "PayPal $1000", "Processing"), out _);
        m.saveExchangeNewinfo(new ExchangeNewinfoModel(0, "", "PayPal $2000", "Processing"), out _);
        int saves() => files.Lines.Count(l => l.Contains("SaveJson", StringComparison.Ordinal));
        // Taken after both entries are stored, so the difference below counts only writes made by
        // status changes.
        int before = saves();

        m.changeExchangeNewinfoState(0, "Pending");
        // Entry 0 is already "Pending" and id 5 does not exist, so of the three calls only the
        // first writes.
        m.changeExchangeNewinfoState(0, "Pending");
        m.changeExchangeNewinfoState(5, "Pending");

        Assert.Equal(before + 1, saves());
        // Forces the check to read the file; the newest entry, id 1, comes first and is still
        // "Processing".
        files.World.ForgetSingle<PpcManager>();
        Assert.Equal(["Processing", "Pending"], ExchangeInfoDocument.Read(PpcManager.Instance.LoadJsonExchangeNewinfo()).Select(e => e.status));
    }

    [Fact]
    public void A_list_of_another_shape_is_replaced_by_a_new_one()
    {
        using var files = new FileFixture();
        Directory.CreateDirectory(files.Folder);
        // This is valid JSON, but "models" is an object where a list is needed, so numbering
        // restarts at 0.
        File.WriteAllText(files.PathOf("ExchangeNewinfo.json"), "{\"models\":{}}");

        PpcManager.Instance.saveExchangeNewinfo(new ExchangeNewinfoModel(0, "", "PayPal $1000", "Processing"), out int id);

        Assert.Equal(0, id);
        Assert.Single(ExchangeInfoDocument.Read(File.ReadAllText(files.PathOf("ExchangeNewinfo.json"))));
        Assert.Single(files.Lines, l => l.Contains("a new list starts", StringComparison.Ordinal));
    }
}
