/*
 * Exercises the hub's popup bookkeeping: addPop and minusPop with and without an owning object,
 * the release of a popup that was merely hidden, and the panel back stack. Short step strings are
 * replayed against one hub, and only the final count and fader are compared.
 */
using Tiles.Platform;

namespace Tiles.Tests.Rewards;

/// <summary>The count of open popups and the fader that follows it.</summary>
public sealed class HubCountingTests
{
    /// <summary>
    /// Steps: "+" / "+f" count an anonymous open without / with the fader, "A+f", "B+" count popup A or B, "-" releases
    /// an anonymous open, "A-" releases A, "A~" hides A for a frame.
    /// </summary>
    [Theory]
    [InlineData("+f", 1, true)]
    [InlineData("+ +f", 2, false)]
    [InlineData("+f +f", 2, true)]
    [InlineData("-", 0, false)]
    [InlineData("+f - -", 0, false)]
    [InlineData("A+f A+f", 1, true)]
    [InlineData("A+f A- A-", 0, false)]
    [InlineData("A+f B+ B- B-", 1, true)]
    [InlineData("A+f B+ -", 2, true)]
    [InlineData("+f A+ - -", 1, true)]
    [InlineData("A+f B+ A~", 1, true)]
    [InlineData("A+f B+ A~ B~", 0, false)]
    public void Each_popup_is_counted_once_and_released_once_and_the_fader_shows_while_any_is_open(string steps, int count, bool fader)
    {
        using var w = new HubWorld();
        var popups = new Dictionary<string, GameObject>
        {
            ["A"] = w.World.Add(new GameObject("A")),
            ["B"] = w.World.Add(new GameObject("B")),
        };
        foreach (string step in steps.Split(' '))
        {
            // The first character picks the popup: "A+f" gives popup A and op "+f", while "+f"
            // finds none, so the whole step is the op and the popup stays null.
            var popup = popups.GetValueOrDefault(step[..1]);
            string op = popup is null ? step : step[1..];
            switch (op)
            {
                case "+":
                    w.Hub.addPop(false, popup);
                    break;
                case "+f":
                    w.Hub.addPop(true, popup);
                    break;
                case "-":
                    w.Hub.minusPop(popup);
                    break;
                case "~":
                    // No minusPop is called here; the hub has to notice the hidden popup itself
                    // during the next frame.
                    popup!.SetActive(false);
                    w.Run(World.FixedFrame);
                    break;
            }
        }

        // For "A+f B+ B- B-" the count goes 1, 2, 1, 1: the second release of B must not take A's
        // place, so the fader stays on.
        Assert.Equal(count, w.Hub.recordCountPop);
        Assert.Equal(fader, w.Hub.Fader!.ActiveSelf);
    }

    [Fact]
    public void The_back_stack_closes_the_settings_and_an_empty_stack_only_hides_the_panel_container()
    {
        using var w = new HubWorld();
        w.Hub.goBack();
        Assert.False(w.Hub.parentPanel!.ActiveSelf);

        w.Tap("MenuCanvas/top_paypal_coin/SetBtn");
        Assert.True(w.Hub.settingPanel!.ActiveInHierarchy);
        Assert.Equal([w.Hub.settingPanel], w.Hub.stack);

        w.Tap(Tiles.Scenes.HubScene.SettingPanelPath + "/" + Tiles.Game.Audio.SettingPanel.ClosePath);
        Assert.False(w.Hub.settingPanel.ActiveSelf);
        Assert.False(w.Hub.parentPanel.ActiveSelf);
        Assert.Empty(w.Hub.stack);
        // The button must be reachable again, which fails if the closed panel or its container
        // still covers it.
        Assert.Same(w.Find("MenuCanvas/top_paypal_coin/SetBtn"), w.HitAt("MenuCanvas/top_paypal_coin/SetBtn"));
    }
}
