using Tiles.Platform;

namespace Tiles.Rewards;

/// <summary>
/// What one deal of a card decided: the cover picture, the symbol to match, the pattern it sits in, whether the card
/// wins, which pattern cell a losing card spoils, and the symbol of every cell.
/// </summary>
public sealed record CardDeal(int Cover, int Match, int Pattern, bool Win, int Spoiler, int[] Symbols)
{
    /// <summary>
    /// Draws a deal in a fixed order (cover, match, pattern, outcome, spoiler, then one symbol per cell). The spoiler
    /// is 0 or 1 at start and 0 to 2 on a redeal.
    /// </summary>
    public static CardDeal Draw(PlatformRandom random, int covers, int kinds, IReadOnlyList<WinningPosition> patterns, int cells, bool redeal)
    {
        int cover = random.Range(0, Math.Max(1, covers));
        int match = random.Range(0, kinds);
        int pattern = random.Range(0, Math.Max(1, patterns.Count));
        bool win = random.Range(1, 3) == 2;
        int spoiler = random.Range(0, redeal ? 3 : 2);
        var draws = new int[cells];
        for (int i = 0; i < cells; i++)
            draws[i] = random.Range(0, kinds);
        var cellsOfPattern = patterns.Count == 0 ? null : patterns[pattern < patterns.Count ? pattern : 0].Positions;
        return new CardDeal(cover, match, pattern, win, spoiler, Show(match, cellsOfPattern, win, spoiler, draws));
    }

    /// <summary>
    /// The symbol of each cell: the match symbol in every pattern cell but, on a losing card, the one at the spoiler's
    /// place in the pattern; every other cell its drawn symbol, moved off the match symbol (to 1 when the match is
    /// 0, else to the match less one), so it never shows the match.
    /// </summary>
    public static int[] Show(int match, IReadOnlyList<int>? pattern, bool win, int spoiler, IReadOnlyList<int> draws)
    {
        var symbols = new int[draws.Count];
        for (int i = 0; i < draws.Count; i++)
        {
            int place = pattern is null ? -1 : IndexOf(pattern, i + 1);
            if (place >= 0 && (win || place != spoiler))
                symbols[i] = match;
            else
                symbols[i] = draws[i] != match ? draws[i] : match == 0 ? 1 : match - 1;
        }
        return symbols;
    }

    private static int IndexOf(IReadOnlyList<int> list, int value)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] == value)
                return i;
        }
        return -1;
    }
}
