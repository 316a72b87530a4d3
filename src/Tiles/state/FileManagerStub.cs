using System.Globalization;
using Tiles.Platform;

namespace Tiles.State;

/// <summary>
/// Stand-in for the file store until the reward log is written to disk: it keeps the latest log lines of this run in
/// <see cref="Lines"/> and every line in the debug log. The real file store replaces this file.
/// </summary>
public sealed class FileManager
{
    public static FileManager Instance => World.Current.Single<FileManager>();

    /// <summary>The last reward-log lines, oldest first: the most recent 256, which covers any one test.</summary>
    public RecentItems<PpcCoinModel> Lines { get; } = new(256);

    public void appendLineData(PPCCoinFrom from, float ppcCoin, bool isPpc)
    {
        string amount = ppcCoin.ToString(CultureInfo.InvariantCulture);
        var line = new PpcCoinModel(World.Current.WallClock.Now.ToString(CultureInfo.InvariantCulture), from.ToString(), isPpc ? "$" + amount : amount);
        Lines.Add(line);
        Log.Debug("FileManager appendLineData " + line.time + "|" + line.from + "|" + line.ppcCoin);
    }

    public List<PpcCoinModel> LoadFileForPpcCoinModel() => new(Lines);
}
