using System.Numerics;
using Tiles.Game;
using Tiles.Platform;

namespace Tiles.Scenes;

/// <summary>
/// The tile every board and bar tile is a copy of: a 150 x 165 body at scale 1 that tints and takes the tap, the face
/// picture of its type over the same rectangle, and the star overlay of the star cash tile.
/// </summary>
public static class TileTemplate
{
    public static readonly Vector2 Size = Pictures.TileSize;

    /// <summary>The pictures of every type 0 to 28, shared by all tiles.</summary>
    public static readonly IReadOnlyList<SpritesAnim> TypePictures = Enumerable.Range(0, GameMap1.TypeSlots)
        .Select(type => new SpritesAnim
        {
            typeSprite = Pictures.TileFace(type),
            sprites = Enumerable.Range(0, Pictures.ClearFrameCount).Select(n => Pictures.ClearFrame(type, n)).ToArray(),
        })
        .ToArray();

    public static GameObject Build()
    {
        var body = new Image { Sprite = Pictures.TileBody };
        var face = new Image();
        var star = new GameObject("TileStar") { Size = Size, Components = { new Image { Sprite = Pictures.TileStar } } };
        var tile = new GameTile { spritesAnim = TypePictures, tileImage = face, TileStar = star };
        return new GameObject("Tile")
        {
            Size = Size,
            Components =
            {
                body,
                new Button { OnClick = tile.OnClickBtn, DimWhenDisabled = false },
                tile,
                new FrameAnimator { image = body },
            },
            Children =
            {
                new GameObject("Face") { Size = Size, Components = { face } },
                star,
            },
        };
    }
}
