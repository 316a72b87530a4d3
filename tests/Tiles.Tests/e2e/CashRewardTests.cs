/*
 * Plays level 1 in the real window and follows a triple's reward from the tiles to the counter and
 * the stored preferences. TapUntil drives the game: it reads a dump, stops when the condition
 * holds, and otherwise clicks the most useful free tile. The cash test goes on through the popup,
 * the video and the icon flight and then restarts the game; the coin test checks the same path
 * without cash. The small helpers turn the dump's JSON into tiles, types and icon counts.
 */
using System.Globalization;
using System.Text.Json;
using static Tiles.Tests.E2e.GameProcess;

namespace Tiles.Tests.E2e;

/// <summary>The real window: level 1's rewards are paid through the hub, shown on the counter and kept across a restart.</summary>
[Collection(DisplayCollection.Name)]
public class CashRewardTests(XvfbDisplay display) : DataFolderTest
{
    private const string Board = "GameCanvas/Playfield/MapParent/GameMap/";
    private const string Bar = "GameCanvas/Playfield/Synthesizer/";
    private const string CashPopup = "MainControll/ppcPop";
    /// <summary>
    /// Relative to its parent, because the game screen and the menu each have a counter under this
    /// same path.
    /// </summary>
    private const string CashCounter = "TopStrip/PpcBar/Text_ppc";
    private const float Seeded = 10f;

    [Fact]
    public void A_cash_triple_opens_the_cash_popup_whose_video_pays_onto_the_counter_and_into_the_store()
    {
        // A balance other than zero shows that the win is added to it: 10 and a win of 1.25 must
        // read $11.25.
        Seed(store => store.SetFloat("bv_PPC", Seeded));
        float won;
        using (var game = new GameProcess(display, _data, "--cash", "on", "--ad-seconds", "2", "--now", Now))
        {
            game.Send("wait 0.3");
            game.Click(GameProcess.Centre(GameProcess.Object(game.Dump(), "MenuCanvas/Play/PlayBtn")));
            game.Send("wait 0.5");
            var dump = TapUntil(game, d => Active(d, CashPopup), preferCash: true);

            string amount = Text(dump, CashPopup + "/popView/txtCoins");
            Assert.StartsWith("Get $", amount);
            // The win is not known in advance, so it is read from the popup after the prefix and
            // used for the later checks.
            won = float.Parse(amount["Get $".Length..], CultureInfo.InvariantCulture);
            game.Click(GameProcess.Centre(GameProcess.Object(dump, CashPopup + "/popView/btnGetbonus")));
            game.Send("wait 0.6");
            Assert.Equal("Video ad", Text(game.Dump(), "AdScreen/Card/Panel/Ribbon/Title"));

            // The video lasts 2 s and is already running, so 4 s leave room for it to end and for
            // the payment to start the icons.
            Assert.True(game.WaitFor(d => FlyingIcons(d) > 0, seconds: 4), "no icons flew after the video");
            game.Send("wait 1.5");
            dump = game.Dump();
            Assert.False(Active(dump, CashPopup));
            Assert.Equal(Cash(Seeded + won), Text(dump, "GameCanvas/" + CashCounter));
            Assert.Equal(0, game.Quit());
        }
        Assert.Equal(Seeded + won, Saved().GetFloat("bv_PPC"), 0.001f);

        using var again = new GameProcess(display, _data, "--cash", "on", "--now", Now);
        again.Send("wait 0.3");
        Assert.Equal(Cash(Seeded + won), Text(again.Dump(), "MenuCanvas/top_paypal_coin/" + CashCounter));
        Assert.Equal(0, again.Quit());
    }

    [Fact]
    public void Outside_cash_mode_a_triple_stores_its_coins_on_the_game_screen()
    {
        using (var game = new GameProcess(display, _data, "--cash", "off"))
        {
            game.Send("wait 0.3");
            game.Click(GameProcess.Centre(GameProcess.Object(game.Dump(), "MenuCanvas/Play/PlayBtn")));
            game.Send("wait 0.5");
            // A tile that moves from the board to the bar still counts, so the sum falls when
            // tiles are removed from play, not when they are tapped.
            TapUntil(game, d => Tiles(d, Board).Count + Tiles(d, Bar).Count <= 9, preferCash: false);
            game.Send("wait 2");
            Assert.False(Active(game.Dump(), "GameCanvas/TopStrip/PpcBar"));
            Assert.Equal("3K", Text(game.Dump(), "GameCanvas/TopStrip/CoinBar/Text_coin"));
            Assert.Equal(0, game.Quit());
        }
        // Nothing was stored beforehand, so the 3000 is the triple's own payment, which the
        // counter shortens to 3K.
        Assert.Equal(3000, Saved().GetInt("totCore"));
    }

    /// <summary>Taps free tiles, the bar's picture first, until the condition holds; answers the dump that showed it.</summary>
    private static JsonElement TapUntil(GameProcess game, Func<JsonElement, bool> done, bool preferCash)
    {
        for (int taps = 0; ; taps++)
        {
            var dump = game.Dump();
            if (done(dump))
                return dump;
            // Checked after the condition, so the result of the twentieth tap is still looked at
            // before the test gives up.
            Assert.True(taps < 20, "still waiting after 20 taps");
            var inBar = Tiles(dump, Bar).Select(Type).ToList();
            // Cash types 0 and 28 come first when asked for, then the types most common in the
            // bar. With 5, 5 and 7 in the bar, a 5 scores 2, a 7 scores 1 and other types 0, so
            // the pair of 5s is completed first.
            var pick = Tiles(dump, Board).Where(t => t.GetProperty("interactable").GetBoolean())
                .OrderByDescending(t => preferCash && Type(t) is 0 or 28)
                .ThenByDescending(t => inBar.Count(type => type == Type(t)))
                .First();
            game.Click(GameProcess.Centre(pick));
            game.Send("wait 0.6");
        }
    }

    /// <summary>
    /// Inactive icons are left out, because finished icons stay in the layer to be used again.
    /// </summary>
    private static int FlyingIcons(JsonElement dump) => dump.EnumerateArray()
        .Count(o => o.GetProperty("path").GetString()!.StartsWith("CollectFlights/Icon", StringComparison.Ordinal) && o.GetProperty("active").GetBoolean());

    private static string Cash(float dollars) => "$" + dollars.ToString("f2", CultureInfo.InvariantCulture);

    private static int Type(JsonElement tile) => tile.GetProperty("tileType").GetInt32();

    /// <summary>
    /// Other objects lie under the same paths, so a tile is recognised by its tileType property;
    /// Type can then read it without a check.
    /// </summary>
    private static List<JsonElement> Tiles(JsonElement dump, string under) => dump.EnumerateArray()
        .Where(o => o.GetProperty("path").GetString()!.StartsWith(under, StringComparison.Ordinal)
            && o.GetProperty("active").GetBoolean() && o.TryGetProperty("tileType", out _))
        .ToList();
}
