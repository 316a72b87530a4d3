using System.Text.Json;
using static Tiles.Tests.E2e.GameProcess;

namespace Tiles.Tests.E2e;

/// <summary>
/// A fresh install in cash mode in the real window, clicked with the real X pointer through the whole guide: the play
/// button, the three lifted tiles, the bottom tile, the three props, up to the cash lesson. Each lesson shows its
/// overlay above the mask, and only the lifted object takes the click.
/// </summary>
[Collection(DisplayCollection.Name)]
public class GuideTests(XvfbDisplay display) : DataFolderTest
{
    private const string Mask = "MainControll/NoviceGuideMask";
    private const string Lessons = "MainControll/NoviceGuide/";
    private const string Board = "GameCanvas/Playfield/MapParent/GameMap/";
    private const string Props = "GameCanvas/Playfield/PropButtons/";
    private const string Daily = "MainControll/dailyReward";
    private const string CashPopup = "MainControll/ppcPop";

    [Fact]
    public void The_guide_is_clicked_through_from_play_to_the_cash_lesson()
    {
        using var game = new GameProcess(display, _data, guide: true, "--cash", "on", "--dev", "--now", "2024/03/05 10:00:00");
        Assert.True(game.WaitFor(d => Active(d, Daily), seconds: 5), "the sign-in did not open by itself");
        Click(game, Daily + "/back/OkBtn");
        Assert.True(game.WaitFor(d => Active(d, CashPopup), seconds: 3), "collecting opened no cash popup");
        // The popup slides in; a click before it has settled may miss its button.
        for (int tries = 0; tries < 3 && Active(game.Dump(), CashPopup); tries++)
        {
            game.Send("wait 0.6");
            Click(game, CashPopup + "/popView/btnGetbonus");
            game.WaitFor(d => !Active(d, CashPopup), seconds: 3);
        }

        Lesson(game, "GuidePlay");
        Click(game, "MenuCanvas/Play/PlayBtn");

        Lesson(game, "GuideClickTiles");
        var dump = game.Dump();
        Assert.True(Order(dump, Board + "11") > Order(dump, Mask));
        Assert.True(Order(dump, Board + "0") < Order(dump, Mask));
        foreach (var tile in new[] { "11", "10", "9" })
        {
            Click(game, Board + tile);
            game.Send("wait 0.4");
        }
        Assert.True(game.WaitFor(d => Order(d, Board + "0") > Order(d, Mask), seconds: 3), "the bottom tile was not lifted");
        Click(game, Board + "0");

        foreach (var (lesson, prop) in new[] { ("GuideStepBack", "StepBackBtn"), ("GuideRefresh", "RefreshBtn"), ("GuideTips", "TipsBtn") })
        {
            Lesson(game, lesson);
            Assert.True(Order(game.Dump(), Props + prop) > Order(game.Dump(), Mask));
            game.Send("wait 1.3");
            Click(game, Props + prop);
        }

        Assert.True(game.WaitFor(d => Active(d, Lessons + "GuideCash"), seconds: 3), "the cash lesson did not show");
        Assert.False(Active(game.Dump(), Mask));
        Assert.Equal(0, game.Quit());
    }

    /// <summary>The lesson's overlay is up with the mask, and no other lesson's.</summary>
    private static void Lesson(GameProcess game, string name)
    {
        Assert.True(game.WaitFor(d => Active(d, Lessons + name) && Active(d, Mask), seconds: 6), "the lesson " + name + " did not show");
        var dump = game.Dump();
        var shown = dump.EnumerateArray()
            .Where(o => o.GetProperty("path").GetString() is string p && p.StartsWith(Lessons, StringComparison.Ordinal) && p.IndexOf('/', Lessons.Length) < 0 && o.GetProperty("active").GetBoolean())
            .Select(o => o.GetProperty("name").GetString())
            .ToList();
        Assert.Equal([name], shown);
    }

    private static int Order(JsonElement dump, string path) => Object(dump, path).GetProperty("order").GetInt32();

    private static void Click(GameProcess game, string path) => game.Click(Centre(Object(game.Dump(), path)));
}
