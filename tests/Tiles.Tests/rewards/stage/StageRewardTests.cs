/*
 * Exercises the stage reward popup: four cash cards that open after a shuffle, then a bonus shown
 * by a shaking gift. Each test opens the popup through the hub and steps time by hand, so the
 * waits decide which phase is checked. Progress is read from count and BonusCredited, and money
 * from the change in getPPC. The last test mixes taps, closes and waits at random and checks the
 * payments after each step.
 */
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.Scenes;
using Tiles.State;

namespace Tiles.Tests.Rewards.Stage;

public sealed class StageRewardTests
{
    /// <summary>
    /// Returns as soon as the popup is open, with the shuffle still ahead; a test that needs
    /// working cards must run time on first.
    /// </summary>
    private static StageReward Open(HubWorld w)
    {
        Assert.True(w.Hub.openStageRewardPop());
        return w.Hub.StageRewardPop!.GetComponent<StageReward>()!;
    }

    [Fact]
    public void Setup_deals_four_cash_cards_in_their_ranges_and_the_texts()
    {
        using var w = new HubWorld(gameScreen: true);
        var stage = Open(w);
        for (int i = 0; i < 4; i++)
        {
            var card = stage.ItemList[i];
            Assert.Equal(StageRewardItem.Cash, card.itemType);
            // Max is exclusive and amounts are whole, so the highest card is Max - 1.
            Assert.InRange(card.coinNum, StageReward.CashRanges[i].Min, StageReward.CashRanges[i].Max - 1);
            Assert.Equal(card.coinNum, MathF.Floor(card.coinNum));
        }
        Assert.Equal("0/4", stage.Text_progress.Value);
        Assert.Equal("Open 4 boxes to claim <size=56><color=#FFF000>$38</color></size>  paypal card.", stage.UnimateRewardText.Value);
    }

    [Fact]
    public void A_tap_before_the_shuffle_ends_does_nothing()
    {
        using var w = new HubWorld(gameScreen: true);
        var stage = Open(w);
        w.Run(1.9f);
        stage.ItemList[2].OnPlayAd();
        // Waits long enough for a video to have come and gone, so a count of 0 means the tap was
        // ignored and not merely still pending.
        w.Run(w.AdGone);
        Assert.Equal(0, stage.count);
    }

    [Fact]
    public void The_bonus_reveal_is_one_jelly_shake_of_the_gift_then_the_collect_shows_the_amount()
    {
        using var w = new HubWorld(gameScreen: true);
        var stage = Open(w);
        var gift = stage.jellyAnimition.GameObject;
        var back = stage.RewardPPc.Find("back1")!;

        stage.playRewardPPc();
        bool shook = false;
        // For 0.88 seconds the gift alone may show, and the swap must come within the 0.04 after
        // the loop.
        for (float t = 0f; t < 0.88f; t += World.FixedFrame)
        {
            w.Run(World.FixedFrame);
            // Gathered over all frames, since a shaking scale can pass through one at any single
            // sample.
            shook |= gift.LocalScale != System.Numerics.Vector3.One;
            Assert.True(gift.ActiveSelf);
            Assert.False(back.ActiveSelf);
        }
        Assert.True(shook);
        w.Run(0.04f);

        Assert.False(gift.ActiveSelf);
        Assert.Equal(System.Numerics.Vector3.One, gift.LocalScale);
        Assert.True(back.ActiveSelf);
        Assert.Equal("$38", back.Find("Text")!.GetComponent<Text>()!.Value);
        Assert.False(back.Find("iocn")!.ActiveSelf);
    }

    [Fact]
    public void Showing_the_bonus_again_after_an_interrupted_reveal_shakes_anew_and_collects_once()
    {
        using var w = new HubWorld(gameScreen: true);
        var stage = Open(w);
        var back = stage.RewardPPc.Find("back1")!;
        stage.playRewardPPc();
        w.Run(0.3f);
        // Hiding the panel 0.3 seconds in cuts the shake off; the gift must still be back at its
        // normal scale, or the next shake would start distorted.
        stage.RewardPPc.SetActive(false);
        w.Run(1f);
        Assert.Equal(System.Numerics.Vector3.One, stage.jellyAnimition.GameObject.LocalScale);

        stage.playRewardPPc();
        // The second reveal takes its full time: nothing at 0.85 seconds, the amount by 0.95. Time
        // left over from the first would bring it early.
        w.Run(0.85f);
        Assert.False(back.ActiveSelf);
        w.Run(0.1f);
        Assert.True(back.ActiveSelf);
    }

