/*
 * Runs the game's real scene start in a test world whose plugin is set to turn the switch on at
 * time 0. After 0.1 s the plugin's calls, the receiver and the state kept by PpcManager show
 * whether the first notices got through.
 */
using NimbraNS;
using Tiles.Platform;
using Tiles.Scenes;
using Tiles.Sdk.StandIn;
using Tiles.State;

namespace Tiles.Tests.Sdk;

/// <summary>The scene's start-up starts the plugin once, with the listeners already in place.</summary>
public sealed class SceneStartTests
{
    [Fact]
    public void The_scene_start_puts_the_receiver_up_starts_the_plugin_once_and_hears_its_first_notices()
    {
        using var t = new TestWorld(o => o with { Plugin = new PluginOptions { Switch = [new SwitchChange(0, true)] } });

        TilesApp.Start(t.World);
        t.World.Advance(0.1f);

        Assert.Single(NimbraPlugin.Of(t.World)!.Calls, c => c.Method == "init");
        Assert.NotNull(t.World.Find(NimbraCallbackManager.ObjectName));
        Assert.True(PpcManager.Instance.checkSdkIsOpenPpC());
        Assert.Equal(PluginOptions.DefaultInviteCode, PpcManager.Instance.getInviteCode());
        // A second line would mean that the invite code was handled twice.
        Assert.Single(t.Lines, l => l.StartsWith("MainControll showInvideCode IsOpenPpC:", StringComparison.Ordinal));
    }
}
