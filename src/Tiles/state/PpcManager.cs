using System.Globalization;
using Tiles.Platform;

namespace Tiles.State;

/// <summary>
/// The player's persistent state: balances, counters, day markers and switches, each under its preference key with
/// its default. Every save persists the store at once. Calls to the ad facade and the reward log go out from here.
/// </summary>
public sealed partial class PpcManager
{
    private readonly World _world = World.Current;

    public PpcManager()
    {
        if (isTest)
            ResetProgress();
        refreshIsOpen(false);
        GrantFirstRunProps();
    }

    public static PpcManager Instance => World.Current.Single<PpcManager>();

    public static PpcManager GetInstance() => Instance;

    public string APPID { get; } = "com.brisvale.tiles";

    /// <summary>Developer switch: when set before the first use, construction resets the progress.</summary>
    public bool isTest { get; }

    /// <summary>Whether diagnostic lines are written; the one debug switch of the log.</summary>
    public bool isDebug => _world.Log.DebugEnabled;

    public int gameLevelCount { get; } = 600;
    public int exchangeCoins { get; internal set; } = 900;
    public int exchangePpcBaseCoins { get; } = 900000;
    public int skipLevelShowBanner { get; } = 4;
    public bool bshowRataUs { get; set; }

    /// <summary>Display type of coin-exchange item n at index n - 1.</summary>
    public IReadOnlyList<string> exchaneType { get; } =
        ["Amazon", "Visa", "GooglePlay", "MasterCard", "AppStore", "PlayStation", "Steam", "XBoxLive"];

    public string MissionSystemInfo { get; set; } = "";
    public string GameInfo { get; set; } = "";
    public string ExchangeNewinfo { get; set; } = "";
    public int ExchangNewStatusProcessingDay { get; } = 1;
    public int ExchangNewStatusPendingDay { get; } = 3;

    /// <summary>Milliseconds from 1970-01-01 00:00 local time to <paramref name="time"/>, the fraction dropped.</summary>
    public long ConvertDateTimeLong(DateTime time) => (long)(time - new DateTime(1970, 1, 1)).TotalMilliseconds;

    /// <summary>The developer reset: back to level 1 with empty balances, no props and the guide from its start.</summary>
    internal void ResetProgress()
    {
        saveOpenLevel(1);
        SaveInt("TotelLevel", 1);
        SaveFloat(KeyPpc, 0);
        SaveInt(KeyCoins, 0);
        SaveInt("novice_guide", 0);
        SaveInt("StepBackTimes", 0);
        SaveInt("RefreshTimes", 0);
        SaveInt("TipsTimes", 0);
        SaveInt("noviceGuide", 1);
        SaveInt(KeyRataUs, 0);
        SaveString(KeyLastDailyDate, "");
        Log.Debug("getTotelLevel------------" + Decimal(getTotelLevel()));
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Decimal(float value) => value.ToString(CultureInfo.InvariantCulture);

    private void SaveInt(string key, int value)
    {
        _world.Prefs.SetInt(key, value);
        _world.Prefs.Save();
    }

    private void SaveFloat(string key, float value)
    {
        _world.Prefs.SetFloat(key, value);
        _world.Prefs.Save();
    }

    private void SaveString(string key, string value)
    {
        _world.Prefs.SetString(key, value);
        _world.Prefs.Save();
    }
}
