using Tiles.Game;
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.State;

namespace Tiles.Tests.Rewards;

/// <summary>
/// Random taps on whatever button is on top, reward requests, declines, countdowns and back presses at random frame
/// offsets over the whole scene, with ads playing. After every frame the hub's count and fader must agree with what
/// is on screen and the balances may only grow; at the end every popup must still be closable.
/// </summary>
public sealed class HubRandomTests
{
    private static readonly PPCCoinFrom[] Sources = [PPCCoinFrom.Daily, PPCCoinFrom.BonusSpin, PPCCoinFrom.TreasureBox, PPCCoinFrom.GameFlash, PPCCoinFrom.ScrachCard, PPCCoinFrom.GoodReward];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_input_never_leaves_a_popup_stuck_or_the_count_wrong(int seed)
    {
        using var w = new HubWorld(gameScreen: true, adSeconds: 0.4f);
        w.State.savePPC(20f, PPCCoinFrom.Daily);
        var random = new Random(seed);
        float ppc = w.State.getPPC();
        int coins = w.State.GetTotalGems();
        double uncountedSince = -1;
        for (int step = 0; step < 1500; step++)
        {
            Act(w, random);
            int frames = random.Next(0, 12);
            for (int f = 0; f <= frames; f++)
            {
                w.Run(World.FixedFrame);
                Check(w, ref ppc, ref coins, ref uncountedSince);
            }
        }

        Assert.True(ppc > 20f && coins > 0, "the run paid nothing: $" + ppc + ", " + coins + " coins");
        Drain(w);
        Assert.False(w.Hub.HasOpenPopup(), "a popup is still up after every way out was tapped");
        Assert.Equal(0, w.Hub.recordCountPop);
        Assert.False(w.Hub.Fader!.ActiveSelf);
    }

    private static void Act(HubWorld w, Random random)
    {
        var hub = w.Hub;
        switch (random.Next(10))
        {
            case < 5:
                TapSomeButton(w, random);
                break;
            case 5:
                hub.showPpc(Sources[random.Next(Sources.Length)], random.Next(3) == 0 ? 0f : random.Next(1, 900) / 100f, null);
                break;
            case 6:
                hub.showCoins(Sources[random.Next(Sources.Length)], random.Next(0, 9000), null);
                break;
            case 7:
                hub.showpropRewardView(random.Next(2) == 0, PPCCoinFrom.GoodReward, (CoinPpcStyle)random.Next(5), random.Next(1, 3), null);
                break;
            case 8:
                if (random.Next(2) == 0)
                    hub.clickNoThanksBtn();
                else
                    hub.ShowCountDownPlayVedio(() => { });
                break;
            default:
                w.World.Input.Back();
                break;
        }
    }

    /// <summary>Taps the centre of a random button that a tap there would reach, through the input router.</summary>
    private static void TapSomeButton(HubWorld w, Random random)
    {
        var buttons = new List<GameObject>();
        Collect(w.World, w.World.Root, buttons);
        if (buttons.Count == 0)
            return;
        var at = buttons[random.Next(buttons.Count)].Position;
        w.World.Input.PointerDown(new(at.X, at.Y));
        w.World.Input.PointerUp(new(at.X, at.Y));
    }

    private static void Collect(World world, GameObject go, List<GameObject> into)
    {
        if (!go.ActiveInHierarchy)
            return;
        if (go.GetComponent<Button>() is { Interactable: true } && world.Input.HitTest(new(go.Position.X, go.Position.Y)) == go)
            into.Add(go);
        foreach (var child in go.Children)
            Collect(world, child, into);
    }

    /// <summary>A paid popup is released when it pays and hides a moment later; it may not stay up uncounted longer.</summary>
    private const double ClosingWindow = 0.2;

    private static void Check(HubWorld w, ref float ppc, ref int coins, ref double uncountedSince)
    {
        var hub = w.Hub;
        double now = w.World.Clock.Time;
        Assert.True(hub.recordCountPop >= 0);
        if (hub.Fader!.ActiveSelf)
            Assert.True(hub.recordCountPop > 0, "the fader shows with no popup counted");
        bool uncounted = (hub.ppcPop!.ActiveSelf || hub.coinsPop!.ActiveSelf) && hub.recordCountPop == 0;
        if (!uncounted)
            uncountedSince = -1;
        else if (uncountedSince < 0)
            uncountedSince = now;
        Assert.True(!uncounted || now - uncountedSince <= ClosingWindow, "a reward popup stays up uncounted");
        float nowPpc = w.State.getPPC();
        int nowCoins = w.State.GetTotalGems();
        Assert.True(nowPpc >= ppc - 0.001f, "the balance fell from " + ppc + " to " + nowPpc);
        Assert.True(nowCoins >= coins, "the coins fell from " + coins + " to " + nowCoins);
        ppc = nowPpc;
        coins = nowCoins;
    }

    /// <summary>Lets the ads finish and takes every popup's way out until none is left, for at most a minute of game time.</summary>
    private static void Drain(HubWorld w)
    {
        var random = new Random(0);
        for (int i = 0; i < 600 && (w.Hub.HasOpenPopup() || w.Card is not null); i++)
        {
            TapSomeButton(w, random);
            w.Run(0.1f);
        }
    }
}
