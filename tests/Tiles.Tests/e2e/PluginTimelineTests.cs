/*
 * Runs the game once against a timed cash switch and a three-second ad, checking the screen
 * between waits, and reads the files it left after it has quit. The waits are chosen to fall
 * between the timeline's marks, so changing a wait, the switch times or the ad length means
 * checking the others too.
 */
using System.Text.Json;
using Tiles.Platform;

namespace Tiles.Tests.E2e;

/// <summary>The real window on the plugin stand-in's timeline: the cash switch arrives late, an ad plays, the invite code is stored for the next start.</summary>
[Collection(DisplayCollection.Name)]
public sealed class PluginTimelineTests(XvfbDisplay display) : DataFolderTest
{
    private const string Props = "GameCanvas/Playfield/PropButtons/";
    private const string Card = "AdScreen/Card";

    [Fact]
    public void The_switch_turns_the_cash_badges_on_late_a_video_counts_down_and_the_invite_code_is_kept()
    {
        using (var game = new GameProcess(display, _data, "--switch", "1.5:off,8:on", "--ad-seconds", "3"))
        {
            game.Send("wait 0.3");
            game.Click(GameProcess.Centre(GameProcess.Object(game.Dump(), "MenuCanvas/Play/PlayBtn")));
            game.Send("wait 0.7");
            Assert.Equal([false, false, false], Badges(game.Dump()));

            // The waits so far add up to 1 second, before the first mark at 1.5. This one brings
            // them to 9, past the mark at 8.
            game.Send("wait 8");
            Assert.Equal([true, true, true], Badges(game.Dump()));

            Assert.Equal("ok ad video -> requested", game.Send("ad video"));
            game.Send("wait 1");
            var during = game.Dump();
            Assert.True(Active(during, Card));
            // One of the ad's 3 seconds has passed, which leaves 2. The next wait makes 3.5 in
            // total, so the card must be gone.
            Assert.Equal("2", GameProcess.Object(during, Card + "/Panel/Timer/Count").GetProperty("text").GetString());

            game.Send("wait 2.5");
            Assert.False(Active(game.Dump(), Card));
            Assert.Equal(0, game.Quit());
        }

        var turns = File.ReadLines(Path.Combine(_data, "plugin", "events.jsonl"))
            .Select(line => JsonDocument.Parse(line).RootElement)
            .Where(e => e.GetProperty("name").GetString() == "stuff_turn_on")
            .Select(e => e.GetProperty("value").GetString())
            .ToList();
        Assert.Equal(["0", "1"], turns);

        Assert.Equal(PluginOptions.DefaultInviteCode, Saved().GetString("inviteCode"));
    }

    private static bool[] Badges(JsonElement dump) =>
        new[] { "StepBackBtn", "RefreshBtn", "TipsBtn" }.Select(b => Active(dump, Props + b + "/Image")).ToArray();

    /// <summary>
    /// Unlike GameProcess.Active, a path absent from the dump gives false here instead of an
    /// exception.
    /// </summary>
    private static bool Active(JsonElement dump, string path) =>
        dump.EnumerateArray().Any(o => o.GetProperty("path").GetString() == path && o.GetProperty("active").GetBoolean());
}
