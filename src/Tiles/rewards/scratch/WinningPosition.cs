namespace Tiles.Rewards;

/// <summary>One winning pattern of a card: the 1-based numbers of its cells.</summary>
public sealed class WinningPosition
{
    public List<int> Positions { get; init; } = new();
}
