using Tiles.Platform;
using Tiles.Sdk.StandIn;

namespace Tiles.Tests.Sdk.StandIn;

/// <summary>A headless world with the plugin installed on a test ad screen and a receiver that keeps its notices.</summary>
public sealed class PluginWorld : IDisposable
{
    private readonly TestWorld _test;

    public PluginWorld(Func<PluginOptions, PluginOptions>? configure = null, bool offline = false)
    {
        _test = new TestWorld(o => o with { Offline = offline, Plugin = configure is null ? new PluginOptions() : configure(new PluginOptions()) });
        World.Add(new GameObject(PluginMessages.Receiver) { Components = { Inbox } });
        Plugin = NimbraPlugin.Install(World, _ => Screen);
    }

    public World World => _test.World;
    public List<string> Lines => _test.Lines;
    public NimbraPlugin Plugin { get; }
    public ImmediateAdScreen Screen { get; } = new();
    public Receiver Inbox { get; } = new();

    public string DataFile(string name) => Path.Combine(World.Folders.Data, name);

    /// <summary>A call without a result, through the bridge.</summary>
    public void Call(string method, params object?[] args) => World.Bridge.CallStatic(NimbraPlugin.ClassName, method, args);

    public T Call<T>(string method, params object?[] args) => World.Bridge.CallStatic<T>(NimbraPlugin.ClassName, method, args);

    public void Frame() => World.Step(World.FixedFrame);

    public void Dispose() => _test.Dispose();

    /// <summary>Keeps each notice as "method:text" with the game time it arrived at.</summary>
    public sealed class Receiver : Component, INativeMessageReceiver
    {
        public List<string> Got { get; } = new();
        public List<double> Times { get; } = new();

        public void ReceiveNativeMessage(string method, string text)
        {
            Got.Add(method + ":" + text);
            Times.Add(World.Clock.Time);
        }
    }
}
