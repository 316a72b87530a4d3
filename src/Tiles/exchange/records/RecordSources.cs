using Tiles.Platform;
using Tiles.State;

namespace Tiles.Exchange.Records;

/// <summary>The three stores the record views read, each read afresh on every call; an absent store gives no entries.</summary>
public static class RecordSources
{
    /// <summary>The cash-out info list in stored order (newest first); none when the document is empty or of another shape.</summary>
    public static List<ExchangeNewinfoModel> ExchangeInfo()
    {
        string text = PpcManager.Instance.LoadJsonExchangeNewinfo();
        if (text.Length == 0)
            return new List<ExchangeNewinfoModel>();
        try
        {
            return ExchangeInfoDocument.Read(text);
        }
        catch (FormatException e)
        {
            Log.Warning("ExchangeNewinfo.json has no list of entries (" + e.Message + "); no rows shown");
            return new List<ExchangeNewinfoModel>();
        }
    }

    /// <summary>Every cash-out or gift-card request, oldest first.</summary>
    public static List<PpcCoinExchangeModel> ExchangeRecords() => PpcManager.Instance.getExchangeRecordModels() ?? new List<PpcCoinExchangeModel>();

    /// <summary>Every balance change, oldest first.</summary>
    public static List<PpcCoinModel> RewardLog() => FileManager.Instance.LoadFileForPpcCoinModel();
}
