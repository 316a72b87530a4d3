/*
 * Clicks the menu ornament and follows the burst through dumps: pieces appear, the highest one
 * drops, and in the end none is left. The pieces share one path, so they are gathered by it and
 * judged as a group.
 */
using System.Text.Json;
using Tiles.Game.Shatter;
using Tiles.Scenes;

namespace Tiles.Tests.E2e;

[Collection(DisplayCollection.Name)]
public class ShatterTests(XvfbDisplay display) : DataFolderTest
{
    private const string Logo = "MenuCanvas/Logo";
    private const string Piece = Logo + "/" + Split.PiecesName + "/" + Split.PieceName;

    private static List<JsonElement> Pieces(JsonElement dump) =>
        dump.EnumerateArray().Where(o => o.GetProperty("path").GetString() == Piece).ToList();

    private static bool Has(JsonElement dump, string path) => dump.EnumerateArray().Any(o => o.GetProperty("path").GetString() == path);

    [Fact]
    public void A_real_click_bursts_the_ornament_and_its_pieces_fall_and_leave()
    {
        using var game = new GameProcess(display, Path.Combine(_data, "data"), "--seed", "4");
        game.Send("wait 0.3");
        var ornament = GameProcess.Object(game.Dump(), Logo + "/" + OrnamentScene.Name);

        game.Click(GameProcess.Centre(ornament));

        Assert.True(game.WaitFor(d => Pieces(d).Count > 0, 2f), "no pieces after the click");
        var first = game.Dump();
        // Has looks at presence, not at the active flag, so the ornament must be gone from the
        // dump altogether.
        Assert.False(Has(first, Logo + "/" + OrnamentScene.Name));
        // Takes the highest piece in both dumps; as y grows upwards, a fall shows as a smaller
        // maximum, here by more than 30 units.
        float top = Pieces(first).Max(p => p.GetProperty("rect")[1].GetSingle());
        game.Send("wait 0.4");
        float later = Pieces(game.Dump()).Max(p => p.GetProperty("rect")[1].GetSingle());
        Assert.True(later < top - 30f, $"the pieces did not fall: {top} then {later}");
        game.Send("shot " + Path.Combine(_data, "burst.png"));

        Assert.True(game.WaitFor(d => Pieces(d).Count == 0, 6f), "pieces are still on the screen");
        Assert.Equal(0, game.Quit());
    }
}
