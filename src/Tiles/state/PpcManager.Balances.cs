using Tiles.Platform;
using Tiles.Sdk;

namespace Tiles.State;

/// <summary>The dollar balance, the sum of all dollar credits, and the coin balance.</summary>
public sealed partial class PpcManager
{
    private const string KeyPpc = "bv_PPC";
    private const string KeyProgressivePpc = "progressivePPC";
    private const string KeyCoins = "totCore";

    /// <summary>The dollar balance, rounded to two decimals on every read.</summary>
    public float getPPC() => Dollars.Round(_world.Prefs.GetFloat(KeyPpc));

    /// <summary>
    /// Adds <paramref name="ppc"/> to the dollar balance (a cash-out passes its negative) and logs the change. The sum
    /// is stored unrounded; reads round it. The balance is not checked and may go below zero.
    /// </summary>
    public void savePPC(float ppc, PPCCoinFrom from)
    {
        float old = getPPC();
        if (ppc > 0)
            saveProgressivePPC(ppc);
        Log.Debug("savePPC oldPpc:" + Decimal(old) + ", ppc:" + Decimal(ppc));
        SaveFloat(KeyPpc, Saturating.Add(old, ppc));
        FileManager.Instance.appendLineData(from, ppc, true);
    }

    public float getProgressivePPC() => Dollars.Round(_world.Prefs.GetFloat(KeyProgressivePpc));

    public void saveProgressivePPC(float ppc) => SaveFloat(KeyProgressivePpc, Saturating.Add(_world.Prefs.GetFloat(KeyProgressivePpc), ppc));

    public int GetTotalGems() => _world.Prefs.GetInt(KeyCoins);

    public void AddGems(int count, PPCCoinFrom from)
    {
        SaveInt(KeyCoins, Saturating.Add(GetTotalGems(), count));
        FileManager.Instance.appendLineData(from, count, false);
    }

    /// <summary>Which rule sheet the hub shows: 2 up to a balance of 200 dollars, 4 above.</summary>
    public int GetExchangeRule()
    {
        float ppc = getPPC();
        AdsSDKManager.Instance.LogEventStatus("eventExchangeRule", Decimal(ppc));
        return ppc <= 200 ? 2 : 4;
    }
}
