using System.Globalization;
using Tiles.Platform;
using Tiles.State;
using static System.FormattableString;

namespace Tiles.Rewards;

/// <summary>
/// The cash progress tip: the balance against the dollars of the next cash-out order, as "balance/goal" and a bar,
/// read again every <see cref="RepeatSeconds"/> while it shows. Its text is rewritten only when either number changed.
/// </summary>
public sealed class PpcProgressTip : Component
{
    public const float RepeatSeconds = 1.5f;

    public BarFill? progressBar { get; set; }
    public Text? ppcTip { get; set; }

    private float _storedBalance = float.NaN;
    private float _shownGoal = float.NaN;

    /// <summary>
    /// The dollars of the first order tier, in list order, not ordered yet or whose pending wait is over (whole days
    /// since its record time at least the pending days, and now later than that time); 0 when there is none.
    /// </summary>
    public static float NextGoal()
    {
        var state = PpcManager.Instance;
        int pendingDays = state.getAddDayByStatus(2);
        foreach (var tier in state.getExchangeNews())
        {
            var record = state.getExchangeNewsRecordInfo(tier);
            if (!OrderStages.HasOrder(record.recordTime))
                return tier.dollor;
            if (UIUtil.getOffDaysCurTimeToFromTime(record.recordTime) >= pendingDays && UIUtil.checkOverDay(record.recordTime))
                return tier.dollor;
        }
        return 0f;
    }

    protected override void OnEnable()
    {
        if (ppcTip is not null)
            StartCoroutine(Repeat());
    }

    private IEnumerator<Wait> Repeat()
    {
        while (true)
        {
            Refresh();
            yield return Wait.Seconds(RepeatSeconds);
        }
    }

    private void Refresh()
    {
        var state = PpcManager.Instance;
        // The stored balance tells a change without making the rounding's text.
        float stored = state.getStoredPPC();
        float goal = NextGoal();
        if (stored.Equals(_storedBalance) && goal.Equals(_shownGoal))
            return;
        _storedBalance = stored;
        _shownGoal = goal;
        float balance = state.getPPC();
        // With every order placed there is nothing left to collect for: the bar shows full.
        float fill = goal > 0f ? balance / goal : 1f;
        ppcTip!.Value = balance.ToString(CultureInfo.InvariantCulture) + "/" + goal.ToString(CultureInfo.InvariantCulture);
        if (progressBar is not null)
            progressBar.Amount = fill;
        Log.Debug(Invariant($"PpcProgressTip ppcTxt:{ppcTip.Value}, bar:{fill}"));
    }
}
