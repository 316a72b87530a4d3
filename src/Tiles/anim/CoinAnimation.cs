using System.Numerics;
using Tiles.Platform;

namespace Tiles.Anim;

/// <summary>
/// A shower of spinning coins from a button to a target, for decoration: one run per tap, ignored while a run is on.
/// Coins are this object's children and are kept for the next run.
/// </summary>
public sealed class CoinAnimation : Component
{
    public const int DefaultCount = 20;

    private readonly List<Coin> _coins = new();
    private IconPool? _pool;
    private PlatformRandom? _random;

    private sealed class Coin
    {
        public required GameObject Icon;
        public Vector2 From;
        public float Progress;
        public float Spin;
    }

    /// <summary>The button whose tap starts a run; also where the coins start.</summary>
    public GameObject? button { get; set; }

    public GameObject? target { get; set; }

    /// <summary>The coin pictures; each run copies one of them.</summary>
    public List<GameObject> coinTemplates { get; } = new();

    /// <summary>World units per second.</summary>
    public float mMoveSpeed { get; set; } = 4f;

    /// <summary>How far, in world units, each coin's start lies from the button.</summary>
    public float startRangeOffect { get; set; } = 0.5f;

    public float mRotateSpeed { get; set; } = 1.5f;

    /// <summary>Progress per second at each point of the way, as a share of the whole flight speed.</summary>
    public Func<float, float> speedCurve { get; set; } = static _ => 1f;

    public bool IsPlaying => _coins.Count > 0;

    private IconPool Pool => _pool ??= new IconPool(GameObject);

    protected override void Start()
    {
        if (button?.GetComponent<Button>() is Button tap)
            tap.OnClick += () => Play();
    }

    /// <summary>Sends coins from the button to the target, unless a run is on or either is missing.</summary>
    public void Play(int count = DefaultCount)
    {
        if (IsPlaying || button is null || target is null || coinTemplates.Count == 0 || count <= 0)
            return;
        _random ??= new PlatformRandom(World.Random.FixedSeed);
        var template = coinTemplates[_random.Range(0, coinTemplates.Count)];
        var from = Flat(button.Position);
        float jitter = startRangeOffect * WorldUnits.Canvas;
        for (int i = 0; i < count; i++)
        {
            var icon = Pool.Take(template);
            var start = from + new Vector2(_random.Range(-jitter, jitter), _random.Range(-jitter, jitter));
            icon.Position = new Vector3(start, 0f);
            icon.LocalRotation = _random.Range(0f, 360f);
            _coins.Add(new Coin { Icon = icon, From = start, Spin = _random.Range(0f, 360f) * mRotateSpeed });
        }
    }

    protected internal override void Update()
    {
        if (_coins.Count == 0 || target is null)
            return;
        float dt = World.Clock.DeltaTime;
        var to = Flat(target.Position);
        for (int i = _coins.Count - 1; i >= 0; i--)
        {
            var coin = _coins[i];
            float seconds = MathF.Max(Vector2.Distance(coin.From, to) / (mMoveSpeed * WorldUnits.Canvas), 1e-3f);
            coin.Progress += MathF.Max(speedCurve(coin.Progress), 0.1f) / seconds * dt;
            if (coin.Progress >= 1f)
            {
                Pool.Give(coin.Icon);
                _coins.RemoveAt(i);
                continue;
            }
            coin.Icon.Position = new Vector3(Vector2.Lerp(coin.From, to, coin.Progress), 0f);
            coin.Icon.LocalRotation += coin.Spin * dt;
        }
    }

    protected override void OnDisable()
    {
        foreach (var coin in _coins)
            Pool.Give(coin.Icon);
        _coins.Clear();
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
}
