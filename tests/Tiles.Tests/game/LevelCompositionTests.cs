/*
 * Checks what a level deals: the number of triples, the share of cash groups, the point pool and
 * the types, then the shuffle, the refresh and the hint buckets. Most tests build a world at a
 * level and inspect the finished board, while a few call the map's methods directly. Types 0 and
 * 28 are the cash tiles and 1 to 26 the ordinary ones, and a tile's name is its index into the
 * common layout.
 */
using Tiles.Game;
using Tiles.Scenes;
using Tiles.State;

namespace Tiles.Tests.Game;

public class LevelCompositionTests
{
    /// <summary>
    /// Rows sit on both sides of a step: level 14 to 15 adds a group, 44 to 45 widens the pool from
    /// 30 to 50, and 79 to 80 lowers the cash groups from 5 to 4. Level 5000 equals 275 because the
    /// values stop growing; there 57 groups of three fill all 171 points.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 1, 30)]
    [InlineData(14, 4, 1, 30)]
    [InlineData(15, 5, 1, 30)]
    [InlineData(20, 6, 2, 30)]
    [InlineData(44, 10, 3, 30)]
    [InlineData(45, 11, 3, 50)]
    [InlineData(79, 17, 5, 62)]
    [InlineData(80, 18, 4, 62)]
    [InlineData(100, 22, 5, 68)]
    [InlineData(150, 32, 8, 99)]
    [InlineData(155, 33, 8, 171)]
    [InlineData(275, 57, 14, 171)]
    [InlineData(5000, 57, 14, 171)]
    public void Levels_have_their_triples_cash_groups_and_pool(int level, int groups, int cashGroups, int pool)
    {
        using var w = new PlayfieldWorld(level, cash: true);
        var setting = w.Map.levelSetting!;
        Assert.Equal(groups, setting.mapGroup);
        Assert.Equal(cashGroups, setting.ppcmapGroup);
        Assert.Null(setting.gameMapPos);
        Assert.Equal(3 * groups, w.Tiles.Count);
        var poolPoints = CommonLayout.Points.Take(pool).ToHashSet();
        Assert.All(w.Tiles, t => Assert.Contains(t.GameObject.LocalPosition, poolPoints));
        Assert.Equal(3 * cashGroups, w.Types.Count(t => t is 0 or 28));
        // Two groups may share a type, so the count is a multiple of three and not always three.
        Assert.All(w.Types.GroupBy(t => t), g => Assert.Equal(0, g.Count() % 3));
    }

    [Fact]
    public void Level_one_uses_the_first_level_layout_with_two_plain_cash_groups_in_cash_mode()
    {
        using var w = new PlayfieldWorld(level: 1, cash: true);
        Assert.NotNull(w.Map.levelSetting!.gameMapPos);
        Assert.Equal(FirstLevelLayout.Points, w.Tiles.Select(t => t.GameObject.LocalPosition));
        Assert.Equal([0, 0, 0, 0, 0, 0], w.Types.Take(6));
        Assert.DoesNotContain(28, w.Types);
        // The tiles from the tenth on share one type and are drawn at the guide's raised order.
        Assert.Single(w.Types.Skip(9).Distinct());
        Assert.Equal(2, PpcManager.Instance.getNoviceGuide());
        Assert.All(w.Tiles.Skip(9), t => Assert.Equal(GameMap1.GuideLiftOrder, t.GetComponent<Tiles.Platform.DrawLayer>()!.SortingOrder));
    }

    /// <summary>
    /// Cash tiles need the switch on and a connection: the last row has the switch on but is
    /// offline. At level 1 the guide value is then 10, where cash mode gives 2.
    /// </summary>
    [Theory]
    [InlineData(1, false, false)]
    [InlineData(2, false, false)]
    [InlineData(80, false, false)]
    [InlineData(275, false, false)]
    [InlineData(275, true, true)]
    public void Outside_cash_mode_no_cash_tile_is_dealt(int level, bool switchOn, bool offline)
    {
        using var w = new PlayfieldWorld(level, cash: switchOn, offline: offline);
        Assert.DoesNotContain(w.Types, t => t is 0 or 28);
        if (level == 1)
            Assert.Equal(10, PpcManager.Instance.getNoviceGuide());
    }

