using Tiles.Platform;
using Tiles.Scenes;
using Tiles.Sdk.LogConsole;

namespace Tiles.Tests.Sdk.LogConsole;

/// <summary>A developer world with the log console in its scene, as the game builds it.</summary>
internal sealed class ConsoleWorld : IDisposable
{
    private readonly TestWorld _test;

    /// <param name="beforeScene">Runs after the world is made and before the console's scene is built.</param>
    public ConsoleWorld(Action<World>? beforeScene = null)
    {
        _test = new TestWorld(o => o with { Dev = true, LogListener = log => new ConsoleCapture(log) });
        beforeScene?.Invoke(World);
        World.Add(ConsoleScene.Build((ConsoleCapture)World.LogListener!));
        Frame();
    }

    public World World => _test.World;
    public List<string> Lines => _test.Lines;

    public ConsoleLogOutput Output => World.Find(ConsoleScene.Name)!.GetComponent<ConsoleLogOutput>()!;

    public LoopList List => World.Find(ConsoleScene.Name + "/" + ConsoleScene.ListPath)!.GetComponent<LoopList>()!;

    public void Frame() => World.Step(World.FixedFrame);

    public void F12()
    {
        World.Input.Key(CommandKey.F12);
        Frame();
    }

    /// <summary>A press and release at the centre of an object, through the input routing.</summary>
    public void Tap(GameObject go)
    {
        var at = go.Position;
        World.Input.PointerDown(new(at.X, at.Y));
        World.Input.PointerUp(new(at.X, at.Y));
        Frame();
    }

    public void TapButton(int k) => Tap(World.Find(ConsoleScene.Name + "/" + ConsoleScene.WindowPath + "/" + ConsoleScene.ButtonNames[k])!);

    public string[] Listed() => Output.ShownList.Select(m => m.condition).ToArray();

    public void Dispose() => _test.Dispose();
}
