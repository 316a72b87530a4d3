/*
 * Writes a reward configuration to the data folder before the game starts, opens the treasure box
 * from the game screen and follows its amount from popup to balance.
 */
using Tiles.Rewards;
using Tiles.State;

namespace Tiles.Tests.Rewards;

/// <summary>The hub reads the stored reward configuration at start, and what it says is what the game pays.</summary>
public sealed class HubConfigTests
{
    private const string Fixture = """
        <?xml version="1.0" encoding="utf-8"?>
        <config version="9">
          <treasureBox>
            <grade><num>5</num><dollor>42.5</dollor></grade>
          </treasureBox>
        </config>
        """;

    [Fact]
    public void The_treasure_box_of_a_stored_configuration_is_what_its_popup_pays()
    {
        // The file must exist before the start, because that is when the hub reads it.
        using var w = new HubWorld(gameScreen: true, beforeStart: world => HubWorld.StoreConfig(world, Fixture));

        w.Tap("GameCanvas/ProgressBarToPpc");
        var pop = w.Hub.ppcPop!.GetComponent<PpcPop>()!;
        Assert.True(w.Hub.ppcPop.ActiveSelf);
        Assert.Equal(42.5f, pop.getPpC());

        pop.collectionAnim();
        // One second lets the collection finish: 42.5 is paid, grade 5 is marked used, and the
        // popup hides and is released.
        w.Run(1f);
        Assert.Equal(42.5f, w.State.getPPC());
        Assert.True(w.State.checkUsedTreasureBoxLevel(5));
        Assert.False(w.Hub.ppcPop.ActiveSelf);
        Assert.Equal(0, w.Hub.recordCountPop);
    }
}
