/*
 * Advances a small test world by hand and checks that MoonFlash's alpha and RotationAnim's angle
 * follow game time, then switches the halo off and on through controllMoonHalo.
 */
using Tiles.Platform;
using Tiles.Rewards;

namespace Tiles.Tests.Rewards.Popups;

public sealed class RewardDecorationTests
{
    [Fact]
    public void The_glow_breathes_between_its_bounds_and_turned_off_waits_at_0_to_fade_in_again_while_the_rays_turn_50_degrees_a_second()
    {
        using var t = new TestWorld();
        var glow = t.World.Add(new GameObject("Halo") { Alpha = 0.35f, Components = { new MoonFlash() } });
        var rays = t.World.Add(new GameObject("Rays") { Components = { new RotationAnim() } });
        var flash = glow.GetComponent<MoonFlash>()!;

        // The expected values fit a fade of 0.5 a second: 0.35 + 1.3 × 0.5 = 1, then back to 0.5
        // one second later. The rays reach 1.3 × 50 = 65 degrees.
        t.World.Advance(1.3f);
        Assert.Equal(1f, glow.Alpha, 0.02f);
        Assert.Equal(65f, rays.LocalRotation, 1);
        t.World.Advance(1.0f);
        Assert.Equal(0.5f, glow.Alpha, 0.02f);
        // At the same pace 0.4 s would lead down to 0.3, so a value of 0.33 or more shows the fade
        // has turned.
        t.World.Advance(0.4f);
        Assert.InRange(glow.Alpha, 0.33f, 0.42f);
        Assert.True(flash.isOn);
        t.World.Advance(8f);
        Assert.InRange(glow.Alpha, 0.33f, 1f);
        Assert.InRange(rays.LocalRotation, 0f, 360f);

        flash.controllMoonHalo(false);
        Assert.False(glow.ActiveSelf);
        Assert.Equal(0f, glow.Alpha);
        flash.controllMoonHalo(true);
        t.World.Advance(1f);
        Assert.Equal(0.5f, glow.Alpha, 0.02f);
    }
}
