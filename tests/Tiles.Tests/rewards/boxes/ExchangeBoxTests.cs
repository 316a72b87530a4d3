/*
 * Checks which picture the exchange box shows, the coins it offers and how it sways around an
 * offer. A tap moves the stored index on at once, but the picture changes when the box is next
 * shown, so the helpers compare the stored index with the visible picture. The tests end an offer
 * by calling a CollectionListener on the box themselves, in place of the coin popup. Offered
 * amounts are read back from the hub's log lines.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Tiles.Platform;
using Tiles.Rewards.Boxes;
using Tiles.Scenes;

namespace Tiles.Tests.Rewards.Boxes;

public sealed partial class ExchangeBoxTests
{
    public enum Outcome
    {
        Collected,
        Declined,
        Refused,
    }

    /// <summary>
    /// Assert.Single fails when no picture or more than one is active, so this also checks that
    /// exactly one is visible.
    /// </summary>
    private static int ShownPicture(BoxWorld w)
    {
        var box = w.Hub.Find(BoxWorld.Exchange);
        var shown = Enumerable.Range(0, Pictures.ExchangeBoxCount).Where(i => box.Find("box" + i)!.ActiveSelf).ToList();
        return Assert.Single(shown);
    }

    /// <summary>
    /// Turning the box off and on makes it read the stored index again; the frame lets the change
    /// take effect.
    /// </summary>
    private static void ShowAgain(BoxWorld w)
    {
        var box = w.Hub.Find(BoxWorld.Exchange);
        box.SetActive(false);
        box.SetActive(true);
        w.Run(World.FixedFrame);
    }

    private static float Turn(BoxWorld w) => w.Hub.Find(BoxWorld.Exchange + "/box" + w.ExchangeBox.curIndex).LocalRotation;

    private static int StoredIndex(BoxWorld w) => w.World.Prefs.GetInt(ExchangeBox.KEY_EXCHANGE_INDEX);

    /// <summary>
    /// The source name must match the log's own spelling, and the end anchor makes the group take
    /// the whole amount.
    /// </summary>
    [GeneratedRegex(@"showCoins True, from:ExchangbeBox, coins:(\d+)$")]
    private static partial Regex CoinOffer();

    [Fact]
    public void Each_tap_offers_10_to_999_coins_and_the_next_show_shows_the_next_picture_round_to_the_first()
    {
        using var w = new BoxWorld();
        var coinsPop = w.Hub.Hub.coinsPop!;
        // Six rounds pass the wrap: the tap on picture 3 stores (3 + 1) % 4 = 0, while picture 3
        // stays up until the next show.
        foreach (int expected in new[] { 0, 1, 2, 3, 0, 1 })
        {
            Assert.Equal(expected, ShownPicture(w));
            w.Tap(BoxWorld.Exchange);
            Assert.True(coinsPop.ActiveSelf);
            Assert.Equal(expected, ShownPicture(w));
            Assert.Equal((expected + 1) % Pictures.ExchangeBoxCount, StoredIndex(w));

            coinsPop.SetActive(false);
            // Hiding the popup directly does not tell the box that the offer ended, so the
            // listener is called to release it for the next tap.
            new ExchangeBox.CollectionListener(w.ExchangeBox).collectFinish(1);
            ShowAgain(w);
        }

        var offers = w.Hub.Lines.Select(l => CoinOffer().Match(l)).Where(m => m.Success)
            .Select(m => int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(6, offers.Count);
        Assert.All(offers, coins => Assert.InRange(coins, 10, 999));
    }

    [Theory]
    [InlineData(Outcome.Collected)]
    [InlineData(Outcome.Declined)]
    [InlineData(Outcome.Refused)]
    public void The_box_holds_still_while_its_offer_is_up_and_sways_again_however_the_offer_ends(Outcome outcome)
    {
        using var w = new BoxWorld();
        w.Run(0.3f);
        // With this flag off the tap opens no popup, so no listener is needed to set the box
        // swaying again.
        if (outcome == Outcome.Refused)
            w.State.mIsOpen = false;

        w.Tap(BoxWorld.Exchange);
        Assert.Equal(outcome != Outcome.Refused, w.Hub.Hub.coinsPop!.ActiveSelf);
        if (outcome != Outcome.Refused)
        {
            Assert.False(w.ExchangeBox.isRunAnim);
            w.Run(0.4f);
            Assert.Equal(1f, Turn(w), 4);

            // A second tap while the offer is up neither offers again nor moves the pictures on.
            w.Tap(BoxWorld.Exchange);
            Assert.Equal(1, StoredIndex(w));

            var listener = new ExchangeBox.CollectionListener(w.ExchangeBox);
            if (outcome == Outcome.Collected)
                listener.collectFinish(2);
            else
                listener.close();
        }

        w.Run(0.2f);
        Assert.True(w.ExchangeBox.isRunAnim);
        // The sway follows the world clock and does not start over from the middle, so the
        // expected turn comes from the current time.
        Assert.Equal(Sway.Degrees(w.World.Clock.Time, 0.15f, 45f, 2f), Turn(w), 3);
        // The index moved on once in each outcome, even when the offer was refused.
        Assert.Equal(1, StoredIndex(w));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(Pictures.ExchangeBoxCount)]
    [InlineData(99)]
    public void A_stored_index_outside_the_pictures_shows_the_first(int stored)
    {
        using var w = new BoxWorld();
        w.World.Prefs.SetInt(ExchangeBox.KEY_EXCHANGE_INDEX, stored);
        ShowAgain(w);
        Assert.Equal(0, ShownPicture(w));
        w.Tap(BoxWorld.Exchange);
        // The tap counts on from the picture shown, not from the stored number: 99 shows picture 0
        // and then stores 1.
        Assert.Equal(1, StoredIndex(w));
    }
}
