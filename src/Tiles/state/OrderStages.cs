using System.Diagnostics.CodeAnalysis;

namespace Tiles.State;

/// <summary>
/// How a cash-out order moves through its stages: 1 waits for the first ad count within its days, 2 for the second
/// within its days, 3 is the payment queue that restarts its wait forever. A stage missed in time restarts.
/// </summary>
public static class OrderStages
{
    public const string StatusEvent = "game_exchangenew1_status";
    public const string RequestedEvent = "exchangenew1_status_precessing";
    public const string VerifyingEvent = "exchangenew1_status_verifying";
    public const string FirstStageRestartEvent = "exchangenew1_status_4";
    public const string FailedEvent = "exchangenew1_status_failed";

    /// <summary>Whether an order record with this record time holds a placed order: the time is neither empty nor "0".</summary>
    public static bool HasOrder([NotNullWhen(true)] string? recordTime) => !string.IsNullOrEmpty(recordTime) && recordTime != "0";

    /// <summary>
    /// One step of the rules, or null when the record stays. <paramref name="days"/> are the whole days since the
    /// record time, <paramref name="past"/> whether now is later than it.
    /// </summary>
    public static StageChange? Step(ExchangeNew r, string now, int days, bool past, int firstStageDays, int laterStageDays)
    {
        switch (r.status)
        {
            case 0 or 1:
                if (r.curVideoNum >= r.videoNum)
                    return new StageChange(r with { status = 2, recordTime = now }, VerifyingEvent, r.videoNum);
                if (days >= firstStageDays && past)
                    return new StageChange(r with { recordTime = now, curVideoNum = 0 }, FirstStageRestartEvent, 0);
                return null;
            case 2:
                if (r.curVideoNum >= r.videoNum2)
                    return new StageChange(r with { status = 3 }, null, 0);
                if (days >= laterStageDays && past)
                    return new StageChange(r with { recordTime = now, curVideoNum = r.videoNum }, FailedEvent, 0);
                return null;
            case 3:
                if (days >= laterStageDays && past)
                    return new StageChange(r with { recordTime = now }, null, 0);
                return null;
            default:
                return null;
        }
    }
}
