using System.Numerics;
using Tiles.Platform;

namespace Tiles.Game.Effects;

/// <summary>
/// An endless pulse while shown: the scale runs straight from where it was made to <see cref="f"/> times that over
/// <see cref="duration"/>, and back over the same time. Hidden, it rests at its own scale.
/// </summary>
public sealed class ScaleInOut : Component
{
    private Vector3 _rest;
    private Vector3 _peak;
    private float _elapsed;
    private bool _out;

    public float f { get; set; } = 1.1f;

    /// <summary>Seconds each way.</summary>
    public float duration { get; set; } = 1f;

    protected override void Awake()
    {
        _rest = GameObject.LocalScale;
        _peak = _rest * new Vector3(f, f, 1f);
    }

    protected override void OnEnable()
    {
        _elapsed = 0f;
        _out = true;
        GameObject.LocalScale = _rest;
    }

    protected override void OnDisable() => GameObject.LocalScale = _rest;

    protected internal override void Update()
    {
        _elapsed += World.Clock.DeltaTime;
        float k = duration <= 0f ? 1f : Math.Min(1f, _elapsed / duration);
        GameObject.LocalScale = _out ? Vector3.Lerp(_rest, _peak, k) : Vector3.Lerp(_peak, _rest, k);
        if (_elapsed + 1e-6f < duration)
            return;
        _out = !_out;
        _elapsed = duration <= 0f ? 0f : Math.Max(0f, _elapsed - duration);
    }
}
