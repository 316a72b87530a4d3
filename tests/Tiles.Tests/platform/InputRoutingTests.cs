/*
 * Checks which object receives a tap when several overlap, are disabled, layered or rotated. The
 * tests put buttons into a TestWorld, send pointer presses and releases at canvas points, and
 * compare the names collected in a shared click list, whose order is also the order of the taps.
 */
using System.Numerics;
using Tiles.Platform;

namespace Tiles.Tests.Platform;

public class InputRoutingTests
{
    /// <summary>
    /// The 200 by 200 button is centred on its position, and a click adds its name to the caller's
    /// list.
    /// </summary>
    private static GameObject ButtonAt(string name, Vector3 position, List<string> clicks, bool interactable = true) => new(name)
    {
        LocalPosition = position,
        Size = new Vector2(200, 200),
        Components = { new Button { Interactable = interactable, OnClick = () => clicks.Add(name) } },
    };

    /// <summary>
    /// Press and release at one point with a step after each, so that they fall in different
    /// frames.
    /// </summary>
    private static void Tap(World world, Vector2 point)
    {
        world.Input.PointerDown(point);
        world.Step(World.FixedFrame);
        world.Input.PointerUp(point);
        world.Step(World.FixedFrame);
    }

    [Fact]
    public void The_topmost_receiver_takes_the_tap()
    {
        using var t = new TestWorld();
        var clicks = new List<string>();
        t.World.Add(ButtonAt("below", Vector3.Zero, clicks));
        t.World.Add(ButtonAt("above", new Vector3(50, 0, 0), clicks));

        // "above" covers x from -50 to 150 and "below" from -100 to 100. At 20 they overlap and
        // the one added later wins; at -90 only "below" is there.
        Tap(t.World, new Vector2(20, 0));
        Tap(t.World, new Vector2(-90, 0));

        Assert.Equal(["above", "below"], clicks);
    }

    [Fact]
    public void A_disabled_button_fires_nothing_and_shields_what_lies_below()
    {
        using var t = new TestWorld();
        var clicks = new List<string>();
        t.World.Add(ButtonAt("below", Vector3.Zero, clicks));
        // The cover lies exactly on top. While disabled it must still swallow the tap; once
        // enabled, the same tap fires the cover and not the button below.
        var cover = t.World.Add(ButtonAt("cover", Vector3.Zero, clicks, interactable: false));

        Tap(t.World, Vector2.Zero);
        Assert.Empty(clicks);

        cover.GetComponent<Button>()!.Interactable = true;
        Tap(t.World, Vector2.Zero);
        Assert.Equal(["cover"], clicks);
    }

    [Fact]
    public void A_higher_layer_blocks_later_siblings_below_it()
    {
        using var t = new TestWorld();
        var clicks = new List<string>();
        // The mask is added first, so by order alone "plain" would win. Its layer of 100 puts it
        // above "plain", and only "lifted" with 102 rises over it.
        var mask = t.World.Add(new GameObject("mask")
        {
            Size = new Vector2(1080, 2340),
            Components = { new DrawLayer { SortingOrder = 100 }, new InputReceiver { OnClick = () => clicks.Add("mask") } },
        });
        var lifted = ButtonAt("lifted", new Vector3(300, 0, 0), clicks);
        lifted.Components.Add(new DrawLayer { SortingOrder = 102 });
        t.World.Add(ButtonAt("plain", Vector3.Zero, clicks));
        t.World.Add(lifted);

        Tap(t.World, Vector2.Zero);
        Tap(t.World, new Vector2(300, 0));

        Assert.Equal(["mask", "lifted"], clicks);
        // The mask reaches 540 to each side and 1170 up and down, so this point hits it well away
        // from the buttons.
        Assert.Equal(mask, t.World.Input.HitTest(new Vector2(-400, 900)));
    }

    [Fact]
    public void Releasing_elsewhere_is_no_click()
    {
        using var t = new TestWorld();
        var clicks = new List<string>();
        t.World.Add(ButtonAt("b", Vector3.Zero, clicks));
        t.World.Input.PointerDown(Vector2.Zero);
        t.World.Step(World.FixedFrame);
        // The release lies outside the button, which ends at 100, so the press must not become a
        // click.
        t.World.Input.PointerUp(new Vector2(400, 400));
        t.World.Step(World.FixedFrame);
        Assert.Empty(clicks);
    }

    [Fact]
    public void Hidden_objects_and_rotated_rectangles_are_hit_where_they_are()
    {
        using var t = new TestWorld();
        var clicks = new List<string>();
        var hidden = t.World.Add(ButtonAt("hidden", Vector3.Zero, clicks));
        hidden.SetActive(false);
        // Turned by 90 degrees, the 400 by 40 bar is 40 wide and 400 high. It holds (0, 150) but
        // not (150, 0), which only the unrotated rectangle would contain.
        var turned = t.World.Add(new GameObject("turned")
        {
            Size = new Vector2(400, 40),
            LocalRotation = 90f,
            Components = { new Button { OnClick = () => clicks.Add("turned") } },
        });

        Tap(t.World, new Vector2(0, 150));
        Tap(t.World, new Vector2(150, 0));

        Assert.Equal(["turned"], clicks);
        Assert.NotNull(turned);
    }
}
