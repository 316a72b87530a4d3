using Tiles.Platform;

namespace Tiles.Anim;

/// <summary>
/// Moves the running collect flights every frame and keeps their icons, on the layer the flights draw on. Flights
/// never hang: when this layer is hidden or destroyed, or a flight starts while it is hidden, the flight ends at
/// once and its listener is told, so no reward is lost.
/// </summary>
public sealed class FlightRunner : Component
{
    private readonly List<CollectFlight> _running = new();
    private IconPool? _pool;
    private PlatformRandom? _random;
    private int _busy;

    public static FlightRunner? Instance => Game.SceneRef<FlightRunner>.Get(World.Current);

    /// <summary>The icons of every flight, flying or idle; made on first use.</summary>
    public IconPool Icons => _pool ??= new IconPool(GameObject);

    public int Running
    {
        get
        {
            int n = 0;
            foreach (var flight in _running)
                n += flight.IsDone ? 0 : 1;
            return n;
        }
    }

    /// <summary>Flights scatter on their own random source, so they never change the board's deals.</summary>
    internal PlatformRandom Random => _random ??= new PlatformRandom(World.Random.FixedSeed);

    internal double Now => World.Clock.Time;

    protected override void Awake() => Game.SceneRef<FlightRunner>.Set(World, this);

    internal void Run(CollectFlight flight)
    {
        _running.Add(flight);
        if (!IsActive)
            FinishAll(null);
    }

    protected internal override void Update()
    {
        double now = Now;
        _busy++;
        for (int i = 0; i < _running.Count; i++)
            _running[i].Step(now);
        _busy--;
        Sweep();
    }

    protected override void OnDisable() => FinishAll(null);

    /// <summary>Ends the running flights of one owner, or all of them, now.</summary>
    internal void FinishAll(object? owner)
    {
        // Flights that listeners start meanwhile are not this call's to end.
        int count = _running.Count;
        _busy++;
        for (int i = 0; i < count; i++)
        {
            if (owner is null || _running[i].Owner == owner)
                _running[i].Finish();
        }
        _busy--;
        Sweep();
    }

    private void Sweep()
    {
        if (_busy == 0)
            _running.RemoveAll(static f => f.IsDone);
    }
}
