using System.Globalization;
using System.Numerics;
using Tiles.Game.Audio;
using Tiles.Game.Effects;
using Tiles.Platform;
using Tiles.State;

namespace Tiles.Rewards;

/// <summary>
/// The stage reward: four cash cards are shown, turned over, gathered, shuffled and spread; each tap (one video each)
/// opens the next card in list order where the tapped one lay and pays it, and four open cards pay the $38 bonus.
/// Taps wait for the shuffle and for the opening under way; the popup cannot close during an opening, nor from the
/// fourth opening until the bonus is credited.
/// </summary>
public sealed class StageReward : Component
{
    public const int maxcount = 4;
    public const int UnimateRewardPpc = 38;

    public const float ShowSeconds = 1.5f;
    public const float AfterTurnSeconds = 0.2f;
    public const float MoveSeconds = 0.08f;
    public const float AfterGatherSeconds = 0.2f;
    public const float AfterSpreadSeconds = 0.08f;
    public const float OpenSeconds = 0.3f;
    public const float AfterCashSeconds = 0.1f;
    public const float AfterCoinsSeconds = 0.3f;
    public const float BeforeBonusSeconds = 1f;
    public const float BonusFlySeconds = 1f;
    public const float BonusHideSeconds = 1f;

    /// <summary>Each card's whole-dollar range, lowest and one past highest, in list order.</summary>
    public static readonly IReadOnlyList<(int Min, int Max)> CashRanges = [(50, 80), (50, 70), (50, 90), (50, 60)];

    public static readonly string RewardText =
        "Open 4 boxes to claim <size=56><color=#FFF000>$" + UnimateRewardPpc.ToString(CultureInfo.InvariantCulture) + "</color></size>  paypal card.";

    private bool _opening;
    private bool _videoPending;

    public List<StageRewardItem> ItemList { get; } = new();
    public List<Vector3> ItemListPos { get; } = new();
    public Vector3 MovePos { get; set; }
    public required BarFill progressBar { get; init; }
    public required Text Text_progress { get; init; }
    public required Text UnimateRewardText { get; init; }

    /// <summary>The bonus panel, with "back1" holding "iocn", "iocn_1", "iocn_2" and "Text".</summary>
    public required GameObject RewardPPc { get; init; }

    public GameObject? ppcObj { get; init; }

    /// <summary>The bonus panel's reveal: a single jelly shake of a closed gift, which hides it and runs the collect.</summary>
    public required JellyAnimition jellyAnimition { get; init; }

    public int count { get; private set; }

    /// <summary>The shuffle is over and the cards take taps.</summary>
    public bool Shuffled { get; private set; }

    public bool BonusCredited { get; private set; }

    /// <summary>Whether the popup may close now without cutting a payment short.</summary>
    public bool canClose => !_opening && !_videoPending && (count < maxcount || BonusCredited);

    private static PpcManager State => PpcManager.Instance;

    private static MainControll? Hub => MainControll.mainControll;

    /// <summary>A fresh set of cards on every opening; the shuffle starts at once.</summary>
    public void initShowView()
    {
        StopAllCoroutines();
        RewardPPc.SetActive(false);
        _opening = false;
        _videoPending = false;
        Shuffled = false;
        BonusCredited = false;
        for (int i = 0; i < ItemList.Count; i++)
        {
            var item = ItemList[i];
            item.GameObject.KillTweens();
            item.LocalPosition = ItemListPos[i];
            if (i < CashRanges.Count)
                item.setData(StageRewardItem.Cash, World.Random.Range(CashRanges[i].Min, CashRanges[i].Max));
            else
                item.setData(StageRewardItem.Coins, 0f);
        }
        if (IsActive)
            StartCoroutine(Shuffle());
        stopBreathingAnims();
        count = 0;
        updatarogressBar();
        UnimateRewardText.Value = RewardText;
    }

