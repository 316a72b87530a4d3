/*
 * Builds three record panels and hands them to the hub. Two go through Recycled, which pairs a
 * view with a LoopList that makes rows on demand; the third gets no list, as its view builds its
 * own rows from a factory and a start position.
 */
using Tiles.Exchange.Records;
using Tiles.Platform;
using Tiles.Rewards;

namespace Tiles.Scenes;

/// <summary>The three record panels, hidden, in the hub's panel container, each known to the hub.</summary>
public static class RecordPanelsScene
{
    public const string BalanceViewName = "BalanceViewPop";
    public const string ExchangeRecordName = "ExchangeRecordPanel";
    public const string BanaceName = "BanacePanel";

    public static void Place(MainControll hub, GameObject parentPanel)
    {
        var orders = Recycled(BalanceViewName, "Cash-out orders", ["Time", "Amount", "Status"], new BalanceView(), RecordTexts.From, RecordTexts.Value, hub.closeBalanceViewPop);
        var balance = Recycled(BanaceName, "Balance history", ["Time", "From", "Amount"], new Banance(), RecordTexts.From, RecordTexts.Value, hub.closeBanacePanelRecordPanel);
        // The start position is half a row in from the content's top left: 880 / 2 = 440 across
        // and -132 / 2 = -66 down, so the int casts lose nothing.
        var gifts = new ExchangeGift
        {
            item = () => RecordRowScene.Build(RecordTexts.Time, RecordTexts.Bonus, RecordTexts.Status),
            startPosX = (int)(RecordPanelScene.ViewSize.X / 2f),
            startPosY = (int)(-RecordRowScene.Size.Y / 2f),
        };
        var exchange = RecordPanelScene.Build(ExchangeRecordName, "Exchange records", ["Time", "Amount", "Status"], gifts, list: null, hub.closeExchangeRecordPanel);
        gifts.emptyNote = exchange.Find(RecordPanelScene.EmptyNotePath);
        foreach (var panel in new[] { orders, exchange, balance })
        {
            panel.SetActive(false);
            parentPanel.Children.Add(panel);
        }
        hub.BalanceViewPop = orders;
        hub.exchangeRecordPanel = exchange;
        hub.banacePanel = balance;
    }

    /// <summary>
    /// The second and third names go to the row's middle and right cells, so they must follow the
    /// order of the heads. For the orders panel the cell named RecordTexts.From therefore stands
    /// under "Amount".
    /// </summary>
    private static GameObject Recycled<TModel>(string name, string title, string[] heads, RecycledRecordView<TModel> view, string second, string third, Action onClose)
    {
        var list = new LoopList { MakeRow = () => RecordRowScene.Build(RecordTexts.Time, second, third), RowSize = RecordRowScene.Size };
        view.VerticalScroll = list;
        var panel = RecordPanelScene.Build(name, title, heads, view, list, onClose);
        // The note exists only once the panel is built, so it is looked up afterwards.
        view.emptyNote = panel.Find(RecordPanelScene.EmptyNotePath);
        return panel;
    }
}
