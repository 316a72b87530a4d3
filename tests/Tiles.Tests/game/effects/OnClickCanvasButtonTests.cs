/*
 * Follows OnClickCanvasButton through one bounce: 0.1 s up to scale 1.2, the action at the peak,
 * 0.2 s back to one, then 0.3 s of rest. The running flag covers all 0.6 s, and taps are ignored
 * as long as it is set. Hiding the object cancels the bounce along with its action.
 */
using System.Numerics;
using Tiles.Game.Effects;

namespace Tiles.Tests.Game.Effects;

public sealed class OnClickCanvasButtonTests
{
    [Fact]
    public void A_tap_grows_the_button_fires_once_at_the_peak_then_shrinks_and_rests()
    {
        using var w = new EffectsWorld();
        int fired = 0;
        var bounce = new OnClickCanvasButton();
        bounce.onClick = () =>
        {
            fired++;
            // Checked inside the action, so it proves the scale at the very moment of firing.
            Assert.Equal(new Vector3(1.2f, 1.2f, 1.2f), bounce.GameObject.LocalScale);
        };
        var go = w.Add("btn", bounce);

        w.Tap(go);
        Assert.True(bounce.running);
        Assert.Equal(Vector3.One, go.LocalScale);
        w.Run(0.05f);
        Assert.Equal(1.1f, go.LocalScale.X, 3);
        // Stops one frame before the peak: three frames have run and two more make five of the six
        // that fill 0.1 s.
        w.Run(0.05f - World60);
        Assert.Equal(0, fired);
        w.Run(World60);
        Assert.Equal(1, fired);

        w.Run(0.1f);
        Assert.Equal(1.1f, go.LocalScale.X, 3);
        w.Run(0.1f);
        Assert.Equal(Vector3.One, go.LocalScale);
        Assert.True(bounce.running);
        w.Run(0.3f - World60);
        Assert.True(bounce.running);
        w.Run(World60);
        Assert.False(bounce.running);

        w.Tap(go);
        w.Run(0.1f);
        Assert.Equal(2, fired);
    }

    private const float World60 = 1f / 60f;

    /// <summary>
    /// The second tap falls once in the shrinking part, at 0.2 s, and once in the rest, at 0.55 s,
    /// when the scale is already back at one. Tap takes a frame itself, which is why one is
    /// subtracted from the gap.
    /// </summary>
    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.55f)]
    public void Taps_while_the_bounce_plays_are_ignored(float gap)
    {
        using var w = new EffectsWorld();
        int fired = 0;
        var go = w.Add("btn", new OnClickCanvasButton { onClick = () => fired++ });

        w.Tap(go);
        w.Run(gap - World60);
        w.Tap(go);
        w.Run(1f);

        Assert.Equal(1, fired);
    }

    [Fact]
    public void Hidden_mid_bounce_it_is_back_at_scale_one_and_takes_the_next_tap_once_shown()
    {
        using var w = new EffectsWorld();
        int fired = 0;
        var bounce = new OnClickCanvasButton { onClick = () => fired++ };
        var go = w.Add("btn", bounce);
        w.Tap(go);
        w.Run(0.05f);

        go.SetActive(false);
        Assert.Equal(Vector3.One, go.LocalScale);
        Assert.False(bounce.running);
        go.SetActive(true);
        w.Run(0.5f);
        Assert.Equal(0, fired);

        w.Tap(go);
        w.Run(0.1f);
        Assert.Equal(1, fired);
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 144f)]
    [InlineData(0.25f)]
    public void At_any_frame_rate_the_action_comes_once_and_the_bounce_ends_at_scale_one(float frame)
    {
        using var w = new EffectsWorld();
        int fired = 0;
        var bounce = new OnClickCanvasButton { onClick = () => fired++ };
        var go = w.Add("btn", bounce);

        w.Tap(go, frame);
        // Counts the frames after the tap that still come before the peak. At 1/30 s, 0.1 s is
        // three frames, so two pass first; at 0.25 s none do. Taking off 1e-3 keeps a rounding
        // error just above 3 from becoming 4.
        int before = (int)MathF.Ceiling(0.1f / frame - 1e-3f) - 1;
        for (int i = 0; i < before; i++)
            w.World.Step(frame);
        Assert.Equal(0, fired);
        w.World.Step(frame);
        Assert.Equal(1, fired);
        w.Run(1f, frame);

        Assert.Equal(1, fired);
        Assert.Equal(Vector3.One, go.LocalScale);
        Assert.False(bounce.running);
    }
}
