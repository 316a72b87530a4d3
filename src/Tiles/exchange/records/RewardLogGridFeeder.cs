using Tiles.Platform;
using Tiles.State;

namespace Tiles.Exchange.Records;

/// <summary>Hands the reward log to a grid at start, with a select handler that writes the chosen view to the log.</summary>
public abstract class RewardLogGridFeeder : Component
{
    public DynamicInfinityListRenderer<PpcCoinModel>? Grid { get; set; }

    /// <summary>Whether an empty log is handed over all the same.</summary>
    protected abstract bool FeedsEmpty { get; }

    protected override void Start()
    {
        if (Grid is null)
            return;
        var log = RecordSources.RewardLog();
        if (log.Count == 0 && !FeedsEmpty)
            return;
        Grid.OnSelect = view => Log.Info("on select " + view);
        Grid.SetDataProvider(log);
    }
}
