/*
 * Checks the path from the world's log to the plugin's reportError call. NimbraSDK.getInstance
 * puts up the receiver that takes errors from the log, so each test calls it before the error it
 * wants reported. From then on a log write sends its report at once, with no frame stepped. The
 * tests compare the recorded text, count the attempts, or make the plugin fail, write errors
 * itself or go missing.
 */
using NimbraNS;
using Tiles.Platform;

namespace Tiles.Tests.Sdk;

/// <summary>Errors and exceptions written to the log reach the plugin, from any thread, and a failing report cannot feed itself.</summary>
public sealed class ErrorReportTests : IDisposable
{
    private readonly FakePluginWorld _w = new();

    public void Dispose() => _w.Dispose();

    private List<string> Reports => _w.Plugin.Of("reportError");

    [Fact]
    public void Nothing_is_reported_before_the_wrapper_exists_nor_for_plain_lines_and_warnings()
    {
        // Written before getInstance, so nothing takes it to the plugin; it must not be kept and
        // sent later either.
        _w.World.Log.Error("too early");
        NimbraSDK.getInstance();

        _w.World.Log.Info("plain");
        _w.World.Log.Warning("odd");
        _w.World.Log.Debug("detail");

        Assert.Empty(Reports);
    }

    [Fact]
    public void An_error_on_a_worker_thread_is_reported_with_its_stack_without_a_current_world()
    {
        NimbraSDK.getInstance();
        var log = _w.World.Log;
        Exception? fault = null;
        var worker = new Thread(() =>
        {
            try
            {
                log.Error("disk gone");
            }
            catch (Exception e)
            {
                // An exception that escapes a thread ends the process, so it is carried to the
                // test's thread and checked after Join.
                fault = e;
            }
        });

        worker.Start();
        worker.Join();

        Assert.Null(fault);
        string report = Assert.Single(Reports);
        Assert.StartsWith("ERROR: disk gone\n", report);
        Assert.EndsWith("|->EndReportError", report);
        // The stack is that of the thread that logged: the lambda's frame carries the name of the
        // test method around it.
        Assert.Contains(nameof(An_error_on_a_worker_thread_is_reported_with_its_stack_without_a_current_world), report);
    }

    [Fact]
    public void An_exception_is_reported_with_its_own_stack()
    {
        NimbraSDK.getInstance();
        Exception thrown;
        try
        {
            throw new FormatException("bad number");
        }
        catch (FormatException e)
        {
            thrown = e;
        }

        _w.World.Log.Exception(thrown);

        Assert.Equal(["EXCEPTION: FormatException: bad number\n" + thrown.StackTrace + "|->EndReportError"], Reports);
    }

    [Fact]
    public void A_report_that_fails_is_noted_as_a_plain_line_and_never_reported_again()
    {
        NimbraSDK.getInstance();
        _w.Plugin.Failing.Add("reportError");

        _w.World.Log.Error("first");

        // The fake records a call before it throws, so the failed attempt counts as one; a second
        // entry would mean that the failure note was reported too.
        Assert.Single(Reports);
        Assert.Equal(["first", "log subscriber failed: NativeBridgeException: the plugin failed in reportError"], _w.Log.TakeLast(2));
    }

    /// <summary>A plugin whose error report writes an error of its own, as a plugin logging its failures would.</summary>
    private sealed class NoisyPlugin(Logger log) : INativeClass
    {
        public int Reports { get; private set; }

        public object? CallStatic(string method, object?[] args)
        {
            // Counted before the nested error is written, so a report of that error would raise
            // the count as well.
            Reports++;
            log.Error("could not keep the report");
            return null;
        }
    }

    [Fact]
    public void An_error_written_while_reporting_on_the_same_thread_is_not_reported_again()
    {
        NimbraSDK.getInstance();
        var noisy = new NoisyPlugin(_w.World.Log);
        _w.World.Bridge.Register(NimbraAndroid.ANDROID_CLASS_NAME, noisy);

        _w.World.Log.Error("first");
        _w.World.Log.Error("second");

        // One report for each outer error: the nested ones are dropped, and the second outer error
        // shows that the block ends with the first report.
        Assert.Equal(2, noisy.Reports);
    }

    [Fact]
    public void Without_the_plugin_class_every_error_is_still_only_tried_once()
    {
        NimbraSDK.getInstance();
        _w.World.Bridge.Unregister(NimbraAndroid.ANDROID_CLASS_NAME);

        _w.World.Log.Error("alone");

        Assert.Single(_w.Log, l => l.StartsWith("log subscriber failed", StringComparison.Ordinal));
    }

    [Fact]
    public void A_destroyed_receiver_stops_reporting()
    {
        NimbraSDK.getInstance();
        _w.World.Find(NimbraCallbackManager.ObjectName)!.DestroyImmediate();

        _w.World.Log.Error("after");

        Assert.Empty(Reports);
        Assert.Null(NimbraCallbackManager.instance);
    }
}
