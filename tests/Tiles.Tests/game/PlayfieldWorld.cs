using System.Numerics;
using Tiles.Game;
using Tiles.Game.Audio;
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.Scenes;
using Tiles.Tests.Rewards;
using Tiles.Tests.Sdk;
using Tiles.State;

namespace Tiles.Tests.Game;

/// <summary>A headless world with the sound player, the playfield, the collect flights and a hub without popups, and a level started on a fixed seed.</summary>
public sealed class PlayfieldWorld : IDisposable
{
    private readonly TestWorld _test;

    public PlayfieldWorld(int level = 2, bool cash = false, int seed = 7, bool offline = false, bool start = true)
    {
        _test = new TestWorld(o => o with { Seed = seed, Offline = offline }, cashSwitch: cash);
        Plugin = RecordingPlugin.On(World);
        if (level != 1)
            PpcManager.Instance.testTotelLevel(level);
        World.Add(new GameObject("MainAudio") { Components = { new MainAudio() } });
        World.Add(PlayfieldScene.Build());
        Flights = World.Add(CollectFlightScene.Build());
        Hub = BareHub.Add(World, Flights);
        Ctr = CtrGame.instance ?? throw new InvalidOperationException("no controller");
        if (start)
        {
            Ctr.ClearRestGame();
            World.Step(World.FixedFrame);
        }
    }

    public World World => _test.World;
    public List<string> Log => _test.Lines;
    public CtrGame Ctr { get; }
    public GameObject Flights { get; }
    public MainControll Hub { get; }
    public RecordingPlugin Plugin { get; }
    public GameMap1 Map => Ctr.CurrentMap!;
    public Synthesizer Bar => Ctr.synthesizer!;
    public SilentAudioDevice Audio => (SilentAudioDevice)World.Audio;

    public List<GameTile> Tiles => Map.GameObject.Children.Select(c => c.GetComponent<GameTile>()!).ToList();

    public IEnumerable<int> Types => Tiles.Select(t => t.currentType);

    /// <summary>The status events that reached the plugin, as "name=value".</summary>
    public List<string> Events => Plugin.Of("logEventStatus")
        .Select(args => args.Split(','))
        .Select(a => a[0] + "=" + a[1])
        .ToList();

    /// <summary>Replaces the board's tiles with these, bottom first, and runs one covering pass; the floating box is put away.</summary>
    public List<GameTile> Deal(params (int Type, float X, float Y)[] tiles)
    {
        Ctr.suspensionBox!.GameObject.SetActive(false);
        for (int i = Map.GameObject.ChildCount - 1; i >= 0; i--)
            Map.GameObject.GetChild(i).DestroyImmediate();
        var dealt = tiles.Select((t, i) =>
        {
            var tile = Map.CreateObj(t.Type, new Vector3(t.X, t.Y, 0f))!;
            tile.GameObject.Name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            return tile;
        }).ToList();
        World.Step(World.FixedFrame);
        return dealt;
    }

    /// <summary>A board of well separated free tiles of these types.</summary>
    public List<GameTile> DealFree(params int[] types) =>
        Deal(types.Select((t, i) => (t, (i % 5 - 2) * 200f, 500f - i / 5 * 200f)).ToArray());

    /// <summary>Presses and releases at the tile's centre through the input routing; the tap lands in the next frame.</summary>
    public void Tap(GameObject go)
    {
        var centre = new Vector2(go.Position.X, go.Position.Y);
        World.Input.PointerDown(centre);
        World.Input.PointerUp(centre);
        World.Step(World.FixedFrame);
    }

    public void Tap(GameTile tile) => Tap(tile.GameObject);

    /// <summary>Fills the bar directly, left to right.</summary>
    public void FillBar(params int[] types)
    {
        foreach (int t in types)
            Bar.AddTile(t, -1);
    }

    public List<int> BarTypes => Bar.SynthesizerList.Select(t => t.currentType).ToList();

    public void Dispose() => _test.Dispose();
}
