namespace Tiles.Game;

/// <summary>
/// Which board tiles the hint moves: those that complete the triple the bar is closest to, else a triple lying on the
/// board, else whatever tiles of one picture are left. Lists are by type 0 to 28, board tiles bottom first.
/// </summary>
public static class HintSearch
{
    public const int Triple = 3;

    public static List<GameTile> Pick(IReadOnlyList<List<GameTile>> board, IReadOnlyList<int> bar)
    {
        int best = -1;
        for (int t = 0; t < GameMap1.TypeSlots; t++)
        {
            bool qualifies = board[t].Count + bar[t] >= Triple;
            if (qualifies && bar[t] >= 1 && (best < 0 || bar[t] > bar[best]))
                best = t;
        }
        if (best >= 0)
            return board[best].GetRange(0, Math.Max(0, Triple - bar[best]));
        for (int t = 0; t < GameMap1.TypeSlots; t++)
        {
            if (board[t].Count >= Triple)
                return board[t].GetRange(0, Triple);
        }
        for (int t = 0; t < GameMap1.TypeSlots; t++)
        {
            if (board[t].Count > 0)
                return new List<GameTile>(board[t]);
        }
        return new List<GameTile>();
    }
}
