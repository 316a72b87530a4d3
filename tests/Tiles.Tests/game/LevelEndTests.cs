/*
 * Checks what happens once a level is decided: the popup's content, the coin payout and the
 * delayed start of the next deal. Two helpers arrange the bar and board by hand, call
 * CheckGameOver and run the clock until the popup has slid in. The popup tests then tap a button
 * and move the manual clock to just before and just after the expected moment. Coins and the level
 * number are read from the shared PpcManager instance, so these tests build and dispose a world of
 * their own.
 */
using Tiles.Game;
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.State;

namespace Tiles.Tests.Game;

public class LevelEndTests
{
    /// <summary>
    /// The amount is coins divided by 900, rounded to cents with trailing zeros dropped: 94498 /
    /// 900 is 104.998 and shows as 105, while 27450 / 900 shows as 30.5.
    /// </summary>
    [Theory]
    [InlineData(67500, "67500 ≈ $75")]
    [InlineData(1000, "1000 ≈ $1.11")]
    [InlineData(94498, "94498 ≈ $105")]
    [InlineData(27450, "27450 ≈ $30.5")]
    public void The_win_text_shows_coins_and_dollars_without_trailing_zeros(int coins, string text)
    {
        Assert.Equal(text, CtrGame.WinText(coins, 900));
    }

    /// <summary>
    /// Removes the last board tile at once and empties the bar, so CheckGameOver finds nothing left
    /// to play and decides a win. The default level 4 makes the next level 5.
    /// </summary>
    private static PlayfieldWorld WonLevel(int level = 4)
    {
        var w = new PlayfieldWorld(level, cash: true);
        w.DealFree(2);
        w.FillBar(2, 2);
        w.Map.GameObject.GetChild(0).DestroyImmediate();
        w.Bar.ClearList();
        w.Ctr.CheckGameOver();
        w.World.Advance(CtrGame.SlideInSeconds);
        return w;
    }

    /// <summary>
    /// Seven different pictures fill the bar without forming a triple while one tile stays on the
    /// board, which CheckGameOver decides as a loss.
    /// </summary>
    private static PlayfieldWorld LostLevel(int level = 4)
    {
        var w = new PlayfieldWorld(level, cash: true);
        w.DealFree(1);
        w.FillBar(2, 3, 4, 5, 6, 7, 8);
        w.Ctr.CheckGameOver();
        w.World.Advance(CtrGame.SlideInSeconds);
        return w;
    }

    private static GameObject Button(PlayfieldWorld w, string path) => w.Ctr.GameOverObj!.Find(path)!;

    [Fact]
    public void The_win_form_shows_the_coins_and_hides_the_fireworks_and_the_loss_mark()
    {
        using var w = WonLevel();
        var popup = w.Ctr.GameOverObj!;
        Assert.Equal(CtrGame.WinText(w.Ctr.GameOverTotCore, 900), popup.Find(CtrGame.WinTextPath)!.GetComponent<Text>()!.Value);
        Assert.False(popup.Find(CtrGame.FireworksPath)!.ActiveSelf);
        Assert.False(popup.Find(CtrGame.LossMarkPath)!.ActiveSelf);
        Assert.Equal(System.Numerics.Vector3.Zero, popup.Find(CtrGame.PopViewPath)!.LocalPosition);
    }

