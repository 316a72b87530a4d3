using System.Numerics;
using Tiles.Game.Audio;
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.State;

namespace Tiles.Anim;

/// <summary>
/// The flight of a reward popup: coins or cash icons burst from the popup and fly to their counter. Flights that
/// overlap run side by side, each with its own icons, and each tells its own listener once.
/// </summary>
public sealed class UICurrencyCollect : Component
{
    /// <summary>The most icons one flight shows.</summary>
    public const int MaxIcons = 100;

    /// <summary>From the start until the listener is told, with the default stages.</summary>
    public const float Seconds = 0.1f + 0.05f + 0.4f + FlightShape.ReportDelay;

    private int _running;

    public static UICurrencyCollect? Instance => Game.SceneRef<UICurrencyCollect>.Get(World.Current);

    public GameObject? coinIcon { get; set; }
    public GameObject? ppcIcon { get; set; }
    public GameObject? toCoinTarget { get; set; }
    public GameObject? toPpcTarget { get; set; }

    /// <summary>Where the icons start; this object when unset.</summary>
    public GameObject? source { get; set; }

    /// <summary>Dims what lies below while a flight runs; hidden when the last one ends.</summary>
    public GameObject? background { get; set; }

    public FlightRunner? runner { get; set; }

    public float iconScale { get; set; } = 0.2f;
    public float range { get; set; } = 1f;
    public float timeToBoom { get; set; } = 0.1f;
    public float timeToStop { get; set; } = 0.05f;
    public float timeToCollect { get; set; } = 0.4f;
    public float offRangX { get; set; } = 400f;
    public float offRangY { get; set; } = 400f;

    public bool IsRunning => _running > 0;

    /// <summary>
    /// Cash: the whole part of the amount up to 100, one for none or less (a fraction of a dollar shows none).
    /// Coins: the amount up to 100.
    /// </summary>
    public static int IconCount(bool isPpc, float value) =>
        value > 0f ? (int)MathF.Min(value, MaxIcons) : isPpc ? 1 : 0;

    protected override void Awake()
    {
        Game.SceneRef<UICurrencyCollect>.Set(World, this);
        coinIcon?.SetActive(false);
        ppcIcon?.SetActive(false);
    }

    public void setSource(GameObject from) => source = from;

    public void showBgActive(bool show) => background?.SetActive(show);

    /// <summary>Ends every running flight now; each listener is told, as if its icons had arrived.</summary>
    public void StopAni() => runner?.FinishAll(this);

    public void StartCollection(bool isPpc, PPCCoinFrom from, float value, ICollectListener? listener)
    {
        Log.Debug("UICurrencyCollect StartCollection isPpc:" + isPpc + " " + from + " "
            + value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var template = isPpc ? ppcIcon : coinIcon;
        var target = Target(isPpc) ?? GameObject;
        MainAudio.Main?.PlaySound(isPpc ? TypeAudio.SoundPpcs : TypeAudio.SoundGolds);
        if (runner is null)
        {
            Log.Warning("UICurrencyCollect has no flight layer; the reward is reported at once");
            listener?.collectFinish(1);
            return;
        }
        int count = template is null ? 0 : IconCount(isPpc, value);
        var icons = new List<GameObject>(count);
        var at = (source ?? GameObject).Position;
        for (int i = 0; i < count; i++)
        {
            var icon = runner.Icons.Take(template!);
            if (isPpc)
                icon.Size = new Vector2(icon.Size.X / 2f, icon.Size.Y);
            icon.Position = at with { Z = 0f };
            icons.Add(icon);
        }
        var shape = new FlightShape(
            iconScale,
            Vector2.Zero,
            range * WorldUnits.Canvas,
            Vector2.Zero,
            new Vector2(offRangX, offRangY),
            timeToBoom,
            timeToStop,
            timeToCollect);
        _running++;
        runner.Run(new CollectFlight(shape, target, listener, icons, runner.Random, runner.Now)
        {
            PutAway = runner.Icons.Give,
            Ended = Ended,
            Owner = this,
        });
    }

    /// <summary>The icon of the counter on screen, which the hub knows; this flight's own landing otherwise.</summary>
    private GameObject? Target(bool isPpc)
    {
        var hub = MainControll.mainControll;
        return isPpc ? hub?.toPpcTarget ?? toPpcTarget : hub?.toCoinTarget ?? toCoinTarget;
    }

    private void Ended()
    {
        _running--;
        if (_running == 0)
            showBgActive(false);
    }
}
