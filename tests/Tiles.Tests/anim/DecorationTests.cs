/*
 * Checks two decorative animations by advancing a headless world's time and reading the scene
 * objects afterwards. One test follows a coin shower from tap to finish and replay; the other
 * compares a sliding line's position with a worked value for each case.
 */
using System.Numerics;
using Tiles.Anim;
using Tiles.Platform;
using Tiles.Scenes;

namespace Tiles.Tests.Anim;

public class DecorationTests
{
    [Fact]
    public void A_coin_shower_runs_once_per_tap_reaches_its_target_in_distance_over_speed_and_keeps_its_coins()
    {
        using var t = new TestWorld(o => o with { Seed = 1 });
        var button = Ui.Button("Gift", Pictures.ButtonGreen, "Gift", new Vector2(200f, 100f), new Vector3(0f, -600f, 0f), () => { });
        var target = new GameObject("Target") { LocalPosition = new Vector3(0f, 600f, 0f) };
        var shower = new CoinAnimation { button = button, target = target, coinTemplates = { Ui.Picture("Coin", Pictures.IconCoin, new Vector2(60f, 60f)) } };
        var host = t.World.Add(new GameObject("Shower") { Components = { shower }, Children = { button, target } });
        t.World.Step(World.FixedFrame);

        button.GetComponent<Button>()!.Click();
        // The second tap lands while the first shower is running and must add no coins, so the
        // count below stays at one set.
        button.GetComponent<Button>()!.Click();
        var coins = host.Children.Where(c => c.Name == "Icon").ToList();
        Assert.Equal(CoinAnimation.DefaultCount, coins.Count);

        // 1200 units at 4 world units a second, give or take the start jitter of half a world unit.
        t.World.Advance(1.8f);
        // The two checks bracket the arrival: still playing at 1.8 seconds, over by 2.2.
        Assert.True(shower.IsPlaying);
        t.World.Advance(0.4f);
        Assert.False(shower.IsPlaying);
        Assert.All(coins, c => Assert.False(c.ActiveSelf));

        // The finished coins were hidden, not removed, so playing again must leave the number of
        // "Icon" children unchanged.
        shower.Play(5);
        Assert.Equal(CoinAnimation.DefaultCount, host.Children.Count(c => c.Name == "Icon"));
    }

    /// <summary>
    /// With a distance of 312, 300 * 0.5 gives 150 and is kept, while 300 * 1.05 gives 315, past
    /// the limit, so the line is back at its start. At speed 3 it never gets clear of the start,
    /// hence 0 rather than 3.
    /// </summary>
    [Theory]
    [InlineData(true, 300f, 0.5f, 150f)]
    [InlineData(true, 300f, 1.05f, 0f)]
    [InlineData(false, -300f, 0.5f, -150f)]
    [InlineData(true, 3f, 1f, 0f)]
    public void A_line_mover_slides_and_jumps_back_at_its_distance_or_while_within_a_hair_of_the_start(bool horizontal, float speed, float seconds, float moved)
    {
        using var t = new TestWorld();
        var start = new Vector3(20f, 40f, 0f);
        var go = t.World.Add(new GameObject("Line")
        {
            LocalPosition = start,
            Components = { new MoveLineAnim { horizontal = horizontal, speed = MathF.Abs(speed), dir = MathF.Sign(speed), dis = 312f } },
        });
        t.World.Advance(seconds);
        var expected = horizontal ? start + new Vector3(moved, 0f, 0f) : start + new Vector3(0f, moved, 0f);
        Assert.Equal(expected.X, go.LocalPosition.X, 1);
        Assert.Equal(expected.Y, go.LocalPosition.Y, 1);
    }
}
