using System.Globalization;
using System.Text;
using Tiles.Platform;

namespace Tiles.State;

/// <summary>
/// The reward logs: one "time|source|amount" line per change, appended whole. A last line without its newline was
/// torn by a crash: it is cut before the next append and never read.
/// </summary>
public sealed partial class FileManager
{
    private const string AppendFailure = "FileManager appendLineData ERR：";
    private const string ReadFailure = "FileManager PpcCoinModel ERR：";

    public void appendLineData(PPCCoinFrom from, float ppcCoin, bool isPpc) => AppendLine(getFileLocalPath(), from, ppcCoin, isPpc);

    public void appendLineExchangeNewRecordData(PPCCoinFrom from, float ppcCoin, bool isPpc) =>
        AppendLine(getFileLocalExchangeNewReocrdPath(), from, ppcCoin, isPpc);

    public List<PpcCoinModel> LoadFileForPpcCoinModel() =>
        ReadLog(getFileLocalPath(), static (time, from, amount) => new PpcCoinModel(time, from, amount));

    public List<PpcCoinExchangeModel> LoadFileForExchangeNewRecordModel() =>
        ReadLog(getFileLocalExchangeNewReocrdPath(), static (time, ppc, status) => new PpcCoinExchangeModel(time, ppc, status));

    /// <summary>The line for one change: the time in the invariant culture, so every machine writes the same text.</summary>
    public static string LogLine(PPCCoinFrom from, float ppcCoin, bool isPpc)
    {
        string amount = ppcCoin.ToString(CultureInfo.InvariantCulture);
        return UIUtil.getCutTime() + "|" + from + "|" + (isPpc ? "$" + amount : amount);
    }

    private static void AppendLine(string path, PPCCoinFrom from, float ppcCoin, bool isPpc)
    {
        byte[] line = Encoding.UTF8.GetBytes(LogLine(from, ppcCoin, isPpc) + "\n");
        try
        {
            using var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
            CutTornTail(stream, path);
            stream.Seek(0, SeekOrigin.End);
            stream.Write(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning(AppendFailure + e.Message);
        }
    }

    /// <summary>Shortens the file to its last newline when its last byte is not one.</summary>
    private static void CutTornTail(FileStream stream, string path)
    {
        long end = stream.Length;
        if (end == 0 || LastByte(stream, end - 1) == '\n')
            return;
        long keep = end - 1;
        while (keep > 0 && LastByte(stream, keep - 1) != '\n')
            keep--;
        stream.SetLength(keep);
        Log.Warning("FileManager cut a torn last line of " + path + " (" + (end - keep).ToString(CultureInfo.InvariantCulture) + " bytes)");
    }

    private static int LastByte(FileStream stream, long at)
    {
        stream.Position = at;
        return stream.ReadByte();
    }

    /// <summary>The records of the whole lines, oldest first; a line with fewer than three fields ends the reading.</summary>
    private static List<T> ReadLog<T>(string path, Func<string, string, string, T> record)
    {
        var records = new List<T>();
        if (!File.Exists(path))
            return records;
        string text;
        try
        {
            text = File.ReadAllText(path, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning(ReadFailure + e.Message);
            return records;
        }
        string[] lines = text.Split('\n');
        // The piece after the last newline is empty, or a torn line that is not read.
        for (int i = 0; i < lines.Length - 1; i++)
        {
            string[] fields = lines[i].Split('|');
            if (fields.Length < 3)
            {
                Log.Warning(ReadFailure + "line " + (i + 1).ToString(CultureInfo.InvariantCulture) + " of " + path + " has fewer than three fields");
                break;
            }
            records.Add(record(fields[0], fields[1], fields[2]));
        }
        return records;
    }
}
