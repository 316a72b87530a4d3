using System.Globalization;
using System.Numerics;
using Tiles.Game;
using Tiles.Platform;
using Tiles.State;

namespace Tiles.Tests.Game;

/// <summary>
/// Plays level after level frame by frame on the manual clock: taps tiles, the three prop buttons and the level end
/// popup through the input routing at random moments, many of them only a few frames apart so that they land inside
/// flights, clears, step backs and cool-downs, and some after the level is decided. After every frame it checks that
/// every picture still has its tiles in threes, and it gives up on a level that neither wins nor loses.
/// </summary>
public sealed class RandomPlayer
{
    /// <summary>Game time after which a level still being played counts as locked.</summary>
    public const double LockedAfterSeconds = 240;

    private readonly PlayfieldWorld _w;
    private readonly Random _random;
    private readonly bool _cash;
    private readonly Queue<string> _recent = new();
    private int _waitFrames;
    private GameObject? _board;
    private double _levelStart;
    private bool _decided;

    public RandomPlayer(PlayfieldWorld w, int seed, bool cash)
    {
        _w = w;
        _random = new Random(seed);
        _cash = cash;
    }

    public int Wins { get; private set; }
    public int Losses { get; private set; }

    /// <summary>Plays until this many levels have been decided; the first fault ends the run with what led to it.</summary>
    public void Play(int levels)
    {
        NextLevelNumber();
        _w.Ctr.ClearRestGame();
        while (Wins + Losses < levels)
        {
            Watch();
            if (_waitFrames-- <= 0)
            {
                Act();
                _waitFrames = _random.Next(3) == 0 ? _random.Next(0, 7) : _random.Next(0, 30);
            }
            _w.World.Step(World.FixedFrame);
            if (Unbalanced() is string fault)
                Fail(fault);
        }
    }

    private double Now => _w.World.Clock.Time;

    private void Watch()
    {
        var ctr = _w.Ctr;
        if (ctr.curGameMap != _board)
        {
            _board = ctr.curGameMap;
            _levelStart = Now;
            _decided = false;
            if (_cash)
            {
                foreach (var prop in Enum.GetValues<Prop>())
                    PropsWorld.SetCount(prop, 99);
            }
            Note("level " + PpcManager.Instance.getTotelLevel() + " with " + _w.Tiles.Count + " tiles");
        }
        if (!_decided && ctr.GameState == GAME_STATE.STATE_OVER)
        {
            _decided = true;
            if (ctr.BoardHasTiles())
                Losses++;
            else
                Wins++;
            Note(ctr.BoardHasTiles() ? "lost" : "won");
            NextLevelNumber();
        }
        if (!_decided && Now - _levelStart > LockedAfterSeconds)
            Fail("the level neither won nor lost in " + LockedAfterSeconds + " s");
    }

    /// <summary>Mostly small levels, now and then the first one and large ones.</summary>
    private void NextLevelNumber()
    {
        int roll = _random.Next(100);
        int level = roll < 5 ? 1 : roll < 70 ? _random.Next(2, 40) : roll < 95 ? _random.Next(40, 160) : 275;
        PpcManager.Instance.testTotelLevel(level);
    }

    private void Act()
    {
        int roll = _random.Next(100);
        if (_w.Ctr.GameOverObj is { ActiveSelf: true } popup && roll < 40)
        {
            string[] paths = [CtrGame.NextButtonPath, CtrGame.RetryButtonPath, CtrGame.CloseButtonPath];
            if (popup.Find(paths[_random.Next(paths.Length)]) is { ActiveInHierarchy: true } button)
                Press(button, "popup " + button.Name);
        }
        else if (roll < 60)
        {
            if (PickTile() is GameTile tile)
                Press(tile.GameObject, "tap " + tile.currentType + (tile.bMoving ? " moving" : "") + (_w.Map.SelectedTips.Contains(tile) ? " reserved" : ""));
        }
        else
        {
            var prop = roll < 75 ? Prop.StepBack : roll < 90 ? Prop.Tips : Prop.Refresh;
            Press(_w.Button(prop), prop.ToString());
        }
    }

    /// <summary>Half the time the tile a careful player would take; otherwise any board tile, even one on its way out.</summary>
    private GameTile? PickTile()
    {
        if (_w.Ctr.CurrentMap is null)
            return null;
        if (_random.Next(2) > 0)
            return LevelBot.ChooseTile(_w.World, _w.Ctr);
        var tiles = _w.Tiles;
        return tiles.Count == 0 ? null : tiles[_random.Next(tiles.Count)];
    }

    private void Press(GameObject go, string what)
    {
        var centre = new Vector2(go.Position.X, go.Position.Y);
        _w.World.Input.PointerDown(centre);
        _w.World.Input.PointerUp(centre);
        Note(what);
    }

    /// <summary>The first picture whose tiles on the board, in flight and in the bar are not a whole number of triples.</summary>
    private string? Unbalanced()
    {
        var counts = new int[GameMap1.TypeSlots];
        if (_w.Ctr.CurrentMap is not null)
        {
            foreach (var tile in _w.Tiles)
            {
                if (!tile.bMoving)
                    counts[tile.currentType]++;
            }
        }
        foreach (var tile in _w.Ctr.TilesInFlight)
            counts[tile.currentType]++;
        foreach (var tile in _w.Bar.SynthesizerList)
            counts[tile.currentType]++;
        for (int t = 0; t < counts.Length; t++)
        {
            if (counts[t] % 3 != 0)
                return "picture " + t + " has " + counts[t] + " tiles";
        }
        return null;
    }

    private void Note(string what)
    {
        _recent.Enqueue(Now.ToString("0.000", CultureInfo.InvariantCulture) + " " + what);
        if (_recent.Count > 12)
            _recent.Dequeue();
    }

    private void Fail(string fault) =>
        Assert.Fail(fault + " at " + Now.ToString("0.000", CultureInfo.InvariantCulture) + " s after " + (Wins + Losses)
            + " levels; last steps:\n" + string.Join("\n", _recent) + "\nbar: " + string.Join(",", _w.BarTypes));
}
