/*
 * Lets a seeded RandomPlayer decide 150 levels in each mode; the player itself fails on broken
 * triples or a locked level, and both outcomes must occur.
 */
namespace Tiles.Tests.Game;

public class RandomPlayTests
{
    [Theory]
    [InlineData(11, false)]
    [InlineData(12, true)]
    public void Random_play_keeps_every_picture_in_threes_and_every_level_ends(int seed, bool cash)
    {
        using var w = new PlayfieldWorld(cash: cash, seed: seed, start: false);
        var player = new RandomPlayer(w, seed, cash);
        player.Play(levels: 150);
        Assert.True(player.Wins > 0 && player.Losses > 0, player.Wins + " won, " + player.Losses + " lost");
    }
}
