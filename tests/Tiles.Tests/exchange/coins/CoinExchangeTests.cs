/*
 * Checks the coin exchange in its three variants: the grid of ExchangeScript, the panel of
 * Tiles.Exchange.Coins.Screen.Exchange and the recycled list of LoopListExchang. World puts a coin
 * total and a config in place before the game starts, Toast makes a hidden message object, and
 * Grid builds the grid variant around both. The tests then call the variants' own methods, such as
 * doExchange, and read the result from the popup, the toasts, the coin total and the log. Each
 * test has its own CashOutWorld, so no coins or popups carry over between them.
 */
using System.Numerics;
using Tiles.Exchange.Coins;
using Tiles.Exchange.Records;
using Tiles.Platform;
using Tiles.Tests.Rewards;
using ExchangeEntry = Tiles.State.Exchange;
using PanelItem = Tiles.Exchange.Coins.Screen.ExchangeItem;

namespace Tiles.Tests.Exchange.Coins;

/// <summary>The three coin-exchange variants on a small fixture of their own over the game: texts, pictures, the coin check and the popup.</summary>
public sealed class CoinExchangeTests
{
    // Eight items (fewer give the defaults) that claim other values than the fixed texts; the third has a number without a type or picture.
    private const string Config = """
        <?xml version="1.0" encoding="utf-8"?>
        <config version="9">
          <exchange>
            <item><num>1</num><dollor>5</dollor><coin>1000</coin></item>
            <item><num>2</num><dollor>10</dollor><coin>2000</coin></item>
            <item><num>9</num><dollor>15</dollor><coin>3000</coin></item>
            <item><num>4</num><dollor>20</dollor><coin>4000</coin></item>
            <item><num>5</num><dollor>25</dollor><coin>5000</coin></item>
            <item><num>6</num><dollor>30</dollor><coin>6000</coin></item>
            <item><num>7</num><dollor>35</dollor><coin>7000</coin></item>
            <item><num>8</num><dollor>40</dollor><coin>8000</coin></item>
          </exchange>
        </config>
        """;

    /// <summary>
    /// Both the coin total and the config go in through beforeStart, so the game finds them when it
    /// starts instead of having them change under it.
    /// </summary>
    private static CashOutWorld World(int coins) => new(beforeStart: w =>
    {
        w.Prefs.SetInt("totCore", coins);
        HubWorld.StoreConfig(w, Config);
    });

    /// <summary>
    /// Returns the text that a variant writes to and hands out the plate around it. The plate
    /// starts inactive, so a test that finds it active knows that the variant showed it.
    /// </summary>
    private static Text Toast(out GameObject plate)
    {
        var text = new Text();
        plate = new GameObject("toast") { Children = { new GameObject("Text") { Components = { text } } } };
        plate.SetActive(false);
        return text;
    }

    /// <summary>
    /// The grid has 2 rows of 2 columns, so it shows 4 of the 8 config entries. Its fields must be
    /// filled before the object joins the world, because the tests use listUnit straight after this
    /// call without running a frame.
    /// </summary>
    private static ExchangeScript Grid(CashOutWorld w, out GameObject toast)
    {
        var content = new GameObject("Content");
        var grid = new ExchangeScript
        {
            addScript = new AddExchangeItem
            {
                row = 2, col = 2, grid = new Vector2(300f, 300f),
                item = () =>
                {
                    // The item's image sits on the same object as the item, while each text needs
                    // a child of its own. The object is discarded here only as a variable: the
                    // caller reaches it again through item.GameObject.
                    var item = new ExchangeItem { mTxtBalace = new Text(), mTxtCoins = new Text(), mBg = new Image() };
                    _ = new GameObject("ExchangeItem") { Components = { item, item.mBg }, Children = { new GameObject("b") { Components = { item.mTxtBalace } }, new GameObject("c") { Components = { item.mTxtCoins } } } };
                    return item;
                },
            },
            rec = content,
            cards = ["card_a", "card_b", "card_c"],
            txtToast = Toast(out toast),
        };
        w.World.Add(new GameObject("CoinGrid") { Size = new Vector2(600f, 600f), Components = { grid, grid.addScript }, Children = { content, toast } });
        grid.SetActive(true);
        return grid;
    }

    [Fact]
    public void The_grid_shows_the_fixed_texts_the_types_by_position_and_its_pictures()
    {
        using var w = World(0);
        var grid = Grid(w, out _);

        Assert.Equal(4, grid.listUnit.Count);
        var shown = grid.listUnit.Take(3).ToList();
        // The config gives these items 5, 10 and 15 dollars, yet each shows the same fixed $100
        // and 295500.
        Assert.All(shown, i => Assert.Equal(("$100", "295500"), (i.mTxtBalace!.Value, i.mTxtCoins!.Value)));
        // The third config entry has number 9, which has no type, so its type is empty. Its
        // picture below still comes from cards, because that goes by position.
        Assert.Equal(["Amazon", "Visa", ""], shown.Select(i => i.type));
        Assert.Equal(["card_a", "card_b", "card_c"], shown.Select(i => i.mBg!.Sprite));
        Assert.Equal(["ExchangeItem1", "ExchangeItem2", "ExchangeItem3"], shown.Select(i => i.GameObject.Name));
        // The data behind the view keeps the config's 10 dollars even though the text shows $100.
        Assert.Equal((10f, "Visa"), (grid.listUnit[1].data.dollor, grid.listUnit[1].data.type));
    }

