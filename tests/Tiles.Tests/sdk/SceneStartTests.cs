using NimbraNS;
using Tiles.Scenes;
using Tiles.State;

namespace Tiles.Tests.Sdk;

/// <summary>The scene's start-up starts the plugin once, with the listeners already in place.</summary>
public sealed class SceneStartTests : IDisposable
{
    private readonly PluginWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void The_scene_start_puts_the_receiver_up_starts_the_plugin_once_and_hears_its_first_notices()
    {
        TilesApp.Start(_w.World);

        Assert.Single(_w.Plugin.Of("init"));
        Assert.NotNull(_w.World.Find(NimbraCallbackManager.ObjectName));
        _w.Send("onStuffTurnChanged", "true");
        _w.Send("onInviteCode", "test_inviteCode");

        Assert.True(PpcManager.Instance.checkSdkIsOpenPpC());
        Assert.Equal("test_inviteCode", PpcManager.Instance.getInviteCode());
        Assert.Contains("invite code test_inviteCode", _w.Log);
    }
}