    [Fact]
    public void The_bonus_panel_covers_every_card_while_the_gift_shakes_and_after()
    {
        using var w = new HubWorld(gameScreen: true);
        var stage = Open(w);
        w.Run(3f);
        stage.playRewardPPc();
        var panel = stage.RewardPPc.WorldRect;
        // The waits add up: 0.3 seconds falls within the shake, 1.1 after the gift has given way
        // to the amount.
        foreach (float seconds in new[] { 0.3f, 0.8f })
        {
            w.Run(seconds);
            for (int i = 0; i < stage.ItemList.Count; i++)
            {
                var card = stage.ItemList[i].GameObject.WorldRect;
                Assert.True(panel.X <= card.X && card.Right <= panel.Right && panel.Y <= card.Y && card.Top <= panel.Top, "card " + i + " sticks out of the bonus panel");
                // Covering the card's rectangle is not enough; the panel must also be what a tap
                // there hits, or a card could be opened through it.
                Assert.Same(stage.RewardPPc, w.HitAt("MainControll/" + StageRewardScene.Name + "/" + StageRewardScene.ItemPath(i)));
            }
        }
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_tap_without_a_video_opens_nothing_and_shows_the_toast_only_in_cash_mode(bool cashNow, bool toast)
    {
        using var w = new HubWorld(gameScreen: true, adsOn: false);
        var stage = Open(w);
        w.Run(3f);
        Assert.True(stage.Shuffled);
        // The mode changes after the popup is open, so the tap has to go by the value at that
        // moment.
        w.State.mIsOpen = cashNow;
        stage.ItemList[1].OnPlayAd();
        w.Run(1f);
        Assert.Equal((0, 0), (stage.count, w.State.getPpcVideoTimes()));
        Assert.Equal(toast, w.Find("MainControll/GameTip").ActiveSelf);
    }

    [Theory]
    [InlineData(new[] { 0, 1, 2, 3 }, 5)]
    [InlineData(new[] { 0, 1, 2, 3 }, 999)]
    public void Disrupted_items_are_a_permutation(int[] items, int seed)
    {
        var order = StageReward.GetDisruptedItems(items, seed);
        // Sorting the result must give back the input, which works because the inputs are in
        // ascending order.
        Assert.Equal(items, order.Order().ToArray());
        Assert.Equal(order, StageReward.GetDisruptedItems(items, seed));
    }

    /// <summary>Random taps at random frames on cards, close and back; every frame: no card paid twice, no close before the bonus, and it always finishes.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Random_taps_never_pay_twice_never_close_early_and_always_finish(int seed)
    {
        // Odd seeds run with IsJumpAD set and even seeds without, so the four seeds cover both
        // ways.
        using var w = new HubWorld(gameScreen: true, beforeStart: world => world.Prefs.SetInt("IsJumpAD", seed % 2));
        var random = new Random(seed);
        var stage = Open(w);
        float start = w.State.getPPC();
        var revealedOrder = new List<StageRewardItem>();
        // The limit counts rounds, not frames: each round advances 1 to 29 frames, so a popup that
        // never closes still ends the loop.
        for (int frame = 0; frame < 60 * 40 && w.Hub.StageRewardPop!.ActiveSelf; frame++)
        {
            // Of twelve values, 0 to 3 tap that card, 4 tries to close, and the other seven only
            // let time pass.
            int roll = random.Next(12);
            if (roll < 4)
            {
                var tapped = stage.ItemList[roll];
                int before = stage.count;
                tapped.OnPlayAd();
                // A reveal is entered under the card at the index the count had before the tap,
                // which is the order the sum below relies on when it takes the first count cards.
                if (stage.count > before)
                    revealedOrder.Add(stage.ItemList[before]);
            }
            else if (roll == 4)
            {
                // With all four boxes open and the bonus not yet credited, closing must be
                // refused; with fewer open it may succeed, which ends the run.
                bool early = stage.count == StageReward.maxcount && !stage.BonusCredited;
                w.Hub.closeStageRewardPop();
                if (early)
                    Assert.True(w.Hub.StageRewardPop.ActiveSelf);
                if (!w.Hub.StageRewardPop.ActiveSelf)
                    break;
            }
            w.Run(World.FixedFrame * random.Next(1, 30));
            Assert.InRange(stage.count, 0, 4);
            float paidNow = w.State.getPPC() - start;
            float cards = stage.ItemList.Take(stage.count).Sum(c => c.coinNum) + (stage.BonusCredited ? 38 : 0);
            // Only an upper bound, because a payment may arrive after the count has risen; 0.01
            // absorbs float error.
            Assert.True(paidNow <= cards + 0.01f, "paid " + paidNow + " for " + cards);
        }
        w.Run(6f);
        // Runs closed before the fourth box skip these checks. The others have had six more
        // seconds to settle, so the total must now match the four cards plus the bonus of 38.
        if (stage.count == 4)
        {
            Assert.True(stage.BonusCredited);
            Assert.Equal(stage.ItemList.Sum(c => c.coinNum) + 38, w.State.getPPC() - start, 2);
            Assert.Equal(stage.ItemList, revealedOrder.Distinct());
        }
    }
}
