using System.Numerics;
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.State;

namespace Tiles.Anim;

/// <summary>
/// One flight of coins won on the game screen, from where they were won to the coin counter. Made per flight by the
/// popup hub; its icons draw on the runner's layer and follow the counter wherever it is.
/// </summary>
public sealed class UIGameCollection(GameObject toCoinTarget, GameObject icon, FlightRunner runner)
{
    /// <summary>Icons of a game-screen reward, whatever its size.</summary>
    public const int RewardIcons = 20;

    /// <summary>The most icons one flight shows.</summary>
    public const int MaxIcons = 100;

    /// <summary>Coins per icon of a flight that credits its own coins.</summary>
    public const int CoinsPerIcon = 10;

    /// <summary>When a flight that credits its own coins credits them.</summary>
    public const float CreditDelay = 0.1f;

    /// <summary>From the start until the listener is told, with the default stages.</summary>
    public const float Seconds = 0.01f + 0f + 0.4f + FlightShape.ReportDelay;

    // Where icons appear around the start point, in world units.
    private static readonly Vector2 StartScatter = new(2f, 3f);

    private Vector2 _startPoint;
    private float _scatterUnit = 1f;

    public GameObject toCoinTarget { get; } = toCoinTarget;
    public float iconScale { get; set; } = 1f;
    public float range { get; set; } = 1f;
    public float timeToBoom { get; set; } = 0.01f;
    public float timeToStop { get; set; }
    public float timeToCollect { get; set; } = 0.4f;
    public float offRangX { get; set; } = 150f;
    public float offRangY { get; set; } = 150f;

    /// <summary>Where the icons start: the source's position. An overlay canvas scatters 150 canvas units, a camera-drawn one 1 world unit.</summary>
    public void SetSource(GameObject from, CanvasRenderMode mode)
    {
        var p = from.Position;
        _startPoint = new Vector2(p.X, p.Y);
        bool overlay = mode == CanvasRenderMode.ScreenSpaceOverlay;
        offRangX = offRangY = overlay ? 150f : 1f;
        _scatterUnit = overlay ? 1f : WorldUnits.Canvas;
    }

    /// <summary>Flies <see cref="RewardIcons"/> icons and tells the listener when they are in; the listener credits.</summary>
    public void StartCollection2(PPCCoinFrom from, int coinValue, ICollectListener? listener)
    {
        Log.Debug("UIGameCollection StartCollection2 " + from + " " + coinValue);
        Fly(RewardIcons, listener, null);
    }

    /// <summary>Flies one icon per ten coins and credits the coins itself shortly after the start.</summary>
    public void StartCollection(PPCCoinFrom from, int coinValue, ICollectListener? listener)
    {
        Log.Debug("UIGameCollection StartCollection " + from + " " + coinValue);
        Fly(Math.Clamp(coinValue / CoinsPerIcon, 0, MaxIcons), listener, () => PpcManager.Instance.AddGems(coinValue, from));
    }

    private void Fly(int count, ICollectListener? listener, Action? credit)
    {
        var icons = new List<GameObject>(count);
        for (int i = 0; i < count; i++)
        {
            var copy = runner.Icons.Take(icon);
            copy.Position = new Vector3(_startPoint, 0f);
            icons.Add(copy);
        }
        var shape = new FlightShape(
            iconScale,
            StartScatter * WorldUnits.Canvas,
            range * WorldUnits.Canvas,
            new Vector2(offRangX, offRangY) * _scatterUnit,
            Vector2.Zero,
            timeToBoom,
            timeToStop,
            timeToCollect);
        runner.Run(new CollectFlight(shape, toCoinTarget, listener, icons, runner.Random, runner.Now)
        {
            PutAway = runner.Icons.Give,
            Credit = credit,
            CreditAt = CreditDelay,
        });
    }
}
