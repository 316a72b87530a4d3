/*
 * Checks that easing curves run from 0 to 1, with the cases taken from the enum so that a new ease
 * is covered without a change here.
 */
using Tiles.Platform;

namespace Tiles.Tests.Platform;

public class EasingTests
{
    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Apply(ease, 0f), 5);
        Assert.Equal(1f, Easing.Apply(ease, 1f), 5);
    }

    [Fact]
    public void Out_cubic_is_fast_first()
    {
        // 1 - (1 - 0.5)³ = 0.875.
        Assert.Equal(0.875f, Easing.Apply(Ease.OutCubic, 0.5f), 5);
    }
}
