using Tiles.Anim;
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.Scenes;
using Tiles.State;

namespace Tiles.Tests.Rewards.Popups;

/// <summary>The two reward popups of a <see cref="HubWorld"/>, their controls by path, and the times their steps take.</summary>
internal static class PopupFixture
{
    public const string Coins = "MainControll/" + CoinsPopScene.Name + "/";
    public const string Cash = "MainControll/" + PpcPopScene.Name + "/";
    public const string CoinDouble = Coins + CoinsPopScene.DoublePath;
    public const string CoinCollect = Coins + CoinsPopScene.CollectPath;
    public const string CoinClose = Coins + CoinsPopScene.ClosePath;
    public const string CashTake = Cash + PpcPopScene.TakePath;
    public const string CashClose = Cash + PpcPopScene.ClosePath;
    public const string AdPanel = "AdScreen/Card/Panel";

    /// <summary>From the start of a flight to its report, with a frame to spare.</summary>
    public const float FlightSeconds = UICurrencyCollect.Seconds + World.FixedFrame;

    /// <summary>From a take to the popup gone: the flight and the longer close delay, with a frame to spare.</summary>
    public const float TakeSeconds = UICurrencyCollect.Seconds + Tiles.Rewards.CoinsPop.CloseDelay + 2 * World.FixedFrame;

    public static CoinsPop CoinsPop(this HubWorld w) => w.Hub.coinsPop!.GetComponent<CoinsPop>()!;

    public static PpcPop PpcPop(this HubWorld w) => w.Hub.ppcPop!.GetComponent<PpcPop>()!;

    public static bool Shown(this HubWorld w, string path) => w.Find(path).ActiveInHierarchy;

    /// <summary>The rate-us panel the hub opens; the scene has none of its own yet.</summary>
    public static GameObject AddRatePanel(this HubWorld w)
    {
        var panel = w.World.Add(new GameObject("EvaluationPanel"));
        panel.SetActive(false);
        w.Hub.EvaluationPanel = panel;
        return panel;
    }

    /// <summary>Order records of the first tiers, placed at the given times.</summary>
    public static void PlaceOrders(World world, params string[] recordTimes)
    {
        for (int i = 0; i < recordTimes.Length; i++)
            world.Prefs.SetString("k_exc_nw_recrd_info1" + i, "{\"index\":" + i + ",\"recordTime\":\"" + recordTimes[i] + "\",\"status\":2}");
    }

    public static void SetBalance(World world, float dollars) => world.Prefs.SetFloat("bv_PPC", dollars);

    public static void SetLevel(World world, int level) => world.Prefs.SetInt("TotelLevel", level);
}

/// <summary>A caller of the hub: what it heard, in order, and the balances at the moment it heard it.</summary>
internal sealed class Caller : ICollectListener
{
    public List<string> Heard { get; } = new();
    public float CashWhenTold { get; private set; } = float.NaN;
    public int CoinsWhenTold { get; private set; } = -1;

    public void close() => Heard.Add("close");

    public void collectFinish(int multi)
    {
        Heard.Add("finish " + multi);
        CashWhenTold = PpcManager.Instance.getPPC();
        CoinsWhenTold = PpcManager.Instance.GetTotalGems();
    }
}
