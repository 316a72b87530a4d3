/*
 * Shows tips through the hub and checks the toast's text, fade, lifetime and hit testing in
 * simulated time. The last test calls the line-breaking helper directly, without a scene.
 */
using Tiles.Platform;
using Tiles.Rewards;

namespace Tiles.Tests.Rewards.Hub;

/// <summary>The tip toast: what it says, how long it stays, and that it never takes a tap.</summary>
public sealed class GameTipTests
{
    private const string Tip = "MainControll/GameTip";
    private const string TipText = Tip + "/" + PpcGameTip.TipTextName;

    /// <summary>
    /// Undoes the toast's own line breaks, so expected texts can be written on one line.
    /// </summary>
    private static string Shown(HubWorld w) => w.TextAt(TipText).Replace('\n', ' ');

    [Theory]
    [InlineData("", "The video has not been loaded successfully.", true)]
    [InlineData("Saved", "Saved", false)]
    public void It_shows_the_text_or_the_video_tip_and_an_empty_text_reports_the_ad_error(string text, string shown, bool reported)
    {
        using var w = new HubWorld();

        w.Hub.showGameTip(text);
        // The fade must have ended before the alpha can be expected to be exactly 1.
        w.Run(PpcGameTip.FadeSeconds);

        Assert.True(w.Find(Tip).ActiveSelf);
        Assert.Equal(1f, w.Find(Tip).Alpha);
        Assert.Equal(shown, Shown(w));
        Assert.Equal(reported, w.Events().Contains("game_ads_error=ads_error_1"));
    }

    [Fact]
    public void A_second_tip_while_one_shows_replaces_it_and_starts_the_three_seconds_again()
    {
        using var w = new HubWorld();

        w.Hub.showGameTip("first");
        w.Run(2f);
        w.Hub.showGameTip("second");
        // The second tip came 2 s into the first. Had the timer not started again, the toast would
        // have gone about a second later, well before this check.
        w.Run(PpcGameTip.ShowSeconds - 0.05f);
        Assert.True(w.Find(Tip).ActiveSelf);
        Assert.Equal("second", Shown(w));

        // Together with the run before, this steps from 0.05 s before the end to 0.05 s after it.
        w.Run(0.1f);
        Assert.False(w.Find(Tip).ActiveSelf);

        // Shown again after it went, it comes back whole and keeps its full time.
        w.Hub.showGameTip("third");
        w.Run(PpcGameTip.ShowSeconds - 0.05f);
        Assert.True(w.Find(Tip).ActiveSelf);
        Assert.Equal("third", Shown(w));
        w.Run(0.1f);
        Assert.False(w.Find(Tip).ActiveSelf);
    }

    [Fact]
    public void A_tap_goes_through_the_toast_to_what_lies_under_it()
    {
        using var w = new HubWorld();
        w.Hub.showGameTip("over the play button");
        w.Run(PpcGameTip.FadeSeconds);

        var at = w.Find(Tip).Position;
        var point = new System.Numerics.Vector2(at.X, at.Y);
        // Confirms that the toast really lies over the play button; without this the hit test
        // below would prove nothing.
        Assert.True(w.Find("MenuCanvas/Play/PlayBtn").WorldRect.Contains(point));
        Assert.Same(w.Find("MenuCanvas/Play/PlayBtn"), w.World.Input.HitTest(point));
    }

    /// <summary>
    /// Lines are balanced, not filled: at 32 the video tip could hold "loaded" on its first line
    /// (29 characters), but it splits into 22 and 20. A word longer than the limit stays whole on
    /// its own line, and a text that already has a line break comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("Short tip", 32, "Short tip")]
    [InlineData("The video has not been loaded successfully.", 32, "The video has not been\nloaded successfully.")]
    [InlineData("You will be able to withdraw cash after watching 12 videos.", 32, "You will be able to withdraw\ncash after watching 12 videos.")]
    [InlineData("tiny Supercalifragilisticexpialidocious word", 10, "tiny\nSupercalifragilisticexpialidocious\nword")]
    [InlineData("kept\nas it is, however long the line may run", 10, "kept\nas it is, however long the line may run")]
    public void Long_tips_break_at_spaces_into_even_lines(string text, int max, string lines)
    {
        Assert.Equal(lines, PpcGameTip.Wrap(text, max));
    }
}
