/*
 * Checks Logger.LogReceived against the two sinks the logger writes to. A fresh logger is built
 * for each test, with plain entries going to one list and errors to the other, so a test can
 * compare what subscribers heard with what was written. Subscribers run inside the logging call
 * itself, on the caller's thread, which is why the tests can assert right after it returns.
 */
using Tiles.Platform;

namespace Tiles.Tests.Platform;

/// <summary>The log stream: every written entry with its kind, on the writing thread; a failing subscriber cannot stop it.</summary>
public sealed class LogStreamTests
{
    private readonly List<string> _lines = new();
    private readonly List<string> _errors = new();
    private readonly Logger _log;

    public LogStreamTests() => _log = new Logger(_lines.Add, _errors.Add);

    [Fact]
    public void Each_kind_of_entry_reaches_subscribers_and_debug_lines_only_while_written()
    {
        var heard = new List<(string, LogType, bool)>();
        // Only the presence of a stack is recorded, since its text differs from run to run.
        _log.LogReceived += (condition, stack, type) => heard.Add((condition, type, stack.Length > 0));

        _log.Info("i");
        _log.Warning("w");
        _log.Debug("hidden");
        _log.DebugEnabled = true;
        _log.Debug("d");
        _log.Error("e");
        // This exception is created but not thrown, so it has no stack trace and the expected
        // entry below has false for its stack.
        _log.Exception(new InvalidOperationException("x"));

        Assert.Equal([("i", LogType.Log, false), ("w", LogType.Warning, false), ("d", LogType.Log, false), ("e", LogType.Error, true), ("InvalidOperationException: x", LogType.Exception, false)], heard);
        // The sink gets the "warning: " prefix while the subscriber hears the bare "w"; the kind
        // travels to subscribers as LogType instead.
        Assert.Equal(["i", "warning: w", "d"], _lines);
        Assert.Equal(["e", "InvalidOperationException: x"], _errors);
    }

    [Fact]
    public void An_error_carries_the_stack_of_its_writer()
    {
        string stack = "";
        _log.LogReceived += (_, s, _) => stack = s;

        _log.Error("e");

        Assert.Contains(nameof(An_error_carries_the_stack_of_its_writer), stack);
        // The stack has to begin at the caller, without the logger's own Error frame.
        Assert.DoesNotContain("Logger.Error", stack);
    }

    [Fact]
    public void A_failing_subscriber_is_noted_as_a_plain_line_and_the_others_are_still_told()
    {
        int told = 0;
        // The failing subscriber is added first, so the second is reached only if the logger goes
        // on after the throw.
        _log.LogReceived += (_, _, _) => throw new InvalidOperationException("broken");
        _log.LogReceived += (_, _, _) => told++;

        _log.Error("e");

        // The count stays at one although a failure line was written as well: that note is not
        // raised to subscribers, where the broken one would fail on it again.
        Assert.Equal(1, told);
        Assert.Equal(["log subscriber failed: InvalidOperationException: broken"], _lines);
        Assert.Equal(["e"], _errors);
    }

    [Fact]
    public void Entries_written_on_a_worker_thread_are_raised_there()
    {
        int? raisedOn = null;
        _log.LogReceived += (_, _, _) => raisedOn = Environment.CurrentManagedThreadId;
        int workerId = 0;
        var worker = new Thread(() =>
        {
            workerId = Environment.CurrentManagedThreadId;
            _log.Info("from the worker");
        });

        worker.Start();
        worker.Join();

        Assert.Equal(workerId, raisedOn);
    }
}
