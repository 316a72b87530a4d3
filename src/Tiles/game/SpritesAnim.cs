namespace Tiles.Game;

/// <summary>The pictures of one tile type: its face and the frames of its clear effect.</summary>
public sealed class SpritesAnim
{
    public required string typeSprite { get; init; }

    public IReadOnlyList<string> sprites { get; init; } = [];

    /// <summary>Seconds per frame as drawn; the clear effect runs at the animator's own delay.</summary>
    public float dalayTime { get; init; } = 0.05f;
}
