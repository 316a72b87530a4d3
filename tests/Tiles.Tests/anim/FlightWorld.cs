/*
 * Builds a headless world around the collect flight layer and records what flights report, so
 * tests can check timing and balances without a window. The constructor adds the layer and steps
 * one frame before a test uses it. Game flights and the popup are both reached through that one
 * layer, and disposing FlightWorld disposes the TestWorld beneath it.
 */
using System.Numerics;
using Tiles.Anim;
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.Scenes;

namespace Tiles.Tests.Anim;

/// <summary>A headless world holding only the collect flight layer.</summary>
public sealed class FlightWorld : IDisposable
{
    private readonly TestWorld _test = new(o => o with { Seed = 3 });

    public FlightWorld()
    {
        Layer = World.Add(CollectFlightScene.Build());
        World.Step(World.FixedFrame);
    }

    public World World => _test.World;
    public List<string> Log => _test.Lines;
    public GameObject Layer { get; }
    public FlightRunner Runner => Layer.GetComponent<FlightRunner>()!;
    public UICurrencyCollect Popup => Layer.GetComponent<UICurrencyCollect>()!;

    /// <summary>The icons on screen now.</summary>
    public List<GameObject> Flying => Layer.Children.Where(c => c.Name == "Icon" && c.ActiveSelf).ToList();

    /// <summary>
    /// Makes a new flight object per call over the same Runner, so flights from separate calls can
    /// overlap.
    /// </summary>
    public UIGameCollection GameFlight(CanvasRenderMode mode = CanvasRenderMode.ScreenSpaceCamera, Vector3 from = default)
    {
        var flight = new UIGameCollection(Layer.Find("CoinTarget")!, Layer.Find("GameCoinIcon")!, Runner);
        flight.SetSource(new GameObject("Source") { LocalPosition = from }, mode);
        return flight;
    }

    public void Dispose() => _test.Dispose();
}

/// <summary>Remembers when it was told what, and the coin balance at that moment.</summary>
public sealed class RecordingListener(World world) : ICollectListener
{
    /// <summary>
    /// The balance is read during the call, which shows whether coins were credited before or after
    /// the report.
    /// </summary>
    public List<(string What, double At, int Coins)> Calls { get; } = new();

    public void close() => Calls.Add(("close", world.Clock.Time, Tiles.State.PpcManager.Instance.GetTotalGems()));

    public void collectFinish(int multi) => Calls.Add(("finish " + multi, world.Clock.Time, Tiles.State.PpcManager.Instance.GetTotalGems()));
}
