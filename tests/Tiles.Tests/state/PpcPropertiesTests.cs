/*
 * Checks how the reward configuration is read from XML and how lookups answer from it. Tests open
 * a World before they touch PpcProperties.Instance, since they count on empty tables and fresh
 * preferences. A document gets in through loadConfig, which runs on the scheduler and picks the
 * stored file or the built-in text, or straight through parseConfigXml. Lookups then prefer parsed
 * rows and fall back to fixed or drawn amounts. Expected rows compare by value, so a field left
 * out must hold its default.
 */
using Tiles.Platform;
using Tiles.State;

namespace Tiles.Tests.State;

public class PpcPropertiesTests
{
    private static string Doc(string inner, string version = "3") => "<config version=\"" + version + "\">" + inner + "</config>";

    /// <summary>
    /// Run only starts the load; world time has to advance before isParseConfigFinish turns true.
    /// Without the Advance the asserts would see an unfinished load.
    /// </summary>
    private static void Load(World world)
    {
        world.Scheduler.Run(PpcProperties.Instance.loadConfig());
        world.Advance(0.1f);
    }

    [Fact]
    public void Without_a_stored_file_the_built_in_configuration_applies()
    {
        using var world = new World(WorldOptions.Temporary());
        var p = PpcProperties.Instance;
        world.Scheduler.Run(p.loadConfig());
        Assert.False(p.isParseConfigFinish);
        world.Advance(0.1f);

        Assert.True(p.isParseConfigFinish);
        Assert.Equal(3, world.Prefs.GetInt("K_CFIG_VER"));
        Assert.True(p.whiteBag);
        Assert.Equal(60, p.chestBoxGapTime);
        Assert.Equal(60, p.chestExchangeBoxGapTime);
        Assert.Equal(0, p.BonusSpinDayTimes);
        // Odd days carry ppc and 0 coins, even days coins and 0 ppc, so day 2 has style COIN and
        // day 7 has style PPC.
        Assert.Equal([15f, 0, 15, 0, 25, 0, 50], p.dailyPpcs.Select(d => d.ppc));
        Assert.Equal([0, 5000, 0, 8000, 0, 12000, 0], p.dailyPpcs.Select(d => d.coin));
        Assert.Equal(CoinPpcStyle.COIN, p.GetDailyPpc(2).style);
        Assert.Equal(CoinPpcStyle.PPC, p.GetDailyPpc(7).style);
        Assert.Equal(3, p.starPpcs.Count);
        Assert.Equal(4, p.rewardGoods.Count);
        Assert.Equal([5, 10, 20, 30, 40, 50, 60, 70, 80, 90, 100, 1000], p.treasureBoxes.Select(t => t.num));
        Assert.Equal([2000f, 6.6f, 5.1f, 1500, 8.7f, 10.2f, 2500, 2.1f], p.bonusSpins.Select(b => b.bvalue));
        Assert.Equal([CoinPpcStyle.COIN, CoinPpcStyle.PPC, CoinPpcStyle.PPC, CoinPpcStyle.COIN, CoinPpcStyle.PPC, CoinPpcStyle.PPC, CoinPpcStyle.COIN, CoinPpcStyle.PPC],
            p.bonusSpins.Select(b => b.style));
        Assert.All(p.exchanges, e => Assert.Equal((100f, 295500), (e.dollor, e.coin)));
        Assert.Equal(8, p.exchanges.Count);
        Assert.Equal(17, p.rules.Count);
        var first = p.rules[0];
        Assert.Equal((0f, 15f, 28.88f, 48.88f, 0), (first.curPpcMin, first.curPpcMax, first.outPpcMin, first.outPpcMax, first.video));
        var last = p.rules[^1];
        Assert.Equal((2900f, 100000f, 8.58f, 18.58f, 1, 0f), (last.curPpcMin, last.curPpcMax, last.outPpcMin, last.outPpcMax, last.video, last.resultPpc));
    }