    /// <summary>
    /// The ordinary types repeat every ten groups. With 14 cash groups in front, the cycle starts
    /// at index 14, so entries 14 and 24 match.
    /// </summary>
    [Fact]
    public void Ordinary_groups_cycle_through_the_palette_and_cash_groups_lead()
    {
        using var w = new PlayfieldWorld();
        var setting = new LevelSetting { mapGroup = 57, ppcmapGroup = 14 };
        var plain = w.Map.GroupTypes(setting, cash: false);
        Assert.All(Enumerable.Range(10, 47), g => Assert.Equal(plain[g - 10], plain[g]));
        Assert.All(plain, t => Assert.InRange(t, 1, 26));
        var cash = w.Map.GroupTypes(setting, cash: true);
        Assert.All(cash.Take(14), t => Assert.True(t is 0 or 28));
        Assert.All(cash.Skip(14), t => Assert.InRange(t, 1, 26));
        Assert.Equal(cash[14], cash[24]);
    }

    [Fact]
    public void A_fixed_seed_deals_the_same_board_again()
    {
        string Deal()
        {
            // The world is disposed when Deal returns, so the second board comes from a new world
            // and only the seed links the two.
            using var w = new PlayfieldWorld(level: 60, seed: 42);
            return string.Join(";", w.Tiles.Select(t => t.Name + ":" + t.currentType));
        }
        Assert.Equal(Deal(), Deal());
    }

    [Fact]
    public void The_shuffle_permutes_a_copy_and_leaves_short_arrays_alone()
    {
        using var w = new PlayfieldWorld();
        int[] items = Enumerable.Range(0, 99).ToArray();
        int[] shuffled = w.Map.GetDisruptedItems(items);
        Assert.Equal(Enumerable.Range(0, 99), items);
        Assert.Equal(items, shuffled.Order());
        // Could fail only if the shuffle returned the starting order, which for 99 items is
        // vanishingly unlikely.
        Assert.NotEqual(items, shuffled);
        Assert.Equal([5], w.Map.GetDisruptedItems([5]));
    }

    [Fact]
    public void Refresh_puts_the_remaining_tiles_on_distinct_pool_points_in_stacking_order()
    {
        using var w = new PlayfieldWorld(level: 60);
        int count = w.Tiles.Count;
        w.Map.RefreshView1();
        var names = w.Tiles.Select(t => int.Parse(t.Name, System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(count, names.Distinct().Count());
        // Names already in ascending order mean that list order, and so stacking, follows the
        // layout's own order after the refresh.
        Assert.Equal(names.Order(), names);
        Assert.All(w.Tiles, t => Assert.Equal(CommonLayout.Points[int.Parse(t.Name, System.Globalization.CultureInfo.InvariantCulture)], t.GameObject.LocalPosition));
        Assert.All(names, n => Assert.InRange(n, 0, 61));
    }

    [Fact]
    public void Hint_buckets_hold_board_tiles_by_type_without_reserved_ones()
    {
        using var w = new PlayfieldWorld();
        var dealt = w.DealFree(3, 3, 7, 7, 7);
        // Reserves the first 7, which must then be missing from bucket 7. The 29 buckets are
        // indexed by type, 0 to 28.
        w.Map.SetSelectedTips([dealt[2]]);
        var buckets = w.Map.CheckGameTips();
        Assert.Equal(29, buckets.Count);
        Assert.Equal([dealt[0], dealt[1]], buckets[3]);
        Assert.Equal([dealt[3], dealt[4]], buckets[7]);
    }
}
