/*
 * Feeds one "hub" command line to the script runner in a fresh world and compares the first answer
 * line. Accepted commands reach the hub and report whether a popup is shown, while bad arguments
 * yield an error naming the line.
 */
using Tiles.Tests.Platform;

namespace Tiles.Tests.Rewards;

/// <summary>The "hub" script command opens the hub's popups as a reward feature would, and refuses what it cannot do.</summary>
public sealed class HubScriptTests
{
    /// <summary>
    /// The source '3' is refused like an unknown name, so a number cannot stand for a source.
    /// </summary>
    [Theory]
    [InlineData("hub ppc Daily 5", "ok hub ppc -> shown")]
    [InlineData("hub coins BonusSpin 5000", "ok hub coins -> shown")]
    [InlineData("hub prop Tips 2", "ok hub prop -> shown")]
    [InlineData("hub daily", "ok hub daily -> shown")]
    [InlineData("hub ppc Nowhere 5", "error: line 1: no reward source 'Nowhere';")]
    [InlineData("hub ppc 3 5", "error: line 1: no reward source '3';")]
    [InlineData("hub coins Daily -4", "error: line 1: an amount is a number of 0 or more, got '-4'")]
    [InlineData("hub prop Coins 1", "error: line 1: no prop kind 'Coins'")]
    [InlineData("hub", "error: line 1: hub takes ppc FROM AMOUNT")]
    public void The_command_opens_a_popup_or_says_what_is_wrong(string line, string answer)
    {
        using var w = new HubWorld();
        var (_, lines) = ScriptRun.Run(w.World, line + "\nquit\n");
        // Only the beginning is compared, as an error may go on after the given text.
        Assert.StartsWith(answer, lines[0], StringComparison.Ordinal);
    }

    [Fact]
    public void Outside_cash_mode_the_reward_popups_are_not_shown()
    {
        using var w = new HubWorld(cash: false);
        var (code, lines) = ScriptRun.Run(w.World, "hub ppc Daily 5\nquit\n");
        // A popup that is not shown is still a valid outcome: the answer is "ok" and the exit code
        // 0.
        Assert.Equal((0, "ok hub ppc -> not shown"), (code, lines[0]));
    }
}