    public void updatarogressBar()
    {
        progressBar.Amount = count * 0.25f;
        Text_progress.Value = count.ToString(CultureInfo.InvariantCulture) + "/" + maxcount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The positions 0 to n-1 mixed by n swaps of two different random places, from a generator of the given seed
    /// (the current millisecond, or a draw from the game's generator when the game runs on a fixed seed).
    /// </summary>
    public static int[] GetDisruptedItems(int[] items, int seed)
    {
        var order = (int[])items.Clone();
        if (order.Length < 2)
            return order;
        var random = new Random(seed);
        for (int step = 0; step < order.Length; step++)
        {
            int m = random.Next(order.Length);
            int a = random.Next(order.Length - 1);
            if (a >= m)
                a++;
            (order[m], order[a]) = (order[a], order[m]);
        }
        return order;
    }

    /// <summary>A card was tapped: after the shuffle and between openings, it opens for a video (at once with ad skip).</summary>
    public void OnPlayAd(StageRewardItem item)
    {
        if (!Shuffled || !item.bchilk || _opening || _videoPending || count >= maxcount || !IsActive)
            return;
        if (State.isJumpAD(true))
        {
            StartOpening(item);
            return;
        }
        if (!State.HasVideo())
        {
            if (State.IsCashMode())
                Hub?.showGameTip("");
            return;
        }
        _videoPending = true;
        State.savePpcVideoTimes();
        State.ShowVideo(new CardVideoListener(this, item));
    }

    public void playBreathingAnims()
    {
        foreach (var item in ItemList)
        {
            if (item.bchilk)
                item.Breathe();
        }
    }

    public void stopBreathingAnims()
    {
        foreach (var item in ItemList)
            item.StopBreathing();
    }

    /// <summary>Shows the bonus panel and reveals it; the collect follows when the reveal ends.</summary>
    public void playRewardPPc()
    {
        // The gift is hidden first so that showing the panel does not start a shake with an old callback.
        var gift = jellyAnimition.GameObject;
        gift.SetActive(false);
        RewardPPc.SetActive(true);
        RewardPPc.Find("back1")?.SetActive(false);
        jellyAnimition.initData(PlayCollect);
        gift.SetActive(true);
    }

    public void PlayCollect()
    {
        var back = RewardPPc.Find("back1");
        back?.SetActive(true);
        back?.Find("iocn_2")?.SetActive(false);
        back?.Find("iocn")?.SetActive(false);
        if (back?.Find("Text")?.GetComponent<Text>() is Text text)
            text.Value = "$" + UnimateRewardPpc.ToString(CultureInfo.InvariantCulture);
        MainAudio.Main?.PlaySound(TypeAudio.SoundPpcOpen);
        if (IsActive)
            StartCoroutine(Collecting(back?.Find("iocn_1") ?? ppcObj ?? RewardPPc));
    }

    private void StartOpening(StageRewardItem tapped)
    {
        if (!IsActive)
        {
            Log.Warning("stage reward was hidden before its card could open; the card stays shut");
            return;
        }
        _opening = true;
        StartCoroutine(PlayGetRewardIE(tapped));
    }

    private IEnumerator<Wait> Shuffle()
    {
        yield return Wait.Seconds(ShowSeconds);
        foreach (var item in ItemList)
            item.flip();
        yield return Wait.Seconds(AfterTurnSeconds);
        foreach (var item in ItemList)
            item.GameObject.MoveLocalTo(MovePos, MoveSeconds);
        yield return Wait.Seconds(AfterGatherSeconds);
        var random = World.Random;
        int seed = random.FixedSeed is null ? World.WallClock.Now.Millisecond : random.Range(0, 1000);
        var order = GetDisruptedItems([.. Enumerable.Range(0, maxcount)], seed);
        for (int i = 0; i < ItemList.Count && i < order.Length; i++)
            ItemList[i].GameObject.MoveLocalTo(ItemListPos[order[i]], MoveSeconds);
        yield return Wait.Seconds(AfterSpreadSeconds);
        foreach (var item in ItemList)
            item.bchilk = true;
        Shuffled = true;
    }

    /// <summary>The next card in list order takes the tapped card's place, turns up and pays; the fourth brings the bonus.</summary>
    private IEnumerator<Wait> PlayGetRewardIE(StageRewardItem tapped)
    {
        if (count >= maxcount || count >= ItemList.Count)
        {
            _opening = false;
            yield break;
        }
        var revealed = ItemList[count];
        if (revealed != tapped)
        {
            revealed.GameObject.KillTweens(complete: true);
            tapped.GameObject.KillTweens(complete: true);
            (revealed.LocalPosition, tapped.LocalPosition) = (tapped.LocalPosition, revealed.LocalPosition);
        }
        revealed.bchilk = false;
        revealed.flip();
        count++;
        updatarogressBar();
        if (count == 1)
            playBreathingAnims();
        revealed.StopBreathing();
        yield return Wait.Seconds(OpenSeconds);
        Pay(revealed);
        yield return Wait.Seconds(revealed.itemType == StageRewardItem.Cash ? AfterCashSeconds : AfterCoinsSeconds);
        _opening = false;
        if (count < maxcount)
            yield break;
        stopBreathingAnims();
        _opening = true;
        yield return Wait.Seconds(BeforeBonusSeconds);
        _opening = false;
        playRewardPPc();
    }

    private void Pay(StageRewardItem card)
    {
        var hub = Hub;
        switch (card.itemType)
        {
            case StageRewardItem.Cash:
                if (hub is null)
                    State.savePPC((int)card.coinNum, PPCCoinFrom.StageReward);
                else
                    hub.showPpcForGamePlaying(card.textNum.GameObject, PPCCoinFrom.StageReward, (int)card.coinNum, null, CanvasRenderMode.ScreenSpaceOverlay);
                break;
            case StageRewardItem.Coins:
                if (hub is null)
                    State.AddGems((int)card.coinNum, PPCCoinFrom.StageReward);
                else
                    hub.showCoinsForGamePlaying(card.textNum.GameObject, PPCCoinFrom.StageReward, (int)card.coinNum, null, CanvasRenderMode.ScreenSpaceOverlay);
                break;
            case StageRewardItem.Hint:
                MainAudio.Main?.PlaySound(TypeAudio.SoundPpcs);
                State.saveTipsTimes(Saturating.Add(State.getTipsTimes(), (int)card.coinNum));
                break;
            default:
                MainAudio.Main?.PlaySound(TypeAudio.SoundPpcs);
                Log.Info("stage reward card of kind " + card.itemType.ToString(CultureInfo.InvariantCulture) + " pays nothing");
                break;
        }
    }

    private IEnumerator<Wait> Collecting(GameObject from)
    {
        yield return Wait.Seconds(BonusFlySeconds);
        var credit = new BonusCredit(this);
        if (Hub is MainControll hub)
            hub.showPpcForGamePlaying(from, PPCCoinFrom.StageReward, UnimateRewardPpc, credit, CanvasRenderMode.ScreenSpaceOverlay);
        else
        {
            State.savePPC(UnimateRewardPpc, PPCCoinFrom.StageReward);
            credit.collectFinish(1);
        }
        yield return Wait.Seconds(BonusHideSeconds);
        RewardPPc.SetActive(false);
    }

    private void VideoClosed(StageRewardItem item)
    {
        _videoPending = false;
        StartOpening(item);
        Hub?.ShowVedioTip();
    }

    /// <summary>The bonus counts as paid once its flight has landed and the hub credits it.</summary>
    private sealed class BonusCredit(StageReward owner) : ICollectListener
    {
        public void close()
        {
        }

        public void collectFinish(int multi) => owner.BonusCredited = true;
    }

    /// <summary>Opens the card when its video closes, once, however often the facade reports.</summary>
    private sealed class CardVideoListener(StageReward owner, StageRewardItem item) : IShowVideoListener
    {
        private bool _closed;

        public void onRewardedVideoAdPlayStart(string gameEntry) => Log.Debug("StageReward video start " + gameEntry);

        public void onRewardedVideoAdClosed(string gameEntry)
        {
            if (_closed)
                return;
            _closed = true;
            owner.VideoClosed(item);
        }
    }
}
