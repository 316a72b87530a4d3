/*
 * Checks the real window in two ways: a click on play and the way back, seen through dumps, and
 * the size and content of screenshots. Both tests give the game a subfolder for its data and write
 * the shots beside it.
 */
namespace Tiles.Tests.E2e;

[Collection(DisplayCollection.Name)]
public class WindowTests(XvfbDisplay display) : DataFolderTest
{
    [Fact]
    public void A_real_click_on_play_opens_the_game_screen_and_back_returns()
    {
        using var game = new GameProcess(display, Path.Combine(_data, "data"));
        game.Send("wait 0.3");
        var play = GameProcess.Object(game.Dump(), "MenuCanvas/Play/PlayBtn");

        game.Click(GameProcess.Centre(play));
        game.Send("wait 0.3");

        var dump = game.Dump();
        Assert.True(GameProcess.Object(dump, "GameCanvas").GetProperty("active").GetBoolean());
        Assert.False(GameProcess.Object(dump, "MenuCanvas").GetProperty("active").GetBoolean());
        string shot = Path.Combine(_data, "game.png");
        game.Send("shot " + shot);
        Assert.Equal((GameProcess.WindowWidth, GameProcess.WindowHeight), Png.Size(shot));

        game.Send("back");
        game.Send("wait 0.1");
        Assert.True(GameProcess.Object(game.Dump(), "MenuCanvas").GetProperty("active").GetBoolean());
        Assert.Equal(0, game.Quit());
    }

    [Fact]
    public void A_shot_in_a_landscape_window_holds_the_drawn_canvas_alone()
    {
        using var game = new GameProcess(display, Path.Combine(_data, "data"), "--window", "900x500");
        game.Send("wait 0.3");
        string shot = Path.Combine(_data, "menu.png");

        // A canvas of 1080 by 2340 scaled to a height of 500 is 230.8 wide, which rounds to 231 of
        // the window's 900 pixels.
        game.Send("shot " + shot);

        // The canvas fitted to the window's height, the margins beside it left out.
        Assert.Equal((231, 500), Png.Size(shot));
        var image = StbImageSharp.ImageResult.FromMemory(File.ReadAllBytes(shot), StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        var colours = new HashSet<int>();
        // Packs the four bytes of each pixel into one int, so the set counts distinct colours; a
        // blank shot would hold just one.
        for (int i = 0; i < image.Data.Length; i += 4)
            colours.Add(BitConverter.ToInt32(image.Data, i));
        Assert.True(colours.Count > 500, $"the shot has only {colours.Count} colours; was the canvas drawn into it?");
        Assert.Equal(0, game.Quit());
    }
}
