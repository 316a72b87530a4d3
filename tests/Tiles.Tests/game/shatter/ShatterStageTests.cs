/*
 * Checks what a ShatterStage does with a broken picture over time: pieces fall, meet the side
 * walls, and go when they drop off the screen or the stage is hidden. Most tests hang the round
 * Ornament on a stage from ShatterFixture, break it through its Split, or by a press, and advance
 * the world. The pieces' bodies live in the physics space named by ShatterStage.SpaceName, so its
 * body count shows whether any were left behind.
 */
using System.Numerics;
using Tiles.Game.Shatter;
using Tiles.Platform;

namespace Tiles.Tests.Game.Shatter;

public sealed class ShatterStageTests
{
    /// <summary>
    /// Paints a disc of radius 30 round the centre of the 64-pixel square and leaves the corners
    /// fully clear, which gives the press test a place to miss.
    /// </summary>
    private static GameObject Ornament() => ShatterFixture.Picture((x, y) =>
        (x - 31.5f) * (x - 31.5f) + (y - 31.5f) * (y - 31.5f) < 30f * 30f ? ShatterFixture.Numbered(x, y) : new Rgba32(0, 0, 0, 0), name: "ornament");

    [Fact]
    public void Pieces_fall_under_gravity_and_are_dropped_below_the_foot_of_the_screen()
    {
        using var f = new ShatterFixture();
        var stage = f.Stage(Ornament);
        var sprites = stage.Picture!.GetComponent<Split>()!.Shatter(Vector2.Zero)!;
        f.Run(World.FixedFrame);
        int count = sprites.ChildCount;
        Assert.True(count > 0);
        var piece = sprites.GetChild(0);
        float y0 = piece.LocalPosition.Y;

        // The expected fall is 0.5 * 980 * 0.25 = 122.5 units, and the range allows 112.7 to
        // 132.3.
        f.Run(0.5f);
        // Half of 980 units per second squared over half a second, give or take a step.
        Assert.InRange(y0 - piece.LocalPosition.Y, 0.5f * 980f * 0.23f, 0.5f * 980f * 0.27f);

        // The foot lies 1170 units below the centre, a free fall of about 1.5 seconds, so this
        // time is ample.
        f.Run(3f);
        Assert.Equal(0, sprites.ChildCount);
        Assert.Equal(0, PhysicsWorld.Of(f.World, ShatterStage.SpaceName).BodyCount);
        // The emptied parent object stays while the stage is shown; only its pieces go.
        Assert.False(sprites.IsDestroyed);
    }

    [Fact]
    public void The_walls_at_the_sides_keep_pieces_on_the_screen()
    {
        using var f = new ShatterFixture();
        var stage = f.Stage(Ornament);
        // The picture reaches to 480 + 32 = 512, which leaves 28 units to the wall at 540.
        stage.Picture!.LocalPosition = new Vector3(480f, 0f, 0f);
        var sprites = stage.Picture.GetComponent<Split>()!.Shatter(new Vector2(480f, 0f))!;
        f.Run(World.FixedFrame);
        foreach (var piece in ShatterFixture.Pieces(sprites))
            piece.GetComponent<Rigidbody2D>()!.LinearVelocity = new Vector2(900f, 0f);

        // At 900 units per second a piece would travel 540 units without the wall. It falls only
        // about 176 in that time, so none is dropped at the foot yet.
        f.Run(0.6f);
        Assert.All(ShatterFixture.Pieces(sprites), p => Assert.True(p.WorldRect.X < 540f, p.WorldRect.ToString()));
        // A piece now moving left has bounced, which a missing wall could not bring about.
        Assert.Contains(ShatterFixture.Pieces(sprites), p => p.GetComponent<Rigidbody2D>()!.LinearVelocity.X < 0f);
    }

    [Fact]
    public void Hiding_the_stage_takes_every_piece_and_showing_it_hangs_a_new_whole_picture()
    {
        using var f = new ShatterFixture();
        var stage = f.Stage(Ornament);
        var first = stage.Picture!;
        first.GetComponent<Split>()!.Shatter(Vector2.Zero);
        f.Run(0.2f);

        stage.GameObject.SetActive(false);
        f.Run(World.FixedFrame);
        Assert.DoesNotContain(stage.GameObject.Children, c => c.Name == Split.PiecesName);
        Assert.Equal(0, PhysicsWorld.Of(f.World, ShatterStage.SpaceName).BodyCount);

        stage.GameObject.SetActive(true);
        f.Run(World.FixedFrame);
        Assert.NotSame(first, stage.Picture);
        // The new picture is the stage's single child, so no pieces object remains beside it.
        Assert.Equal(1, stage.GameObject.ChildCount);
        Assert.True(stage.Picture!.GetComponent<Split>()!.CanShatter);
    }

    [Fact]
    public void A_press_on_a_clear_pixel_passes_to_what_lies_below_and_one_on_glass_breaks_it()
    {
        using var f = new ShatterFixture();
        int clicks = 0;
        // Lies under the ornament and is larger, so a press that the ornament lets through is
        // counted here.
        f.Add(new GameObject("below") { Size = new Vector2(400f, 400f), Components = { new Button { OnClick = () => clicks++ } } });
        var stage = f.Stage(Ornament);
        var ornament = stage.Picture!;

        // A corner of the square picture lies outside the round glass.
        var corner = new Vector2(-30f, -30f);
        // This point is pixel (2, 2), about 41.7 from the centre of the disc and so outside its
        // radius of 30.
        Assert.Equal("below", f.World.Input.HitTest(corner)!.Name);
        f.World.Input.PointerDown(corner);
        f.World.Input.PointerUp(corner);
        f.Run(World.FixedFrame);
        Assert.Equal(1, clicks);
        Assert.False(ornament.IsDestroyed);

        f.World.Input.PointerDown(Vector2.Zero);
        f.World.Input.PointerUp(Vector2.Zero);
        f.Run(World.FixedFrame);
        // The count stays at 1, so the press that broke the glass did not reach the button as
        // well.
        Assert.Equal(1, clicks);
        Assert.True(ornament.IsDestroyed);
        Assert.Contains(stage.GameObject.Children, c => c.Name == Split.PiecesName && c.ChildCount > 0);
    }
}
