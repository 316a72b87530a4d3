/*
 * Checks the menu screens by clicking, then polling dumps until a window is up or gone. The
 * sign-in test runs the game three times on one data folder, moving the date with --now, and each
 * run quits before the next so that the stored sign-in and cash carry over. The navigation test
 * uses a single run and ends it from inside the game instead of with the quit command.
 */
using System.Text.Json;
using static Tiles.Tests.E2e.GameProcess;

namespace Tiles.Tests.E2e;

/// <summary>
/// The real window in cash mode on a fresh data folder: the daily sign-in opens by itself once a day and pays onto the
/// counter, a new cycle starts on cell 1, and the screens lead from play to home to the settings and out of the game.
/// </summary>
[Collection(DisplayCollection.Name)]
public class MenuTests(XvfbDisplay display) : DataFolderTest
{
    private const string Daily = "MainControll/dailyReward";
    private const string CashPopup = "MainControll/ppcPop";
    private const string MenuCash = "MenuCanvas/top_paypal_coin/TopStrip/PpcBar/Text_ppc";
    private const string Settings = "MainControll/parentPanel/SettingPanel";

    [Fact]
    public void The_sign_in_opens_by_itself_pays_day_one_onto_the_counter_stays_shut_the_same_day_and_starts_over_a_week_later()
    {
        using (var game = new GameProcess(display, _data, "--cash", "on", "--now", "2024/03/05 10:00:00"))
        {
            Assert.True(game.WaitFor(d => Active(d, Daily), seconds: 5), "the sign-in did not open by itself");
            Click(game, game.Dump(), Daily + "/back/OkBtn");
            Assert.True(game.WaitFor(d => Active(d, CashPopup), seconds: 3), "collecting opened no cash popup");
            var dump = game.Dump();
            Assert.Equal("Get $15", Text(dump, CashPopup + "/popView/txtCoins"));

            Click(game, dump, CashPopup + "/popView/btnGetbonus");
            Assert.True(game.WaitFor(d => Text(d, MenuCash) == "$15.00", seconds: 6), "the counter did not reach $15.00");
            dump = game.Dump();
            Assert.False(Active(dump, CashPopup));
            Assert.False(Active(dump, Daily));
            Assert.Equal(0, game.Quit());
        }

        using (var sameDay = new GameProcess(display, _data, "--cash", "on", "--now", "2024/03/05 21:30:00"))
        {
            // That a window stays shut cannot be polled for, so a fixed stretch of game time
            // passes before the check.
            sameDay.Send("wait 1.5");
            var dump = sameDay.Dump();
            Assert.False(Active(dump, Daily));
            Assert.Equal("$15.00", Text(dump, MenuCash));
            Assert.Equal(0, sameDay.Quit());
        }

        // The 13th is eight days after the sign-in on the 5th, so a cycle of seven day cells has
        // run out and cell 1 is due again.
        using var weekLater = new GameProcess(display, _data, "--cash", "on", "--now", "2024/03/13 09:00:00");
        Assert.True(weekLater.WaitFor(d => Active(d, Daily), seconds: 5), "the sign-in did not open on a new cycle");
        var cells = weekLater.Dump();
        Assert.Equal((true, false, true, true), Cell(cells, 1));
        for (int day = 2; day <= 7; day++)
            Assert.Equal((false, true, false, false), Cell(cells, day));
        Assert.Equal(0, weekLater.Quit());
    }

    [Fact]
    public void Play_home_then_the_settings_closed_by_the_back_key_and_a_second_back_key_ends_the_game()
    {
        Seed();
        using var game = new GameProcess(display, _data, "--cash", "on", "--ad-seconds", "1", "--now", "2024/03/05 10:00:00");
        game.Send("wait 0.3");

        Click(game, game.Dump(), "MenuCanvas/Play/PlayBtn");
        // Both halves are needed: while the two canvases are active together, the change of screen
        // does not count as done.
        Assert.True(game.WaitFor(d => Active(d, "GameCanvas") && !Active(d, "MenuCanvas"), seconds: 2), "play did not reach the game screen");
        Click(game, game.Dump(), "GameCanvas/BackBtn");
        Assert.True(game.WaitFor(d => Active(d, "MenuCanvas") && !Active(d, "GameCanvas"), seconds: 8), "home did not reach the menu");

        Click(game, game.Dump(), "MenuCanvas/top_paypal_coin/SetBtn");
        Assert.True(game.WaitFor(d => Active(d, Settings), seconds: 2), "the settings did not open");
        game.Send("back");
        game.Send("wait 0.3");
        var dump = game.Dump();
        Assert.False(Active(dump, Settings));
        Assert.True(Active(dump, "MenuCanvas/Play"));

        // The first back key only closed the settings. This one ends the process, so EndsAfter is
        // used: it reads no answer line, where Send would fail without one.
        Assert.Equal(0, game.EndsAfter("back"));
    }

    /// <summary>A day cell's looks: red caption, plain caption, glow, collect mark.</summary>
    private static (bool Red, bool Plain, bool Glow, bool Collect) Cell(JsonElement dump, int day)
    {
        // Days count from 1, so day 3 reads the children of Day3. Active throws on a path absent
        // from the dump, so a cell must list all four children even when they are hidden.
        string cell = Daily + "/back/Day" + day.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/";
        return (Active(dump, cell + "dayRed"), Active(dump, cell + "dayDefault"), Active(dump, cell + "Image_bg_guang"), Active(dump, cell + "btn_1"));
    }

    /// <summary>
    /// The click lands where the passed dump placed the object, so the dump must be taken after the
    /// object has come to rest.
    /// </summary>
    private static void Click(GameProcess game, JsonElement dump, string path)
    {
        game.Click(GameProcess.Centre(GameProcess.Object(dump, path)));
        game.Send("wait 0.2");
    }
}
