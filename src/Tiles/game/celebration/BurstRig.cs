using System.Numerics;
using Tiles.Platform;

namespace Tiles.Game.Celebration;

/// <summary>
/// One clear burst built with the scene: a flash, a ring and flying bits under one object. One value tween runs the
/// whole burst, so a running burst allocates nothing; each part eases along its own curve from it.
/// </summary>
public sealed class BurstRig
{
    public const string FlashName = "Flash";
    public const string RingName = "Ring";
    public const string BitsName = "Bits";

    private const float GoldenAngle = 2.39996f;

    private readonly GameObject _root;
    private readonly GameObject? _flash;
    private readonly GameObject? _ring;
    private readonly Bit[] _bits;
    private readonly Action<float> _step;
    private readonly Action _hide;
    private Tween? _tween;

    public BurstRig(GameObject root, int seed)
    {
        _root = root;
        _flash = root.Find(FlashName);
        _ring = root.Find(RingName);
        var bits = root.Find(BitsName);
        int count = bits?.ChildCount ?? 0;
        _bits = new Bit[count];
        var random = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            // Golden-angle steps spread the bits evenly whatever their number, and mix the kinds round the circle.
            float angle = i * GoldenAngle + 0.3f * (float)random.NextDouble();
            _bits[i] = new Bit(
                bits!.GetChild(i),
                new Vector2(MathF.Cos(angle), MathF.Sin(angle)),
                170f + 130f * (float)random.NextDouble(),
                (random.Next(2) * 2 - 1) * (200f + 400f * (float)random.NextDouble()),
                360f * (float)random.NextDouble());
        }
        _step = Step;
        _hide = Stop;
        root.SetActive(false);
    }

    public bool IsPlaying => _tween is { IsDone: false };

    /// <summary>Starts the burst at a point in its parent's units, cutting short a burst of this rig still running.</summary>
    public void Play(Vector2 at, float seconds)
    {
        _tween?.Kill();
        _root.LocalPosition = new Vector3(at, 0f);
        _root.SetActive(true);
        Step(0f);
        _tween = _root.Value(0f, 1f, seconds, _step).SetEase(Ease.Linear).OnComplete(_hide);
    }

    public void Stop()
    {
        _tween?.Kill();
        _tween = null;
        _root.SetActive(false);
    }

    private void Step(float t)
    {
        if (_flash is not null)
        {
            float f = Math.Min(1f, t / 0.5f);
            _flash.LocalScale = Uniform(0.4f + 1.1f * Easing.Apply(Ease.OutQuad, f));
            _flash.Alpha = 1f - f;
        }
        if (_ring is not null)
        {
            _ring.LocalScale = Uniform(0.25f + 1.4f * Easing.Apply(Ease.OutCubic, t));
            _ring.Alpha = 0.9f * (1f - Easing.Apply(Ease.InQuad, t));
        }
        float reach = Easing.Apply(Ease.OutCubic, t);
        float fade = t < 0.5f ? 1f : 1f - Easing.Apply(Ease.InQuad, (t - 0.5f) / 0.5f);
        foreach (ref readonly var bit in _bits.AsSpan())
        {
            var at = bit.Direction * (bit.Reach * reach);
            bit.Go.LocalPosition = new Vector3(at.X, at.Y - 90f * t * t, 0f);
            bit.Go.LocalRotation = bit.Turn + bit.Spin * t;
            bit.Go.LocalScale = Uniform(1f - 0.45f * t);
            bit.Go.Alpha = fade;
        }
    }

    private static Vector3 Uniform(float s) => new(s, s, 1f);

    private readonly record struct Bit(GameObject Go, Vector2 Direction, float Reach, float Spin, float Turn);
}
