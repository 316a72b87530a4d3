/*
 * Pins the timing of activeShow: objects in cubes are hidden when the holder is shown and appear
 * two seconds later, while an object in NoShowUI stays hidden even then.
 */
using Tiles.Game.Effects;
using Tiles.Platform;

namespace Tiles.Tests.Game.Effects;

public sealed class ActiveShowTests
{
    [Fact]
    public void The_first_list_hides_on_show_and_appears_at_two_seconds_while_NoShowUI_stays_hidden_every_frame()
    {
        using var w = new EffectsWorld();
        var collect = w.Add("collect");
        var close = w.Add("close");
        var holder = w.Add("holder");
        holder.SetActive(false);
        var reveal = new activeShow();
        reveal.cubes.Add(collect);
        reveal.cubes.Add(close);
        // This object is in both lists, which shows that NoShowUI wins.
        reveal.NoShowUI.Add(collect);
        holder.Components.Add(reveal);

        holder.SetActive(true);
        Assert.False(collect.ActiveSelf);
        Assert.False(close.ActiveSelf);
        w.Run(1.99f, 0.01f);
        Assert.False(close.ActiveSelf);
        w.Run(0.01f, 0.01f);
        Assert.True(close.ActiveSelf);
        Assert.False(collect.ActiveSelf);

        // Both states are set wrong by hand; a single frame puts them right, so the lists are
        // applied again after the reveal.
        collect.SetActive(true);
        close.SetActive(false);
        w.World.Step(World.FixedFrame);
        Assert.False(collect.ActiveSelf);
        Assert.True(close.ActiveSelf);
    }
}
