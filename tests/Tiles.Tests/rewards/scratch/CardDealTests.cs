/*
 * Tests how a scratch card's nine cells are dealt. One test feeds fixed draws to CardDeal.Show and
 * compares all cells; the other makes many random deals with CardDeal.Draw and checks the spread
 * of outcomes and the number of matching cells.
 */
using Tiles.Platform;
using Tiles.Rewards;

namespace Tiles.Tests.Rewards.Scratch;

public class CardDealTests
{
    private static readonly int[] Row = [1, 2, 3];

    /// <summary>
    /// Pattern cells count from 1, while the spoiler is an index into the pattern from 0. Pattern
    /// cells show the match, except the spoiler's cell on a losing card. Any other cell drawn as
    /// the match shows one less, or 1 if the match is 0. With match 3 and spoiler 1, cell 2 drawn
    /// as 3 shows 2; a spoiler of 2 spoils nothing in a pattern of two cells.
    /// </summary>
    public static TheoryData<string, int, int[]?, bool, int, int[], int[]> Deals => new()
    {
        // name, match, pattern, win, spoiler, drawn symbols, shown symbols
        { "win: every pattern cell, the match drawn elsewhere moves down one", 3, Row, true, 1, [0, 3, 5, 3, 1, 3, 2, 4, 3], [3, 3, 3, 2, 1, 2, 2, 4, 2] },
        { "lose, spoiler inside the pattern", 3, Row, false, 1, [0, 3, 5, 3, 1, 3, 2, 4, 3], [3, 2, 3, 2, 1, 2, 2, 4, 2] },
        { "lose, spoiler on the pattern's last cell", 2, [3, 5, 7], false, 2, [1, 1, 1, 1, 1, 1, 1, 1, 1], [1, 1, 2, 1, 2, 1, 1, 1, 1] },
        { "lose, spoiler beyond a short pattern", 4, [1, 9], false, 2, [0, 0, 0, 0, 0, 0, 0, 0, 0], [4, 0, 0, 0, 0, 0, 0, 0, 4] },
        { "match 0 drawn elsewhere becomes 1", 0, Row, true, 0, [5, 5, 5, 0, 0, 4, 0, 3, 0], [0, 0, 0, 1, 1, 4, 1, 3, 1] },
        { "no pattern: the match nowhere", 1, null, true, 0, [1, 1, 0, 2, 1, 3, 1, 4, 1], [0, 0, 0, 2, 0, 3, 0, 4, 0] },
    };

    [Theory]
    [MemberData(nameof(Deals))]
    public void Cells_show_the_match_exactly_where_the_pattern_and_outcome_say(string name, int match, int[]? pattern, bool win, int spoiler, int[] draws, int[] shown)
    {
        _ = name;
        Assert.Equal(shown, CardDeal.Show(match, pattern, win, spoiler, draws));
    }

    [Fact]
    public void The_spoiler_is_0_or_1_at_start_and_up_to_2_on_a_redeal_and_about_half_the_cards_win()
    {
        var random = new PlatformRandom(3);
        List<WinningPosition> patterns = [new() { Positions = [1, 2, 3] }, new() { Positions = [1, 5, 9] }];
        var start = Enumerable.Range(0, 400).Select(_ => CardDeal.Draw(random, 2, 6, patterns, 9, redeal: false)).ToList();
        var redeal = Enumerable.Range(0, 400).Select(_ => CardDeal.Draw(random, 2, 6, patterns, 9, redeal: true)).ToList();

        Assert.Equal([0, 1], start.Select(d => d.Spoiler).Distinct().Order());
        Assert.Equal([0, 1, 2], redeal.Select(d => d.Spoiler).Distinct().Order());
        Assert.Equal([0, 1], start.Select(d => d.Cover).Distinct().Order());
        // An even chance gives 200 wins in 400, and 40 to 60 percent is accepted.
        Assert.InRange(start.Count(d => d.Win), 160, 240);
        foreach (var deal in start.Concat(redeal))
        {
            var cells = patterns[deal.Pattern].Positions;
            int matches = deal.Symbols.Count(s => s == deal.Match);
            // Both patterns have three cells and the spoiler is at most 2, so a losing card lacks
            // exactly one match. Symbols are indexed from 0, hence c - 1.
            Assert.Equal(deal.Win ? 3 : 2, matches);
            Assert.All(cells.Where((_, k) => deal.Win || k != deal.Spoiler), c => Assert.Equal(deal.Match, deal.Symbols[c - 1]));
        }
    }
}
