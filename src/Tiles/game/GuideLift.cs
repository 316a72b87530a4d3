using Tiles.Platform;

namespace Tiles.Game;

/// <summary>Lifting an object above the guide mask with its own drawing layer, and dropping it back.</summary>
public static class GuideLift
{
    public static void Lift(GameObject go, int order)
    {
        var layer = go.GetComponent<DrawLayer>() ?? go.AddComponent<DrawLayer>();
        layer.SortingOrder = order;
    }

    /// <summary>Gives the object its parent's layer again, which draws and hit-tests as if it had none.</summary>
    public static void Drop(GameObject go)
    {
        if (go.GetComponent<DrawLayer>() is DrawLayer layer)
            layer.SortingOrder = go.Parent?.GetComponentInParent<DrawLayer>()?.SortingOrder ?? 0;
    }

    /// <summary>Whether the object has a layer of its own that lifts it.</summary>
    public static bool IsLifted(GameObject go) =>
        go.GetComponent<DrawLayer>() is DrawLayer layer
        && layer.SortingOrder != (go.Parent?.GetComponentInParent<DrawLayer>()?.SortingOrder ?? 0);
}
