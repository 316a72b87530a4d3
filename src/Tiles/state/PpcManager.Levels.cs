using Tiles.Platform;

namespace Tiles.State;

/// <summary>The chosen level, the random level past the last one, and the debug unlock.</summary>
public sealed partial class PpcManager
{
    private const string KeyOpenLevel = "OpenLevel";
    private const string KeyUnlockAllLevel = "k_unlockAlLev";

    public void saveOpenLevel(int level)
    {
        SaveInt(KeyOpenLevel, level);
        saveTotelLevel();
    }

    /// <summary>The stored level, or a random other one once the player is past the last distinct level.</summary>
    public int getOpenLevel()
    {
        int level = _world.Prefs.GetInt(KeyOpenLevel);
        return getTotelLevel() > gameLevelCount ? randLevel(level) : level;
    }

    public int getNextOpenLevel() => Saturating.Add(_world.Prefs.GetInt(KeyOpenLevel), 1);

    /// <summary>A random level from 1 to the level count, at least five away from <paramref name="num"/>.</summary>
    public int randLevel(int num)
    {
        int pick = num;
        while (Math.Abs((long)num - pick) < 5)
            pick = _world.Random.Range(1, gameLevelCount + 1);
        Log.Debug("PpcManager randLevel:" + Decimal(pick) + ", num:" + Decimal(num));
        return pick;
    }

    public bool isUnlockAllLevel() => _world.Prefs.GetInt(KeyUnlockAllLevel) == 1;

    public void setUnlockAllLevel(bool v) => SaveInt(KeyUnlockAllLevel, v ? 1 : 0);
}
