using System.Numerics;
using Tiles.Platform;
using Tiles.State;

namespace Tiles.Game;

/// <summary>How one level played by the bot ended.</summary>
public sealed record LevelResult(int Level, bool Won, double Seconds, int Taps);

/// <summary>
/// Plays levels on a running world through the real input routing: taps uncovered tiles, preferring one that
/// completes a triple, then one that joins tiles in the bar, then the picture most often free on the board; on the
/// level end popup it takes the next or try-again button; a reward popup it declines with its close control.
/// </summary>
public static class LevelBot
{
    /// <summary>Game time after which a level that neither ends nor lets the bot tap counts as stuck.</summary>
    public const double StuckSeconds = 600;

    /// <summary>Lets the popup slide into place before its button is tapped.</summary>
    public const float PopupSettleSeconds = 0.5f;

    public static IEnumerable<LevelResult> Play(World world, int levels)
    {
        var ctr = CtrGame.instance ?? throw new InvalidOperationException("the bot needs the playfield in the scene");
        StartPlaying(world, ctr);
        for (int n = 0; n < levels; n++)
        {
            int level = PpcManager.Instance.getTotelLevel();
            double start = world.Clock.Time;
            int taps = 0;
            while (ctr.GameState == GAME_STATE.STATE_PLAY)
            {
                if (world.Clock.Time - start > StuckSeconds)
                    throw new TimeoutException("level " + level + " neither ended nor offered a tile for " + StuckSeconds + " s");
                if (RewardClose(world) is GameObject close)
                    Tap(world, close);
                else if (CanTap(ctr) && ChooseTile(world, ctr) is GameTile tile)
                {
                    Tap(world, tile.GameObject);
                    taps++;
                }
                else if (Rewards.MainControll.mainControll?.curNoviceGuideGo is GameObject lesson && IsTappable(world, lesson))
                {
                    // In cash mode the guide's lessons come first: what it lifts is all a tap can reach.
                    Tap(world, lesson);
                }
                world.Step(World.FixedFrame);
            }
            bool won = !ctr.BoardHasTiles();
            yield return new LevelResult(level, won, world.Clock.Time - start, taps);
            GoOn(world, ctr, won);
        }
    }

    private static void StartPlaying(World world, CtrGame ctr)
    {
        // As a player would, it first closes the sign-in calendar that cash mode opens over the menu.
        if (Rewards.MainControll.mainControll is { dailyReward.ActiveSelf: true } hub)
            hub.closeDailyReword();
        if (GameMainController.instance is GameMainController switcher && switcher.curView != GAME_VIEW.VIEW_GAME)
            switcher.ShowView(GameMainController.CodeGame);
        if (ctr.curGameMap is null)
            ctr.ClearRestGame();
        world.Step(World.FixedFrame);
    }

    /// <summary>The close control of a reward popup that is up, once a tap would reach it.</summary>
    private static GameObject? RewardClose(World world)
    {
        var hub = Rewards.MainControll.mainControll;
        var close = hub?.ppcPop?.GetComponent<Rewards.PpcPop>() is { IsActive: true } cash ? cash.btnClose
            : hub?.coinsPop?.GetComponent<Rewards.CoinsPop>() is { IsActive: true } coins ? coins.btnClose : null;
        return close is not null && close.ActiveInHierarchy && world.Input.HitTest(Centre(close)) == close ? close : null;
    }

    private static bool CanTap(CtrGame ctr) =>
        ctr.TapLockOpen && !ctr.block && ctr.CanMoveTile() && ctr.GameOverObj is not { ActiveSelf: true };

    /// <summary>
    /// The best free tile: one that completes a triple, then one that joins the bar, then the most common free picture,
    /// then the one that frees most tiles.
    /// </summary>
    public static GameTile? ChooseTile(World world, CtrGame ctr)
    {
        var map = ctr.CurrentMap;
        var bar = ctr.synthesizer;
        if (map is null || bar is null)
            return null;
        var inBar = new int[GameMap1.TypeSlots];
        foreach (var t in bar.SynthesizerList)
        {
            if (!t.bdestroy && t.currentType is >= 0 and < GameMap1.TypeSlots)
                inBar[t.currentType]++;
        }
        var free = new List<GameTile>();
        var freeByType = new int[GameMap1.TypeSlots];
        for (int i = 0; i < map.GameObject.ChildCount; i++)
        {
            var go = map.GameObject.GetChild(i);
            if (go.GetComponent<GameTile>() is GameTile tile && IsTappable(world, go) && tile.currentType is >= 0 and < GameMap1.TypeSlots)
            {
                free.Add(tile);
                freeByType[tile.currentType]++;
            }
        }
        return free.OrderByDescending(t => inBar[t.currentType] * 1000 + freeByType[t.currentType] * 10 + Uncovers(map, t)).FirstOrDefault();
    }

    /// <summary>How many tiles would be free once this one is gone: those that only it covers.</summary>
    private static int Uncovers(GameMap1 map, GameTile top)
    {
        var board = map.GameObject;
        int freed = 0;
        for (int i = 0; i < top.GameObject.SiblingIndex; i++)
        {
            var below = board.GetChild(i).GetComponent<GameTile>();
            if (below is null || !map.IsIntersect(below, top))
                continue;
            bool coveredByOthers = false;
            for (int j = i + 1; j < board.ChildCount && !coveredByOthers; j++)
            {
                var other = board.GetChild(j).GetComponent<GameTile>();
                coveredByOthers = other is not null && other != top && map.IsIntersect(below, other);
            }
            if (!coveredByOthers)
                freed++;
        }
        return freed;
    }

    private static bool IsTappable(World world, GameObject go) =>
        go.ActiveInHierarchy && go.GetComponent<Button>() is { Interactable: true } && world.Input.HitTest(Centre(go)) == go;

    private static Vector2 Centre(GameObject go) => new(go.Position.X, go.Position.Y);

    private static void Tap(World world, GameObject go)
    {
        world.Input.PointerDown(Centre(go));
        world.Input.PointerUp(Centre(go));
    }

    /// <summary>Takes the popup's button, once no reward popup or ad covers it, and waits for the next level to start.</summary>
    private static void GoOn(World world, CtrGame ctr, bool won)
    {
        world.Advance(PopupSettleSeconds);
        var popup = ctr.GameOverObj;
        var button = popup?.Find(won ? CtrGame.NextButtonPath : CtrGame.RetryButtonPath) ?? popup?.Find(CtrGame.CloseButtonPath);
        double start = world.Clock.Time;
        while (button is not null && button.ActiveInHierarchy && world.Input.HitTest(Centre(button)) != button)
        {
            if (RewardClose(world) is GameObject close)
                Tap(world, close);
            world.Step(World.FixedFrame);
            if (world.Clock.Time - start > StuckSeconds)
                throw new TimeoutException("the level end popup stayed covered");
        }
        if (button is not null && button.ActiveInHierarchy)
            Tap(world, button);
        else
            ctr.OnGameOverNextBtn();
        start = world.Clock.Time;
        do
        {
            world.Step(World.FixedFrame);
            if (world.Clock.Time - start > StuckSeconds)
                throw new TimeoutException("the next level did not start");
        }
        while (ctr.GameState != GAME_STATE.STATE_PLAY);
    }
}
