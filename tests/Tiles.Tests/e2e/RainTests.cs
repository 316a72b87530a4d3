using System.Globalization;
using System.Text.Json;
using static Tiles.Tests.E2e.GameProcess;

namespace Tiles.Tests.E2e;

/// <summary>The real window: the rain opens from the menu with a real click, caught envelopes add up, and the total is offered.</summary>
[Collection(DisplayCollection.Name)]
public class RainTests(XvfbDisplay display) : DataFolderTest
{
    private const string Rain = "MainControll/RedEnvelopeRainPop";
    private const string Envelope = Rain + "/CopyNodeParent/RedEnvelope";
    private const string Label = Rain + "/textAnim/textCopy";
    private const string CashPopup = "MainControll/ppcPop";

    [Fact]
    public void Envelopes_tapped_by_path_during_the_rain_add_up_to_the_amount_the_cash_popup_offers()
    {
        Seed();

        using var game = new GameProcess(display, _data, "--cash", "on", "--now", Now);
        game.Send("wait 0.3");
        game.Click(GameProcess.Centre(GameProcess.Object(game.Dump(), "MenuCanvas/Out_Panel/RedEnvelopeRainBtn")));
        game.Send("wait 0.9");
        Assert.True(Active(game.Dump(), Rain), "the rain did not open");

        var amounts = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            // The first envelope under the container is the oldest; in the rain's first seconds it is still on screen.
            if (game.Send("tap " + Envelope).EndsWith("-> " + Envelope, StringComparison.Ordinal))
            {
                string text = LastText(game.Dump(), Label);
                Assert.StartsWith("+ $", text);
                amounts.Add(float.Parse(text[3..], CultureInfo.InvariantCulture));
            }
            game.Send("wait 0.3");
        }
        Assert.NotEmpty(amounts);

        game.Send("wait 7");
        var dump = game.Dump();
        Assert.False(Active(dump, Rain));
        Assert.True(Active(dump, CashPopup));
        float total = float.Parse(amounts.Sum().ToString("f2", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        Assert.Equal("Get $" + total.ToString(CultureInfo.InvariantCulture), LastText(dump, CashPopup + "/popView/txtCoins"));
        Assert.Equal(0, game.Quit());
    }

    /// <summary>The text of the last object at the path: the newest of several siblings of one name.</summary>
    private static string LastText(JsonElement dump, string path) => dump.EnumerateArray()
        .Last(o => o.GetProperty("path").GetString() == path && o.GetProperty("active").GetBoolean())
        .GetProperty("text").GetString()!;
}
