using Tiles.Platform;
using Tiles.Rewards;

namespace Tiles.State;

/// <summary>
/// What the puzzle itself keeps: the level number, the novice-guide step, the prop counts with their first-run grant,
/// and the cash-feature switch with its listeners. Cash mode is the switch on while the internet is reachable.
/// </summary>
public sealed partial class PpcManager
{
    private const string ProgressKeyLevel = "TotelLevel";
    private const string ProgressKeyGuide = "novice_guide";
    private const string ProgressKeyGuideState = "novice_guide_state";
    private const string ProgressKeyStepBack = "StepBackTimes";
    private const string ProgressKeyRefresh = "RefreshTimes";
    private const string ProgressKeyTips = "TipsTimes";
    private const string ProgressKeyGranted = "GameInfo";
    private const int FirstRunProps = 3;

    /// <summary>The cash-feature switch: whether the cash features are shown at all.</summary>
    public bool mIsOpen;

    /// <summary>1 once the debug panel has forced the switch; reports from the plugin are then ignored.</summary>
    public int mGmIsOpen;

    public readonly List<IIsOpenListener> mOpenListeners = new();

    /// <summary>The one-time grant of 3 props of each kind on a fresh install; a second start grants nothing.</summary>
    private void GrantFirstRunProps()
    {
        if (Prefs.GetInt(ProgressKeyGranted) != 0)
            return;
        Prefs.SetInt(ProgressKeyStepBack, FirstRunProps);
        Prefs.SetInt(ProgressKeyRefresh, FirstRunProps);
        Prefs.SetInt(ProgressKeyTips, FirstRunProps);
        Prefs.SetInt(ProgressKeyGranted, 1);
        Prefs.Save();
    }

    private PreferenceStore Prefs => _world.Prefs;

    // ---- level progress ----

    /// <summary>The level the player is on; a stored number below 1 (absent, or damaged) reads as 1.</summary>
    public int getTotelLevel() => Math.Max(1, Prefs.GetInt(ProgressKeyLevel));

    /// <summary>Advances the level number when a level is won, announcing the new number first.</summary>
    public void saveTotelLevel()
    {
        int next = Saturating.Add(getTotelLevel(), 1);
        LogEventStatus("game_level", "level_" + Decimal(next));
        SaveInt(ProgressKeyLevel, next);
    }

    public void testTotelLevel(int level) => SaveInt(ProgressKeyLevel, level);

    // ---- novice guide ----

    public int getNoviceGuide()
    {
        int step = Prefs.GetInt(ProgressKeyGuide);
        return step == 0 ? 1 : step;
    }

    public void saveNoviceGuide(int guide, bool bshow)
    {
        Prefs.SetInt(ProgressKeyGuide, guide);
        Prefs.SetInt(ProgressKeyGuideState, bshow ? 1 : 0);
        Prefs.Save();
    }

    public void saveNoviceGuideState(bool bshow) => SaveInt(ProgressKeyGuideState, bshow ? 1 : 0);

    public bool getNoviceGuideState() => Prefs.GetInt(ProgressKeyGuideState) == 1;

    // ---- prop counts (callers check ownership before taking one) ----

    public int getStepBackTimes() => Prefs.GetInt(ProgressKeyStepBack);

    public void saveStepBackTimes(int times) => SaveInt(ProgressKeyStepBack, times);

    public int getRefreshTimes() => Prefs.GetInt(ProgressKeyRefresh);

    public void saveRefreshTimes(int times) => SaveInt(ProgressKeyRefresh, times);

    public int getTipsTimes() => Prefs.GetInt(ProgressKeyTips);

    public void saveTipsTimes(int times) => SaveInt(ProgressKeyTips, times);

    // ---- cash-feature switch and network ----

    public bool checkSdkIsOpenPpC() => mIsOpen;

    public void saveIsOpenPpC(bool isOpen)
    {
        if (mGmIsOpen == 0)
            mIsOpen = isOpen;
    }

    public int GetGMIsOpenPpC() => mGmIsOpen;

    public void saveGMIsOpenPpC(bool isOpen)
    {
        mGmIsOpen = 1;
        mIsOpen = isOpen;
    }

    /// <summary>Cash mode: the switch is on and the internet is reachable, evaluated anew at every use.</summary>
    public bool IsCashMode() => mIsOpen && checkNetAvailable();

    public bool checkNetAvailable() => _world.Reachability.IsReachable;

    public bool isWifi() => _world.Reachability.Current == NetworkReachability.ReachableViaLocalAreaNetwork;

    public void registIsOpenListener(IIsOpenListener listener) => mOpenListeners.Add(listener);

    public void removeIsOpenListener(IIsOpenListener listener) => mOpenListeners.Remove(listener);

    /// <summary>
    /// Sets the switch (unless the debug panel forced it) and tells every listener. A failing listener is logged and
    /// the rest are still told; the loop runs over a copy so a listener may unregister itself while being told.
    /// </summary>
    public void refreshIsOpen(bool isOpen)
    {
        Log.Info("refreshIsOpen " + (isOpen ? "True" : "False"));
        if (mGmIsOpen == 0)
            mIsOpen = isOpen;
        bool effective = mIsOpen;
        if (effective)
            MainControll.mainControll?.checkShowDailyReword();
        foreach (var listener in mOpenListeners.ToArray())
        {
            try
            {
                listener.refreshIsOpen(effective);
            }
            catch (Exception e)
            {
                Log.Info("refreshIsOpen " + listener + ", err:" + e.Message);
            }
        }
    }
}
