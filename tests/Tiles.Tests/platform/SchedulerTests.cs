/*
 * Checks timed work that a component starts, both stepped sequences and delayed calls, on a world
 * whose clock the tests move by hand. Each test takes a fresh world and owner, starts the work,
 * advances time and counts the clock times the sequence wrote down. Some stop, hide or destroy the
 * owner in between to see which pending work survives.
 */
using Tiles.Platform;

namespace Tiles.Tests.Platform;

public class SchedulerTests
{
    private sealed class Host : Component;

    private static (TestWorld, Host) Start()
    {
        var t = new TestWorld();
        var host = new Host();
        t.World.Add(new GameObject("host") { Components = { host } });
        return (t, host);
    }

    /// <summary>
    /// Marks the time once on entry and once after each wait, so n waits that all finish leave n +
    /// 1 marks. The entry mark is made while the routine is being started, before time is advanced.
    /// </summary>
    private static IEnumerator<Wait> Steps(List<double> marks, World world, params float[] waits)
    {
        marks.Add(world.Clock.Time);
        foreach (float w in waits)
        {
            yield return Wait.Seconds(w);
            marks.Add(world.Clock.Time);
        }
    }

    [Fact]
    public void A_sequence_takes_exactly_the_sum_of_its_waits()
    {
        var (t, host) = Start();
        using var _ = t;
        var marks = new List<double>();
        host.StartCoroutine(Steps(marks, t.World, 0.08f, 0.02f, 0.05f));

        t.World.Advance(0.08f);
        Assert.Equal(2, marks.Count);
        t.World.Advance(0.02f);
        Assert.Equal(3, marks.Count);
        // Stops 0.001 s short of the last 0.05 s wait, so a wait that ended early would show up
        // here.
        t.World.Advance(0.049f);
        Assert.Equal(3, marks.Count);
        t.World.Advance(0.001f);
        Assert.Equal(4, marks.Count);
        Assert.Equal(0.15, marks[3] - marks[0], 5);
    }

    [Fact]
    public void Waits_inside_frames_do_not_drift_when_frames_are_coarse()
    {
        var (t, host) = Start();
        using var _ = t;
        var marks = new List<double>();
        host.StartCoroutine(Steps(marks, t.World, 0.25f, 0.25f, 0.25f, 0.25f));
        // Each wait is 15 frames long. Losing one frame per wait would need 64 frames, and the
        // fifth mark would be missing after 60.
        for (int i = 0; i < 60; i++)
            t.World.Step(1f / 60f);
        Assert.Equal(5, marks.Count);
    }

    [Fact]
    public void Destroying_the_owner_cancels_pending_steps_and_delayed_calls()
    {
        var (t, host) = Start();
        using var _ = t;
        var marks = new List<double>();
        int calls = 0;
        host.StartCoroutine(Steps(marks, t.World, 0.5f));
        host.Invoke(() => calls++, 0.5f);
        host.GameObject.Destroy();
        t.World.Advance(1f);
        Assert.Single(marks);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void Hiding_the_owner_stops_sequences_but_not_delayed_calls()
    {
        var (t, host) = Start();
        using var _ = t;
        var marks = new List<double>();
        int calls = 0;
        host.StartCoroutine(Steps(marks, t.World, 0.5f));
        host.Invoke(() => calls++, 0.5f);
        host.GameObject.SetActive(false);
        // Runs past the 0.5 s at which both were due: the sequence keeps its entry mark alone,
        // while the call still comes.
        t.World.Advance(1f);
        Assert.Single(marks);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_stopped_routine_runs_no_further_step()
    {
        var (t, host) = Start();
        using var _ = t;
        var marks = new List<double>();
        var routine = host.StartCoroutine(Steps(marks, t.World, 0.1f, 0.1f));
        t.World.Advance(0.1f);
        routine.Stop();
        t.World.Advance(0.5f);
        Assert.Equal(2, marks.Count);
    }
}
