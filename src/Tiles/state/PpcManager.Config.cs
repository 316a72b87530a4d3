using Tiles.Platform;
using Tiles.Rewards;
using Tiles.Sdk;

namespace Tiles.State;

/// <summary>Starting the configuration load, lookups passed on to the reward configuration, and the time texts.</summary>
public sealed partial class PpcManager
{
    /// <summary>Loads the mission list, then the reward configuration; ends when the configuration has been applied.</summary>
    public IEnumerator<Wait> initConfig()
    {
        var properties = PpcProperties.Instance;
        properties.LoadMissionSystemInfo();
        var load = properties.loadConfig();
        while (load.MoveNext())
            yield return load.Current;
    }

    public bool checkParseConfigFinish() => PpcProperties.Instance.isParseConfigFinish;

    /// <summary>The configuration is read: the popup hub opens the daily sign-in when it is due.</summary>
    public void sendParseConfigFinishMsg() => MainControll.mainControll?.checkShowDailyReword();

    public float GetPpcByStarNum(int numStar) => Dollars.Round(PpcProperties.Instance.GetPpcByStarNum(numStar));

    public DailyPpc GetDailyPpc(int whatDay) => PpcProperties.Instance.GetDailyPpc(whatDay);

    public TreasureBox GetTreasureBox(int curLevel) => PpcProperties.Instance.GetTreasureBoxDollor(curLevel);

    public BonusSpin GetBonusSpin(int cell) => PpcProperties.Instance.GetBonusSpin(cell);

    public List<Exchange> getExchanges()
    {
        AdsSDKManager.Instance.LogEvent("eventExchangeList");
        return PpcProperties.Instance.getExchanges();
    }

    public int getCheckBoxCountDownTime() => PpcProperties.Instance.chestBoxGapTime;

    public int getCheckExchangeBoxCountDownTime() => PpcProperties.Instance.chestExchangeBoxGapTime;

    public List<PpcCoinModel> LoadFileForPpcCoinModel() => FileManager.Instance.LoadFileForPpcCoinModel();

    public string getCurTime() => UIUtil.getCurTime();

    public string getCurDay() => UIUtil.getCurDay();

    public string getCutTime() => UIUtil.getCutTime();
}
