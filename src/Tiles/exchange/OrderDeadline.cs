using Tiles.State;

namespace Tiles.Exchange;

/// <summary>
/// Whether an order's stage still has time, so its deadline popup may open: the order is placed, its stage's days
/// are not used up and, on the last day, the time of day it was recorded at has not passed. An expired stage is left
/// to the card's refresh.
/// </summary>
public static class OrderDeadline
{
    public static bool Running(ExchangeNew r)
    {
        if (!OrderStages.HasOrder(r.recordTime))
            return false;
        int allowed = PpcManager.Instance.getAddDayByStatus(r.status);
        int days = UIUtil.getOffDaysCurTimeToFromTime(r.recordTime);
        return days < allowed || (days == allowed && !UIUtil.checkOverDay(r.recordTime));
    }
}
