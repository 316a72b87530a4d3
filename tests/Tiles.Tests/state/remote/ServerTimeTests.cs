/*
 * Checks how ServerTime gets its time from the server and keeps it running with the world's wall
 * clock. Fetch adds the component to a world and steps until two answers have been counted, one
 * for creation and one for show, or until the log reports text that is not a time. The tests set
 * the wall clock to Device first, so the year tells a device time (2025) from a server time
 * (2030).
 */
using Tiles.Platform;
using Tiles.State;

namespace Tiles.Tests.State.Remote;

/// <summary>The server's time runs on with the wall clock; an empty answer means the device's time, garbage changes nothing.</summary>
public sealed class ServerTimeTests
{
    private static readonly DateTime Device = new(2025, 6, 1, 12, 0, 0);

    private static (ServerTime Time, int Received) Fetch(RemoteWorld w)
    {
        int received = 0;
        var time = new ServerTime();
        // Subscribed before the object joins the world, so the answer to the creation fetch is not
        // missed.
        time.OnDateReceived += () => received++;
        w.World.Add(new GameObject(ServerTime.ObjectName) { Components = { time } });
        w.StepUntil(() => received >= 2 || w.Lines.Any(l => l.Contains("not a time", StringComparison.Ordinal)));
        // A garbled answer ends the wait at the first log line, so the remaining fetch is left to
        // finish before the count is returned.
        w.Settle();
        return (time, received);
    }

    [Fact]
    public void The_server_time_is_fetched_on_creation_and_show_and_runs_on_with_the_clock()
    {
        using var server = new TestServer();
        server.Answer(RemoteServer.TimePath, "2030/01/02 03:04:05");
        using var w = new RemoteWorld(server);
        w.World.WallClock.Set(Device);

        var (time, received) = Fetch(w);
        w.World.WallClock.Shift(TimeSpan.FromHours(30));

        Assert.Equal(2, received);
        Assert.Equal(2, server.RequestsTo(RemoteServer.TimePath).Count);
        Assert.True(time.dateReceived);
        // 2030/01/02 03:04:05 plus 30 hours is 2030/01/03 09:04:05.
        Assert.Equal(new DateTime(2030, 1, 3, 9, 4, 5), time.serverTime);
        Assert.Same(time, ServerTime.THIS);
    }

    /// <summary>
    /// The 500 answer carries a readable time, which must be ignored because of its status.
    /// </summary>
    [Theory]
    [InlineData(200, "")]
    [InlineData(500, "2030/01/02 03:04:05")]
    public void An_empty_or_failed_answer_gives_the_device_time(int status, string text)
    {
        using var server = new TestServer();
        server.Answer(RemoteServer.TimePath, text, status);
        using var w = new RemoteWorld(server);
        w.World.WallClock.Set(Device);

        var (time, _) = Fetch(w);

        Assert.True(time.dateReceived);
        Assert.Equal(Device, time.serverTime);
    }

    [Fact]
    public void A_garbled_answer_keeps_what_was_known()
    {
        using var server = new TestServer();
        server.Answer(RemoteServer.TimePath, "tomorrow-ish");
        using var w = new RemoteWorld(server);
        w.World.WallClock.Set(Device);

        var (time, received) = Fetch(w);

        // Unlike an empty answer, garbled text raises no event and leaves dateReceived false,
        // though serverTime still gives the device time.
        Assert.Equal(0, received);
        Assert.False(time.dateReceived);
        Assert.Equal(Device, time.serverTime);
    }

    [Fact]
    public void Without_a_server_the_device_time_is_used_and_said()
    {
        using var w = new RemoteWorld(null);
        w.World.WallClock.Set(Device);

        var (time, received) = Fetch(w);

        Assert.Equal(2, received);
        Assert.Equal(Device, time.serverTime);
        Assert.Contains("ServerTime: no server set; the device's time is used", w.Lines);
    }
}
