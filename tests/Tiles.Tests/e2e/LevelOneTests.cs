/*
 * Plays level one with real clicks until no tile is left on the board, then starts the game again
 * on the same data folder and expects the menu to name level 2. Each turn of the loop takes a new
 * dump, picks a tile from it, clicks and waits, so a choice rests on the state the last click
 * left. The first process quits before the second starts, because progress passes between them
 * through that folder.
 */
using System.Text.Json;

namespace Tiles.Tests.E2e;

[Collection(DisplayCollection.Name)]
public class LevelOneTests(XvfbDisplay display) : DataFolderTest
{
    private const string Board = "GameCanvas/Playfield/MapParent/GameMap/";
    private const string Bar = "GameCanvas/Playfield/Synthesizer/";

    [Fact]
    public void Clicking_tiles_wins_level_one_and_the_next_start_shows_level_two()
    {
        using (var game = new GameProcess(display, _data))
        {
            game.Send("wait 0.3");
            game.Click(GameProcess.Centre(GameProcess.Object(game.Dump(), "MenuCanvas/Play/PlayBtn")));
            game.Send("wait 0.5");

            for (int taps = 0; ; taps++)
            {
                var dump = game.Dump();
                var free = Tiles(dump, Board).Where(t => t.GetProperty("interactable").GetBoolean()).ToList();
                // Checked before the tap limit, so a board emptied by the thirtieth click still
                // counts as won.
                if (Tiles(dump, Board).Count == 0)
                    break;
                Assert.True(taps < 30, "level 1 was not won in 30 taps");
                Assert.NotEmpty(free);
                var inBar = Tiles(dump, Bar).Select(t => t.GetProperty("tileType").GetInt32()).ToList();
                // With types 3, 3 and 5 in the bar, a free tile of type 3 scores 2, type 5 scores
                // 1 and others 0. Ties go to the highest name, compared as a number so that 10
                // beats 9.
                var pick = free.OrderByDescending(t => inBar.Count(type => type == t.GetProperty("tileType").GetInt32()))
                    .ThenByDescending(t => int.Parse(t.GetProperty("name").GetString()!)).First();
                game.Click(GameProcess.Centre(pick));
                game.Send("wait 0.45");
            }

            game.Send("wait 1");
            var end = game.Dump();
            Assert.True(GameProcess.Object(end, "GameCanvas/Playfield/GameOverObj").GetProperty("active").GetBoolean());
            game.Send("shot " + Path.Combine(_data, "won.png"));
            Assert.Equal(0, game.Quit());
        }

        using var again = new GameProcess(display, _data);
        again.Send("wait 0.2");
        Assert.Equal("Level 2", GameProcess.Object(again.Dump(), "MenuCanvas/Play/LevelLabel").GetProperty("text").GetString());
        Assert.Equal(0, again.Quit());
    }

    private static List<JsonElement> Tiles(JsonElement dump, string under) => dump.EnumerateArray()
        .Where(o => o.GetProperty("path").GetString()!.StartsWith(under, StringComparison.Ordinal)
            && o.GetProperty("active").GetBoolean() && o.TryGetProperty("tileType", out _))
        .ToList();
}
