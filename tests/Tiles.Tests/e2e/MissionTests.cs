/*
 * Follows cash from a won level through the stage reward and one claimed mission, then restarts to
 * see what was kept. Seeding must come first, because it writes the level count and the mission
 * list the game starts from. The texts read off the opened cards are held in a list and compared
 * with the record file once the first run has quit. The second run opens the mission list on the
 * same folder and compares row heights before and after turning the wheel.
 */
using System.Globalization;
using System.Text.Json;
using Tiles.State;
using static Tiles.Tests.E2e.GameProcess;

namespace Tiles.Tests.E2e;

/// <summary>
/// The real window in cash mode: a level won by real clicks makes the bar's first point ready, its stage reward opens
/// four cards after their videos and pays them and the bonus; a mission claimed from the task button stays claimed,
/// greyed and last, after a restart.
/// </summary>
[Collection(DisplayCollection.Name)]
public class MissionTests(XvfbDisplay display) : DataFolderTest
{
    private const string Board = "GameCanvas/Playfield/MapParent/GameMap/";
    private const string Bar = "GameCanvas/Playfield/Synthesizer/";
    private const string LevelCash = "MainControll/ppcPop";
    private const string Won = "GameCanvas/Playfield/GameOverObj";
    private const string FirstPoint = "GameCanvas/RunningTask/outObj/Bar/Point0";
    private const string Stage = "MainControll/StageReward/popView";
    private const string List = "MainControll/MissionSystem/popView";
    private const string Rows = List + "/ScrollView/Content/MissionItem";
    private const int Missions = 12;
    /// <summary>
    /// The index given to the one mission whose target is already met. It is expected in row 1
    /// while claimable and in row 12 once claimed, so index and row number differ.
    /// </summary>
    private const int Claimable = 5;

    [Fact]
    public void A_won_level_opens_the_stage_reward_whose_four_cards_and_bonus_are_logged_and_a_claimed_mission_stays_grey_and_last()
    {
        SeedMissions();
        var shown = new List<string>();
        using (var game = new GameProcess(display, _data, "--cash", "on", "--now", Now, "--ad-seconds", "1", "--seed", "7"))
        {
            game.Send("wait 0.3");
            game.ClickOn("MenuCanvas/Play/PlayBtn");
            WinLevel(game);
            Assert.True(game.WaitFor(d => Active(d, Won + "/popView/CloseBtn"), seconds: 5), "the win panel did not show");
            game.Send("wait 1");
            game.ClickOn(Won + "/popView/CloseBtn");
            game.Send("wait 1");

            var dump = game.Dump();
            // Three levels are seeded and one was just won, which makes 4.
            Assert.Equal("4", Text(dump, "GameCanvas/RunningTask/outObj/block_text"));
            Assert.True(Active(dump, FirstPoint + "/AnimObj") && Active(dump, FirstPoint + "/handObj"), "point 4 is not ready");
            game.ClickOn(FirstPoint);
            Assert.True(game.WaitFor(d => Active(d, Stage), seconds: 3), "the stage reward did not open");
            game.Send("wait 3.5");
            for (int i = 0; i < 4; i++)
            {
                string card = Stage + "/Items/Item" + i.ToString(CultureInfo.InvariantCulture);
                game.ClickOn(card);
                // The amount lies under the ad side until the card opens: the ad side going is the opening.
                Assert.True(game.WaitFor(d => !Active(d, card + "/face/AdButton"), seconds: 6), "card " + i + " did not open after its video");
                // Read only after the ad side has gone, and kept to be matched with the record
                // file later.
                shown.Add(Text(game.Dump(), card + "/face/textNum"));
                game.Send("wait 1.5");
            }
            Assert.Equal("4/4", Text(game.Dump(), Stage + "/Text_progress"));
            Assert.True(game.WaitFor(d => Active(d, Stage + "/RewardPPc/back1/Text"), seconds: 4), "the bonus did not show");
            Assert.Equal("$38", Text(game.Dump(), Stage + "/RewardPPc/back1/Text"));
            game.Send("wait 4");
            game.ClickOn(Stage + "/btnClose");
            Assert.True(game.WaitFor(d => !Active(d, Stage), seconds: 3), "the stage reward did not close after its bonus");

            game.ClickOn("GameCanvas/GameOutPanel/taskBtn");
            Assert.True(game.WaitFor(d => Active(d, Rows + "1/ReceiveBtn"), seconds: 3), "the seeded mission is not claimable at the top");
            game.ClickOn(Rows + "1/ReceiveBtn");
            Assert.True(game.WaitFor(d => Active(d, LevelCash + "/popView/btnGetbonus"), seconds: 3), "the mission's cash did not show");
            game.Send("wait 0.6");
            game.ClickOn(LevelCash + "/popView/btnGetbonus");
            Assert.True(game.WaitFor(d => !Active(d, LevelCash), seconds: 8), "the mission's cash was not collected");
            game.Send("wait 1");
            Assert.Equal(0, game.Quit());
        }

        // Keeps what follows the last bar of each stage reward line, so a line ending in
        // "|StageReward|$38" yields "$38".
        var stageLines = File.ReadAllLines(Path.Combine(_data, "SaveFiles", "ppcRecord.txt"))
            .Where(l => l.Contains("|StageReward|", StringComparison.Ordinal)).Select(l => l[(l.LastIndexOf('|') + 1)..]).ToList();
        // The four card amounts are sorted on both sides, so the order in which they were logged
        // does not matter, while the bonus must be the last line. The count below rules out a
        // payment logged twice.
        Assert.Equal([.. shown.Order(), "$38"], [.. stageLines.Take(4).Order(), stageLines[^1]]);
        Assert.Equal(5, stageLines.Count);

        using var again = new GameProcess(display, _data, "--cash", "on", "--now", Now);
        again.Send("wait 0.3");
        again.ClickOn("MenuCanvas/Out_Panel/taskBtn");
        string last = Rows + Missions.ToString(CultureInfo.InvariantCulture);
        Assert.True(again.WaitFor(d => Active(d, last), seconds: 3), "the mission list did not open");
        var before = again.Dump();
        Assert.Equal("Pass 2 levels", Text(before, last + "/describeText"));
        Assert.True(Active(before, last + "/greyback"));
        Assert.False(Active(before, last + "/ReceiveBtn") || Active(before, last + "/ReceiveBtn2"));
        // Index 3 is the height, as in Centre. A clipped height of 0 means no part of the row
        // shows in the scroll view yet.
        Assert.Equal(0f, Object(before, last).GetProperty("clipped")[3].GetSingle());

        again.Wheel(Centre(Object(before, List + "/ScrollView")), button: 5, notches: 10);
        again.Send("wait 0.5");
        var after = again.Dump();
        // After ten notches down, the clipped height equals the full height, so the last row is
        // wholly in view, and row 1 has scrolled out completely.
        Assert.Equal(Object(after, last).GetProperty("rect")[3].GetSingle(), Object(after, last).GetProperty("clipped")[3].GetSingle());
        Assert.Equal(0f, Object(after, Rows + "1").GetProperty("clipped")[3].GetSingle());
        Assert.Equal(0, again.Quit());
    }

