/*
 * Plays one level, uses one of each prop, quits, and starts again on the same data folder to see
 * that coins, balance, level and prop counts survive. The game is driven by text commands and
 * observed through dumps; what it saved is read only after it has quit. Both starts use the same
 * seed and clock. The level player works from the dumps alone, so it needs no knowledge of a
 * level's layout.
 */
using System.Text.Json;
using static Tiles.Tests.E2e.GameProcess;

namespace Tiles.Tests.E2e;

/// <summary>The real executable, headless, on one data folder across restarts.</summary>
[Collection(DisplayCollection.Name)]
public class RestartTests(XvfbDisplay display) : DataFolderTest
{
    private const string Board = "GameCanvas/Playfield/MapParent/GameMap/";
    private const string Bar = "GameCanvas/Playfield/Synthesizer/";
    private const string Props = "GameCanvas/Playfield/PropButtons/";
    private const float Balance = 12.5f;
    private const string CashPopup = "MainControll/ppcPop";

    /// <summary>
    /// A record, so whole snapshots compare by value and a with-expression can state the expected
    /// change.
    /// </summary>
    private sealed record Stored(int Coins, float Balance, int Level, int StepBack, int Refresh, int Tips);

    [Fact]
    public void Restarting_keeps_coins_balance_level_and_prop_counts()
    {
        // This balance must come back unchanged: 12.5 is exact as a float, and cash rewards met on
        // the way are declined.
        Seed(store => store.SetFloat("bv_PPC", Balance));

        using (var game = Start())
        {
            game.Send("tap MenuCanvas/Play/PlayBtn");
            game.Send("wait 0.5");
            PlayToTheEnd(game);
            game.Send("wait 1");
            game.Send("tap GameCanvas/Playfield/GameOverObj/popView/textNum/NextBtn");
            game.Send("wait 2.5");

            game.Send("tap " + Tiles(game.Dump(), Board).First(t => t.GetProperty("interactable").GetBoolean()).GetProperty("path").GetString());
            game.Send("wait 0.5");
            foreach (string prop in new[] { "StepBackBtn", "RefreshBtn", "TipsBtn" })
            {
                game.Send("tap " + Props + prop);
                game.Send("wait 1.3");
            }
            Assert.Equal(["2", "2", "2"], Counts(game.Dump()));
            Assert.Equal(0, game.Quit());
        }
        var first = Read();
        Assert.True(first.Coins > 0);
        // Coins are compared with themselves here, since the line above only asks for more than
        // zero; the other five values are pinned.
        Assert.Equal(new Stored(first.Coins, Balance, 2, 2, 2, 2), first);

        using (var game = Start())
        {
            Assert.Equal("Level 2", Text(game.Dump(), "MenuCanvas/Play/LevelLabel"));
            game.Send("tap MenuCanvas/Play/PlayBtn");
            game.Send("wait 0.5");
            var dump = game.Dump();
            Assert.Equal("2", Text(dump, "GameCanvas/Playfield/LevelText"));
            Assert.Equal(["2", "2", "2"], Counts(dump));
            PlayToTheEnd(game);
            // The next button is not tapped this time, so the level 3 expected below has to be
            // stored by clearing the board alone.
            game.Send("wait 1");
            Assert.Equal(0, game.Quit());
        }

        // Level 2 in cash mode holds one cash triple and one picture triple, which pays 3000 coins on top of the kept ones.
        Assert.Equal(first with { Coins = first.Coins + 3000, Level = 3 }, Read());
    }

    private GameProcess Start()
    {
        var game = new GameProcess(display, _data, "--headless", "--cash", "on", "--seed", "4", "--now", "2024/03/05 10:00:00");
        game.Send("wait 0.3");
        return game;
    }

    private Stored Read()
    {
        var prefs = Saved();
        return new Stored(prefs.GetInt("totCore"), prefs.GetFloat("bv_PPC"), prefs.GetInt("TotelLevel"),
            prefs.GetInt("StepBackTimes"), prefs.GetInt("RefreshTimes"), prefs.GetInt("TipsTimes"));
    }

    /// <summary>Taps free tiles, those matching the bar first, until the board is empty; a cash reward is declined.</summary>
    internal static void PlayToTheEnd(GameProcess game)
    {
        // Closing a popup also passes through taps++, so the limit of 40 counts popups and tiles
        // together.
        for (int taps = 0; ; taps++)
        {
            var dump = game.Dump();
            if (GameProcess.Object(dump, CashPopup).GetProperty("active").GetBoolean())
            {
                game.Send("tap " + CashPopup + "/popView/btnClose");
                game.Send("wait 0.3");
                continue;
            }
            var board = Tiles(dump, Board);
            if (board.Count == 0)
                return;
            Assert.True(taps < 40, "the level was not cleared in 40 taps");
            var inBar = Tiles(dump, Bar).Select(t => t.GetProperty("tileType").GetInt32()).ToList();
            // With types 5, 5 and 7 in the bar, a free tile of type 5 scores 2, one of type 7
            // scores 1 and the rest 0. Taking the highest score finishes started groups first;
            // ties go to the highest number in the name, which keeps the choice repeatable.
            var pick = board.Where(t => t.GetProperty("interactable").GetBoolean())
                .OrderByDescending(t => inBar.Count(type => type == t.GetProperty("tileType").GetInt32()))
                .ThenByDescending(t => int.Parse(t.GetProperty("name").GetString()!))
                .First();
            game.Send("tap " + pick.GetProperty("path").GetString());
            game.Send("wait 0.45");
        }
    }

    private static string[] Counts(JsonElement dump) =>
    [
        Text(dump, Props + "StepBackBtn/Image/StepBackText"),
        Text(dump, Props + "RefreshBtn/Image/RefreshText"),
        Text(dump, Props + "TipsBtn/Image/TipsText"),
    ];

    /// <summary>
    /// The tileType check leaves out objects under the path that are not tiles; the prefixes passed
    /// in end with a slash, so the container itself does not match.
    /// </summary>
    private static List<JsonElement> Tiles(JsonElement dump, string under) => dump.EnumerateArray()
        .Where(o => o.GetProperty("path").GetString()!.StartsWith(under, StringComparison.Ordinal)
            && o.GetProperty("active").GetBoolean() && o.TryGetProperty("tileType", out _))
        .ToList();
}
