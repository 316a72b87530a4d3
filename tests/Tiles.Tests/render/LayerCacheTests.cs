/*
 * Checks which drawn items DrawList.Build assigns to a CachedLayer, and whether LayerSnapshot
 * notices that those items changed. The tests build a small board of three tiles, turn the world
 * into a draw list, and look at the Cache of the items. For snapshots the order is build, Take,
 * change the board, build again, Matches, with the same list reused for both builds.
 */
using System.Numerics;
using Tiles.Desktop;
using Tiles.Platform;

namespace Tiles.Tests.Render;

public class LayerCacheTests
{
    private static GameObject Tile(string name, float x) => new(name)
    {
        LocalPosition = new Vector3(x, 0f, 0f),
        Size = new Vector2(100f, 100f),
        Components = { new Image { Sprite = "tile" } },
    };

    /// <summary>
    /// The cache sits on the board while the sorting order of 5 comes from the screen above it, so
    /// the tiles inherit their layer from outside the cached object.
    /// </summary>
    private static (GameObject Board, CachedLayer Cache) Board(TestWorld t)
    {
        var cache = new CachedLayer();
        var board = new GameObject("board")
        {
            Components = { cache },
            Children = { Tile("a", 0f), Tile("b", 100f), Tile("c", 200f) },
        };
        t.World.Add(new GameObject("screen") { Components = { new DrawLayer { SortingOrder = 5 } }, Children = { board } });
        return (board, cache);
    }

    /// <summary>
    /// An item carries either an image or a text, so the name is taken from whichever is there.
    /// Single makes a missing or doubled item fail the test.
    /// </summary>
    private static DrawItem ItemOf(DrawList list, string name) => list.Items.ToArray().Single(i => (i.Image?.GameObject ?? i.Text!.GameObject).Name == name);

    [Fact]
    public void Pictures_in_the_layer_of_the_cached_object_belong_to_it_and_lifted_ones_and_texts_do_not()
    {
        using var t = new TestWorld();
        var (board, cache) = Board(t);
        board.Find("b")!.Components.Add(new DrawLayer { SortingOrder = 9 });
        // A DrawLayer of its own does not take a tile out of the cache: this one repeats the
        // inherited order 5, while b moves to 9 and leaves.
        board.Find("c")!.Components.Add(new DrawLayer { SortingOrder = 5 });
        board.Children.Add(new GameObject("label") { Size = new Vector2(100f, 40f), Components = { new Text { Value = "3" } } });
        t.World.Add(Tile("outside", 0f));

        var list = new DrawList();
        list.Build(t.World.Root);

        Assert.Same(cache, ItemOf(list, "a").Cache);
        Assert.Null(ItemOf(list, "b").Cache);
        Assert.Same(cache, ItemOf(list, "c").Cache);
        Assert.Null(ItemOf(list, "label").Cache);
        Assert.Null(ItemOf(list, "outside").Cache);
    }

    /// <summary>
    /// Each change runs on the board after the snapshot was taken. Several alter an existing object
    /// in place, such as the sprite of c, so comparing object references alone would miss them.
    /// "reordered" keeps the same three pictures and changes just their sequence, and "lifted"
    /// removes one from the cached set.
    /// </summary>
    public static TheoryData<string, Action<GameObject>> Changes => new()
    {
        { "nothing", _ => { } },
        { "moved", b => b.Find("b")!.LocalPosition += new Vector3(0.5f, 0f, 0f) },
        { "board moved", b => b.LocalPosition = new Vector3(0f, 1f, 0f) },
        { "turned", b => b.Find("a")!.LocalRotation = 3f },
        { "picture swapped in place", b => b.Find("c")!.GetComponent<Image>()!.Sprite = "other" },
        { "tinted", b => b.Find("a")!.GetComponent<Image>()!.Color = new Rgba(0.5f, 0.5f, 0.5f) },
        { "faded", b => b.Find("a")!.Alpha = 0.5f },
        { "filled less", b => b.Find("a")!.GetComponent<Image>()!.FillAmount = 0.5f },
        { "kept its aspect", b => b.Find("a")!.GetComponent<Image>()!.PreserveAspect = true },
        { "hidden", b => b.Find("b")!.SetActive(false) },
        { "added", b => b.Children.Add(Tile("d", 300f)) },
        { "reordered", b => b.Find("c")!.SetSiblingIndex(0) },
        { "lifted", b => b.Find("a")!.Components.Add(new DrawLayer { SortingOrder = 9 }) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_snapshot_matches_the_next_frame_only_when_no_picture_changed(string change, Action<GameObject> apply)
    {
        using var t = new TestWorld();
        var (board, _) = Board(t);
        var list = new DrawList();
        list.Build(t.World.Root);
        var snapshot = new LayerSnapshot();
        snapshot.Take(Cached(list));

        apply(board);
        list.Build(t.World.Root);

        // The expectation hangs on the name "nothing"; renaming that entry would turn its case
        // round.
        Assert.Equal(change == "nothing", snapshot.Matches(Cached(list)));
    }

    [Fact]
    public void A_new_snapshot_matches_nothing()
    {
        using var t = new TestWorld();
        Board(t);
        var list = new DrawList();
        list.Build(t.World.Root);
        Assert.False(new LayerSnapshot().Matches(Cached(list)));
    }

    /// <summary>
    /// Keeps draw order and drops items without a cache. The span lies over a fresh array, so
    /// rebuilding the list does not alter it.
    /// </summary>
    private static ReadOnlySpan<DrawItem> Cached(DrawList list) => list.Items.ToArray().Where(i => i.Cache is not null).ToArray();
}