    /// <summary>Signed in for the day, three levels played, and a list whose one reached mission is a cash one.</summary>
    private void SeedMissions()
    {
        Seed(store => store.SetInt("TotelLevel", 3));
        Directory.CreateDirectory(Path.Combine(_data, "SaveFiles"));
        // Mission 5 asks for 2 levels, which the 3 seeded ones already meet. The others ask for 50
        // videos, far more than the four this test watches, so they stay unclaimable.
        var missions = Enumerable.Range(1, Missions).Select(i => i == Claimable
            ? new MissionSystem { index = i, style = MissionSystemRewardStyle.PPC, dollor = 5, targetType = MissionTargetType.Level, targetNum = 2, describeText = "Pass 2 levels" }
            : new MissionSystem { index = i, style = MissionSystemRewardStyle.PPC, dollor = 10, targetType = MissionTargetType.Video, targetNum = 50, describeText = "Watch 50 videos" });
        File.WriteAllText(Path.Combine(_data, "SaveFiles", "MissionSystemInfo.json"), MissionDocument.Write(missions));
    }

    /// <summary>Clicks free tiles, those matching the slot bar first; the level's cash popup is declined when it shows.</summary>
    private static void WinLevel(GameProcess game)
    {
        game.Send("wait 0.5");
        // Turns spent closing the popup also count towards the 60, since continue still raises the
        // counter.
        for (int taps = 0; ; taps++)
        {
            Assert.True(taps < 60, "the level was not won in 60 clicks");
            var dump = game.Dump();
            // Looked at before the board, so the method returns only when no popup is up, even if
            // the last tile is already gone. The wait lets the popup settle before its button is
            // clicked.
            if (Active(dump, LevelCash))
            {
                game.Send("wait 0.6");
                game.ClickOn(LevelCash + "/popView/btnClose");
                continue;
            }
            var board = Tiles(dump, Board);
            if (board.Count == 0)
                return;
            var inBar = Tiles(dump, Bar).Select(t => t.GetProperty("tileType").GetInt32()).ToList();
            // Prefers the type held most often in the bar, then the highest number as name. First
            // throws if no tile is free, which fails the test at once.
            var pick = board.Where(t => t.GetProperty("interactable").GetBoolean())
                .OrderByDescending(t => inBar.Count(type => type == t.GetProperty("tileType").GetInt32()))
                .ThenByDescending(t => int.Parse(t.GetProperty("name").GetString()!, CultureInfo.InvariantCulture)).First();
            game.Click(Centre(pick));
            game.Send("wait 0.45");
        }
    }

    /// <summary>
    /// The tileType test drops containers and other objects that share the path prefix but are not
    /// tiles.
    /// </summary>
    private static List<JsonElement> Tiles(JsonElement dump, string under) => dump.EnumerateArray()
        .Where(o => o.GetProperty("path").GetString()!.StartsWith(under, StringComparison.Ordinal)
            && o.GetProperty("active").GetBoolean() && o.TryGetProperty("tileType", out _))
        .ToList();
}