    [Fact]
    public void A_stored_file_wins_over_the_built_in_one()
    {
        using var world = new World(WorldOptions.Temporary());
        var p = PpcProperties.Instance;
        // Has to come before the write: getConfigPath also creates the SaveFiles folder, which
        // WriteAllText would not do.
        string path = p.getConfigPath();
        Assert.Equal(Path.Combine(world.Folders.Data, "SaveFiles", "config_num.xml"), path);
        Assert.True(Directory.Exists(Path.GetDirectoryName(path)));
        // Leaves out whiteBag and the daily section, which the built-in document sets. Their false
        // and empty results show that a stored file replaces that document and is not laid over
        // it.
        File.WriteAllText(path, Doc("<chestBoxGapTime>5</chestBoxGapTime><bonus><dayTimes>4</dayTimes></bonus>", "7"));

        Load(world);

        Assert.True(p.isParseConfigFinish);
        Assert.Equal(5, p.chestBoxGapTime);
        Assert.Equal(4, p.BonusSpinDayTimes);
        Assert.False(p.whiteBag);
        Assert.Empty(p.dailyPpcs);
        Assert.Equal(7, world.Prefs.GetInt("K_CFIG_VER"));
    }

    /// <summary>
    /// A stored file that cannot be parsed still keeps the built-in document out: the daily table
    /// stays empty and BonusSpinDayTimes stays 10, where the built-in text gives 0. The finish flag
    /// is set all the same. Day 5 then comes from the fallback row, whose num is 0.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not xml at all")]
    public void An_empty_or_unreadable_stored_file_keeps_the_defaults(string content)
    {
        using var world = new World(WorldOptions.Temporary());
        var p = PpcProperties.Instance;
        File.WriteAllText(p.getConfigPath(), content);

        Load(world);

        Assert.True(p.isParseConfigFinish);
        Assert.Equal(10, p.BonusSpinDayTimes);
        Assert.Empty(p.dailyPpcs);
        Assert.Equal(new DailyPpc { ppc = 300, style = CoinPpcStyle.PPC }, p.GetDailyPpc(5));
    }

    /// <summary>
    /// Both amounts are kept whatever their order, and the style follows the element read last:
    /// coin 5000 followed by ppc 15 gives a PPC row that still holds 5000 coins.
    /// </summary>
    [Theory]
    [InlineData("<coin>5000</coin><ppc>15</ppc>", CoinPpcStyle.PPC)]
    [InlineData("<ppc>15</ppc><coin>5000</coin>", CoinPpcStyle.COIN)]
    public void The_later_of_coin_and_ppc_sets_the_style(string fields, CoinPpcStyle style)
    {
        using var world = new World(WorldOptions.Temporary());
        PpcProperties.Instance.parseConfigXml(Doc("<daily><day><dnum>2</dnum>" + fields + "</day></daily>"));
        Assert.Equal(new DailyPpc { num = 2, coin = 5000, ppc = 15, style = style }, PpcProperties.Instance.GetDailyPpc(2));
    }

    /// <summary>
    /// The two fields treat a missing upper end differently. For curPpc, 2900~ and 2900 both end at
    /// 100000; for outPpc, 3~ leaves the maximum as it was, which is 0 in a new row or 5 after an
    /// earlier 1~5. A third part, as in 1~2~3, is ignored. A repeated field overwrites the same row
    /// and does not add another.
    /// </summary>
    [Theory]
    [InlineData("<curPpc>2900~</curPpc><outPpc>8.58~18.58</outPpc>", 2900f, 100000f, 8.58f, 18.58f)]
    [InlineData("<curPpc>2900</curPpc><outPpc>1~2</outPpc>", 2900f, 100000f, 1f, 2f)]
    [InlineData("<curPpc>1~2~3</curPpc><outPpc>4~5</outPpc>", 1f, 2f, 4f, 5f)]
    [InlineData("<outPpc>3~</outPpc>", 0f, 0f, 3f, 0f)]
    [InlineData("<outPpc>1~5</outPpc><outPpc>2~</outPpc>", 0f, 0f, 2f, 5f)]
    [InlineData("<curPpc>0~15</curPpc><curPpc>15~100</curPpc>", 15f, 100f, 0f, 0f)]
    public void Ladder_rule_ranges(string fields, float curMin, float curMax, float outMin, float outMax)
    {
        using var world = new World(WorldOptions.Temporary());
        PpcProperties.Instance.parseConfigXml(Doc("<ladderRule><rule>" + fields + "</rule></ladderRule>"));
        var rule = Assert.Single(PpcProperties.Instance.rules);
        Assert.Equal((curMin, curMax, outMin, outMax), (rule.curPpcMin, rule.curPpcMax, rule.outPpcMin, rule.outPpcMax));
    }

