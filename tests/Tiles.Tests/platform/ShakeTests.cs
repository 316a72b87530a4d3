/*
 * Checks shaking at two levels. The first tests call the path calculation directly: how many steps
 * a shake has, where each step pushes, and how the value runs between them. The last two start
 * real shakes on an object and advance the world to the step ends, comparing the object with the
 * rotation or scale it had before. A path ends on a zero offset, which is what brings the object
 * home.
 */
using System.Numerics;
using Tiles.Platform;

namespace Tiles.Tests.Platform;

public class ShakeTests
{
    /// <summary>
    /// The count is the product without its fraction, but at least 2: 0.5 x 10 gives 5, while 0.3 x
    /// 3 = 0.9 would give 0 and is raised to 2.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 3f, 2)]
    [InlineData(0f, 10f, 2)]
    [InlineData(0.3f, 10f, 3)]
    [InlineData(0.5f, 10f, 5)]
    [InlineData(3f, 2f, 6)]
    [InlineData(1.99f, 1f, 2)]
    public void Vibrations_times_duration_rounded_down_give_the_steps_at_least_two(float duration, float vibrations, int steps) =>
        Assert.Equal(steps, ShakePath.StepCount(duration, vibrations));

    /// <summary>
    /// With fading, step i of 5 keeps 1 - i/5 of the strength, so the fourth has 0.4; the last is 0
    /// in both cases, not the 0.2 that formula would give.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 1f, 1f, 1f, 1f, 0f })]
    [InlineData(true, new[] { 1f, 0.8f, 0.6f, 0.4f, 0f })]
    public void A_single_value_swings_to_alternate_sides_and_ends_at_rest(bool fade, float[] share)
    {
        var random = new PlatformRandom(3);
        var offsets = ShakePath.Offsets(5, 20f, 0f, fade, planar: false, random);

        Assert.Equal(share.Length, offsets.Length);
        // The side of the first push is taken from the result, as the test fixes the alternation
        // and not where it starts.
        float side = MathF.Sign(offsets[0].X);
        for (int i = 0; i < offsets.Length; i++)
        {
            Assert.Equal(0f, offsets[i].Y);
            Assert.Equal(side * 20f * share[i], offsets[i].X, 3);
            side = -side;
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    [InlineData(90f)]
    public void Planar_directions_turn_half_a_circle_give_or_take_the_randomness(float randomness)
    {
        for (int seed = 0; seed < 40; seed++)
        {
            var offsets = ShakePath.Offsets(8, 0.2f, randomness, fade: false, planar: true, new PlatformRandom(seed));
            // Stops before the final zero offset, which has no direction: of 8 offsets the last
            // pair compared is 5 and 6.
            for (int i = 0; i + 2 < offsets.Length; i++)
            {
                Assert.Equal(0.2f, offsets[i].Length(), 4);
                float cos = Vector2.Dot(offsets[i], offsets[i + 1]) / (0.2f * 0.2f);
                // Gives how far the turn misses 180 degrees: a turn of 150 yields 30. The clamp
                // keeps rounding from pushing the cosine past 1, where Acos returns NaN.
                float turnFromHalf = 180f - MathF.Acos(Math.Clamp(cos, -1f, 1f)) * 180f / MathF.PI;
                Assert.InRange(turnFromHalf, 0f, randomness + 0.05f);
            }
            Assert.Equal(Vector2.Zero, offsets[^1]);
        }
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f / 6f, 5f)]
    [InlineData(1f / 3f, 10f)]
    [InlineData(0.5f, 0f)]
    [InlineData(2f / 3f, -10f)]
    [InlineData(5f / 6f, -5f)]
    [InlineData(1f, 0f)]
    public void Between_step_ends_the_value_runs_straight_from_rest_through_each_end(float progress, float x)
    {
        // Three steps take a third of the progress each. At 1/6 the value is halfway from rest to
        // 10, so 5; at 0.5 it is halfway from 10 to -10, so 0.
        Vector2[] offsets = [new(10f, 0f), new(-10f, 0f), Vector2.Zero];
        Assert.Equal(x, ShakePath.At(offsets, progress).X, 3);
    }

    [Fact]
    public void A_rotation_shake_visits_each_step_about_its_start_and_completes_back_at_it_once()
    {
        using var t = new TestWorld();
        var go = t.World.Add(new GameObject("box") { LocalRotation = 30f });
        int done = 0;
        // Five steps of 0.1 s, fading: 12°, 9.6°, 7.2°, 4.8°, then home.
        go.ShakeRotation(0.5f, 12f, vibrations: 10f, randomness: 0f, fade: true).OnComplete(() => done++);

        float? lastSide = null;
        foreach (float push in new[] { 12f, 9.6f, 7.2f, 4.8f })
        {
            t.World.Advance(0.1f);
            float offset = go.LocalRotation - 30f;
            Assert.Equal(push, MathF.Abs(offset), 1);
            if (lastSide is float side)
                Assert.Equal(-side, MathF.Sign(offset));
            lastSide = MathF.Sign(offset);
        }
        t.World.Advance(0.1f);
        Assert.Equal(30f, go.LocalRotation, 4);
        t.World.Advance(0.5f);
        Assert.Equal(1, done);
        Assert.Equal(0, t.World.Tweens.RunningCount);
    }

    [Fact]
    public void A_scale_shake_moves_about_the_scale_it_found_and_a_completing_kill_puts_it_back()
    {
        using var t = new TestWorld();
        var go = t.World.Add(new GameObject("box") { LocalScale = new Vector3(2f, 2f, 1f) });
        go.ShakeScale(1f, 0.3f, vibrations: 4f, randomness: 40f, fade: false);

        // One second at 4 vibrations makes steps of 0.25 s, so this lands on the end of the first
        // one, where the push has its full 0.3.
        t.World.Advance(0.25f);
        var pushed = new Vector2(go.LocalScale.X - 2f, go.LocalScale.Y - 2f);
        Assert.Equal(0.3f, pushed.Length(), 2);
        Assert.Equal(1f, go.LocalScale.Z);

        go.KillTweens(complete: true);
        Assert.Equal(new Vector3(2f, 2f, 1f), go.LocalScale);
    }
}
