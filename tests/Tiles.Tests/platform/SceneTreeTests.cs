/*
 * Covers the GameObject tree of a World: lookup by path, component lifecycle, delayed destruction,
 * sibling order and the change between local and world coordinates. Trees are built as nested
 * initialisers and then added to the world, which is when their components come to life.
 * World.Step runs one frame and, at its end, removes the objects marked by Destroy.
 */
using System.Numerics;
using Tiles.Platform;

namespace Tiles.Tests.Platform;

public class SceneTreeTests
{
    /// <summary>
    /// Writes down the lifecycle calls in the order they come, so a test can compare the whole
    /// sequence at once.
    /// </summary>
    private sealed class Recorder : Component
    {
        public List<string> Calls { get; } = new();
        protected override void Awake() => Calls.Add("awake");
        protected override void OnEnable() => Calls.Add("enable");
        protected override void Start() => Calls.Add("start");
        protected internal override void Update() => Calls.Add("update");
        protected override void OnDisable() => Calls.Add("disable");
        protected override void OnDestroy() => Calls.Add("destroy");
    }

    [Fact]
    public void Paths_find_nested_objects_and_miss_what_is_not_there()
    {
        using var t = new TestWorld();
        t.World.Add(new GameObject("popView")
        {
            Children = { new GameObject("textNum") { Children = { new GameObject("NextBtn") } } },
        });

        var next = t.World.Find("popView/textNum/NextBtn");
        Assert.NotNull(next);
        Assert.Equal("popView/textNum/NextBtn", next!.Path);
        // The button sits one level deeper; a path must name each level, as the search does not
        // skip any.
        Assert.Null(t.World.Find("popView/NextBtn"));
        Assert.Same(next, t.World.Find("popView")!.Find("textNum/NextBtn"));
    }

    [Fact]
    public void Lifecycle_runs_in_order_and_only_in_the_scene()
    {
        using var t = new TestWorld();
        var recorder = new Recorder();
        var go = new GameObject("x") { Components = { recorder } };
        // Building the object with its component calls nothing; Awake waits until the object is
        // added to the world.
        Assert.Empty(recorder.Calls);

        t.World.Add(go);
        t.World.Step(World.FixedFrame);
        go.SetActive(false);
        go.SetActive(true);
        // This marks the object only. It still gets one more update in the next step, and disable
        // and destroy follow at the end of that frame.
        go.Destroy();
        Assert.Contains("enable", recorder.Calls);
        t.World.Step(World.FixedFrame);

        // Adding gives awake and enable, and the first step start and update. Hiding and showing
        // repeats only disable and enable, as awake and start run once; the last three calls
        // belong to the step after Destroy.
        Assert.Equal(["awake", "enable", "start", "update", "disable", "enable", "update", "disable", "destroy"], recorder.Calls);
        Assert.True(go.IsDestroyed);
        Assert.Equal(0, t.World.Root.ChildCount);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame()
    {
        using var t = new TestWorld();
        var parent = t.World.Add(new GameObject("board") { Children = { new GameObject("0"), new GameObject("1") } });
        parent.GetChild(0).Destroy();
        Assert.Equal(2, parent.ChildCount);
        // A marked child still counts in ChildCount until the frame ends, but Find no longer
        // returns it.
        Assert.Null(parent.Find("0"));
        t.World.Step(World.FixedFrame);
        Assert.Equal(1, parent.ChildCount);
        Assert.Equal("1", parent.GetChild(0).Name);
    }

    [Fact]
    public void Sibling_order_can_be_changed()
    {
        using var t = new TestWorld();
        var parent = t.World.Add(new GameObject("p") { Children = { new GameObject("a"), new GameObject("b"), new GameObject("c") } });
        // The order goes from a, b, c to b, c, a, and moving c to index 0 then gives c, b, a.
        parent.GetChild(0).SetAsLastSibling();
        parent.Find("c")!.SetSiblingIndex(0);
        Assert.Equal(["c", "b", "a"], parent.Children.Select(c => c.Name));
    }

    [Fact]
    public void Local_and_world_points_convert_both_ways()
    {
        using var t = new TestWorld();
        var child = new GameObject("child") { LocalPosition = new Vector3(10, 20, 0) };
        t.World.Add(new GameObject("parent")
        {
            LocalPosition = new Vector3(100, -50, 0),
            LocalScale = new Vector3(2, 2, 1),
            LocalRotation = 90f,
            Children = { child },
        });

        // Scale comes first, then rotation, then the shift: (10, 20) doubles to (20, 40), a
        // quarter turn makes it (-40, 20), and adding (100, -50) gives (60, -30).
        var world = child.Position;
        Assert.Equal(100f - 40f, world.X, 3);
        Assert.Equal(-50f + 20f, world.Y, 3);
        // The parent does the inverse conversion, because the child's LocalPosition is measured in
        // the parent's space.
        var back = child.Parent!.InverseTransformPoint(new Vector2(world.X, world.Y));
        Assert.Equal(10f, back.X, 3);
        Assert.Equal(20f, back.Y, 3);
    }

    [Fact]
    public void Reparenting_keeps_the_world_position_when_asked()
    {
        using var t = new TestWorld();
        var a = t.World.Add(new GameObject("a") { LocalPosition = new Vector3(300, 0, 0) });
        var b = t.World.Add(new GameObject("b") { LocalPosition = new Vector3(-200, 100, 0), LocalScale = new Vector3(0.5f, 0.5f, 1) });
        var tile = new GameObject("tile") { LocalPosition = new Vector3(10, 10, 0) };
        // Without the flag the local position is kept, so the tile moves to (310, 10) in the
        // world.
        tile.SetParent(a);
        // To stay at (310, 10) under b, the local position has to become ((310 + 200) / 0.5, (10 -
        // 100) / 0.5), that is (1020, -180).
        tile.SetParent(b, worldPositionStays: true);
        Assert.Equal(310f, tile.Position.X, 3);
        Assert.Equal(10f, tile.Position.Y, 3);
    }
}
