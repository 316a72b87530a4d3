namespace Tiles.Platform;

/// <summary>
/// Marks a subtree whose pictures seldom change, such as a board of resting tiles: a renderer may draw them once
/// into a picture of their own and show that until any of them changes. Only the pictures drawn in this object's
/// own layer belong to it; a child lifted onto another layer, and every text, is drawn each frame as usual.
/// </summary>
public sealed class CachedLayer : Component;
