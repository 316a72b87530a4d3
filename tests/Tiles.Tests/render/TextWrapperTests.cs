/*
 * Checks that TextWrapper.Wrap breaks a text into runs that fit a width, loses no characters and
 * reuses its result while nothing changed. Wrapping supplies a wrapper with a matching text, Lines
 * joins the returned runs into whole lines, and Measure gives their width independently of the
 * wrapper. Measure and Wrapping must use the same size and weight, or the width check would
 * compare different fonts.
 */
using Tiles.Desktop;
using Tiles.Platform;

namespace Tiles.Tests.Render;

public class TextWrapperTests
{
    private static readonly FontBook Fonts = new();
    private const float Width = 300f;

    private static (TextWrapper Wrapper, Text Text) Wrapping(string value) =>
        (new TextWrapper(Fonts), new Text { Value = value, FontSize = 20f, Bold = false, Wrap = true });

    /// <summary>The wrapped runs as lines of text.</summary>
    private static List<string> Lines(TextRun[] runs)
    {
        // A run with LineBreak opens a new line and its own text goes onto it; the first run opens
        // one even without the flag. Further runs are appended, so one line may consist of
        // several.
        var lines = new List<string>();
        foreach (var run in runs)
        {
            if (run.LineBreak || lines.Count == 0)
                lines.Add("");
            lines[^1] += run.Text;
        }
        return lines;
    }

    private static float Measure(string s) => Fonts.Get(false, 20f).MeasureString(s).X;

    [Theory]
    [InlineData("short")]
    [InlineData("the quick brown fox jumps over the lazy dog and keeps on running far beyond the edge of the line")]
    [InlineData("at Tiles.Sdk.LogConsole.ConsoleLogOutput.Update()_with_a_name_far_longer_than_any_line_can_hold_whole")]
    [InlineData("mixed 控制台 全部Log 报错Log, then words again, and 😀 faces 😀 between them, long enough to wrap twice")]
    public void Every_line_fits_the_width_and_together_they_keep_every_character(string value)
    {
        var (wrapper, text) = Wrapping(value);

        var lines = Lines(wrapper.Wrap(text, Width, 1f));

        // Plain concatenation must restore the value, so the spaces at which lines break have to
        // stay in the runs.
        Assert.Equal(value, string.Concat(lines));
        Assert.All(lines, line => Assert.True(Measure(line) <= Width, $"'{line}' is {Measure(line)} wide"));
        // A face such as 😀 takes two chars, and a cut between them would leave half a character on
        // each line. Indexing the last char also demands that no line is empty.
        Assert.All(lines, line => Assert.False(char.IsHighSurrogate(line[^1]), $"'{line}' ends inside a pair"));
    }

    [Fact]
    public void Lines_break_after_a_space_and_a_word_too_long_for_a_line_is_cut()
    {
        var (wrapper, text) = Wrapping("alpha beta gamma delta epsilon zeta eta theta iota kappa lambda mu");
        var lines = Lines(wrapper.Wrap(text, Width, 1f));
        Assert.True(lines.Count > 1);
        Assert.All(lines.SkipLast(1), line => Assert.EndsWith(" ", line));

        // Without a single space there is no natural place to break, so more than one line proves
        // the cut inside a word.
        var (cutter, word) = Wrapping(new string('w', 200));
        Assert.True(Lines(cutter.Wrap(word, Width, 1f)).Count > 1);
    }

    [Fact]
    public void Breaks_in_the_text_stay_and_an_empty_line_between_them_too()
    {
        var (wrapper, text) = Wrapping("first\n\nthird");

        // The newline characters themselves appear in no line; two in a row leave the empty middle
        // one.
        Assert.Equal(["first", "", "third"], Lines(wrapper.Wrap(text, Width, 1f)));
    }

    [Fact]
    public void The_lines_are_kept_until_the_text_or_the_width_changes()
    {
        var (wrapper, text) = Wrapping("some words that wrap over more than one line of this narrow width");
        var first = wrapper.Wrap(text, Width, 1f);

        Assert.Same(first, wrapper.Wrap(text, Width, 1f));
        Assert.NotSame(first, wrapper.Wrap(text, Width * 2f, 1f));
        // The width stays at its doubled value here, so the new text alone has to cause the new
        // wrap.
        text.Value = "other words";
        Assert.Equal(["other words"], Lines(wrapper.Wrap(text, Width * 2f, 1f)));
    }
}
