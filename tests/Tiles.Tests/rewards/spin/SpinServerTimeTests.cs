using System.Globalization;
using Tiles.State;

namespace Tiles.Tests.Rewards.Spin;

/// <summary>The wheel's spin day goes by the server's clock once a server told one, and by the device's without one.</summary>
public sealed class SpinServerTimeTests
{
    private static readonly string HourAgo = HubWorld.Start.AddHours(-1).ToString(UIUtil.TimeFormat, CultureInfo.InvariantCulture);

    [Theory]
    [InlineData(null, 3)]
    [InlineData(0.0, 3)]
    [InlineData(22.9, 3)]
    [InlineData(23.0, 0)]
    [InlineData(24.0, 0)]
    public void A_show_a_day_after_the_last_by_the_servers_clock_starts_a_new_spin_day(double? serverHours, int spinsLeft)
    {
        using var server = serverHours is null ? null : new TestServer();
        var clock = new ServerClock(server, serverHours ?? 0);
        using var w = new SpinWorld(spinSelf: HourAgo, spinTimes: 3, server: server);
        clock.AwaitStart(w.Hub);

        // A server on a later day than the device's may have opened the sign-in over the wheel's button.
        if (w.Controller.dailyReward!.ActiveSelf)
            w.Controller.closeDailyReword();

        w.Open();

        Assert.True(w.Shown);
        Assert.Equal(spinsLeft, w.SpinTimes);
        Assert.StartsWith(HubWorld.Start.AddHours(serverHours ?? 0).ToString("yyyy/MM/dd HH", CultureInfo.InvariantCulture), w.SpinSelf);
    }
}
