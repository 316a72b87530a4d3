/*
 * Drives PpcManager and PpcProperties with values at or near the ends of int and float. Most tests
 * write an extreme value straight into the preferences, make a call on the singleton and check the
 * result or the stored key. A TestWorld has to be open first, since it supplies those preferences.
 */
using Tiles.State;

namespace Tiles.Tests.State;

/// <summary>Stored counters and amounts stop at their type's limit instead of wrapping round.</summary>
public class StoredLimitTests
{
    /// <summary>
    /// The key and action pairs are shared with PpcManagerTests, so a counter added there is
    /// covered here too. From int.MaxValue a plain increment would wrap to int.MinValue.
    /// </summary>
    [Theory]
    [MemberData(nameof(PpcManagerTests.Increments), MemberType = typeof(PpcManagerTests))]
    public void Each_counter_increment_stops_at_the_largest_integer(string key, Action<PpcManager> increment)
    {
        using var t = new TestWorld();
        t.World.Prefs.SetInt(key, int.MaxValue);

        increment(PpcManager.Instance);

        Assert.Equal(int.MaxValue, t.World.Prefs.GetInt(key));
    }

    /// <summary>
    /// Columns are key, stored value, call and expected value. Both ends clamp: int.MaxValue - 10
    /// plus 3000 gives int.MaxValue. In the last row -7 counts as level 1 before one is added,
    /// which gives 2.
    /// </summary>
    public static TheoryData<string, int, Action<PpcManager>, int> Additions => new()
    {
        { "totCore", int.MaxValue - 10, m => m.AddGems(3000, PPCCoinFrom.MenuComplete), int.MaxValue },
        { "totCore", int.MinValue + 10, m => m.AddGems(-3000, PPCCoinFrom.MenuComplete), int.MinValue },
        { "totCore", 100, m => m.AddGems(-30, PPCCoinFrom.MenuComplete), 70 },
        { "K_ex_video_tims", 5, m => m.saveExVideoTimes(int.MaxValue), int.MaxValue },
        { "K_ex_video_tims", -5, m => m.saveExVideoTimes(int.MinValue), int.MinValue },
        { "TotelLevel", int.MaxValue, m => m.saveTotelLevel(), int.MaxValue },
        { "TotelLevel", -7, m => m.saveTotelLevel(), 2 },
    };

    [Theory]
    [MemberData(nameof(Additions))]
    public void Additions_to_stored_integers_saturate(string key, int stored, Action<PpcManager> add, int expected)
    {
        using var t = new TestWorld();
        t.World.Prefs.SetInt(key, stored);

        add(PpcManager.Instance);

        Assert.Equal(expected, t.World.Prefs.GetInt(key));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-1, 1)]
    [InlineData(int.MinValue, 1)]
    [InlineData(1, 1)]
    [InlineData(275, 275)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void A_stored_level_below_one_reads_as_one(int stored, int level)
    {
        using var t = new TestWorld();
        t.World.Prefs.SetInt("TotelLevel", stored);

        Assert.Equal(level, PpcManager.Instance.getTotelLevel());
    }

    [Fact]
    public void The_level_after_the_last_open_one_stays_the_largest_integer()
    {
        using var t = new TestWorld();
        t.World.Prefs.SetInt("OpenLevel", int.MaxValue);

        Assert.Equal(int.MaxValue, PpcManager.Instance.getNextOpenLevel());
    }

    [Theory]
    [InlineData(int.MinValue + 1)]
    [InlineData(int.MaxValue)]
    public void A_random_level_far_from_an_extreme_stored_level_is_drawn_without_overflow(int stored)
    {
        // For the lower case, 1 - (int.MinValue + 1) is 2147483648, one more than an int can hold.
        // The fixed seed makes the draws repeatable.
        using var t = new TestWorld(o => o with { Seed = 1 });

        // Enough draws to meet level 1, whose distance from int.MinValue + 1 is the one that overflowed.
        for (int i = 0; i < 3000; i++)
            Assert.InRange(PpcManager.Instance.randLevel(stored), 1, PpcManager.Instance.gameLevelCount);
    }

    /// <summary>
    /// The next multiple of ten above 2147483647 is 2147483650, which does not fit an int and would
    /// turn negative if it wrapped.
    /// </summary>
    [Fact]
    public void The_treasure_box_of_the_largest_level_belongs_to_a_positive_level()
    {
        using var t = new TestWorld();

        var box = PpcProperties.Instance.GetTreasureBoxDollor(int.MaxValue);

        Assert.True(box.num > 0, "box of level " + box.num);
    }

    /// <summary>
    /// 3e38 + 1e38 passes the float limit of about 3.4e38 and is held at float.MaxValue instead of
    /// becoming infinite. progressivePPC keeps its value in the second row too, so a negative
    /// credit is not taken off it.
    /// </summary>
    [Theory]
    [InlineData(float.MaxValue, float.MaxValue, float.MaxValue)]
    [InlineData(-float.MaxValue, -float.MaxValue, -float.MaxValue)]
    [InlineData(3e38f, 1e38f, float.MaxValue)]
    public void The_dollar_balance_stays_finite(float stored, float credit, float expected)
    {
        using var t = new TestWorld();
        t.World.Prefs.SetFloat("bv_PPC", stored);
        t.World.Prefs.SetFloat("progressivePPC", float.MaxValue);

        PpcManager.Instance.savePPC(credit, PPCCoinFrom.MenuComplete);

        Assert.Equal(expected, t.World.Prefs.GetFloat("bv_PPC"));
        Assert.Equal(float.MaxValue, t.World.Prefs.GetFloat("progressivePPC"));
    }
}
