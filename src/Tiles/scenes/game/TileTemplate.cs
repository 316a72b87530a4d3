using System.Numerics;
using Tiles.Game;
using Tiles.Platform;

namespace Tiles.Scenes;

/// <summary>
/// The tile every board and bar tile is a copy of: a 150 x 165 body at scale 1 that tints and takes the tap, the face
/// picture of its type, and the star overlay of the star cash tile.
/// </summary>
public static class TileTemplate
{
    public static readonly Vector2 Size = new(150f, 165f);

    /// <summary>The pictures of every type 0 to 28, shared by all tiles.</summary>
    public static readonly IReadOnlyList<SpritesAnim> TypePictures = Enumerable.Range(0, GameMap1.TypeSlots)
        .Select(type => new SpritesAnim
        {
            typeSprite = GamePictures.TileFace(type),
            sprites = Enumerable.Range(0, GamePictures.ClearFrameCount).Select(n => GamePictures.ClearFrame(type, n)).ToArray(),
        })
        .ToArray();

    public static GameObject Build()
    {
        var body = new Image { Sprite = GamePictures.TileBody };
        var face = new Image { PreserveAspect = true };
        var star = new GameObject("TileStar")
        {
            Size = new Vector2(64f, 64f),
            LocalPosition = new Vector3(46f, 56f, 0f),
            Components = { new Image { Sprite = GamePictures.TileStar } },
        };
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
                new GameObject("Face") { Size = new Vector2(116f, 116f), LocalPosition = new Vector3(0f, 6f, 0f), Components = { face } },
                star,
            },
        };
    }
}
