using Tiles.Anim;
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
    public const float GameCoinFlightSeconds = UIGameCollection.Seconds;

    public static MainControll mainControll => World.Current.Single<MainControll>();

    /// <summary>Whether start-up is done and menu buttons may act; the hub sets it when it is created.</summary>
    public bool allowButton { get; set; } = true;

    /// <summary>The flying coin's picture and where flying coins land; the flight layer points them at its own until the counters take over.</summary>
    public GameObject? coinPref { get; set; }

    public GameObject? toCoinTarget { get; set; }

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

    /// <summary>Coins won on the game screen fly to the coin counter; when they are in, the listener is told, then the coins are credited.</summary>
    public void showCoinsForGamePlaying(GameObject start, PPCCoinFrom from, int amount, ICollectListener? listener, CanvasRenderMode mode)
    {
        Log.Debug("MainControll showCoinsForGamePlaying " + start.Name + " " + from + " " + amount + " " + mode);
        var credit = new CoinCredit(from, amount, listener);
        if (FlightRunner.Instance is not FlightRunner runner || coinPref is null || toCoinTarget is null)
        {
            Log.Warning("MainControll has no coin flight; " + amount + " coins are credited at once");
            credit.collectFinish(1);
            return;
        }
        var flight = new UIGameCollection(toCoinTarget, coinPref, runner);
        flight.SetSource(start, mode);
        flight.StartCollection2(from, amount, credit);
    }

    /// <summary>The sign-in popup's due check; the sign-in arrives with the hub.</summary>
    public void checkShowDailyReword()
    {
    }

    /// <summary>Tells the caller first, then credits the coins of each multiple.</summary>
    private sealed class CoinCredit(PPCCoinFrom from, int amount, ICollectListener? listener) : ICollectListener
    {
        public void close() => listener?.close();

        public void collectFinish(int multi)
        {
            listener?.collectFinish(multi);
            PpcManager.Instance.AddGems(amount * multi, from);
        }
    }
}
