/*
 * Lets a bot play whole levels in sequence as an end-to-end check that taps, level changes and the
 * result popup work together.
 */
using Tiles.Game;
using Tiles.State;

namespace Tiles.Tests.Game;

public class LevelBotTests
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void The_bot_plays_levels_through_the_taps_and_the_popup(int firstLevel, bool cash)
    {
        using var w = new PlayfieldWorld(firstLevel, cash: cash, start: false);
        var results = LevelBot.Play(w.World, 6).ToList();
        Assert.Equal(6, results.Count);
        Assert.Equal(firstLevel, results[0].Level);
        // A win raises the next level by one and a loss repeats the same level.
        for (int i = 1; i < results.Count; i++)
            Assert.Equal(results[i - 1].Level + (results[i - 1].Won ? 1 : 0), results[i].Level);
        Assert.All(results.Where(r => r.Won), r => Assert.True(r.Taps >= 6 && r.Seconds > 0));
        Assert.Equal(results[^1].Level + (results[^1].Won ? 1 : 0), PpcManager.Instance.getTotelLevel());
        // Needed because the check on won games above would pass with no wins at all.
        Assert.Contains(results, r => r.Won);
    }

    [Fact]
    public void Easy_levels_are_won_by_preferring_triples()
    {
        using var w = new PlayfieldWorld(level: 2, start: false);
        Assert.All(LevelBot.Play(w.World, 5), r => Assert.True(r.Won, "level " + r.Level + " lost"));
    }
}
