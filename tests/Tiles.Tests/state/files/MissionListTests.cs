/*
 * Tests the mission list in PpcProperties.gameTasks: its fifty defaults, the storing of a claim,
 * the reset and the handling of unusable documents. PpcProperties holds the list, while PpcManager
 * holds the JSON text behind it. Forgetting PpcManager therefore makes the next
 * LoadMissionSystemInfo read the file again, as a new run would.
 */
using Tiles.State;
using Xunit;

namespace Tiles.Tests.State.Files;

public class MissionListTests
{
    [Theory]
    [InlineData(1, MissionTargetType.Level, 10, "Pass 10 levels", 20f)]
    [InlineData(2, MissionTargetType.Video, 10, "Watch 10 videos", 30f)]
    [InlineData(3, MissionTargetType.Refresh, 3, "Use Refresh props 3 times", 15f)]
    [InlineData(49, MissionTargetType.StepBack, 30, "Use StepBack props 30 times", 150f)]
    [InlineData(50, MissionTargetType.Tips, 30, "Use Tips props 30 times", 150f)]
    public void A_first_start_reads_the_default_list(int index, MissionTargetType target, int targetNum, string text, float dollars)
    {
        using var files = new FileFixture();
        PpcProperties.Instance.LoadMissionSystemInfo();

        var tasks = PpcProperties.Instance.gameTasks;
        // Indexes run from 1 to 50 in list order, which is what makes tasks[index - 1] the right
        // mission.
        Assert.Equal(Enumerable.Range(1, 50), tasks.Select(t => t.index));
        var m = tasks[index - 1];
        Assert.Equal((MissionSystemRewardStyle.PPC, target, targetNum, text, dollars, (string?)null), (m.style, m.targetType, m.targetNum, m.describeText, m.dollor, m.recordTime));
        // Falling back to the defaults writes nothing; a file appears only once something changes.
        Assert.False(File.Exists(files.PathOf("MissionSystemInfo.json")));
    }

    [Fact]
    public void A_claim_is_stored_and_read_back_by_the_next_run_in_the_same_text()
    {
        using var files = new FileFixture();
        var properties = PpcProperties.Instance;
        properties.LoadMissionSystemInfo();

        FileFixture.Under(FileFixture.OddCulture(), () =>
        {
            // Only the claim time is taken from this object: its other fields are unset, yet the
            // stored mission 8 keeps its reward, target and text.
            properties.ChangGameTaskseData(new MissionSystem { index = 8, recordTime = "2026/03/04 12:05:06" });
            // No mission has index 99, so the call must leave the stored list as it is.
            properties.ChangGameTaskseData(new MissionSystem { index = 99, recordTime = "ignored" });
            return 0;
        });

        var expected = MissionDefaults.Create();
        // Position 7 holds the mission with index 8, since positions count from zero.
        expected[7].recordTime = "2026/03/04 12:05:06";
        string stored = File.ReadAllText(files.PathOf("MissionSystemInfo.json"));
        Assert.Equal(MissionDocument.Write(expected) + "\n", stored);
        // Enums are stored as numbers and a whole float without decimals, even though the write
        // ran under a culture with "," decimals.
        Assert.Contains("{\"index\":8,\"style\":1,\"dollor\":30,\"targetType\":2,\"targetNum\":6,\"describeText\":\"Use Refresh props 6 times\",\"recordTime\":\"2026/03/04 12:05:06\",\"beginTime\":null,\"endTime\":null,\"sortid\":0}", stored, StringComparison.Ordinal);
        files.World.ForgetSingle<PpcManager>();
        properties.LoadMissionSystemInfo();
        Assert.Equal("2026/03/04 12:05:06", properties.gameTasks.Single(t => t.index == 8).recordTime);
        // The list already held 50 missions before this load, so the count shows that loading
        // replaces them and does not append.
        Assert.Equal(50, properties.gameTasks.Count);
    }

    [Fact]
    public void The_reset_appends_the_default_list_and_stores_it()
    {
        using var files = new FileFixture();
        // One mission of its own plus the 50 defaults gives 51, so the reset keeps what the list
        // already holds.
        PpcProperties.Instance.gameTasks.Add(new MissionSystem { index = 100 });

        PpcProperties.Instance.RestMissionSystemInfo();

        Assert.Equal(51, PpcProperties.Instance.gameTasks.Count);
        Assert.Equal(MissionDocument.Write(PpcProperties.Instance.gameTasks) + "\n", File.ReadAllText(files.PathOf("MissionSystemInfo.json")));
    }

    /// <summary>
    /// The first three texts parse as JSON but do not fit the mission list; the last is cut off and
    /// does not parse.
    /// </summary>
    [Theory]
    [InlineData("{\"datas\":5}")]
    [InlineData("[1,2]")]
    [InlineData("{\"datas\":[{\"index\":\"one\"}]}")]
    [InlineData("{\"datas\":")]
    public void A_mission_document_of_another_shape_leaves_the_list_empty_and_the_configuration_loads(string text)
    {
        using var files = new FileFixture();
        Directory.CreateDirectory(files.Folder);
        File.WriteAllText(files.PathOf("MissionSystemInfo.json"), text);
        var m = PpcManager.Instance;

        files.World.Scheduler.Run(m.initConfig());
        // Gives the scheduled initConfig time to run to its end before it is asked whether it
        // finished.
        files.World.Advance(0.1f);

        Assert.True(m.checkParseConfigFinish());
        bool parses = text != "{\"datas\":";
        // Text that does not parse counts as no document and gives the defaults, while a wrong
        // shape leaves the list empty.
        Assert.Equal(parses ? [] : Enumerable.Range(1, 50), PpcProperties.Instance.gameTasks.Select(t => t.index));
        Assert.Single(files.Lines, l => l.Contains(parses ? "LoadMissionSystemInfo err:" : "is not valid JSON", StringComparison.Ordinal));
    }
}
