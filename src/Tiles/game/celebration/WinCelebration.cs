using System.Numerics;
using Tiles.Platform;

namespace Tiles.Game.Celebration;

/// <summary>
/// The celebration of a won level, on the win form of the level end popup: as the card lands the reward pops in over
/// turning rays and a pulsing shine, sparkles burst from it and a shower of coins falls across the card. It starts
/// each time the win form shows and is put away whenever it hides, so it never holds up closing the popup.
/// </summary>
public sealed class WinCelebration : Component
{
    /// <summary>When the reward pops in: about when the sliding card comes to rest.</summary>
    public const float PopDelay = 0.3f;

    public const float PopSeconds = 0.4f;
    public const float RaysTurnSeconds = 9f;
    public const float ShinePulseSeconds = 0.8f;

    /// <summary>The sparkles and the shower, from the moment the win form shows.</summary>
    public const float ShowerSeconds = 2.6f;

    private const float SparkleStart = 0.32f, SparkleSeconds = 0.6f;
    private const float CoinFallSeconds = 1.3f, CoinStagger = 0.9f;

    // Where the shower's coins fall from and to, in the card's units: from above its top edge to below its bottom.
    private const float ShowerTop = 700f, ShowerBottom = -720f, ShowerHalfWidth = 420f;

    public GameObject? Rays { get; set; }
    public GameObject? Shine { get; set; }
    public GameObject? Reward { get; set; }
    public GameObject? Sparkles { get; set; }
    public GameObject? Shower { get; set; }

    private Fall[] _coins = [];
    private Burst[] _sparkles = [];
    private Action<float>? _step;
    private Tween? _timeline;

    public bool IsPlaying => _timeline is { IsDone: false };

    protected override void Awake()
    {
        var random = new Random(29);
        _coins = new Fall[Shower?.ChildCount ?? 0];
        for (int i = 0; i < _coins.Length; i++)
        {
            float lane = (i + 0.5f) / _coins.Length;
            _coins[i] = new Fall(
                Shower!.GetChild(i),
                (lane * 2f - 1f) * ShowerHalfWidth + ((float)random.NextDouble() - 0.5f) * 60f,
                PopDelay + CoinStagger * (float)random.NextDouble(),
                CoinFallSeconds * (0.8f + 0.4f * (float)random.NextDouble()),
                MathF.Tau * (float)random.NextDouble(),
                (random.Next(2) * 2 - 1) * (40f + 60f * (float)random.NextDouble()));
        }
        _sparkles = new Burst[Sparkles?.ChildCount ?? 0];
        for (int i = 0; i < _sparkles.Length; i++)
        {
            float angle = (i + 0.3f * (float)random.NextDouble()) / _sparkles.Length * MathF.Tau;
            _sparkles[i] = new Burst(Sparkles!.GetChild(i), new Vector2(MathF.Cos(angle), MathF.Sin(angle)), 150f + 90f * (float)random.NextDouble());
        }
        _step = Step;
    }

    protected override void OnEnable()
    {
        Stop();
        Pop(Reward, PopDelay);
        if (Rays is GameObject rays)
        {
            Pop(rays, PopDelay - 0.05f);
            rays.RotateTo(-360f, RaysTurnSeconds).SetEase(Ease.Linear).SetLoops(-1);
        }
        if (Shine is GameObject shine)
        {
            Pop(shine, PopDelay);
            shine.ScaleTo(1.15f, ShinePulseSeconds).SetEase(Ease.InOutSine).SetDelay(PopDelay + PopSeconds).SetLoops(-1, LoopType.Yoyo);
        }
        Step(0f);
        _timeline = GameObject.Value(0f, ShowerSeconds, ShowerSeconds, _step!).SetEase(Ease.Linear);
    }

    protected override void OnDisable() => Stop();

    /// <summary>Stops every part and leaves it as a fresh win form starts: reward, rays and shine hidden, no coin in sight.</summary>
    public void Stop()
    {
        _timeline?.Kill();
        _timeline = null;
        Hide(Rays);
        Hide(Shine);
        Hide(Reward);
        Step(ShowerSeconds);
    }

    private static void Hide(GameObject? part)
    {
        if (part is null)
            return;
        part.KillTweens();
        part.LocalScale = new Vector3(0f, 0f, 1f);
        part.LocalRotation = 0f;
    }

    private static void Pop(GameObject? part, float delay)
    {
        if (part is null)
            return;
        part.LocalScale = new Vector3(0f, 0f, 1f);
        part.ScaleTo(1f, PopSeconds).SetEase(Ease.OutBack).SetDelay(delay);
    }

    /// <summary>The sparkles and the shower at a time since the win form showed; past their end all are hidden.</summary>
    private void Step(float time)
    {
        float s = (time - SparkleStart) / SparkleSeconds;
        foreach (ref readonly var sparkle in _sparkles.AsSpan())
        {
            bool on = s is >= 0f and < 1f;
            sparkle.Go.Alpha = on ? 1f - Easing.Apply(Ease.InQuad, s) : 0f;
            if (!on)
                continue;
            var at = sparkle.Direction * (sparkle.Reach * Easing.Apply(Ease.OutCubic, s));
            sparkle.Go.LocalPosition = new Vector3(at, 0f);
            sparkle.Go.LocalScale = new Vector3(1.2f - 0.7f * s, 1.2f - 0.7f * s, 1f);
            sparkle.Go.LocalRotation = 180f * s;
        }
        foreach (ref readonly var coin in _coins.AsSpan())
        {
            float t = (time - coin.Start) / coin.Seconds;
            bool on = t is >= 0f and < 1f;
            coin.Go.Alpha = on ? Math.Min(1f, t * 8f) * (t < 0.75f ? 1f : (1f - t) * 4f) : 0f;
            if (!on)
                continue;
            float y = ShowerTop + (ShowerBottom - ShowerTop) * Easing.Apply(Ease.InQuad, t);
            coin.Go.LocalPosition = new Vector3(coin.X + 24f * MathF.Sin(coin.Phase + t * 5f), y, 0f);
            float flip = MathF.Abs(MathF.Cos(coin.Phase + t * 9f));
            coin.Go.LocalScale = new Vector3(0.2f + 0.8f * flip, 1f, 1f);
            coin.Go.LocalRotation = coin.Tilt * t;
        }
    }

    private readonly record struct Fall(GameObject Go, float X, float Start, float Seconds, float Phase, float Tilt);

    private readonly record struct Burst(GameObject Go, Vector2 Direction, float Reach);
}
