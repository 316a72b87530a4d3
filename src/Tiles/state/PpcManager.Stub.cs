using Tiles.Platform;
using Tiles.Sdk;

namespace Tiles.State;

/// <summary>Stand-ins for the members of the player state that the game needs before the whole store is merged.</summary>
public sealed partial class PpcManager
{
    public PpcManager() => initGameProgress();

    public int exchangeCoins { get; } = 900;

    public void AddGems(int count, PPCCoinFrom from)
    {
        _world.Prefs.SetInt("totCore", GetTotalGems() + count);
        _world.Prefs.Save();
        Log.Debug("AddGems " + count + " " + from);
    }

    /// <summary>Status events reach the facade only in cash mode.</summary>
    public void LogEventStatus(string eventName, string eventValue)
    {
        if (IsCashMode())
            AdsSDKManager.Instance.LogEventStatus(eventName, eventValue);
    }
}
