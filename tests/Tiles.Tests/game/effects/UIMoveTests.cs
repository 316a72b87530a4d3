/*
 * Tests UIMove, which swings an object up and down around the position it had when the component
 * was added. The start speed and the spring F set the swing, and G pulls it downwards. Being
 * hidden and shown again, or a pause of the app, restarts the motion from that anchor.
 */
using System.Numerics;
using Tiles.Game.Effects;
using Tiles.Platform;

namespace Tiles.Tests.Game.Effects;

public sealed class UIMoveTests
{
    /// <summary>Speed 60, no pull and a spring of 6: a swing of 60 ÷ √6 units with a period of 2π ÷ √6 seconds.</summary>
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void The_lucky_bob_keeps_its_amplitude_and_period_at_any_frame_rate(int fps)
    {
        using var w = new EffectsWorld();
        var go = w.Add("lucky");
        go.LocalPosition = new Vector3(-440f, 500f, 0f);
        go.Components.Add(new UIMove { speed = 60f, G = 0f, F = 6f });
        float frame = 1f / fps, top = float.MinValue, bottom = float.MaxValue;
        var upCrossings = new List<double>();
        float last = 0f;
        // Sixty seconds at each frame rate hold about 23 swings, enough for a drift in height or
        // period to show.
        for (int i = 0; i < 60 * fps; i++)
        {
            w.World.Step(frame);
            float y = go.LocalPosition.Y - 500f;
            top = MathF.Max(top, y);
            bottom = MathF.Min(bottom, y);
            // Only crossings from below count, one for each period. The start at height 0 is not
            // one, as last must be negative first.
            if (last < 0f && y >= 0f)
                upCrossings.Add(w.World.Clock.Time);
            last = y;
            Assert.Equal(-440f, go.LocalPosition.X);
        }

        // About 24.5 units and 2.57 s, each allowed to be off by 2 percent.
        float amplitude = 60f / MathF.Sqrt(6f), period = 2f * MathF.PI / MathF.Sqrt(6f);
        Assert.InRange(top, amplitude * 0.98f, amplitude * 1.02f);
        Assert.InRange(-bottom, amplitude * 0.98f, amplitude * 1.02f);
        // Averages over the gaps between crossings, of which there is one fewer than crossings.
        double measured = (upCrossings[^1] - upCrossings[0]) / (upCrossings.Count - 1);
        Assert.InRange(measured, period * 0.98, period * 1.02);
    }

    [Fact]
    public void Showing_it_again_or_the_app_losing_attention_puts_it_back_at_the_anchor_moving_up()
    {
        using var w = new EffectsWorld();
        var go = w.Add("lucky");
        go.LocalPosition = new Vector3(10f, 20f, 0f);
        go.Components.Add(new UIMove { speed = 60f, G = 0f, F = 6f });
        w.Run(1.7f);
        Assert.NotEqual(20f, go.LocalPosition.Y);

        w.World.PauseApp();
        Assert.Equal(new Vector3(10f, 20f, 0f), go.LocalPosition);
        // A step straight after the reset shows that the direction was reset to upwards too, and
        // not only the position.
        w.World.Step(0.1f);
        Assert.True(go.LocalPosition.Y > 20f);

        w.Run(1.7f);
        go.SetActive(false);
        go.SetActive(true);
        Assert.Equal(new Vector3(10f, 20f, 0f), go.LocalPosition);
    }

    [Fact]
    public void A_pull_G_drops_it_below_its_anchor()
    {
        using var w = new EffectsWorld();
        var go = w.Add("drop");
        go.Components.Add(new UIMove { speed = 0f, G = 60f, F = 6f });
        w.Run(30f);
        Assert.True(go.LocalPosition.Y < 0f);
        // With a start speed of 0 only the pull can move it; after 30 s it must be between 9.5 and
        // 30.5 units below the anchor.
        Assert.InRange(go.LocalPosition.Y, -20f - 10.5f, -20f + 10.5f);
    }
}
