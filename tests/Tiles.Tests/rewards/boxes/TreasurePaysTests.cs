/*
 * Follows one treasure box payment from the tap through the cash popup to the stored balance, then
 * taps again to show that the box does not pay twice.
 */
using Tiles.Rewards;

namespace Tiles.Tests.Rewards.Boxes;

/// <summary>The treasure box pays through the real cash popup.</summary>
public sealed class TreasurePaysTests
{
    [Fact]
    public void The_level_treasure_box_pays_its_dollars_once_and_then_leads_to_the_cash_out()
    {
        using var w = new BoxWorld();
        w.State.testTotelLevel(3);

        w.Tap(BoxWorld.Treasure);
        var pop = w.Hub.Hub.ppcPop!.GetComponent<PpcPop>()!;
        Assert.Equal(BoxWorld.TreasureDollars, pop.getPpC());
        pop.collectionAnim();
        // The payment and the closing of the popup are checked after this second, which gives the
        // collect animation time to finish.
        w.Run(1f);

        Assert.Equal(BoxWorld.TreasureDollars, w.State.getPPC());
        Assert.Equal(BoxWorld.TreasureLevel, w.World.Prefs.GetInt("TreasureBoxLevel_" + BoxWorld.TreasureLevel));
        Assert.False(w.Hub.Hub.ppcPop.ActiveSelf);

        w.Tap(BoxWorld.Treasure);
        Assert.True(w.Hub.Hub.exchangeNew1!.ActiveSelf);
        Assert.False(w.Hub.Hub.ppcPop.ActiveSelf);
        Assert.Equal(BoxWorld.TreasureDollars, w.State.getPPC());
    }
}
