/*
 * Writes a 20,000-line reward log into the data folder, opens the balance history through the
 * settings panel, and checks how far a drag and wheel notches move it. Input is followed by a wait
 * and a fresh dump, which is reduced to one number, the lowest row index in view. The log must be
 * on disk before the game starts, and the wheel checks measure from the row the drag reached.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using static Tiles.Tests.E2e.GameProcess;

namespace Tiles.Tests.E2e;

/// <summary>The real window: the balance history of a long reward log, dragged and wheeled with real X input.</summary>
[Collection(DisplayCollection.Name)]
public class RecordsTests(XvfbDisplay display) : DataFolderTest
{
    private const string Panel = "MainControll/parentPanel/BanacePanel";
    private const string View = Panel + "/back/ScrollView";
    private const string News = "MainControll/parentPanel/SettingPanel/back/News_Panel";

    [Fact]
    public void The_balance_history_follows_a_real_drag_and_the_wheel_and_the_dump_shows_later_rows()
    {
        Seed();
        Directory.CreateDirectory(Path.Combine(_data, "SaveFiles"));
        // Each line carries its own index, as Source0, Source1 and so on, so the scroll position
        // can be read from the row texts.
        File.WriteAllText(Path.Combine(_data, "SaveFiles", "ppcRecord.txt"),
            string.Concat(Enumerable.Range(0, 20_000).Select(i => "2024-03-05 10:00:00|Source" + i.ToString(CultureInfo.InvariantCulture) + "|$0.01\n")));
        using var game = new GameProcess(display, _data, "--cash", "on", "--now", "2024/03/05 10:00:00");
        game.Send("wait 0.3");
        game.Click(Centre(Object(game.Dump(), "MenuCanvas/top_paypal_coin/SetBtn")));
        game.Send("wait 0.5");
        game.Click(Centre(Object(game.Dump(), News + "/Btn_balance")));
        game.Send("wait 0.5");
        var dump = game.Dump();
        Assert.True(Active(dump, Panel));
        Assert.Equal(0, FirstShown(dump));
        var centre = Centre(Object(dump, View));

        // Canvas y grows upwards, so this stroke pulls the content up by 900 units, nearly 7 rows
        // of 132.
        game.Drag(Line(centre - new Vector2(0f, 450f), centre + new Vector2(0f, 450f), 30f));
        game.Send("wait 2");
        int dragged = FirstShown(game.Dump());
        Assert.InRange(dragged, 5, 200);

        game.Wheel(centre, button: 5, notches: 5);
        game.Send("wait 0.3");
        int wheeled = FirstShown(game.Dump());
        // Five notches of 120 units over rows 132 apart.
        Assert.InRange(wheeled - dragged, 4, 5);
        // Two notches back are 240 units, about 1.8 rows, so the first index drops by 1 or 2.
        game.Wheel(centre, button: 4, notches: 2);
        game.Send("wait 0.3");
        Assert.InRange(wheeled - FirstShown(game.Dump()), 1, 2);
        Assert.Equal(0, game.Quit());
    }

    /// <summary>
    /// The lowest line index among the rows the dump shows inside the viewport: rows are "item" objects under the
    /// content, each followed in the dump by its texts.
    /// </summary>
    private static int FirstShown(JsonElement dump)
    {
        // Stays at int.MaxValue when no row is in view, which fails the caller's range and
        // equality checks.
        int first = int.MaxValue;
        bool shown = false;
        foreach (var o in dump.EnumerateArray())
        {
            string path = o.GetProperty("path").GetString()!;
            if (path == View + "/Content/item")
                shown = o.GetProperty("active").GetBoolean() && o.GetProperty("clipped")[3].GetSingle() > 0f;
            else if (shown && path == View + "/Content/item/Text_from")
                first = Math.Min(first, int.Parse(o.GetProperty("text").GetString()!["Source".Length..], CultureInfo.InvariantCulture));
        }
        return first;
    }

    private static List<Vector2> Line(Vector2 from, Vector2 to, float step)
    {
        // A distance shorter than one step still gives two points, the start and the end; 900 at
        // step 30 gives 31.
        int n = Math.Max(1, (int)(Vector2.Distance(from, to) / step));
        return Enumerable.Range(0, n + 1).Select(i => Vector2.Lerp(from, to, i / (float)n)).ToList();
    }
}
