/*
 * Drives PhysicsWorld through TestWorld frames and checks the Rigidbody2D and its GameObject
 * together. Most tests build one body with Wheel, set a speed or an angle, let the world step or
 * advance, and compare the body's running angle with the object's angle inside one circle.
 * Expected numbers rest on 50 steps a second, so a step covers 0.02 seconds.
 */
using System.Numerics;
using Tiles.Platform;

namespace Tiles.Tests.Platform;

/// <summary>The physics seam: fixed steps whatever the frame rate, the hook before the solver, turns in degrees, damping, the quarter-turn cap, and bodies of hidden objects.</summary>
public sealed class PhysicsTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void Fifty_steps_run_each_second_of_game_time_at_any_frame_rate(int fps)
    {
        using var t = new TestWorld();
        var physics = PhysicsWorld.Of(t.World);
        for (int frame = 0; frame < 3 * fps; frame++)
            t.World.Step(1f / fps);

        // Three seconds hold 150 steps; adding up rounded frame times can fall just short of the
        // last one, so 149 passes too.
        Assert.InRange(physics.StepCount, 149, 150);
    }

    [Fact]
    public void The_hook_runs_before_each_step_so_a_speed_it_sets_moves_the_body_in_that_step()
    {
        using var t = new TestWorld();
        var (go, body) = Wheel(t.World);
        var seen = new List<float>();
        PhysicsWorld.Of(t.World).BeforeStep += dt =>
        {
            seen.Add(dt);
            body.AngularVelocity = 100f;
        };

        // The frame is exactly one physics step long, so the hook runs once: 100 degrees a second
        // for 0.02 seconds gives the 2 degrees expected below.
        t.World.Step(PhysicsWorld.StepSeconds);

        Assert.Equal([PhysicsWorld.StepSeconds], seen);
        Assert.Equal(2f, body.Rotation, 3);
        Assert.Equal(2f, go.LocalRotation, 3);
        Assert.True(Vector3.Distance(new Vector3(10f, -20f, 0f), go.LocalPosition) < 1e-3f);
    }

    [Fact]
    public void The_object_shows_the_turn_within_a_circle_while_the_body_counts_whole_turns()
    {
        using var t = new TestWorld();
        var (go, body) = Wheel(t.World);
        // This is 60 degrees a step, which stays under the 90 degree limit, so the full speed
        // takes effect.
        body.AngularVelocity = -3000f;
        t.World.Advance(1f);

        Assert.Equal(-3000f, body.Rotation, 0);
        // Adding nine whole turns to -3000 gives 3240 - 3000 = 240.
        Assert.Equal(240f, go.LocalRotation, 0);
        Assert.Equal(-3000f, body.AngularVelocity, 2);
        Assert.True(Vector3.Distance(new Vector3(10f, -20f, 0f), go.LocalPosition) < 1e-3f);
    }

    [Fact]
    public void Damping_slows_a_free_body_step_by_step()
    {
        using var t = new TestWorld();
        var (_, body) = Wheel(t.World, damping: 2f);
        body.AngularVelocity = -3000f;
        var speeds = new List<float>();
        for (int i = 0; i < 5; i++)
        {
            t.World.Advance(0.2f);
            speeds.Add(body.AngularVelocity);
        }

        // The speed is negative, so slowing down means that each reading is greater than the one
        // before.
        Assert.All(speeds.Zip(speeds.Skip(1)), pair => Assert.True(pair.Second > pair.First));
        // Damping of 2 over one second leaves about e^-2, or 0.135, of the speed: near -406,
        // inside the range of -600 to -300.
        Assert.InRange(speeds[^1], -3000f * 0.2f, -3000f * 0.1f);
    }

    [Fact]
    public void A_body_turns_at_most_a_quarter_turn_a_step()
    {
        using var t = new TestWorld();
        var (_, body) = Wheel(t.World);
        // At 0.02 seconds a step this would be 200 degrees; cut to 90, the 50 steps of one second
        // make 4500.
        body.AngularVelocity = 10000f;
        t.World.Advance(1f);

        Assert.Equal(4500f, body.Rotation, 0);
    }

    [Fact]
    public void A_turn_set_by_hand_moves_object_and_body_and_the_next_step_keeps_it()
    {
        using var t = new TestWorld();
        var (go, body) = Wheel(t.World);
        body.Rotation = 725f;

        // The object follows at once, before any step: 725 less two turns is 5. The body keeps
        // 725.
        Assert.Equal(5f, go.LocalRotation, 3);
        t.World.Advance(0.1f);
        Assert.Equal(725f, body.Rotation, 3);
        Assert.Equal(5f, go.LocalRotation, 3);
    }

    [Fact]
    public void A_hidden_object_s_body_rests_and_takes_the_object_s_place_again_when_shown()
    {
        using var t = new TestWorld();
        var (go, body) = Wheel(t.World);
        body.AngularVelocity = 360f;
        go.SetActive(false);
        t.World.Advance(0.5f);
        // The object is moved while hidden, so a body that kept its old place would pull it back
        // once shown.
        go.LocalRotation = 45f;
        go.LocalPosition = new Vector3(1f, 2f, 0f);
        go.SetActive(true);
        t.World.Advance(0.1f);

        // The 360 degrees a second set before hiding are gone; otherwise the last tenth of a
        // second would have turned the object past 45.
        Assert.Equal(0f, body.AngularVelocity);
        Assert.Equal(45f, go.LocalRotation, 3);
        Assert.Equal(1f, go.LocalPosition.X, 3);
        Assert.Equal(2f, go.LocalPosition.Y, 3);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(360f, 0f)]
    [InlineData(-90f, 270f)]
    [InlineData(-720.5f, 359.5f)]
    [InlineData(1090f, 10f)]
    public void Angles_are_brought_into_one_circle(float degrees, float expected) =>
        Assert.Equal(expected, Rigidbody2D.Normalised(degrees), 3);

    /// <summary>
    /// Adds a body that sits away from the origin, so tests can also notice an unwanted shift in
    /// position. Without damping its speed stays constant.
    /// </summary>
    private static (GameObject, Rigidbody2D) Wheel(World world, float damping = 0f)
    {
        var body = new Rigidbody2D { Radius = 400f, AngularDamping = damping };
        var go = world.Add(new GameObject("wheel") { LocalPosition = new Vector3(10f, -20f, 0f), Components = { body } });
        return (go, body);
    }
}