    /// <summary>
    /// Numbers 1 and 8 each have a picture. Number 9 has none, and the sprite already on the image
    /// must then stay as it was.
    /// </summary>
    [Theory]
    [InlineData(1, "Exchange/amazon")]
    [InlineData(8, "Exchange/xbox")]
    [InlineData(9, "keep")]
    public void An_item_takes_the_picture_of_its_number(int num, string picture)
    {
        using var w = World(0);
        var item = new ExchangeItem { mBg = new Image { Sprite = "keep" } };
        w.World.Add(new GameObject("one") { Components = { item, item.mBg } });

        item.OnRenderer(new ExchangeEntry { num = num });

        Assert.Equal(picture, item.mBg.Sprite);
    }

    [Fact]
    public void A_missing_picture_is_logged_and_gives_none()
    {
        // The loader must return null and log the path, not throw.
        using var w = World(0);
        Assert.Null(CoinExchangeItems.LoadSourceSprite("Exchange/none"));
        Assert.Contains(w.Hub.Lines, l => l.Contains("LoadSourceSprite Exchange/none, err ", StringComparison.Ordinal));
    }

    /// <summary>
    /// The two rows lie on either side of the price of 900000. The 295500 shown on an item plays no
    /// part in the check: 899999 coins are far more than that and are still refused.
    /// </summary>
    [Theory]
    [InlineData(899999, false)]
    [InlineData(900000, true)]
    public void Every_variant_checks_the_coins_against_the_shop_price(int coins, bool opens)
    {
        using var w = World(coins);
        var grid = Grid(w, out var gridToast);
        var panel = new Tiles.Exchange.Coins.Screen.Exchange { txtToast = Toast(out var panelToast) };
        // The panel's item is not filled from the config, so its type, texts and picture are set
        // by hand.
        var fixedItem = new PanelItem { type = "Steam", mTxtBalace = new Text { Value = "$100" }, mTxtCoins = new Text { Value = "295500" }, mBg = new Image { Sprite = "Exchange/steam" } };
        w.World.Add(new GameObject("CoinPanel") { Components = { panel }, Children = { panelToast, new GameObject("item") { Components = { fixedItem, fixedItem.mBg, fixedItem.mTxtBalace } } } });
        var loop = new LoopListExchang { txtToast = Toast(out var loopToast) };
        var rows = new GameObject("Content");
        var list = new GameObject("CoinList")
        {
            Size = new Vector2(600f, 600f),
            Components =
            {
                new ScrollRect { Content = rows },
                new DynamicInfinityListRenderer<ExchangeEntry> { CellSize = new Vector2(600f, 300f), RenderGO = () => new GameObject("v") { Children = { new GameObject(DynamicInfinityListRenderer<ExchangeEntry>.ViewChildName) { Components = { new ItemRender { mTxtBalace = new Text(), mTxtCoins = new Text(), mBg = new Image() } } } } } },
                loop,
            },
            Children = { rows, loopToast },
        };
        w.World.Add(list);
        // The list needs a frame before its views are there to be read.
        w.Hub.Run(Tiles.Platform.World.FixedFrame);
        var renderer = list.GetComponent<DynamicInfinityListRenderer<ExchangeEntry>>()!;
        var first = (ItemRender)renderer.Views[0];
        Assert.Equal(("$100", "Amazon"), (first.mTxtBalace!.Value, first.type));

        foreach (var redeem in new Action[] { () => grid.doExchange(grid.listUnit[0]), () => panel.doExchange(fixedItem), () => loop.doExchange(first) })
        {
            // The popup is closed before each redeem, so one left open by the previous variant
            // cannot pass for a result of this one.
            w.Form.GameObject.SetActive(false);
            redeem();
            Assert.Equal(opens, w.Shown(CashOutWorld.Pop));
        }
        // Each variant has its own toast, and it shows exactly when the popup does not.
        Assert.All(new[] { gridToast, panelToast, loopToast }, t => Assert.Equal(!opens, t.ActiveSelf));
        // The panel hides itself when it opens the popup and stays up when it refuses.
        Assert.Equal(!opens, panel.GameObject.ActiveSelf);
        // The form repeats the item's text of 295500, not the 900000 coins that the check asked
        // for.
        if (opens)
            Assert.Equal("295500", w.Form.txtCoins!.Value);
        else
            Assert.Equal("Insufficient gold coins !", gridToast.Find("Text")!.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void The_popup_of_a_coin_exchange_item_checks_then_places_nothing()
    {
        // This is exactly the price, so the check passes and the popup opens. The same total at
        // the end then proves that submitting took nothing.
        using var w = World(900000);
        var grid = Grid(w, out _);
        grid.doExchange(grid.listUnit[1]);
        // The address goes into both fields, so the form has valid input and submitting reaches
        // the order step.
        w.Enter(CashOutWorld.Address, CashOutWorld.Address);
        w.Hub.Tap(CashOutWorld.Pop + "/" + Tiles.Scenes.ExchangePopScene.SubmitPath);
        w.Hub.Run(1f);

        Assert.Equal(900000, w.State.GetTotalGems());
        Assert.Equal("", w.State.getExchaneRecords());
        Assert.False(w.Shown(CashOutWorld.Pop));
        // The log line is the only trace of the order. It names Visa, the type of listUnit[1].
        Assert.Contains(w.Hub.Lines, l => l.Contains("coin exchange order of Visa not placed", StringComparison.Ordinal));
    }
}
