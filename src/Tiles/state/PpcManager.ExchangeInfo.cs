using Tiles.Platform;

namespace Tiles.State;

/// <summary>The cash-out info list: an entry per placed order, newest first, its status following the order's stage.</summary>
public sealed partial class PpcManager
{
    /// <summary>Puts <paramref name="info"/> first in the list, stamped now; its id is the list's length before.</summary>
    public void saveExchangeNewinfo(ExchangeNewinfoModel info, out int recordId)
    {
        var models = ReadExchangeInfo();
        info.id = models.Count;
        info.time = UIUtil.getCutTime();
        models.Insert(0, info);
        SaveJsonExchangeNewinfo(ExchangeInfoDocument.Write(models));
        recordId = info.id;
    }

    /// <summary>Sets the status of the entries of <paramref name="recordId"/>; the file is written only on a change.</summary>
    public void changeExchangeNewinfoState(int recordId, string status)
    {
        var models = ReadExchangeInfo();
        bool changed = false;
        for (int i = 0; i < models.Count; i++)
        {
            if (models[i].id != recordId || models[i].status == status)
                continue;
            models[i] = models[i] with { status = status };
            changed = true;
        }
        if (changed)
            SaveJsonExchangeNewinfo(ExchangeInfoDocument.Write(models));
    }

    /// <summary>The stored entries; none for an absent list or one of another shape, which the next save replaces.</summary>
    private List<ExchangeNewinfoModel> ReadExchangeInfo()
    {
        string text = LoadJsonExchangeNewinfo();
        if (text.Length == 0)
            return new List<ExchangeNewinfoModel>();
        try
        {
            return ExchangeInfoDocument.Read(text);
        }
        catch (FormatException e)
        {
            Log.Warning("ExchangeNewinfo.json has no list of entries (" + e.Message + "); a new list starts");
            return new List<ExchangeNewinfoModel>();
        }
    }
}