    /// <summary>
    /// Daily, bonus and treasure rows replace those of the earlier pass, while goods are appended,
    /// so two passes give 4 + 4 = 8. GetGoodReward takes the first match, hence 0.01 and not the
    /// 0.02 of the second pass.
    /// </summary>
    [Fact]
    public void Applying_a_document_twice_doubles_the_goods_only()
    {
        using var world = new World(WorldOptions.Temporary());
        var p = PpcProperties.Instance;
        p.parseConfigXml(Config.XML);
        // The searched text must match Config.XML exactly; otherwise both passes are equal and the
        // minimum cannot tell them apart.
        p.parseConfigXml(Config.XML.Replace("<good><num>1</num><min>0.01</min>", "<good><num>1</num><min>0.02</min>"));

        Assert.Equal(8, p.rewardGoods.Count);
        Assert.Equal(0.01f, p.GetGoodReward(1).min);
        Assert.Equal(7, p.dailyPpcs.Count);
        Assert.Equal(8, p.bonusSpins.Count);
        Assert.Equal(12, p.treasureBoxes.Count);
    }

    /// <summary>
    /// An incomplete list is dropped as a whole: seven parsed items give way to eight default rows.
    /// The parsed values 5 and 10 differ from the defaults, so an item slipping through would show.
    /// </summary>
    [Fact]
    public void Fewer_than_eight_exchange_items_give_way_to_the_defaults()
    {
        using var world = new World(WorldOptions.Temporary());
        var p = PpcProperties.Instance;
        string seven = string.Concat(Enumerable.Range(1, 7).Select(n => "<item><num>" + n + "</num><dollor>5</dollor><coin>10</coin></item>"));
        p.parseConfigXml(Doc("<exchange>" + seven + "</exchange>"));

        var items = p.getExchanges();

        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], items.Select(e => e.num));
        Assert.All(items, e => Assert.Equal((100f, 900000, ""), (e.dollor, e.coin, e.type)));
    }

    [Fact]
    public void Eight_exchange_items_are_kept()
    {
        using var world = new World(WorldOptions.Temporary());
        var p = PpcProperties.Instance;
        p.parseConfigXml(Config.XML);
        // Default rows carry 900000 coins, so 295500 tells that the parsed list came back.
        Assert.All(p.getExchanges(), e => Assert.Equal(295500, e.coin));
    }

    /// <summary>
    /// The rows begin 5, 10, 20, so level 13 passes over 5 and 10 and gets box 20. A level equal to
    /// a row's number takes that row: 5 gives box 5, while 6 gives box 10.
    /// </summary>
    [Theory]
    [InlineData(13, 20, 20f)]
    [InlineData(1, 5, 50f)]
    [InlineData(5, 5, 50f)]
    [InlineData(6, 10, 30f)]
    [InlineData(100, 100, 5f)]
    public void Treasure_box_takes_the_first_row_at_or_above_the_level(int level, int num, float dollor)
    {
        using var world = new World(WorldOptions.Temporary());
        PpcProperties.Instance.parseConfigXml(Config.XML);
        Assert.Equal(new TreasureBox { num = num, dollor = dollor }, PpcProperties.Instance.GetTreasureBoxDollor(level));
    }

    /// <summary>
    /// Level 150 is not answered from the table's 1000 row. While box 140 is unpaid, that box is
    /// offered for 150 and for 145, which rounds up to the same ten. Its amount is drawn on the
    /// first call, rounded and stored under TreasureBox_n140, so later calls and a later world with
    /// kept preferences get it again.
    /// </summary>
    [Fact]
    public void Past_the_table_a_treasure_amount_is_generated_once_and_kept_across_starts()
    {
        var options = WorldOptions.Temporary() with { PersistPreferences = true };
        TreasureBox generated;
        using (var world = new World(options))
        {
            var p = PpcProperties.Instance;
            p.parseConfigXml(Config.XML);
            generated = p.GetTreasureBoxDollor(150);

            Assert.Equal(140, generated.num);
            Assert.InRange(generated.dollor, 0.5f, 6f);
            Assert.Equal(Dollars.Round(generated.dollor), generated.dollor);
            Assert.Equal(generated, p.GetTreasureBoxDollor(145));
            Assert.Equal(generated.dollor, world.Prefs.GetFloat("TreasureBox_n140"));
        }
        using (var world = new World(options with { }))
        {
            PpcProperties.Instance.parseConfigXml(Config.XML);
            Assert.Equal(generated, PpcProperties.Instance.GetTreasureBoxDollor(150));
        }
    }

    [Fact]
    public void Once_the_lower_box_is_paid_the_next_level_of_ten_gets_its_own_amount()
    {
        using var world = new World(WorldOptions.Temporary());
        var p = PpcProperties.Instance;
        p.parseConfigXml(Config.XML);
        // Without this payment the lookup for 150 would offer box 140, as in the test above.
        PpcManager.Instance.saveLevelTreasureBox(140);

        var box = p.GetTreasureBoxDollor(150);

        Assert.Equal(150, box.num);
        Assert.Equal(box.dollor, world.Prefs.GetFloat("TreasureBox_n150"));
        Assert.Equal(0f, world.Prefs.GetFloat("TreasureBox_n140"));
    }

    /// <summary>
    /// Nothing is parsed here, so the tables are empty. Days 1 to 7 have fixed amounts and day 0
    /// gets a row without one. The star amount is drawn, so a range is asserted. Cell 11 lies past
    /// the ten fallback cells and has value 0 but still probability 10.
    /// </summary>
    [Fact]
    public void Lookups_answer_from_the_fallback_tables()
    {
        using var world = new World(WorldOptions.Temporary());
        var p = PpcProperties.Instance;
        float[] daily = [100, 150, 200, 250, 300, 350, 500];
        for (int day = 1; day <= 7; day++)
            Assert.Equal(new DailyPpc { ppc = daily[day - 1], style = CoinPpcStyle.PPC }, p.GetDailyPpc(day));
        Assert.Equal(new DailyPpc { style = CoinPpcStyle.COIN }, p.GetDailyPpc(0));
        Assert.Equal(new RewardGood { num = 0, min = 5, max = 50 }, p.GetGoodReward(1));
        Assert.InRange(p.GetPpcByStarNum(2), 0.01f, 0.5f);
        Assert.Equal(new BonusSpin { style = CoinPpcStyle.COIN, probability = 10 }, p.GetBonusSpin(11));
    }

    /// <summary>
    /// Fallback rows leave num at 0. Cells 4, 6 and 9 award neither coins nor ppc and carry 1 as
    /// their value.
    /// </summary>
    [Theory]
    [InlineData(1, 20000f, CoinPpcStyle.COIN)]
    [InlineData(2, 56f, CoinPpcStyle.PPC)]
    [InlineData(3, 75f, CoinPpcStyle.PPC)]
    [InlineData(4, 1f, CoinPpcStyle.Tips)]
    [InlineData(5, 15000f, CoinPpcStyle.COIN)]
    [InlineData(6, 1f, CoinPpcStyle.StepBack)]
    [InlineData(7, 60f, CoinPpcStyle.PPC)]
    [InlineData(8, 25000f, CoinPpcStyle.COIN)]
    [InlineData(9, 1f, CoinPpcStyle.Refresh)]
    [InlineData(10, 65f, CoinPpcStyle.PPC)]
    public void Spin_fallback_rows(int cell, float value, CoinPpcStyle style)
    {
        using var world = new World(WorldOptions.Temporary());
        Assert.Equal(new BonusSpin { bvalue = value, style = style, probability = 10 }, PpcProperties.Instance.GetBonusSpin(cell));
    }

    /// <summary>
    /// Cell 2 exists in both places, and the parsed 6.6 wins over the fallback 56. The document has
    /// eight cells, so cell 9 comes from the fallback. Day 8 exists in neither and yields a default
    /// row.
    /// </summary>
    [Fact]
    public void Configured_rows_win_and_missing_ones_fall_back()
    {
        using var world = new World(WorldOptions.Temporary());
        var p = PpcProperties.Instance;
        p.parseConfigXml(Config.XML);

        Assert.Equal(new DailyPpc(), p.GetDailyPpc(8));
        Assert.Equal(new BonusSpin { num = 2, bvalue = 6.6f, style = CoinPpcStyle.PPC, probability = 10 }, p.GetBonusSpin(2));
        Assert.Equal(new BonusSpin { bvalue = 1, style = CoinPpcStyle.Refresh, probability = 10 }, p.GetBonusSpin(9));
        Assert.InRange(p.GetPpcByStarNum(3), 1f, 1.5f);
    }

    /// <summary>
    /// Each document has whiteBag before the faulty part and chestBoxGapTime after it. The walk
    /// stops at the fault without undoing earlier values, so the gap time stays 0 and never becomes
    /// 30. Comments and processing instructions count as faults, as do an empty or non-numeric
    /// exchangeBoxGapTime, a decimal comma, NaN, 1e40 (past the float limit of about 3.4e38) and a
    /// range without a lower end.
    /// </summary>
    [Theory]
    [InlineData("<whiteBag>1</whiteBag><!-- note --><chestBoxGapTime>30</chestBoxGapTime>")]
    [InlineData("<whiteBag>1</whiteBag><?pi x?><chestBoxGapTime>30</chestBoxGapTime>")]
    [InlineData("<whiteBag>1</whiteBag><exchangeBoxGapTime>x</exchangeBoxGapTime><chestBoxGapTime>30</chestBoxGapTime>")]
    [InlineData("<whiteBag>1</whiteBag><exchangeBoxGapTime></exchangeBoxGapTime><chestBoxGapTime>30</chestBoxGapTime>")]
    [InlineData("<whiteBag>1</whiteBag><stars><star><num>1</num><min>1,5</min></star></stars><chestBoxGapTime>30</chestBoxGapTime>")]
    [InlineData("<whiteBag>1</whiteBag><stars><star><num>1<!-- x --></num></star></stars><chestBoxGapTime>30</chestBoxGapTime>")]
    [InlineData("<whiteBag>1</whiteBag><treasureBox><grade><dollor>NaN</dollor></grade></treasureBox><chestBoxGapTime>30</chestBoxGapTime>")]
    [InlineData("<whiteBag>1</whiteBag><treasureBox><grade><dollor>1e40</dollor></grade></treasureBox><chestBoxGapTime>30</chestBoxGapTime>")]
    [InlineData("<whiteBag>1</whiteBag><ladderRule><rule><curPpc>~5</curPpc></rule></ladderRule><chestBoxGapTime>30</chestBoxGapTime>")]
    public void An_error_stops_the_walk_and_keeps_what_came_before(string inner)
    {
        var lines = new List<string>();
        using var world = new World(WorldOptions.Temporary(new Logger(lines.Add)));
        var p = PpcProperties.Instance;
        p.parseConfigXml(Doc(inner));

        Assert.True(p.whiteBag);
        Assert.Equal(0, p.chestBoxGapTime);
        Assert.Contains(lines, l => l.StartsWith("parseConfigXml Err:", StringComparison.Ordinal) && l.EndsWith('\n'));
    }

    /// <summary>
    /// These two elements keep their earlier values when empty, whereas an empty exchangeBoxGapTime
    /// stops the walk. The 4 read after them shows that the walk went on.
    /// </summary>
    [Fact]
    public void Empty_values_of_whiteBag_and_chestBoxGapTime_are_skipped()
    {
        using var world = new World(WorldOptions.Temporary());
        var p = PpcProperties.Instance;
        p.parseConfigXml(Doc("<whiteBag>1</whiteBag><chestBoxGapTime>9</chestBoxGapTime>"));
        p.parseConfigXml(Doc("<whiteBag></whiteBag><chestBoxGapTime/><exchangeBoxGapTime>4</exchangeBoxGapTime>"));

        Assert.True(p.whiteBag);
        Assert.Equal(9, p.chestBoxGapTime);
        Assert.Equal(4, p.chestExchangeBoxGapTime);
    }

    /// <summary>
    /// The text is rejected before any value is applied, so not even the version is stored. In the
    /// unclosed case whiteBag is readable yet stays unapplied, unlike values that precede an error
    /// inside a well-formed root. A DOCTYPE is refused with an internal entity as well as with an
    /// external reference.
    /// </summary>
    [Theory]
    [InlineData("<config><whiteBag>1</whiteBag></config>")]
    [InlineData("<settings version=\"3\"><whiteBag>1</whiteBag></settings>")]
    [InlineData("<config version=\"3\"><whiteBag>1</whiteBag>")]
    [InlineData("<!DOCTYPE config [<!ENTITY one \"1\">]><config version=\"3\"><whiteBag>&one;</whiteBag></config>")]
    [InlineData("<!DOCTYPE config SYSTEM \"http://example.invalid/c.dtd\"><config version=\"3\"><whiteBag>1</whiteBag></config>")]
    public void A_document_without_a_readable_root_applies_nothing(string text)
    {
        var lines = new List<string>();
        using var world = new World(WorldOptions.Temporary(new Logger(lines.Add)));
        PpcProperties.Instance.parseConfigXml(text);

        Assert.False(PpcProperties.Instance.whiteBag);
        Assert.False(world.Prefs.HasKey("K_CFIG_VER"));
        Assert.Contains(lines, l => l.StartsWith("parseConfigXml Err:", StringComparison.Ordinal));
    }

    /// <summary>
    /// The higher version stays stored, so 5 then 2 remains 5. Content applies regardless: the gap
    /// time becomes 8 even from a lower version, or from x, which is logged because it is not a
    /// number.
    /// </summary>
    [Theory]
    [InlineData("5", "2", 5)]
    [InlineData("2", "5", 5)]
    [InlineData("4", "4", 4)]
    [InlineData("4", "x", 4)]
    public void The_configuration_version_is_only_raised(string first, string second, int stored)
    {
        var lines = new List<string>();
        using var world = new World(WorldOptions.Temporary(new Logger(lines.Add)));
        var p = PpcProperties.Instance;
        p.parseConfigXml(Doc("", first));
        p.parseConfigXml(Doc("<chestBoxGapTime>8</chestBoxGapTime>", second));

        Assert.Equal(stored, world.Prefs.GetInt("K_CFIG_VER"));
        Assert.Equal(8, p.chestBoxGapTime);
        if (second == "x")
            Assert.Contains("DownManager checkSaveVersion K_CFIG_VER newVer x err ", string.Join("\n", lines));
    }

    /// <summary>
    /// The second section drops the eight earlier cells once, at its start; clearing again at
    /// dayTimes or at the next cell would lose cell 1. Type 1 becomes COIN and type 0 becomes PPC.
    /// A cell without a probability element keeps that field's default.
    /// </summary>
    [Fact]
    public void Bonus_section_is_cleared_once_and_maps_the_cell_type()
    {
        using var world = new World(WorldOptions.Temporary());
        var p = PpcProperties.Instance;
        p.parseConfigXml(Config.XML);
        p.parseConfigXml(Doc(
            "<bonus><cell><num>1</num><type>1</type><bvalue>7</bvalue></cell><dayTimes>3</dayTimes>" +
            "<cell><num>2</num><type>0</type><probability>2.5</probability></cell><other>1</other></bonus>"));

        Assert.Equal(3, p.BonusSpinDayTimes);
        Assert.Equal(
            [new BonusSpin { num = 1, bvalue = 7, style = CoinPpcStyle.COIN }, new BonusSpin { num = 2, style = CoinPpcStyle.PPC, probability = 2.5f }],
            p.bonusSpins);
    }

    /// <summary>
    /// Unknown names are skipped at the root, beside a star and inside one, and the star still gets
    /// both bounds.
    /// </summary>
    [Fact]
    public void Unknown_elements_are_ignored_at_every_level()
    {
        using var world = new World(WorldOptions.Temporary());
        var p = PpcProperties.Instance;
        p.parseConfigXml(Doc("<future>1</future><stars><comet/><star><num>1</num><tail>x</tail><min>0.1</min><max>0.2</max></star></stars>"));
        Assert.Equal([new StarPpc { num = 1, min = 0.1f, max = 0.2f }], p.starPpcs);
    }

    /// <summary>
    /// No document is parsed, so the tiers do not depend on the configuration.
    /// </summary>
    [Fact]
    public void Five_order_tiers_are_built_at_construction()
    {
        using var world = new World(WorldOptions.Temporary());
        var tiers = PpcProperties.Instance.exchangeNews;
        Assert.Equal([0, 1, 2, 3, 4], tiers.Select(t => t.index));
        Assert.Equal([1000f, 1500, 2000, 2500, 3000], tiers.Select(t => t.dollor));
        Assert.All(tiers, t => Assert.Equal((60, 220, 3, "", 0, 0, 0), (t.videoNum, t.videoNum2, t.downDayNum, t.recordTime, t.recordId, t.status, t.curVideoNum)));
    }

    /// <summary>
    /// The result is what must be added to reach a multiple of ten going up: 13 + 7 = 20 and -3 + 3
    /// = 0. A number that already is a multiple gives 0, not 10.
    /// </summary>
    [Theory]
    [InlineData(13, 7)]
    [InlineData(20, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 9)]
    [InlineData(-3, 3)]
    [InlineData(-10, 0)]
    public void BuNum_reaches_the_next_multiple_of_ten(int i, int n) => Assert.Equal(n, PpcProperties.buNum(i));

    /// <summary>
    /// A plain file takes the name SaveFiles, so the folder cannot be created; the load must still
    /// finish, with the seven built-in days.
    /// </summary>
    [Fact]
    public void A_data_folder_that_cannot_hold_SaveFiles_falls_back_to_the_built_in_document()
    {
        using var world = new World(WorldOptions.Temporary());
        File.WriteAllText(Path.Combine(world.Folders.Data, "SaveFiles"), "a file where the folder should be");

        Load(world);

        Assert.True(PpcProperties.Instance.isParseConfigFinish);
        Assert.Equal(7, PpcProperties.Instance.dailyPpcs.Count);
    }
}