    [Fact]
    public void Next_pays_the_coins_when_the_flight_ends_and_starts_the_next_level_after_1_7_s()
    {
        using var w = WonLevel();
        int coins = w.Ctr.GameOverTotCore;
        var board = w.Ctr.curGameMap;
        w.Tap(Button(w, CtrGame.NextButtonPath));
        Assert.Contains("game_click_again=click_again_1", w.Events);
        // The coins must still be unpaid 5 ms before the flight ends and paid 5 ms after it.
        w.World.Advance(MainControll.GameCoinFlightSeconds - 0.005f);
        Assert.Equal(0, PpcManager.Instance.GetTotalGems());
        w.World.Advance(0.01f);
        Assert.Equal(coins, PpcManager.Instance.GetTotalGems());

        var panel = w.Ctr.GameOverObj!.Find(CtrGame.PopViewPath)!;
        // Brings the time since the tap's frame to 0.69 s. The later steps reach 0.71, 1.69 and
        // 1.71 s, which brackets the popup closing at 0.7 s and the restart at 1.7 s.
        w.World.Advance(0.7f - MainControll.GameCoinFlightSeconds - 0.015f);
        Assert.True(panel.ActiveSelf);
        w.World.Advance(0.02f);
        Assert.False(panel.ActiveSelf);
        Assert.False(w.Ctr.GameOverObj.ActiveSelf);
        w.World.Advance(0.98f);
        Assert.Equal(GAME_STATE.STATE_OVER, w.Ctr.GameState);
        w.World.Advance(0.02f);
        Assert.Equal(GAME_STATE.STATE_PLAY, w.Ctr.GameState);
        Assert.NotSame(board, w.Ctr.curGameMap);
        Assert.Equal("5", w.Ctr.LevelText!.Value);
        // Integer division gives 3 * (1 + 2) = 9 tiles on level 5.
        Assert.Equal(3 * (5 / 5 + 2), w.Tiles.Count);
    }

    [Fact]
    public void Close_gives_up_the_coins_and_starts_the_next_level_after_1_2_s()
    {
        using var w = WonLevel();
        w.Tap(Button(w, CtrGame.CloseButtonPath));
        w.World.Advance(1.2f - 0.01f);
        Assert.Equal(GAME_STATE.STATE_OVER, w.Ctr.GameState);
        w.World.Advance(0.02f);
        Assert.Equal(GAME_STATE.STATE_PLAY, w.Ctr.GameState);
        // Runs well past the restart so that a late payment would show.
        w.World.Advance(2f);
        Assert.Equal(0, PpcManager.Instance.GetTotalGems());
        Assert.Equal(5, PpcManager.Instance.getTotelLevel());
    }

    [Theory]
    [InlineData(CtrGame.RetryButtonPath)]
    [InlineData(CtrGame.CloseButtonPath)]
    public void After_a_loss_either_button_replays_the_same_level_on_a_new_deal_after_1_2_s(string button)
    {
        using var w = LostLevel(level: 30);
        var board = w.Ctr.curGameMap;
        w.Tap(Button(w, button));
        w.World.Advance(1.2f - 0.01f);
        Assert.Equal(GAME_STATE.STATE_OVER, w.Ctr.GameState);
        w.World.Advance(0.02f);
        Assert.Equal(GAME_STATE.STATE_PLAY, w.Ctr.GameState);
        Assert.NotSame(board, w.Ctr.curGameMap);
        Assert.Equal("30", w.Ctr.LevelText!.Value);
        // Level 30 gives 3 * (6 + 2) = 24 tiles, so the replay keeps the size of the lost level.
        Assert.Equal(3 * (30 / 5 + 2), w.Tiles.Count);
        Assert.Empty(w.Bar.SynthesizerList);
        Assert.Equal(0, PpcManager.Instance.GetTotalGems());
    }

    [Fact]
    public void A_second_tap_on_the_way_out_neither_pays_nor_restarts_twice()
    {
        using var w = WonLevel();
        int coins = w.Ctr.GameOverTotCore;
        w.Tap(Button(w, CtrGame.NextButtonPath));
        w.Tap(Button(w, CtrGame.NextButtonPath));
        w.Ctr.OnGameOver(true);
        // Three seconds outlast the 1.7 s restart, so a second payout or restart would have
        // happened by now.
        w.World.Advance(3f);
        Assert.Equal(coins, PpcManager.Instance.GetTotalGems());
        Assert.Equal(2, w.Events.Count(e => e == "game_status=status_0"));
    }
}
