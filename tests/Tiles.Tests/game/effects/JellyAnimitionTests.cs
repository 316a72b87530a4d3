/*
 * Runs JellyAnimition, which shakes the scale of an object, in its two modes. A single shake shows
 * its target, plays, then hides it and reports back once; with bLoops it goes on until the object
 * is hidden or its host destroyed. Either way the scale must end at one, with no tween left behind
 * after a loop is stopped.
 */
using System.Numerics;
using Tiles.Game.Effects;
using Tiles.Platform;

namespace Tiles.Tests.Game.Effects;

public sealed class JellyAnimitionTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_single_shake_plays_three_times_then_hides_its_object_at_scale_one_and_calls_back(bool withCallback)
    {
        using var w = new EffectsWorld();
        var shaking = new GameObject("trans") { Size = new Vector2(80f, 80f) };
        shaking.SetActive(false);
        var jelly = new JellyAnimition { trans = shaking };
        int calls = 0;
        // The callback is set before the component joins the host, because joining already starts
        // the shake.
        if (withCallback)
            jelly.initData(() => calls++);
        var host = w.Add("jelly");
        host.Children.Add(shaking);
        host.Components.Add(jelly);

        Assert.True(shaking.ActiveSelf);
        bool moved = false;
        // These 88 frames reach 0.88 s, just short of the end; the two frames after the loop bring
        // 0.9 s and the finish.
        for (int i = 0; i < 88; i++)
        {
            w.World.Step(0.01f);
            moved |= shaking.LocalScale != Vector3.One;
        }
        Assert.True(moved);
        Assert.True(shaking.ActiveSelf);
        Assert.Equal(0, calls);

        w.Run(0.02f, 0.01f);
        Assert.False(shaking.ActiveSelf);
        Assert.Equal(Vector3.One, shaking.LocalScale);
        Assert.Equal(withCallback ? 1 : 0, calls);
        w.Run(2f);
        Assert.Equal(withCallback ? 1 : 0, calls);
    }

    [Fact]
    public void A_looping_shake_runs_on_until_hidden_and_then_rests_at_scale_one()
    {
        using var w = new EffectsWorld();
        // No trans is given here, so the component shakes the object it sits on.
        var go = w.Add("chest", new JellyAnimition { bLoops = true });
        float widest = 0f;
        for (int i = 0; i < 20 * 60; i++)
        {
            w.World.Step(World.FixedFrame);
            // The push turns in the plane from a random direction, so its size shows in both axes together.
            widest = MathF.Max(widest, new Vector2(go.LocalScale.X - 1f, go.LocalScale.Y - 1f).Length());
        }
        Assert.True(go.ActiveSelf);
        Assert.InRange(widest, 0.05f, 0.2f + 1e-4f);
        Assert.NotEqual(Vector3.One, go.LocalScale);

        go.SetActive(false);
        Assert.Equal(Vector3.One, go.LocalScale);
        Assert.Equal(0, w.World.Tweens.RunningCount);
    }

    [Fact]
    public void Destroyed_mid_shake_its_target_is_left_at_scale_one()
    {
        using var w = new EffectsWorld();
        var target = w.Add("target");
        var host = w.Add("host");
        host.Components.Add(new JellyAnimition { trans = target, bLoops = true });
        w.Run(0.5f);

        // The target is a separate object that outlives the host, so its scale must be restored.
        // The frame that follows lets the destruction take effect.
        host.Destroy();
        w.Run(World.FixedFrame);

        Assert.Equal(Vector3.One, target.LocalScale);
        Assert.Equal(0, w.World.Tweens.RunningCount);
    }
}
