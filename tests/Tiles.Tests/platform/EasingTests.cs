using Tiles.Platform;

namespace Tiles.Tests.Platform;

public class EasingTests
{
    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroAndEndsAtOne(Ease ease)
    {
        Assert.Equal(0f, Easing.Apply(ease, 0f), 5);
        Assert.Equal(1f, Easing.Apply(ease, 1f), 5);
    }

    [Fact]
    public void OutCubicIsFastFirst()
    {
        Assert.Equal(0.875f, Easing.Apply(Ease.OutCubic, 0.5f), 5);
    }
}
