using Tiles.Game;
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.Scenes;

namespace Tiles.Tests.Rewards;

/// <summary>The whole game scene on the menu or the game screen, with a pinned wall clock that moves with game time.</summary>
public sealed class CounterWorld : IDisposable
{
    public static readonly DateTime Start = new(2024, 3, 5, 10, 20, 30);

    private readonly TestWorld _t;

    public CounterWorld(bool cash, bool gameScreen = false, Action<World>? beforeStart = null)
    {
        _t = new TestWorld(o => o with { Plugin = new PluginOptions { Switch = [new SwitchChange(0, cash)] } });
        World.WallClock.Set(Start);
        beforeStart?.Invoke(World);
        TilesApp.Start(World);
        World.Step(World.FixedFrame);
        if (gameScreen)
            GameMainController.instance!.ShowView(GameMainController.CodeGame);
        World.Step(World.FixedFrame);
        World.Step(World.FixedFrame);
    }

    public World World => _t.World;
    public List<string> Lines => _t.Lines;

    /// <summary>The object that holds the balance strip on the screen shown now.</summary>
    public string Screen => GameMainController.instance!.curView == GAME_VIEW.VIEW_GAME ? "GameCanvas" : "MenuCanvas/" + StartScreen.TopBar;

    public GameObject Strip => World.Find(Screen + "/" + TopStripScene.Name)!;
    public GameObject CoinText => World.Find(Screen + "/" + TopStripScene.CoinPath)!;
    public GameObject CashText => World.Find(Screen + "/" + TopStripScene.CashPath)!;
    public CounterPpcCoin Coins => CoinText.GetComponent<CounterPpcCoin>()!;
    public CounterPpcCoin Cash => CashText.GetComponent<CounterPpcCoin>()!;

    public static string TextOf(GameObject o) => o.GetComponent<Text>()!.Value;

    /// <summary>Lets game time and the wall clock run on together.</summary>
    public void Run(float seconds)
    {
        const float step = World.FixedFrame;
        for (float done = 0f; done < seconds - 1e-6f; done += step)
        {
            float dt = Math.Min(step, seconds - done);
            World.WallClock.Shift(TimeSpan.FromSeconds(dt));
            World.Step(dt);
        }
    }

    public void Dispose() => _t.Dispose();
}
