using System.Numerics;
using Tiles.Platform;
using Tiles.Rewards;

namespace Tiles.Anim;

/// <summary>
/// One burst of icons flying to a counter: burst, pause, flight, icons put away, then the listener told, once.
/// Every stage is measured from the start time, so the report comes exactly when the stages add up to.
/// </summary>
internal sealed class CollectFlight
{
    private const double Tolerance = 1e-6;

    private readonly FlightShape _shape;
    private readonly GameObject _target;
    private readonly ICollectListener? _listener;
    private readonly List<GameObject> _icons;
    private readonly Vector2[] _aims;
    private readonly double _start;
    private readonly PlatformRandom _random;
    private Stage _stage;
    private bool _credited;

    private enum Stage { Burst, Pause, Fly, Landed, Done }

    public CollectFlight(FlightShape shape, GameObject target, ICollectListener? listener, List<GameObject> icons, PlatformRandom random, double start)
    {
        _shape = shape;
        _target = target;
        _listener = listener;
        _icons = icons;
        _start = start;
        _aims = new Vector2[icons.Count];
        foreach (var icon in icons)
        {
            icon.Position += new Vector3(Scatter(random, shape.StartScatter), 0f);
            icon.LocalScale = new Vector3(shape.Scale, shape.Scale, 1f);
        }
        for (int i = 0; i < icons.Count; i++)
            _aims[i] = Flat(icons[i].Position) + InCircle(random) * shape.BurstRadius + Scatter(random, shape.BurstScatter);
        _random = random;
    }

    /// <summary>Runs once, at <see cref="CreditAt"/> seconds or when the flight is cut short before then.</summary>
    public Action? Credit { get; init; }

    public float CreditAt { get; init; }

    /// <summary>Runs after the listener was told.</summary>
    public Action? Ended { get; init; }

    /// <summary>Who started the flight, so that it can end its own flights.</summary>
    public object? Owner { get; init; }

    /// <summary>Hands the icons back when they have landed.</summary>
    public required Action<GameObject> PutAway { get; init; }

    public bool IsDone => _stage == Stage.Done;

    public void Step(double now)
    {
        double elapsed = now - _start;
        if (Credit is not null && !_credited && elapsed + Tolerance >= CreditAt)
            RunCredit();
        if (_stage == Stage.Burst)
        {
            float f = Fraction(elapsed, _shape.Boom);
            for (int i = 0; i < _icons.Count; i++)
                _icons[i].Position = new Vector3(Vector2.Lerp(Flat(_icons[i].Position), _aims[i], f), 0f);
            if (elapsed + Tolerance >= _shape.Boom)
                _stage = Stage.Pause;
        }
        if (_stage == Stage.Pause && elapsed + Tolerance >= _shape.Boom + _shape.Stop)
        {
            for (int i = 0; i < _icons.Count; i++)
                _aims[i] = Flat(_icons[i].Position) + Scatter(_random, _shape.FlyScatter);
            _stage = Stage.Fly;
        }
        if (_stage == Stage.Fly)
        {
            float f = Fraction(elapsed - _shape.Boom - _shape.Stop, _shape.Collect);
            var to = Flat(_target.Position);
            for (int i = 0; i < _icons.Count; i++)
                _icons[i].Position = new Vector3(Vector2.Lerp(_aims[i], to, f), 0f);
            if (f >= 1f)
                Land();
        }
        if (_stage == Stage.Landed && elapsed + Tolerance >= _shape.Seconds)
            Report();
    }

    /// <summary>Ends the flight now: icons away, anything owed credited, the listener told.</summary>
    public void Finish()
    {
        if (_stage == Stage.Done)
            return;
        if (Credit is not null && !_credited)
            RunCredit();
        Land();
        Report();
    }

    private void RunCredit()
    {
        _credited = true;
        Credit!();
    }

    private void Land()
    {
        if (_stage >= Stage.Landed)
            return;
        foreach (var icon in _icons)
            PutAway(icon);
        _icons.Clear();
        _stage = Stage.Landed;
    }

    private void Report()
    {
        _stage = Stage.Done;
        _listener?.collectFinish(1);
        Ended?.Invoke();
    }

    private static float Fraction(double elapsed, float seconds) =>
        seconds <= 0f || elapsed + Tolerance >= seconds ? 1f : (float)Math.Max(0.0, elapsed / seconds);

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    private static Vector2 Scatter(PlatformRandom random, Vector2 half) =>
        half == Vector2.Zero ? Vector2.Zero : new Vector2(random.Range(-half.X, half.X), random.Range(-half.Y, half.Y));

    private static Vector2 InCircle(PlatformRandom random)
    {
        float angle = random.Range(0f, MathF.Tau);
        float radius = MathF.Sqrt(random.Range(0f, 1f));
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
    }
}
