using System.Globalization;
using Tiles.Platform;

namespace Tiles.State;

/// <summary>
/// A running task bar as its users reach it. Its bars and stage rewards are not in the game yet, so progress is only
/// written to the log.
/// </summary>
public sealed class RunningTask
{
    public required RunningTaskType taskType { get; init; }

    public void saveRunningRaskInfo(int num) =>
        Log.Info("running task " + taskType + " +" + num.ToString(CultureInfo.InvariantCulture) + " (not counted yet)");
}
