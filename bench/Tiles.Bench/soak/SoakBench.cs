using System.Diagnostics;
using Tiles.Game;
using Tiles.Platform;
using Tiles.Scenes;

namespace Tiles.Bench;

/// <summary>
/// Plays many levels with the bot on a headless world, like <c>--headless --bot N --cash on --seed 1</c>, and at
/// checkpoints takes the heap after a full collection twice: on the level end popup, and once the next level has
/// started, with the size of the scene. Past the level where boards stop growing, every start sees the same phase
/// of an equally large board, so any difference between those is what piled up.
/// </summary>
public static class SoakBench
{
    public const int Seed = 1;
    public const int DefaultLevels = 1000;

    public static SoakResult Measure(int levels)
    {
        var options = WorldOptions.Temporary(new Logger(_ => { })) with { Seed = Seed, Plugin = new PluginOptions { Switch = [new SwitchChange(0, true)] } };
        var clock = Stopwatch.StartNew();
        var points = new List<SoakPoint>();
        try
        {
            using var world = new World(options);
            TilesApp.Start(world);
            world.Step(World.FixedFrame);
            for (int played = 1; played <= levels; played++)
            {
                LevelResult? ended = null;
                long endHeap = 0;
                foreach (var result in LevelBot.Play(world, 1))
                {
                    ended = result;
                    if (IsCheckpoint(played, levels))
                        endHeap = GC.GetTotalMemory(forceFullCollection: true);
                }
                if (ended is not null && IsCheckpoint(played, levels))
                    points.Add(AtNextStart(world, played, ended, endHeap));
            }
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(options.Folders.Data)!, recursive: true);
        }
        return new SoakResult(points, clock.Elapsed);
    }

    private static bool IsCheckpoint(int played, int levels) => played == 10 || played % 100 == 0 || played == levels;

    /// <summary>The checkpoint, taken after the bot has taken the popup's button and the next level has started.</summary>
    private static SoakPoint AtNextStart(World world, int played, LevelResult ended, long endHeap)
    {
        long startHeap = GC.GetTotalMemory(forceFullCollection: true);
        int objects = 0, components = 0;
        Count(world.Root, ref objects, ref components);
        return new SoakPoint(played, ended.Level, ended.Won, endHeap, CtrGame.instance?.CurrentMap?.GameObject.ChildCount ?? 0,
            startHeap, objects, components, world.Scheduler.RunningCount, world.Tweens.RunningCount);
    }

    private static void Count(GameObject go, ref int objects, ref int components)
    {
        objects++;
        components += go.Components.Count();
        for (int i = 0; i < go.ChildCount; i++)
            Count(go.GetChild(i), ref objects, ref components);
    }
}
