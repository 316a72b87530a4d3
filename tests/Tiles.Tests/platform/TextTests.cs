using Tiles.Platform;

namespace Tiles.Tests.Platform;

public class TextTests
{
    // A counter refreshed every frame must not make a new string each time, also while it is not drawn.
    [Theory]
    [InlineData(7L)]
    [InlineData(123456L)]
    [InlineData(long.MinValue)]
    public void SetNumberAllocatesNothingWhileTheNumberStays(long number)
    {
        var text = new Text();
        text.SetNumber(number);
        text.SetNumber(number);
        long before = GC.GetAllocatedBytesForCurrentThread();
        text.SetNumber(number);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(number.ToString(System.Globalization.CultureInfo.InvariantCulture), text.Value);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void SetNumberShowsTheNumberAgainAfterOtherText()
    {
        var text = new Text();
        text.SetNumber(12345);
        text.Value = "Level";
        text.SetNumber(12345);

        Assert.Equal("12345", text.Value);
    }
}
