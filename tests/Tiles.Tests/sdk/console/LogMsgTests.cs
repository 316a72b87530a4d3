/*
 * Checks how LogMsg builds its two texts: a condition cut to at most 100 UTF-16 units, and a
 * stackTrace that keeps everything.
 */
using Tiles.Platform;
using Tiles.Sdk.LogConsole;

namespace Tiles.Tests.Sdk.LogConsole;

public class LogMsgTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(99, 99)]
    [InlineData(100, 100)]
    [InlineData(101, 100)]
    [InlineData(150, 100)]
    public void The_condition_is_the_first_hundred_units(int length, int kept)
    {
        string text = new('a', length);

        Assert.Equal(text[..kept], LogMsg.From(text, "", LogType.Log).condition);
    }

    [Theory]
    [InlineData(99, 99)]  // the pair would be cut in half: it goes whole
    [InlineData(98, 100)] // the pair ends at the cut
    [InlineData(100, 100)]
    public void A_cut_never_splits_a_surrogate_pair(int pairAt, int kept)
    {
        // The emoji takes two units. At 99 its halves would fall at indexes 99 and 100, across the
        // cut, so 99 units remain; at 98 it fills 98 and 99 and is kept.
        string text = new string('a', pairAt) + "😀" + new string('b', 40);

        string condition = LogMsg.Cut(text);

        Assert.Equal(kept, condition.Length);
        Assert.False(char.IsHighSurrogate(condition[^1]));
    }

    [Fact]
    public void The_stack_trace_is_the_whole_text_a_newline_and_the_stack()
    {
        string text = new('x', 120);

        Assert.Equal(text + "\nat Somewhere()", LogMsg.From(text, "at Somewhere()", LogType.Error).stackTrace);
    }
}
