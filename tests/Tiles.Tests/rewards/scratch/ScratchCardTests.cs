/*
 * Plays the scratch card popup from opening to closing through ScratchWorld. A card goes through a
 * fixed course: its cover is scrubbed, it is judged after JudgeSeconds, a win offers a prize, and
 * then the stack changes to the next card. bscrachend tells that the judgement is done, and
 * bSecondItem is false while a change runs. Closing depends on these flags, so tests must let game
 * time pass between steps.
 */
using Tiles.Game;
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.Scenes;
using Tiles.State;

namespace Tiles.Tests.Rewards.Scratch;

public class ScratchCardTests
{
    /// <summary>
    /// Time the tests allow for one change of cards; where the end must surely be past, they add
    /// 0.05 s.
    /// </summary>
    private const float ChangeSeconds = 0.7f;

    [Fact]
    public void The_button_opens_a_dealt_stack_whose_last_card_is_in_front_with_its_symbol_to_match()
    {
        using var s = new ScratchWorld();

        Assert.True(s.Popup.ActiveSelf);
        Assert.Contains(s.Popup, s.Hw.Hub.stack);
        // The stack holds three cards and the last one, index 2, lies in front. The two behind it
        // are drawn at secondScale.
        Assert.Equal(2, s.Card.curItemIndex);
        Assert.Equal(s.Card.Front.winSprites, s.Card.matchImage!.Sprite);
        Assert.Equal(s.Card.Front.bWin, s.Card.bCanWin);
        Assert.Equal(ScratchCardScene.CardPath(2), s.Card.Front.GameObject.Path);
        Assert.Equal(s.Card.Front.GameObject, s.Cover.GameObject.Parent);
        Assert.All(s.Card.listItmes.Take(2), c => Assert.Equal(s.Card.secondScale, c.GameObject.LocalScale));
        Assert.Same(s.Cover.GameObject, s.Hw.HitAt(ScratchCardScene.CardPath(2) + "/" + ScratchCardItem.CoverName));
    }

    [Fact]
    public void Outside_cash_mode_the_button_opens_nothing()
    {
        using var s = new ScratchWorld(cash: false);
        Assert.False(s.Popup.ActiveSelf);
    }

    [Fact]
    public void A_scrubbed_card_is_judged_after_a_second_and_the_close_waits_for_the_judgement_and_the_change()
    {
        using var s = new ScratchWorld();
        var first = s.Card.Front;
        s.Scrub();
        Assert.True(s.Cover.isFinish);
        Assert.False(s.Card.bscrachend);

        // The cover is finished but the card is not yet judged, so this press must leave the popup
        // open.
        s.Hw.Tap(ScratchCardScene.Path + "/btnClose");
        Assert.True(s.Popup.ActiveSelf);
        s.Hw.Run(ScratchCard.JudgeSeconds);
        Assert.True(s.Card.bscrachend);

        // A winning card waits for its prize to be declined, while a losing one starts the change
        // by itself. Either way bSecondItem is false afterwards, and the next press on close must
        // fail as well.
        if (s.Card.bCanWin)
            s.Decline();
        Assert.False(s.Card.bSecondItem);
        s.Hw.Tap(ScratchCardScene.Path + "/btnClose");
        Assert.True(s.Popup.ActiveSelf);

        s.Hw.Run(ChangeSeconds + 0.05f);
        Assert.True(s.Card.bSecondItem);
        Assert.Equal(1, s.Card.curItemIndex);
        // The used card has gone to the back, at sibling index 0 and the smaller card's scale, and
        // has been given a fresh cover with nothing erased.
        Assert.Equal(0, first.GameObject.SiblingIndex);
        Assert.Equal(s.Card.secondScale, first.GameObject.LocalScale);
        Assert.Equal(s.Card.firstScale, s.Card.Front.GameObject.LocalScale);
        Assert.False(first.Cover!.isFinish);
        Assert.Equal(0f, first.Cover.eraseLength);
        Assert.Equal(s.Card.Front.winSprites, s.Card.matchImage!.Sprite);

        s.Hw.Tap(ScratchCardScene.Path + "/btnClose");
        Assert.False(s.Popup.ActiveSelf);
        Assert.DoesNotContain(s.Popup, s.Hw.Hub.stack);
        Assert.Equal(s.World.Clock.Time + 120, CtrUI.instance!.nextScratchCardTime, 0.05);
    }

