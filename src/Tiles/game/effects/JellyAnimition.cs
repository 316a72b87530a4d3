using System.Numerics;
using Tiles.Platform;

namespace Tiles.Game.Effects;

/// <summary>
/// Shakes the scale of <see cref="trans"/> while shown. Looping, a fading 3 s shake plays back and forth for ever;
/// once, a sharp 0.3 s shake plays three times alternating direction, then <see cref="trans"/> hides and the callback
/// runs. Hidden or destroyed, the shake stops with <see cref="trans"/> at scale 1.
/// </summary>
public sealed class JellyAnimition : Component
{
    public const float LoopSeconds = 3f;
    public const float LoopStrength = 0.2f;
    public const float LoopVibrations = 2f;
    public const float LoopRandomness = 20f;
    public const float OnceSeconds = 0.3f;
    public const float OnceStrength = 0.15f;
    public const float OnceVibrations = 3f;
    public const float OnceRandomness = 80f;
    public const int OncePlays = 3;

    private Action? _callback;
    private Tween? _shake;

    /// <summary>What shakes; the component's own object when not set.</summary>
    public GameObject? trans { get; set; }

    /// <summary>Loop for ever instead of shaking once.</summary>
    public bool bLoops { get; set; }

    private GameObject Target => trans ?? GameObject;

    /// <summary>The action run after a single shake.</summary>
    public void initData(Action? callback) => _callback = callback;

    protected override void OnEnable()
    {
        var target = Target;
        target.SetActive(true);
        target.KillTweens();
        target.LocalScale = Vector3.One;
        _shake = bLoops
            ? target.ShakeScale(LoopSeconds, LoopStrength, LoopVibrations, LoopRandomness, fade: true).SetLoops(-1, LoopType.Yoyo)
            : target.ShakeScale(OnceSeconds, OnceStrength, OnceVibrations, OnceRandomness, fade: false).SetLoops(OncePlays, LoopType.Yoyo).OnComplete(Finished);
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    private void Finished()
    {
        _shake = null;
        Target.LocalScale = Vector3.One;
        Target.SetActive(false);
        _callback?.Invoke();
    }

    private void Stop()
    {
        _shake?.Kill();
        _shake = null;
        if (!Target.IsDestroyed)
            Target.LocalScale = Vector3.One;
    }
}
