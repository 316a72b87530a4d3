namespace Tiles.Platform;

/// <summary>
/// Runs timed step sequences on the game clock. A wait that follows a timed wait counts from the moment the earlier
/// wait ended, not from the frame that noticed it, so a sequence takes exactly the sum of its waits.
/// </summary>
public sealed class Scheduler
{
    private const double Tolerance = 1e-6;

    private readonly GameClock _clock;
    private readonly List<Routine> _routines = new();

    internal Scheduler(GameClock clock) => _clock = clock;

    public int RunningCount
    {
        get
        {
            int n = 0;
            foreach (var r in _routines)
                n += r.IsDone ? 0 : 1;
            return n;
        }
    }

    internal Routine Start(Component? owner, IEnumerator<Wait> steps, bool survivesDisable)
    {
        var routine = new Routine(owner, steps, survivesDisable);
        _routines.Add(routine);
        Advance(routine, _clock.Time);
        return routine;
    }

    /// <summary>Starts a sequence that belongs to no object and runs until it ends.</summary>
    public Routine Run(IEnumerator<Wait> steps) => Start(null, steps, survivesDisable: true);

    internal void StopOwnedBy(Component owner, bool delayedCallsToo)
    {
        foreach (var r in _routines)
        {
            if (r.Owner == owner && (delayedCallsToo || !r.SurvivesDisable))
                r.Stop();
        }
    }

    internal void Step()
    {
        double now = _clock.Time;
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (r.IsDone)
                continue;
            if (r.Condition is not null)
            {
                if (r.Condition())
                {
                    r.Condition = null;
                    Advance(r, now);
                }
            }
            else if (r.ResumeFrame <= _clock.FrameCount && now + Tolerance >= r.ResumeAt)
            {
                Advance(r, r.ResumeAt > 0 ? Math.Min(r.ResumeAt, now) : now);
            }
        }
        _routines.RemoveAll(static r => r.IsDone);
    }

    private void Advance(Routine r, double stepTime)
    {
        if (r.IsDone)
            return;
        if (!r.Steps.MoveNext())
        {
            r.Finish();
            return;
        }
        var wait = r.Steps.Current;
        if (wait.Condition is not null)
        {
            r.Condition = wait.Condition;
            r.ResumeAt = 0;
        }
        else if (wait.Duration > 0f)
        {
            r.ResumeAt = stepTime + wait.Duration;
            r.ResumeFrame = 0;
        }
        else
        {
            r.ResumeAt = 0;
            r.ResumeFrame = _clock.FrameCount + 1;
        }
    }
}
