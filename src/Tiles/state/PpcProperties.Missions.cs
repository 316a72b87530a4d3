using Tiles.Platform;

namespace Tiles.State;

/// <summary>The mission list: read from its document at start, a claim stored back, the default list written on a reset.</summary>
public sealed partial class PpcProperties
{
    /// <summary>Refills <see cref="gameTasks"/> from the mission document; a document of another shape leaves it empty.</summary>
    public void LoadMissionSystemInfo()
    {
        gameTasks.Clear();
        string text = PpcManager.Instance.LoadJsonMissionSystemInfo();
        if (text.Length == 0)
            return;
        try
        {
            gameTasks.AddRange(MissionDocument.Read(text));
        }
        catch (FormatException e)
        {
            Log.Warning("LoadMissionSystemInfo err:" + e.Message);
        }
    }

    /// <summary>Copies the claim time of <paramref name="changed"/> into the mission of its index and stores the list.</summary>
    public void ChangGameTaskseData(MissionSystem changed)
    {
        var mission = gameTasks.Find(m => m.index == changed.index);
        if (mission is null)
            return;
        mission.recordTime = changed.recordTime;
        PpcManager.Instance.SaveJsonMissionSystemInfo(MissionDocument.Write(gameTasks));
    }

    public void RestMissionSystemInfo()
    {
        gameTasks.AddRange(MissionDefaults.Create());
        PpcManager.Instance.SaveJsonMissionSystemInfo(MissionDocument.Write(gameTasks));
    }
}
