using Tiles.Rewards;

namespace Tiles.Tests.Rewards;

/// <summary>The hub's start-up: the plugin is started through it and the reward configuration is read.</summary>
public sealed class HubStartTests
{
    [Fact]
    public void Creating_the_hub_starts_the_plugin_reads_the_configuration_and_allows_the_buttons()
    {
        using var w = new HubWorld();
        Assert.True(w.Hub.allowButton);
        Assert.True(w.State.checkParseConfigFinish());
        Assert.True(w.State.IsCashMode());
    }
}
