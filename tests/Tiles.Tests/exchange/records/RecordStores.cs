using System.Globalization;
using Tiles.Platform;

namespace Tiles.Tests.Exchange.Records;

/// <summary>Writes the stores the record views read, as the game leaves them on disk and in the preferences.</summary>
internal static class RecordStores
{
    public static string RewardLogPath(World world) => Path.Combine(world.Folders.Data, "SaveFiles", "ppcRecord.txt");

    /// <summary>A reward log of <paramref name="count"/> lines: "time i|from i|amount i".</summary>
    public static void WriteRewardLog(World world, int count, int first = 0)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(RewardLogPath(world))!);
        using var writer = new StreamWriter(RewardLogPath(world), append: first > 0);
        for (int i = first; i < first + count; i++)
        {
            string n = i.ToString(CultureInfo.InvariantCulture);
            writer.Write("2024-03-05 10:00:" + n + "|Source" + n + "|$" + n + "\n");
        }
    }

    /// <summary>Exchange records placed on these days, oldest first, e.g. "2024/03/01 10:00:00" and "PayPal $10".</summary>
    public static void WriteExchangeRecords(World world, params (string Time, string What)[] records) =>
        world.Prefs.SetString("k_exchange_record", string.Join("-", records.Select(r => r.Time + "|" + r.What)));
}
