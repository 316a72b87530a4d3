/*
 * Spins the wheel once and looks at the screen at three moments: wheel open, wheel turning, and
 * wheel stopped with its reward. The reward popups are checked as a set, so the test does not
 * depend on which one the spin brings. The saved counters are read after the game has quit.
 */
using Tiles.Platform;
using static Tiles.Tests.E2e.GameProcess;

namespace Tiles.Tests.E2e;

/// <summary>The real window: the menu's spin button opens the wheel, and a spin ends in a reward popup.</summary>
[Collection(DisplayCollection.Name)]
public class SpinTests(XvfbDisplay display) : DataFolderTest
{
    private const string Wheel = "MainControll/bonusSpin";
    private static readonly string[] RewardPopups = ["MainControll/ppcPop", "MainControll/coinsPop", "MainControll/propReward"];

    [Fact]
    public void A_spin_from_the_menu_ends_in_a_reward_popup_and_is_counted()
    {
        Seed();
        using (var game = new GameProcess(display, _data, "--cash", "on", "--seed", "5", "--now", "2024/03/05 10:00:00"))
        {
            game.Send("wait 0.3");
            game.Click(GameProcess.Centre(GameProcess.Object(game.Dump(), "MenuCanvas/white_wheel/SpinBtn")));
            game.Send("wait 0.5");
            var dump = game.Dump();
            Assert.True(Active(dump, Wheel));
            Assert.DoesNotContain(RewardPopups, p => Active(dump, p));

            game.Click(GameProcess.Centre(GameProcess.Object(dump, Wheel + "/popView/btnOk")));
            game.Send("wait 1");
            dump = game.Dump();
            // One second after the click the wheel is still turning, so it must not be closable
            // and no reward may show yet.
            Assert.False(GameProcess.Object(dump, Wheel + "/popView/btnClose").GetProperty("interactable").GetBoolean());
            Assert.DoesNotContain(RewardPopups, p => Active(dump, p));

            game.Send("wait 5");
            dump = game.Dump();
            Assert.True(Active(dump, Wheel));
            // Single fails on no popup and on two alike: one spin gives one reward.
            Assert.Single(RewardPopups, p => Active(dump, p));
            Assert.Equal(0, game.Quit());
        }
        var stored = Saved();
        Assert.Equal((1, 1), (stored.GetInt("SpinnedSelf"), stored.GetInt("SpinTimes")));
    }
}
