using Tiles.Platform;
using Tiles.State;

namespace Tiles.Rewards;

/// <summary>
/// Stand-in for the popup hub: the few entry points the game screen calls, doing the least correct thing until the
/// hub, its popups and the collect flights exist.
/// </summary>
public sealed class MainControll
{
    /// <summary>How long the in-game coin flight runs before it reports: burst, pause, flight, then 0.08 s.</summary>
    public const float GameCoinFlightSeconds = 0.01f + 0f + 0.4f + 0.08f;

    public static MainControll mainControll => World.Current.Single<MainControll>();

    /// <summary>Whether start-up is done and menu buttons may act; the hub sets it when it is created.</summary>
    public bool allowButton { get; set; } = true;

    /// <summary>A cash reward request; the cash popup comes with the hub, so it is only logged.</summary>
    public void showPpc(PPCCoinFrom from, float amount, ICollectListener? listener)
    {
        Log.Info("MainControll showPpc " + from + " " + amount.ToString(System.Globalization.CultureInfo.InvariantCulture)
            + " cash:" + PpcManager.Instance.IsCashMode() + (listener is null ? "" : " with listener"));
    }

    /// <summary>The prop reward popup, offering props of a kind for a rewarded video; it comes with the hub, so it is only logged.</summary>
    public void showpropRewardView(bool playVideo, PPCCoinFrom from, CoinPpcStyle kind, int count, Action? callback)
    {
        Log.Info("MainControll showpropRewardView " + kind + " " + count + " " + from + (playVideo ? " video" : "")
            + (callback is null ? "" : " with callback"));
    }

    /// <summary>Coins won on the game screen: when the flight would have arrived the listener is told, then the coins are credited.</summary>
    public void showCoinsForGamePlaying(GameObject start, PPCCoinFrom from, int amount, ICollectListener? listener, CanvasRenderMode mode)
    {
        Log.Debug("MainControll showCoinsForGamePlaying " + start.Name + " " + from + " " + amount + " " + mode);
        World.Current.Scheduler.Run(CoinFlight(from, amount, listener));
    }

    /// <summary>The sign-in popup's due check; the sign-in arrives with the hub.</summary>
    public void checkShowDailyReword()
    {
    }

    private static IEnumerator<Wait> CoinFlight(PPCCoinFrom from, int amount, ICollectListener? listener)
    {
        yield return Wait.Seconds(GameCoinFlightSeconds);
        listener?.collectFinish(1);
        PpcManager.Instance.AddGems(amount, from);
    }
}
