/*
 * Animates one value from start to end. Each Step uses up the delay, captures the start value
 * once, adds the elapsed time and writes the eased progress through Apply, looping as asked. Kill
 * and Step share IsDone, after which both do nothing, and the completion callbacks run only when
 * the tween finishes or is killed with completion.
 */
using System.Numerics;

namespace Tiles.Platform;

public enum LoopType
{
    Restart,
    Yoyo,
}

/// <summary>
/// One animation of an object's position, scale, rotation, opacity or a free value over a duration, or a shake of
/// its scale or rotation about where it was. The start value is taken when the tween first runs; the default easing
/// is out-quad, for a shake linear.
/// </summary>
public sealed class Tween
{
    internal enum Kind { MoveWorld, MoveLocal, Scale, Rotate, Fade, Value }

    private readonly Kind _kind;
    private readonly Vector3 _to;
    private Vector3 _from;
    private bool _begun;
    private float _elapsed;
    private int _loopsDone;
    private Action? _onComplete;
    private Action<float>? _onValue;
    private Vector2[]? _shake;

    internal Tween(GameObject? target, Kind kind, Vector3 to, float duration)
    {
        Target = target;
        _kind = kind;
        _to = to;
        // A negative duration counts as zero, which finishes one loop per Step.
        Duration = Math.Max(0f, duration);
    }

    public GameObject? Target { get; }
    public float Duration { get; }
    public Ease Ease { get; private set; } = Ease.OutQuad;
    public float Delay { get; private set; }
    public int Loops { get; private set; } = 1;
    public LoopType LoopType { get; private set; }
    public bool IsDone { get; private set; }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = seconds;
        return this;
    }

    /// <summary>Runs the tween <paramref name="loops"/> times; -1 repeats until killed.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops;
        LoopType = type;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        // Callbacks add up and run in the order they were added.
        _onComplete += action;
        return this;
    }

    internal Tween WithValue(float from, Action<float> onValue)
    {
        _from = new Vector3(from, 0, 0);
        // The start is given here, so Step must not replace it by reading the target.
        _begun = true;
        _onValue = onValue;
        return this;
    }

    internal Tween WithShake(Vector2[] offsets)
    {
        _shake = offsets;
        // Replaces any easing set earlier, so that the shake's steps take equal time; a later
        // SetEase still wins.
        Ease = Ease.Linear;
        return this;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it jumps to its end and reports completion.</summary>
    public void Kill(bool complete = false)
    {
        if (IsDone)
            return;
        if (complete)
        {
            // A tween killed during its delay has no start value yet, and Apply needs one.
            if (!_begun)
                _from = Current();
            // An even number of yoyo loops ends at the start: 2 loops give 0, 3 give 1. Endless
            // tweens jump to 1.
            Apply(Loops > 0 && LoopType == LoopType.Yoyo && Loops % 2 == 0 ? 0f : 1f);
            // Marked done before the callbacks, so a Kill from inside one returns at once.
            IsDone = true;
            _onComplete?.Invoke();
        }
        IsDone = true;
    }

    internal void Step(float dt)
    {
        if (IsDone)
            return;
        // A destroyed target ends the tween without reporting completion.
        if (Target is { IsDestroyed: true })
        {
            IsDone = true;
            return;
        }
        if (Delay > 0f)
        {
            Delay -= dt;
            if (Delay > 0f)
                return;
            // The part of the frame left after the delay goes to the animation: with 0.01 s of
            // delay left and a 0.016 s frame, 0.006 s remains.
            dt = -Delay;
            Delay = 0f;
        }
        if (!_begun)
        {
            _from = Current();
            _begun = true;
        }
        _elapsed += dt;
        // One long frame may finish several loops: with a duration of 0.1 and 0.25 s elapsed, two
        // loops end and the third stands at half.
        while (true)
        {
            if (Duration > 0f && _elapsed < Duration - 1e-6f)
            {
                Apply(LoopProgress(_elapsed / Duration));
                return;
            }
            Apply(LoopProgress(1f));
            // Counted after Apply, because the count's parity sets the direction of the pass just
            // finished.
            _loopsDone++;
            // A count of 0 still plays one pass; a negative count never ends here.
            if (Loops >= 0 && _loopsDone >= Loops)
            {
                IsDone = true;
                _onComplete?.Invoke();
                return;
            }
            // Subtracting a zero duration would never use up the time, so an endless tween would
            // hang here.
            if (Duration <= 0f)
                return;
            _elapsed -= Duration;
        }
    }

    private float LoopProgress(float t)
    {
        bool backwards = LoopType == LoopType.Yoyo && _loopsDone % 2 == 1;
        float eased = Easing.Apply(Ease, t);
        // With out-quad at t = 0.5 the eased value is 0.75, so a backward pass gives 0.25.
        return backwards ? 1f - eased : eased;
    }

    private Vector3 Current()
    {
        // The target may be null only for a free value, whose branch does not touch it.
        var go = Target!;
        return _kind switch
        {
            Kind.MoveWorld => go.Position,
            Kind.MoveLocal => go.LocalPosition,
            Kind.Scale => go.LocalScale,
            Kind.Rotate => new Vector3(go.LocalRotation, 0, 0),
            Kind.Fade => new Vector3(go.Alpha, 0, 0),
            _ => _from,
        };
    }

    private void Apply(float k)
    {
        if (_kind == Kind.Value)
        {
            _onValue?.Invoke(_from.X + (_to.X - _from.X) * k);
            return;
        }
        var go = Target;
        if (go is null || go.IsDestroyed)
            return;
        // Lerp does not clamp, so the back easings can overshoot; a shake ignores the end value
        // and adds its offset to the start.
        var v = _shake is null ? Vector3.Lerp(_from, _to, k) : _from + new Vector3(ShakePath.At(_shake, k), 0f);
        switch (_kind)
        {
            case Kind.MoveWorld: go.Position = v; break;
            case Kind.MoveLocal: go.LocalPosition = v; break;
            case Kind.Scale: go.LocalScale = v; break;
            case Kind.Rotate: go.LocalRotation = v.X; break;
            case Kind.Fade: go.Alpha = v.X; break;
        }
    }
}
