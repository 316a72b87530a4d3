/*
 * Pins the rules that move a cash-out order from one stage to the next, without a world or a
 * clock. HasOrder decides from the time text whether a record holds an order. Step takes the
 * record, the current time text, the elapsed days and a flag, and gives back a changed record with
 * its event and the ads used up, or null when nothing changes.
 */
using Tiles.State;

namespace Tiles.Tests.State.Orders;

public class OrderStagesTests
{
    private const string Old = "2020/02/20 08:00:00";
    private const string Now = "2020/02/28 12:00:00";

    /// <summary>
    /// "00" counts as an order, so it is the exact text "0" that means none, not a numeric zero.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("0", false)]
    [InlineData("00", true)]
    [InlineData(Old, true)]
    public void A_record_holds_an_order_when_its_time_is_neither_empty_nor_zero(string? time, bool expected)
    {
        Assert.Equal(expected, OrderStages.HasOrder(time));
    }

    // status, ads, whole days, past → status, time moved to now, ads, event, ads used up; expectedStatus -1: the record stays
    [Theory]
    [InlineData(1, 60, 0, true, 2, true, 60, "exchangenew1_status_verifying", 60)]
    [InlineData(0, 60, 0, false, 2, true, 60, "exchangenew1_status_verifying", 60)]
    [InlineData(1, 75, 4, true, 2, true, 75, "exchangenew1_status_verifying", 60)]
    [InlineData(1, 59, 1, true, 1, true, 0, "exchangenew1_status_4", 0)]
    [InlineData(0, 10, 2, true, 0, true, 0, "exchangenew1_status_4", 0)]
    [InlineData(1, 59, 0, true, -1, false, 0, null, 0)]
    [InlineData(1, 59, 1, false, -1, false, 0, null, 0)]
    [InlineData(2, 220, 9, true, 3, false, 220, null, 0)]
    [InlineData(2, 219, 3, true, 2, true, 60, "exchangenew1_status_failed", 0)]
    [InlineData(2, 100, 2, true, -1, false, 0, null, 0)]
    [InlineData(2, 100, 3, false, -1, false, 0, null, 0)]
    [InlineData(3, 220, 3, true, 3, true, 220, null, 0)]
    [InlineData(3, 0, 7, true, 3, true, 0, null, 0)]
    [InlineData(3, 220, 2, true, -1, false, 0, null, 0)]
    [InlineData(4, 220, 9, true, -1, false, 0, null, 0)]
    [InlineData(-1, 220, 9, true, -1, false, 0, null, 0)]
    public void One_step_of_the_stage_rules(int status, int ads, int days, bool past,
        int expectedStatus, bool timeMoved, int expectedAds, string? expectedEvent, int usedAds)
    {
        // The limits are 60 ads, then 220: 75 ads at status 1 give status 2 with 60 used up, while
        // 219 ads at status 2 after 3 days are set back to 60.
        var record = new ExchangeNew { dollor = 1000, videoNum = 60, videoNum2 = 220, downDayNum = 3, recordTime = Old, status = status, curVideoNum = ads };

        // Old lies eight days before Now, yet a row with 0 days gives null, so the days argument
        // drives the wait and not the two texts.
        var change = OrderStages.Step(record, Now, days, past, 1, 3);

        if (expectedStatus < 0)
        {
            Assert.Null(change);
            return;
        }
        var c = Assert.IsType<StageChange>(change);
        Assert.Equal((expectedStatus, timeMoved ? Now : Old, expectedAds, expectedEvent, usedAds),
            (c.Record.status, c.Record.recordTime, c.Record.curVideoNum, c.Event, c.UsedAds));
        Assert.Equal((1000f, 60, 220, 3), (c.Record.dollor, c.Record.videoNum, c.Record.videoNum2, c.Record.downDayNum));
    }
}