    [Fact]
    public void A_winning_card_plays_the_win_sound_and_offers_a_prize_a_losing_one_the_failure_sound_and_either_moves_on()
    {
        using var s = new ScratchWorld();
        var seen = new HashSet<bool>();
        // The outcome of a card is random, so up to twelve are played until both a win and a loss
        // have been seen.
        for (int card = 0; card < 12 && seen.Count < 2; card++)
        {
            bool win = s.Card.bCanWin;
            seen.Add(win);
            s.Scrub();
            int sounds = s.Played.Count;
            // The two runs lie on either side of the judgement: 0.05 s before it the stack has not
            // moved, and 0.05 s after it the sounds and the result are there.
            s.Hw.Run(ScratchCard.JudgeSeconds - 0.05f);
            Assert.True(s.Card.bSecondItem);
            s.Hw.Run(0.1f);

            var judged = s.Played.Skip(sounds).ToList();
            if (win)
            {
                Assert.Contains((int)TypeAudio.SoundCardSucceeded, judged);
                Assert.True(s.Card.bSecondItem, "the stack waits for the prize");
                s.Decline();
            }
            else
            {
                // A loss must play this one sound and nothing else, whereas a win may play others
                // beside its own.
                Assert.Equal([(int)TypeAudio.SoundCardFailure], judged);
            }
            Assert.False(s.Card.bSecondItem);
            s.Hw.Run(ChangeSeconds);
        }
        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void Changes_wrap_round_the_stack_and_every_fifth_shows_an_interstitial()
    {
        using var s = new ScratchWorld(adSeconds: 0.2f);
        var fronts = new List<int>();
        var interstitials = new List<int>();
        for (int change = 1; change <= 10; change++)
        {
            int before = s.Hw.Events().Count(e => e == "eventShowChaPin");
            // The second call comes while the first change is running and must be ignored; if it
            // counted, cards would be skipped and the fifth change would come too early.
            s.Card.OnSecondItem();
            s.Card.OnSecondItem();
            s.Hw.Run(ChangeSeconds + 0.05f);
            if (s.Hw.Events().Count(e => e == "eventShowChaPin") > before)
                interstitials.Add(change);
            fronts.Add(s.Card.curItemIndex);
            s.Hw.Run(s.Hw.AdGone);
        }

        // The front index starts at 2 and goes down by one at each change, returning from 0 to 2.
        Assert.Equal([1, 0, 2, 1, 0, 2, 1, 0, 2, 1], fronts);
        Assert.Equal([5, 10], interstitials);
    }

    public static TheoryData<int, string> PrizeCells => new()
    {
        { 1, "MainControll/coinsPop" },
        { 5, "MainControll/coinsPop" },
        { 4, "MainControll/propReward" },
        { 9, "MainControll/propReward" },
        { 2, "MainControll/ppcPop" },
        { 10, "MainControll/ppcPop" },
    };

    [Theory]
    [MemberData(nameof(PrizeCells))]
    public void A_prize_opens_its_popup_and_the_stack_moves_on_once_it_is_declined(int cell, string popup)
    {
        using var s = new ScratchWorld();
        // Pay is called directly, so neither the drawn symbols nor the judgement matter. While the
        // prize is on offer bSecondItem stays true, and declining starts the change.
        s.Card.Pay(cell);
        s.Hw.Run(World.FixedFrame);

        Assert.True(s.Hw.Find(popup).ActiveSelf);
        Assert.True(s.Card.bSecondItem);
        s.Decline();
        Assert.False(s.Card.bSecondItem);
    }

    [Fact]
    public void A_coin_or_cash_prize_the_hub_refuses_moves_the_stack_on_at_once()
    {
        using var s = new ScratchWorld();
        // A cash offer is opened first, so the hub refuses the one Pay asks for. No decline will
        // follow a refused prize, so the stack has to move on by itself. Outside cash mode the
        // same holds for coins.
        Assert.True(s.Hw.Hub.showPpc(PPCCoinFrom.Daily, 1f, null));

        s.Card.Pay(2);
        Assert.False(s.Card.bSecondItem);
        s.Hw.Run(ChangeSeconds + 0.05f);
        Assert.True(s.Card.bSecondItem);

        s.Hw.State.refreshIsOpen(false);
        s.Card.Pay(1);
        Assert.False(s.Card.bSecondItem);
    }

    [Fact]
    public void A_card_dealt_while_the_popup_was_hidden_gets_its_cover_when_the_popup_shows_again()
    {
        using var s = new ScratchWorld();
        var back = s.Card.Front;
        s.Card.OnSecondItem();
        // The popup is hidden in the middle of a change. The change still completes, but the card
        // sent to the back has no cover until the menu button shows the popup again.
        s.Popup.SetActive(false);
        s.Hw.Run(ChangeSeconds + 0.05f);
        Assert.True(s.Card.bSecondItem);
        Assert.Null(back.Cover);

        s.Hw.Tap(ScratchWorld.Button);
        Assert.All(s.Card.listItmes, c => Assert.NotNull(c.Cover));
        Assert.Equal(s.Card.Front.winSprites, s.Card.matchImage!.Sprite);
    }

    [Fact]
    public void The_back_key_closes_only_between_changes()
    {
        using var s = new ScratchWorld();
        s.Card.OnSecondItem();
        // Back is ignored while the cards change, and the same key closes the popup once the
        // change is over.
        s.World.Input.Back();
        s.Hw.Run(World.FixedFrame);
        Assert.True(s.Popup.ActiveSelf);

        s.Hw.Run(ChangeSeconds);
        s.World.Input.Back();
        s.Hw.Run(World.FixedFrame);
        Assert.False(s.Popup.ActiveSelf);
    }
}
