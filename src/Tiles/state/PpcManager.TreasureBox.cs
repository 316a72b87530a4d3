using Tiles.Platform;
using Tiles.Sdk;

namespace Tiles.State;

/// <summary>Which levels' treasure boxes have been paid.</summary>
public sealed partial class PpcManager
{
    private const string KeyTreasureBoxLevel = "TreasureBoxLevel_";

    /// <summary>True once the box of <paramref name="level"/> was paid; a level of 0 or below always counts as paid.</summary>
    public bool checkUsedTreasureBoxLevel(int level)
    {
        int stored = _world.Prefs.GetInt(KeyTreasureBoxLevel + Decimal(level));
        Log.Debug("checkUsedTreasureBoxLevel level:" + Decimal(level) + ", slevel:" + Decimal(stored));
        AdsSDKManager.Instance.LogEventStatus("eventOpenTreasureBox", Decimal(stored));
        return stored >= level;
    }

    public void saveLevelTreasureBox(int curLevel)
    {
        Log.Debug("saveLevelTreasureBox curLevel:" + Decimal(curLevel));
        SaveInt(KeyTreasureBoxLevel + Decimal(curLevel), curLevel);
        AdsSDKManager.Instance.LogEventStatus("eventSaveTreasureBoxLevel", Decimal(curLevel));
    }
}
