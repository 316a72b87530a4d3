using System.Globalization;
using Tiles.Platform;

namespace Tiles.State;

/// <summary>
/// Stand-in for the file store until the reward log is written to disk: it keeps the log lines of this run in
/// <see cref="Lines"/> and the debug log. The real file store replaces this file.
/// </summary>
public sealed class FileManager
{
    public static FileManager Instance => World.Current.Single<FileManager>();

    public List<PpcCoinModel> Lines { get; } = new();

    public void appendLineData(PPCCoinFrom from, float ppcCoin, bool isPpc)
    {
        string amount = ppcCoin.ToString(CultureInfo.InvariantCulture);
        var line = new PpcCoinModel(World.Current.WallClock.Now.ToString(CultureInfo.InvariantCulture), from.ToString(), isPpc ? "$" + amount : amount);
        Lines.Add(line);
        Log.Debug("FileManager appendLineData " + line.time + "|" + line.from + "|" + line.ppcCoin);
    }

    public List<PpcCoinModel> LoadFileForPpcCoinModel() => new(Lines);
}
