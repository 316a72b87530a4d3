using Tiles.Game;

namespace Tiles.Tests.Rewards.Daily;

/// <summary>
/// The menu checks the sign-in before the server tells its time; an answer that moves the reward day checks it again.
/// Each case collected the device's day of the start, so only a later day by the server's clock is due.
/// </summary>
public sealed class DailyLateServerDayTests
{
    [Theory]
    [InlineData(24.0, true, true)]
    [InlineData(0.0, true, false)]
    [InlineData(null, true, false)]
    // Without cash mode the calendar never opens by itself, whatever day the server tells.
    [InlineData(24.0, false, false)]
    public void The_servers_day_opens_the_calendar_once_when_it_is_a_day_not_collected(double? serverHours, bool cash, bool opens)
    {
        using var server = serverHours is null ? null : new TestServer();
        var clock = new ServerClock(server, serverHours ?? 0);
        using var w = new DailyWorld(first: "0", flags: "1000000", last: 0, cash: cash, server: server);

        clock.AwaitStart(w.Hub);

        Assert.Equal(opens, w.Shown);
        Assert.Equal(opens ? 1 : 0, w.Controller.recordCountPop);
        if (opens)
            Assert.Equal("vT-----", w.Look);

        // Closed without collecting, a later answer on the same day does not bring it back.
        if (w.Shown)
            w.Controller.closeDailyReword();
        if (server is not null)
            clock.Refetch(w.Hub);
        w.Run(1f);
        Assert.False(w.Shown);
    }

    [Fact]
    public void A_later_day_told_while_on_the_menu_opens_the_calendar_for_that_day()
    {
        using var server = new TestServer();
        var clock = new ServerClock(server, 0);
        using var w = new DailyWorld(first: "0", flags: "1000000", last: 0, server: server);
        clock.AwaitStart(w.Hub);
        Assert.False(w.Shown);

        clock.Lead = 24;
        clock.Refetch(w.Hub);

        Assert.True(w.Shown);
        Assert.Equal("vT-----", w.Look);
        Assert.Equal(2, w.Ok());
    }

    [Fact]
    public void A_later_day_told_over_another_popup_waits_for_the_menus_next_start()
    {
        using var server = new TestServer();
        var clock = new ServerClock(server, 0);
        using var w = new DailyWorld(first: "0", flags: "1000000", last: 0, server: server);
        clock.AwaitStart(w.Hub);
        w.Controller.showExchangePanel();
        Assert.Equal(1, w.Controller.recordCountPop);

        clock.Lead = 24;
        clock.Refetch(w.Hub);
        Assert.False(w.Shown);

        w.Controller.closeExchangePanel();
        var views = GameMainController.instance!;
        views.ShowView(GameMainController.CodeGame);
        w.Run(0.5f);
        Assert.False(w.Shown);
        views.ShowView(GameMainController.CodeMenu);
        w.Run(0.5f);

        Assert.True(w.Shown);
        Assert.Equal("vT-----", w.Look);
        Assert.Equal(1, w.Controller.recordCountPop);
    }
}
