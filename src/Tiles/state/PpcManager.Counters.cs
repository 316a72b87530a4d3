/*
 * Keeps integer counters in the preferences, each under its own key, so they outlast a run. For
 * most counters the save overload with a number overwrites the value and the one without adds one
 * through Increment. Missions store no progress of their own: MissionProgress reads these counters
 * live, and checkMissonCanLing compares them with the targets. The ad counters also feed the
 * cash-out orders, which spend the difference between ads requested and ads used up.
 */
namespace Tiles.State;

/// <summary>The counters behind missions, cash-out orders, the prop reward screen and the popup hub.</summary>
public sealed partial class PpcManager
{
    /// <summary>
    /// Stored counts are found by this exact text, odd spelling included; changing a key makes its
    /// counter start over.
    /// </summary>
    private const string KeyFreeShotgun = "K_free_shotgun_tims";
    private const string KeyVideo = "K_video_tims";
    private const string KeyExVideo = "K_ex_video_tims";
    private const string KeyPpcVideo = "k_pc_vide_tims";
    private const string KeyUseRefresh = "K_Use_Refresh_tims";
    private const string KeyUseTip = "K_Use_Tip_tims";
    private const string KeyUseStepBack = "K_Use_StepBack_tims";
    private const string KeyRataUs = "RataUs";
    private const string KeyNoThanks = "NoThanksTime";

    /// <summary>
    /// Reads 5 until a first value is stored; a stored 0 stays 0, so the free rewards do not
    /// refill.
    /// </summary>
    public int getFreeShotgunTimes() => _world.Prefs.GetInt(KeyFreeShotgun, 5);

    public void saveFreeShotgunTimes(int times) => SaveInt(KeyFreeShotgun, times);

    /// <summary>Uses up one free prop reward; nothing when none is left.</summary>
    public void saveFreeShotgunTimes()
    {
        int left = getFreeShotgunTimes();
        if (left > 0)
            saveFreeShotgunTimes(left - 1);
    }

    public int getVideoTimes() => _world.Prefs.GetInt(KeyVideo);

    public void saveVideoTimes(int times) => SaveInt(KeyVideo, times);

    public void saveVideoTimes() => Increment(KeyVideo, 1);

    public int getExVideoTimes() => _world.Prefs.GetInt(KeyExVideo);

    /// <summary>
    /// Adds to the count, unlike the other savers that take a number. With 12 ads requested and 10
    /// used up here, getProgressVideoTimesTotal answers 2.
    /// </summary>
    public void saveExVideoTimes(int times) => Increment(KeyExVideo, times);

    public int getPpcVideoTimes() => _world.Prefs.GetInt(KeyPpcVideo);

    public void savePpcVideoTimes() => Increment(KeyPpcVideo, 1);

    public int getUseRefreshTimes() => _world.Prefs.GetInt(KeyUseRefresh);

    public void saveUseRefreshTimes(int times) => SaveInt(KeyUseRefresh, times);

    public void saveUseRefreshTimes() => Increment(KeyUseRefresh, 1);

    public int getUseTipTimes() => _world.Prefs.GetInt(KeyUseTip);

    public void saveUseTipTimes(int times) => SaveInt(KeyUseTip, times);

    public void saveUseTipTimes() => Increment(KeyUseTip, 1);

    public int getUseStepBackTimes() => _world.Prefs.GetInt(KeyUseStepBack);

    public void saveUseStepBackTimes(int times) => SaveInt(KeyUseStepBack, times);

    public void saveUseStepBackTimes() => Increment(KeyUseStepBack, 1);

    public int GetRataUs() => _world.Prefs.GetInt(KeyRataUs);

    public void saveRataUs() => Increment(KeyRataUs, 1);

    public int GetNoThanksTime() => _world.Prefs.GetInt(KeyNoThanks);

    public void saveNoThanksTime(int times) => SaveInt(KeyNoThanks, times);

    /// <summary>
    /// Whether a mission is ready to claim: the first mission whose counter has reached its target and that has not
    /// been claimed yet.
    /// </summary>
    public bool checkMissonCanLing()
    {
        foreach (var mission in PpcProperties.Instance.gameTasks)
        {
            if (MissionProgress(mission.targetType) >= mission.targetNum && string.IsNullOrEmpty(mission.recordTime))
                return true;
        }
        return false;
    }

    /// <summary>
    /// A target type without a counter gives 0, so its mission is ready only when targetNum is 0 or
    /// less.
    /// </summary>
    public int MissionProgress(MissionTargetType target) => target switch
    {
        MissionTargetType.Video => getVideoTimes(),
        MissionTargetType.Level => getTotelLevel(),
        MissionTargetType.Refresh => getUseRefreshTimes(),
        MissionTargetType.StepBack => getUseStepBackTimes(),
        MissionTargetType.Tips => getUseTipTimes(),
        _ => 0,
    };

    /// <summary>
    /// A plain + would wrap to a negative count past int.MaxValue and put missions back below their
    /// targets.
    /// </summary>
    private void Increment(string key, int by) => SaveInt(key, Saturating.Add(_world.Prefs.GetInt(key), by));
}
