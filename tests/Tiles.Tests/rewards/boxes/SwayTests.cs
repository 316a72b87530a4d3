/*
 * Checks the sway formula by itself and then on the pictures of two built boxes.
 */
using Tiles.Rewards.Boxes;

namespace Tiles.Tests.Rewards.Boxes;

public sealed class SwayTests
{
    /// <summary>
    /// The expected values are 15 × sin(maxAngle × sin(π × seconds)). At 0.25 s and 45 the swing is
    /// 31.82 degrees, whose sine 0.5272 gives 7.9087.
    /// </summary>
    [Theory]
    [InlineData(0.0, 45f, 0f)]
    [InlineData(0.25, 45f, 7.9087f)]
    [InlineData(0.5, 45f, 10.6066f)]
    [InlineData(1.5, 45f, -10.6066f)]
    [InlineData(0.5, 60f, 12.9904f)]
    [InlineData(1.0, 60f, 0f)]
    [InlineData(2.5, 60f, 12.9904f)]
    public void The_turn_is_the_radius_times_the_sine_of_a_sine_swing_in_radians(double seconds, float maxAngle, float degrees) =>
        Assert.Equal(degrees, Sway.Degrees(seconds, 0.15f, maxAngle, 2f), 3);

    [Theory]
    [InlineData(BoxWorld.Exchange + "/box0", 10.6066f)]
    [InlineData(BoxWorld.Treasure + "/box", 12.9904f)]
    public void Half_a_second_into_the_game_clock_the_box_leans_its_furthest(string picture, float degrees)
    {
        using var w = new BoxWorld();
        // The set-up has already used some time, so only the rest up to 0.5 s is run.
        w.Run((float)(0.5 - w.World.Clock.Time));
        Assert.Equal(degrees, w.Hub.Find(picture).LocalRotation, 2);
    }
}
