/*
 * Checks the endless pulse of ScaleInOut, which goes from the object's own scale to f times that
 * scale in one duration and back in the next.
 */
using System.Numerics;
using Tiles.Game.Effects;
using Tiles.Platform;

namespace Tiles.Tests.Game.Effects;

public sealed class ScaleInOutTests
{
    [Fact]
    public void With_f_one_the_scale_never_moves()
    {
        using var w = new EffectsWorld();
        var go = w.Add("pulse", new ScaleInOut { f = 1f, duration = 0.8f });
        for (int i = 0; i < 200; i++)
        {
            w.World.Step(World.FixedFrame);
            Assert.Equal(Vector3.One, go.LocalScale);
        }
    }

    [Theory]
    [InlineData(1.2f, 0.5f)]
    [InlineData(1.06f, 0.8f)]
    public void The_scale_peaks_at_the_duration_and_is_back_at_twice_it(float f, float duration)
    {
        using var w = new EffectsWorld();
        var pulse = new ScaleInOut { f = f, duration = duration };
        var scaled = w.Add("scaled");
        // The scale is set before the component is added, since that is the base it multiplies.
        // With f at 1.2, X goes from 2 through 2.2 to 2.4, while Z stays at 1.
        scaled.LocalScale = new Vector3(2f, 2f, 1f);
        scaled.Components.Add(pulse);

        w.Run(duration / 2f, 0.01f);
        Assert.Equal(2f * (1f + (f - 1f) / 2f), scaled.LocalScale.X, 4);
        w.Run(duration / 2f, 0.01f);
        Assert.Equal(2f * f, scaled.LocalScale.X, 4);
        Assert.Equal(1f, scaled.LocalScale.Z);
        w.Run(duration, 0.01f);
        Assert.Equal(2f, scaled.LocalScale.X, 4);
        w.Run(duration, 0.01f);
        Assert.Equal(2f * f, scaled.LocalScale.X, 4);
    }

    [Fact]
    public void Hidden_it_rests_at_its_own_scale_and_starts_from_it_when_shown()
    {
        using var w = new EffectsWorld();
        var go = w.Add("pulse", new ScaleInOut { f = 1.2f, duration = 1f });
        w.Run(0.5f);

        go.SetActive(false);
        Assert.Equal(Vector3.One, go.LocalScale);
        go.SetActive(true);
        // The pulse starts afresh when shown: one full duration gives the peak of 1.2. Carrying on
        // from the middle would give 1.1 on the way down.
        w.Run(1f, 0.01f);
        Assert.Equal(1.2f, go.LocalScale.X, 4);
    }
}
