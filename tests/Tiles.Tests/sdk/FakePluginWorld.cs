using NimbraNS;
using Tiles.Game.Audio;
using Tiles.Platform;

namespace Tiles.Tests.Sdk;

/// <summary>A headless world with the sound player and a recording fake of the plugin class on its bridge.</summary>
public sealed class FakePluginWorld : IDisposable
{
    private readonly TestWorld _test = new();

    public FakePluginWorld()
    {
        Plugin = RecordingPlugin.On(World);
        World.Add(new GameObject("MainAudio") { Components = { Audio } });
    }

    public World World => _test.World;
    public List<string> Log => _test.Lines;
    public RecordingPlugin Plugin { get; }
    public MainAudio Audio { get; } = new();

    /// <summary>Sends a message as the plugin does and lets one frame deliver it.</summary>
    public void Send(string method, string text = "game")
    {
        World.Bridge.SendMessage(NimbraCallbackManager.ObjectName, method, text);
        World.Step(World.FixedFrame);
    }

    public void Dispose() => _test.Dispose();
}
