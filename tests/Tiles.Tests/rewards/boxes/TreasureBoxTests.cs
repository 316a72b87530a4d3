/*
 * Checks where a tap on the treasure box leads before and after its configured level is marked as
 * paid.
 */
using Tiles.State;

namespace Tiles.Tests.Rewards.Boxes;

public sealed class TreasureBoxTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tap_offers_the_level_treasure_box_until_that_box_level_is_paid_then_leads_to_the_cash_out(bool paid)
    {
        using var w = new BoxWorld();
        w.State.testTotelLevel(3);
        // Marking level 5 as paid leaves no configured box to offer, so the tap opens the cash-out
        // instead.
        if (paid)
            w.State.saveLevelTreasureBox(BoxWorld.TreasureLevel);

        w.Tap(BoxWorld.Treasure);

        Assert.Equal(!paid, w.Hub.Hub.ppcPop!.ActiveSelf);
        Assert.Equal(!paid, w.Hub.Lines.Any(l => l.Contains("showPpc True, from:" + PPCCoinFrom.TreasureBox)));
        Assert.Equal(paid, w.Hub.Hub.exchangeNew1!.ActiveSelf);
    }
}
