using System.Globalization;
using Tiles.Platform;
using Tiles.State;
using Tiles.Tests.Sdk;

namespace Tiles.Tests.State.Orders;

/// <summary>A headless world pinned at noon with the cash features on, recording the status events of the orders.</summary>
public sealed class OrderWorld : IDisposable
{
    public static readonly DateTime Noon = new(2020, 2, 28, 12, 0, 0);

    public OrderWorld()
    {
        var log = new Logger(Lines.Add) { DebugEnabled = true };
        World = new World(WorldOptions.Temporary(log) with { PersistPreferences = false });
        World.WallClock.Set(Noon);
        Plugin = RecordingPlugin.On(World);
        M = PpcManager.Instance;
        M.refreshIsOpen(true);
    }

    public World World { get; }
    public RecordingPlugin Plugin { get; }
    public PpcManager M { get; }
    public List<string> Lines { get; } = new();

    public PreferenceStore Prefs => World.Prefs;

    /// <summary>The values of the order status events sent so far.</summary>
    public List<string> StatusEvents =>
        Plugin.Of("logEventStatus").Where(c => c.StartsWith(OrderStages.StatusEvent + ",", StringComparison.Ordinal))
            .Select(c => c.Split(',')[1]).ToList();

    public static string Text(DateTime time) => time.ToString(UIUtil.TimeFormat, CultureInfo.InvariantCulture);

    public ExchangeNew Tier(int index) => M.getExchangeNews()[index];

    /// <summary>Places an order of the tier the way the cash-out screen does, without the debit.</summary>
    public ExchangeNew Place(int index)
    {
        var tier = Tier(index);
        M.saveExchangeRecord(nameof(ExchangeType.PayPal), "$" + tier.dollor.ToString(CultureInfo.InvariantCulture));
        M.saveExchangeNewsTime(tier);
        var record = tier with { recordTime = UIUtil.getCurTime(), status = 1 };
        M.saveExchangeRecordInfo(record);
        return record;
    }

    /// <summary>Stores a tier's record as if it had reached this state <paramref name="hoursAgo"/> hours ago.</summary>
    public ExchangeNew Store(int index, int status, int curVideoNum, double hoursAgo)
    {
        var record = Tier(index) with { status = status, curVideoNum = curVideoNum, recordTime = Text(Noon.AddHours(-hoursAgo)) };
        M.saveExchangeRecordInfo(record);
        return record;
    }

    public ExchangeNew Record(int index) => M.getExchangeNewsRecordInfo(Tier(index));

    public void CountAds(int ads)
    {
        for (int i = 0; i < ads; i++)
            M.saveExchangeNewVideoTimes(1);
    }

    public void Dispose() => World.Dispose();
}
