/*
 * Runs the calendar's first day through the hub's cash popup, once taken and once declined, and
 * compares the balance, flags, date and popup count afterwards.
 */
using Tiles.Rewards;

namespace Tiles.Tests.Rewards.Daily;

/// <summary>The calendar with the hub's built reward popups: what taking or declining there pays and stores.</summary>
public sealed class DailyRealPopupTests
{
    [Fact]
    public void Taking_todays_cash_through_the_real_popup_credits_it_ticks_the_cell_and_closes_both()
    {
        using var w = new DailyWorld(config: null);
        // Without a configuration the shipped rewards apply, so Ok gives 15, the first day's
        // dollars.
        Assert.Equal(15, w.Ok());

        w.Controller.ppcPop!.GetComponent<PpcPop>()!.collectionAnim();
        w.Run(3f);

        Assert.Equal(15f, w.State.getPPC());
        Assert.Equal(("1000000", w.Today), (w.Flags, w.State.getDailyLastDate()));
        Assert.False(w.Shown);
        Assert.False(w.Controller.ppcPop.ActiveSelf);
        Assert.Equal(0, w.Controller.recordCountPop);
    }

    [Fact]
    public void Declining_through_the_real_popup_closes_both_and_stores_nothing()
    {
        using var w = new DailyWorld(config: null);
        Assert.Equal(15, w.Ok());

        w.Controller.ppcPop!.GetComponent<PpcPop>()!.close();
        w.Run(1f);

        Assert.Equal(0f, w.State.getPPC());
        // An empty last date shows that the day was never recorded, so today's reward remains due.
        Assert.Equal(("0000000", ""), (w.Flags, w.State.getDailyLastDate()));
        Assert.False(w.Shown);
        Assert.Equal(0, w.Controller.recordCountPop);
    }
}
