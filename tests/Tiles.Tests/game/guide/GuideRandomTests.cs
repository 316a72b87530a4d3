using Tiles.Game;
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.Tests.Game.Screens;
using Tiles.Tests.Rewards;
using static Tiles.Tests.Game.Guide.GuideWorld;

namespace Tiles.Tests.Game.Guide;

/// <summary>
/// Random taps at random frame offsets from a fresh install in cash mode, aimed mostly at what the guide lifts but
/// also anywhere, on props, tiles, the level end popup and the screen switch. After every frame: the mask is up only
/// for a lesson and never over the level end popup; what it leaves tappable can be reached; leaving the game screen
/// leaves nothing lifted; the step only moves forward, except that building level 1 again starts it at 2.
/// </summary>
public sealed class GuideRandomTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Random_input_never_leaves_the_guide_stuck_or_its_step_going_back(int seed)
    {
        using var w = new HubWorld(guide: true, adSeconds: 0.3f);
        var random = new Random(seed);
        int step = w.Step();
        int highest = step;
        GameObject? board = null;
        double maskedSince = -1;
        for (int i = 0; i < 900; i++)
        {
            Act(w, random);
            int frames = random.Next(0, 16);
            for (int f = 0; f <= frames; f++)
            {
                w.Run(World.FixedFrame);
                Check(w, ref step, ref board, ref maskedSince);
                highest = Math.Max(highest, step);
            }
        }
        Assert.True(highest >= 6, "the run never reached the cash lesson: step " + highest);
    }

    private static void Act(HubWorld w, Random random)
    {
        var ctr = Ctr;
        int pick = random.Next(20);
        switch (pick)
        {
            case < 9:
                if (LiftedTargets(w).ToList() is { Count: > 0 } lifted)
                    TapAt(w, lifted[random.Next(lifted.Count)]);
                break;
            case < 12:
                TapPoint(w, random.Next(-540, 540), random.Next(-1170, 1170));
                break;
            case < 14:
                var props = new[] { Props.StepBackBtn!, Props.RefreshBtn!, Props.TipsBtn! };
                TapAt(w, props[random.Next(3)]);
                break;
            case < 16:
                if (ctr.CurrentMap?.GameObject is { ChildCount: > 0 } map)
                    TapAt(w, map.GetChild(random.Next(map.ChildCount)));
                break;
            case 16:
                if (ctr.GameOverObj is { ActiveSelf: true } popup)
                    TapAt(w, popup.Find(CtrGame.NextButtonPath) is { ActiveInHierarchy: true } next ? next : popup.Find(CtrGame.RetryButtonPath)!);
                break;
            case 17:
                GameMainController.instance!.ShowView(GameMainController.CodeMenu);
                break;
            case 18:
                TapAt(w, w.Find(Play));
                break;
            default:
                w.Hub.CloseTopPopup();
                break;
        }
    }

    private static void Check(HubWorld w, ref int step, ref GameObject? board, ref double maskedSince)
    {
        var ctr = Ctr;
        int now = w.Step();
        bool rebuilt = ctr.curGameMap != board;
        board = ctr.curGameMap;
        Assert.True(now >= step || (rebuilt && now == 2), $"the step went back from {step} to {now}");
        bool moved = now != step || rebuilt;
        step = now;

        bool onGame = w.Find(ScreenPaths.GameCanvas).ActiveSelf;
        if (!onGame)
            Assert.All(LiftedUnder(w, ScreenPaths.GameCanvas), name => Assert.Fail("left lifted after leaving the game screen: " + name));
        if (ctr.GameOverObj is { ActiveSelf: true })
            Assert.False(w.MaskUp(), "the mask is up over the level end popup");

        if (!w.MaskUp())
        {
            maskedSince = -1;
            return;
        }
        Assert.True(w.ShownOverlays().Count <= 1, "more than one lesson shows: " + string.Join(", ", w.ShownOverlays()));
        // Between lessons (a clearing triple, a tile in flight, the lesson delay) nothing may be tappable, never for long.
        bool reachable = LiftedTargets(w).Any(o => o.ActiveInHierarchy && w.World.Input.HitTest(Centre(o)) is GameObject hit && Within(hit, o));
        if (maskedSince < 0 || moved || reachable || w.Hub.HasOpenPopup())
            maskedSince = w.World.Clock.Time;
        Assert.True(w.World.Clock.Time - maskedSince < 1.5,
            $"the mask has covered everything for {w.World.Clock.Time - maskedSince:0.0} s at step {now}, shown {w.State.getNoviceGuideState()}, overlays {string.Join(",", w.ShownOverlays())}");
    }

    /// <summary>What the guide lifted above its mask: the highlighted object and lifted tiles.</summary>
    private static IEnumerable<GameObject> LiftedTargets(HubWorld w)
    {
        if (w.Hub.curNoviceGuideGo is GameObject go)
            yield return go;
        if (Ctr.CurrentMap?.GameObject is GameObject map)
        {
            for (int i = 0; i < map.ChildCount; i++)
            {
                if (Lifted(map.GetChild(i)))
                    yield return map.GetChild(i);
            }
        }
    }

    private static IEnumerable<string> LiftedUnder(HubWorld w, string screen)
    {
        var found = new List<string>();
        Walk(w.Find(screen), found);
        return found;
    }

    private static void Walk(GameObject go, List<string> found)
    {
        if (go.GetComponent<DrawLayer>() is { SortingOrder: >= MainControll.GuideMaskLayer })
            found.Add(go.Name);
        for (int i = 0; i < go.ChildCount; i++)
            Walk(go.GetChild(i), found);
    }

    private static bool Within(GameObject hit, GameObject o)
    {
        for (var at = hit; at is not null; at = at.Parent)
        {
            if (at == o)
                return true;
        }
        return false;
    }

    private static System.Numerics.Vector2 Centre(GameObject o) => new(o.Position.X, o.Position.Y);

    private static void TapAt(HubWorld w, GameObject o) => TapPoint(w, o.Position.X, o.Position.Y);

    private static void TapPoint(HubWorld w, float x, float y)
    {
        w.World.Input.PointerDown(new(x, y));
        w.World.Input.PointerUp(new(x, y));
    }
}
