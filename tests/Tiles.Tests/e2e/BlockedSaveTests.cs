/*
 * Starts the real game on a data folder where saving cannot work, and checks that it says so,
 * stays playable and saves once the way is clear. The test puts a folder where the store wants its
 * temporary file, reads the notice from the game's dump, starts a level, removes the folder and
 * plays on. At the end it opens the preferences itself to see what reached the disk.
 */
using Tiles.Platform;
using static Tiles.Tests.E2e.GameProcess;

namespace Tiles.Tests.E2e;

/// <summary>The real executable in a window, on a data folder whose save is blocked by a folder in the way.</summary>
[Collection(DisplayCollection.Name)]
public class BlockedSaveTests(XvfbDisplay display) : DataFolderTest
{
    private const string Card = "SaveNotice/Card";

    private string Data => Path.Combine(_data, "data");

    [Fact]
    public void A_blocked_save_is_shown_in_the_window_the_game_plays_on_and_the_first_change_after_the_block_is_saved()
    {
        string blocker = Path.Combine(Data, PreferenceStore.FileName + ".tmp");
        // Must exist before the game starts; this call also creates the data folder around it.
        Directory.CreateDirectory(blocker);
        using var game = new GameProcess(display, Data, "--seed", "4");
        game.Send("wait 0.8");

        var dump = game.Dump();
        Assert.True(Active(dump, Card));
        Assert.Equal("A folder blocks prefs.json.tmp", GameProcess.Object(dump, Card + "/Reason").GetProperty("text").GetString());
        string shot = Path.Combine(_data, "notice.png");
        game.Send("shot " + shot);
        Assert.Equal((GameProcess.WindowWidth, GameProcess.WindowHeight), Png.Size(shot));
        Assert.False(File.Exists(Path.Combine(Data, PreferenceStore.FileName)));

        game.Click(GameProcess.Centre(GameProcess.Object(dump, "MenuCanvas/Play/PlayBtn")));
        game.Send("wait 0.6");
        Assert.True(Active(game.Dump(), "GameCanvas"));
        Assert.True(Active(game.Dump(), Card));

        // With the folder gone, the next change made while playing can be saved, which also takes
        // the notice away.
        Directory.Delete(blocker);
        RestartTests.PlayToTheEnd(game);
        game.Send("wait 1");

        Assert.False(Active(game.Dump(), Card));
        var saved = PreferenceStore.Open(Data, new Logger(_ => { }));
        Assert.Equal((2, 1, 3), (saved.GetInt("TotelLevel"), saved.GetInt("GameInfo"), saved.GetInt("TipsTimes")));
        Assert.Equal(0, game.Quit());
    }
}
