using System.Globalization;
using Tiles.Anim;
using Tiles.Platform;
using Tiles.State;

namespace Tiles.Rewards;

/// <summary>The reward entry points: the cash and coin popups, and the coins and cash that fly out of the game screen.</summary>
public sealed partial class MainControll
{
    /// <summary>How long the in-game coin flight runs before it reports: burst, pause, flight, then 0.08 s.</summary>
    public const float GameCoinFlightSeconds = UIGameCollection.Seconds;

    /// <summary>
    /// Opens the cash popup in cash mode while it is not already up; an amount of 0 or less pays the level cash
    /// reward. The popup says what it will pay (the treasure box pays its own amount), and that is what is credited.
    /// Answers whether the popup opened, so a caller can take its offer back when it did not.
    /// </summary>
    public bool showPpc(PPCCoinFrom from, float amount, ICollectListener? listener)
    {
        Log.Debug("MainControll showPpc " + State.mIsOpen + ", from:" + from + ", ppc:" + amount.ToString(CultureInfo.InvariantCulture));
        if (!State.IsCashMode() || ppcPop is null || ppcPop.ActiveSelf || ppcPop.GetComponent<PpcPop>() is not PpcPop pop)
            return false;
        State.pauseGame();
        if (amount <= 0f)
            amount = State.getPpcRule();
        pop.setPpcs(amount, from);
        float paid = pop.getPpC();
        pop.registICollectListener(new CoinsAnimFinish(this, ppcPop, isPpc: true, paid, from, listener));
        ppcPop.SetActive(true);
        addPop(false, ppcPop);
        return true;
    }

    /// <summary>Opens the coin popup in cash mode while it is not already up; answers whether it opened.</summary>
    public bool showCoins(PPCCoinFrom from, int amount, ICollectListener? listener)
    {
        Log.Debug("MainControll showCoins " + State.mIsOpen + ", from:" + from + ", coins:" + amount);
        if (!State.IsCashMode() || coinsPop is null || coinsPop.ActiveSelf || coinsPop.GetComponent<CoinsPop>() is not CoinsPop pop)
            return false;
        pop.registICollectListener(new CoinsAnimFinish(this, coinsPop, isPpc: false, amount, from, listener));
        pop.setCoins(amount, from);
        coinsPop.SetActive(true);
        addPop(false, coinsPop);
        return true;
    }

    /// <summary>Coins won on the game screen fly to the coin counter; when they are in, the listener is told, then the coins are credited.</summary>
    public void showCoinsForGamePlaying(GameObject start, PPCCoinFrom from, int amount, ICollectListener? listener, CanvasRenderMode mode) =>
        FlyOut(start, from, amount, listener, mode, isPpc: false);

    /// <summary>Whole dollars won on the game screen fly to the cash counter, then are credited.</summary>
    public void showPpcForGamePlaying(GameObject start, PPCCoinFrom from, int amount, ICollectListener? listener, CanvasRenderMode mode) =>
        FlyOut(start, from, amount, listener, mode, isPpc: true);

    private void FlyOut(GameObject start, PPCCoinFrom from, int amount, ICollectListener? listener, CanvasRenderMode mode, bool isPpc)
    {
        Log.Debug("MainControll " + (isPpc ? "showPpcForGamePlaying " : "showCoinsForGamePlaying ") + start.Name + " " + from + " " + amount + " " + mode);
        var wrapper = new CoinsAnimFinish(this, null, isPpc, amount, from, listener);
        var icon = isPpc ? ppcPref : coinPref;
        var target = isPpc ? toPpcTarget : toCoinTarget;
        if (FlightRunner.Instance is not FlightRunner runner || icon is null || target is null)
        {
            Log.Warning("MainControll has no flight to the counters; the reward is credited at once");
            wrapper.collectFinish(1);
            return;
        }
        var flight = new UIGameCollection(target, icon, runner);
        flight.SetSource(start, mode);
        flight.StartCollection2(from, amount, wrapper);
    }

    /// <summary>Credits the reward; cash also reports the reward's success.</summary>
    private void ppcCoinCollect(bool isPpc, float amount, PPCCoinFrom from)
    {
        Log.Debug("MainControll collectFinish isPpc:" + isPpc + ", coinPpcValue:" + amount.ToString(CultureInfo.InvariantCulture));
        Credit(isPpc, amount, from);
        if (isPpc)
            State.EventPpRewardPageRewardSuccess();
    }

    /// <summary>
    /// Adds to the cash or coin balance (a negative amount takes off) through the counter on screen, so it counts
    /// where it shows; any counter stores, shown or not, and without a hub the player state stores.
    /// </summary>
    public static void Credit(bool isPpc, float amount, PPCCoinFrom from)
    {
        var hub = mainControll;
        var counter = isPpc ? hub?.ppcCount : hub?.coinCount;
        if (counter is not null)
            counter.updatePpcCoins(isPpc, amount, from);
        else if (isPpc)
            State.savePPC(amount, from);
        else
            State.AddGems((int)amount, from);
    }

    /// <summary>
    /// Wraps a caller's listener: the caller hears the outcome first, then the popup is released and, when taken, the
    /// reward credited. It acts on the first outcome only, so a late or repeated report neither pays nor releases twice.
    /// </summary>
    private sealed class CoinsAnimFinish(MainControll hub, GameObject? popup, bool isPpc, float coinPpcValue, PPCCoinFrom from, ICollectListener? listener)
        : ICollectListener
    {
        private bool _done;

        public void close()
        {
            if (_done)
                return;
            _done = true;
            listener?.close();
            Release();
        }

        public void collectFinish(int multi)
        {
            if (_done)
                return;
            _done = true;
            listener?.collectFinish(multi);
            Release();
            hub.ppcCoinCollect(isPpc, isPpc ? coinPpcValue * multi : (int)coinPpcValue * multi, from);
        }

        private void Release()
        {
            if (popup is not null && from != PPCCoinFrom.GoodReward)
                hub.minusPop(popup);
        }
    }
}
