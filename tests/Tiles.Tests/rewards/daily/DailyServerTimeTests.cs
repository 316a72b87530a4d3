namespace Tiles.Tests.Rewards.Daily;

/// <summary>
/// The calendar goes by the server's day once a server told one, and by the device's without one. Each case began
/// its cycle on the device's day of the start and collected that day's cell.
/// </summary>
public sealed class DailyServerTimeTests
{
    [Theory]
    [InlineData(null, 0, "t------", "2024/03/05")]
    [InlineData(null, 14, "vT-----", "2024/03/05")]
    [InlineData(0.0, 0, "t------", "2024/03/05")]
    [InlineData(24.0, 0, "vT-----", "2024/03/05")]
    // The server's time runs on with the device's clock after it was told.
    [InlineData(24.0, 14, "vmT----", "2024/03/05")]
    // A server day before the cycle began restarts it on the server's day.
    [InlineData(-24.0, 0, "T------", "2024/03/04")]
    public void The_calendar_lays_out_the_day_the_server_tells_or_the_devices_without_one(double? serverHours, double laterHours, string look, string firstDay)
    {
        using var server = serverHours is null ? null : new TestServer();
        var clock = new ServerClock(server, serverHours ?? 0);
        using var w = new DailyWorld(first: "0", flags: "1000000", last: 0, server: server);
        clock.AwaitStart(w.Hub);
        // A server on a later day than the device's may have opened the calendar already, laid out before the clock moved.
        if (w.Shown)
            w.Controller.closeDailyReword();
        w.World.WallClock.Shift(TimeSpan.FromHours(laterHours));

        w.Open();

        Assert.Equal(look, w.Look);
        Assert.Equal(firstDay, w.State.getFirstDay());
    }

    [Fact]
    public void A_day_collected_by_the_servers_clock_is_stored_as_the_servers_day()
    {
        using var server = new TestServer();
        var clock = new ServerClock(server, 24);
        using var w = new DailyWorld(first: "0", flags: "1000000", last: 0, server: server);
        clock.AwaitStart(w.Hub);
        w.Open();

        Assert.False(w.State.checkDailyTodayCollectionDate());
        Assert.Equal("vT-----", w.Look);
        Assert.Equal(2, w.Ok());
        w.Take(1, isRepair: false);

        Assert.Equal("1100000", w.Flags);
        Assert.Equal("2024/03/06", w.State.getDailyLastDate());
        Assert.True(w.State.checkDailyTodayCollectionDate());
    }

    [Fact]
    public void An_open_calendar_lays_itself_out_again_when_the_server_tells_a_later_day()
    {
        using var server = new TestServer();
        var clock = new ServerClock(server, 0);
        using var w = new DailyWorld(first: "0", flags: "1000000", last: 0, server: server);
        clock.AwaitStart(w.Hub);
        w.Open();
        Assert.Equal("t------", w.Look);

        clock.Lead = 24;
        clock.Refetch(w.Hub);

        Assert.Equal("vT-----", w.Look);
        Assert.Equal(2, w.Ok());
    }
}
