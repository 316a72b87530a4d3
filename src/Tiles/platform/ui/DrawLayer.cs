namespace Tiles.Platform;

/// <summary>
/// Gives an object and its subtree their own drawing layer. Layers draw by sorting order, then in tree order;
/// a higher layer also receives the pointer first.
/// </summary>
public sealed class DrawLayer : Component
{
    public int SortingOrder { get; set; }
}
