/*
 * Keeps tweens in start order for their helpers; killing one leaves it in the list until Step
 * drops the done ones.
 */
namespace Tiles.Platform;

/// <summary>Steps every running tween once per frame, in the order they were started.</summary>
public sealed class TweenRunner
{
    private readonly List<Tween> _tweens = new();

    public int RunningCount
    {
        get
        {
            int n = 0;
            foreach (var t in _tweens)
                n += t.IsDone ? 0 : 1;
            return n;
        }
    }

    internal Tween Add(Tween tween)
    {
        _tweens.Add(tween);
        return tween;
    }

    internal void KillAll(GameObject target, bool complete = false)
    {
        for (int i = 0; i < _tweens.Count; i++)
        {
            if (_tweens[i].Target == target)
                _tweens[i].Kill(complete);
        }
    }

    internal void Step(float dt)
    {
        // The count is fixed before the loop, so a tween added while others step first moves on
        // the next call.
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
            _tweens[i].Step(dt);
        _tweens.RemoveAll(static t => t.IsDone);
    }
}
