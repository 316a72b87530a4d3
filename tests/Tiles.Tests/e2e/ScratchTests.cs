/*
 * Opens the scratch card and rubs it in two passes. The first is a single stroke across the
 * middle, judged by comparing screenshots: the cover must change near the stroke and stay as it
 * was 200 units away. The second sweeps the whole cover and must lead to a verdict. Points are in
 * canvas units, with the origin at the centre and y upwards, and become pixels only when shots are
 * compared.
 */
using System.Numerics;
using System.Text.Json;
using StbImageSharp;
using static Tiles.Tests.E2e.GameProcess;

namespace Tiles.Tests.E2e;

/// <summary>The real window: the scratch card opened from the menu is rubbed with the real X pointer and judged.</summary>
[Collection(DisplayCollection.Name)]
public class ScratchTests(XvfbDisplay display) : DataFolderTest
{
    private const string Popup = "MainControll/ScratchCardPop";
    private const string Stack = Popup + "/Stack/";
    private const string Cover = Stack + "Card2/copynode1";
    private static readonly string[] Prizes = ["MainControll/coinsPop", "MainControll/ppcPop", "MainControll/propReward"];

    [Fact]
    public void A_card_rubbed_with_the_pointer_clears_where_it_went_and_is_judged_once_scrubbed()
    {
        Seed();
        using var game = new GameProcess(display, _data, "--cash", "on", "--seed", "3", "--now", "2024/03/05 10:00:00");
        game.Send("wait 0.3");
        game.Click(GameProcess.Centre(GameProcess.Object(game.Dump(), "MenuCanvas/Out_Panel/ScratchCardBtn")));
        game.Send("wait 0.5");
        var dump = game.Dump();
        Assert.True(Active(dump, Popup));
        // The width also serves as the height below, so the cover is taken to be square.
        var rect = Rect(dump, Cover);
        string before = Path.Combine(_data, "before.png"), half = Path.Combine(_data, "half.png");
        game.Send("shot " + before);

        // One stroke across the middle row of cells.
        float y = rect.Y + rect.W / 2f;
        game.Drag(Line(new Vector2(rect.X + 40f, y), new Vector2(rect.X + rect.W - 40f, y), 20f));
        game.Send("wait 0.2");
        game.Send("shot " + half);
        var (a, b) = (Read(before), Read(half));
        Assert.True(Differs(a, b, new Vector2(rect.X + rect.W / 2f, y)), "the cover is cleared on the stroke");
        Assert.True(Differs(a, b, new Vector2(rect.X + 80f, y + 30f)), "the brush clears round the stroke");
        Assert.False(Differs(a, b, new Vector2(rect.X + rect.W / 2f, y + 200f)), "the cover stays away from the stroke");
        Assert.False(Differs(a, b, new Vector2(rect.X + rect.W / 2f, y - 200f)), "the cover stays away from the stroke");
        Assert.True(Active(game.Dump(), Cover));

        var rows = new List<Vector2>();
        // Rows start 25 below the top edge and step down by 60, turning direction each time, so
        // the pointer goes from the end of one row to the near end of the next.
        for (float row = rect.Y + rect.W - 25f, dir = 1f; row > rect.Y; row -= 60f, dir = -dir)
        {
            var left = new Vector2(rect.X + 10f, row);
            var right = new Vector2(rect.X + rect.W - 10f, row);
            rows.AddRange(dir > 0 ? Line(left, right, 30f) : Line(right, left, 30f));
        }
        game.Drag(rows);
        game.Send("wait 1.3");
        dump = game.Dump();
        bool prize = Prizes.Any(p => Active(dump, p));
        // A card without a prize shows no popup; it is recognised by Card2 now standing before
        // Card0 in the dump.
        bool moved = IndexOf(dump, Stack + "Card2") < IndexOf(dump, Stack + "Card0");
        Assert.True(prize || moved, "the card was judged: a prize is offered or the card went to the back");
        Assert.Equal(0, game.Quit());
    }

    private static List<Vector2> Line(Vector2 from, Vector2 to, float step)
    {
        // The cast rounds down, so the spacing can exceed step: 95 units at step 20 give 4 parts
        // of 23.75, and 5 points.
        int n = Math.Max(1, (int)(Vector2.Distance(from, to) / step));
        return Enumerable.Range(0, n + 1).Select(i => Vector2.Lerp(from, to, i / (float)n)).ToList();
    }

    private static ImageResult Read(string file)
    {
        using var stream = File.OpenRead(file);
        return ImageResult.FromStream(stream, ColorComponents.RedGreenBlue);
    }

    /// <summary>Whether the two shots differ noticeably at a canvas point.</summary>
    private static bool Differs(ImageResult a, ImageResult b, Vector2 canvas)
    {
        // The canvas is 2340 high, and its centre lies 540 from the left and 1170 from the top. In
        // a shot of 540 by 1170 the scale is 0.5, so canvas (0, 0) is pixel (270, 585) and, at
        // three bytes a pixel, index 948510.
        float scale = a.Height / 2340f;
        int x = (int)((canvas.X + 540f) * scale), y = (int)((1170f - canvas.Y) * scale);
        int i = (y * a.Width + x) * 3;
        int d = Math.Abs(a.Data[i] - b.Data[i]) + Math.Abs(a.Data[i + 1] - b.Data[i + 1]) + Math.Abs(a.Data[i + 2] - b.Data[i + 2]);
        // A change of 10 in each of the three channels sums to 30 and does not count yet.
        return d > 30;
    }

    private static (float X, float Y, float W) Rect(JsonElement dump, string path)
    {
        var r = GameProcess.Object(dump, path).GetProperty("rect");
        return (r[0].GetSingle(), r[1].GetSingle(), r[2].GetSingle());
    }

    private static int IndexOf(JsonElement dump, string path) =>
        dump.EnumerateArray().Select((o, i) => (o, i)).First(p => p.o.GetProperty("path").GetString() == path).i;
}
