namespace Tiles.State;

/// <summary>
/// The JSON documents of the data folder. Each keeps its last text in memory, which wins over the file for the rest
/// of the run.
/// </summary>
public sealed partial class PpcManager
{
    private const string MissionDocumentName = "MissionSystemInfo";
    private const string GameInfoDocumentName = "GameInfo";
    private const string ExchangeInfoDocumentName = "ExchangeNewinfo";

    public void SaveJsonMissionSystemInfo(string? text)
    {
        if (text is null)
            return;
        MissionSystemInfo = text;
        FileManager.Instance.WriteDocument(MissionDocumentName, text);
    }

    /// <summary>The mission document, else the game's default mission list.</summary>
    public string LoadJsonMissionSystemInfo()
    {
        if (MissionSystemInfo.Length == 0)
            MissionSystemInfo = FileManager.Instance.ReadDocument(MissionDocumentName) ?? AppResources.Text(AppResources.MissionList) ?? "";
        return MissionSystemInfo;
    }

    public void SaveJsonGameInfo(string? text)
    {
        if (text is null)
            return;
        GameInfo = text;
        FileManager.Instance.WriteDocument(GameInfoDocumentName, text);
    }

    public string LoadJsonGameInfo()
    {
        if (GameInfo.Length == 0)
            GameInfo = FileManager.Instance.ReadDocument(GameInfoDocumentName) ?? "";
        return GameInfo;
    }

    public void SaveJsonExchangeNewinfo(string? text)
    {
        if (text is null)
            return;
        ExchangeNewinfo = text;
        FileManager.Instance.WriteDocument(ExchangeInfoDocumentName, text);
    }

    public string LoadJsonExchangeNewinfo()
    {
        if (ExchangeNewinfo.Length == 0)
            ExchangeNewinfo = FileManager.Instance.ReadDocument(ExchangeInfoDocumentName) ?? "";
        return ExchangeNewinfo;
    }
}
