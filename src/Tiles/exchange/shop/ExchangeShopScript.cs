using System.Globalization;
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.State;

namespace Tiles.Exchange.Shop;

/// <summary>
/// The gift-card shop's list: one view per card, made at the first opening and kept, the coin total and a one-line
/// toast. Each opening values the cards afresh; the views' controls come here to redeem, to see an order's deadline
/// or its payment.
/// </summary>
public sealed class ExchangeShopScript : Component
{
    public const string InsufficientCoins = "Insufficient gold coins !";
    public const string ViewName = "MissionItem";

    private readonly ToastLine _toast = new();

    /// <summary>The cards in display order.</summary>
    public List<ExchangeCardInfo> exchangeCardLists { get; init; } = new();

    public List<ExchangeShopItem> listUnit { get; } = new();

    /// <summary>Makes one card view from the template.</summary>
    public Func<ExchangeShopItem>? ItemCopy { get; set; }

    public GameObject? ItemParent { get; set; }

    /// <summary>The scroll view the content moves in.</summary>
    public ScrollRect? rec { get; set; }

    /// <summary>Distance from one view's centre to the next, down the content.</summary>
    public float pitch { get; set; }

    public Text? txtToast
    {
        get => _toast.Text;
        set => _toast.Text = value;
    }

    public Text? ppcNum { get; set; }

    /// <summary>Views made so far.</summary>
    public int count { get; private set; }

    private static PpcManager State => PpcManager.Instance;

    public void SetActive(bool open)
    {
        Log.Debug("SetContentTable SetActive:" + open);
        if (!open)
        {
            GameObject.SetActive(false);
            return;
        }
        int dollars = ExchangeShopCard.Dollars(State.exchangePpcBaseCoins, State.exchangeCoins);
        foreach (var card in exchangeCardLists)
        {
            card.dollar = dollars;
            card.coins = State.exchangePpcBaseCoins;
        }
        if (listUnit.Count == 0)
            CreateViews();
        for (int i = 0; i < exchangeCardLists.Count && i < listUnit.Count; i++)
        {
            listUnit[i].OnRenderer(ExchangeShopItem.GiftCardTier(i));
            listUnit[i].SetExchangeCardInfo(exchangeCardLists[i]);
        }
        if (rec is not null)
        {
            rec.StopMovement();
            rec.Offset = 0f;
        }
        GameObject.SetActive(true);
        if (ppcNum is not null)
            setTextPpc(State.GetTotalGems());
    }

    public void refView()
    {
        setTextPpc(State.GetTotalGems());
        foreach (var view in listUnit)
            view.refreshUI();
    }

    /// <summary>The coin total cut to a whole number.</summary>
    public void setTextPpc(float coins)
    {
        if (ppcNum is not null)
            ppcNum.Value = ((long)coins).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The redeem control: the e-mail popup in gift-card mode when the coins pay for the card.</summary>
    public void doExchange(ExchangeShopItem view)
    {
        if (view.exchangeCardInfo is not ExchangeCardInfo card)
            return;
        int total = State.GetTotalGems();
        Log.Debug("doExchange totCoin:" + total.ToString(CultureInfo.InvariantCulture) + ",  exchange.coin:" + card.coins.ToString(CultureInfo.InvariantCulture));
        if (total < (int)card.coins)
        {
            ShowToast(InsufficientCoins);
            return;
        }
        MainControll.mainControll?.showExchangeShopPop(card, view.data);
    }

    /// <summary>The order control: the deadline popup of the card's own order while its stage time runs.</summary>
    public void redeemExchange(ExchangeShopItem view)
    {
        if (view.exchangeCardInfo is not ExchangeCardInfo card)
            return;
        string key = GiftCardOrders.RecordKey(card);
        if (!OrderDeadline.Running(State.getExchangeShopRecordInfo(key, view.data)))
            return;
        var hub = MainControll.mainControll;
        hub?.showExchangeDownCountTimePop(view.data, key);
        hub?.showGameTip(ExchangeScriptNew.CompleteTasksFirst);
    }

    /// <summary>The payment control of a card's order in the payment queue: the paying popup with the card's dollars.</summary>
    public void redeemExchangePaying(ExchangeShopItem view)
    {
        if (view.exchangeCardInfo is ExchangeCardInfo card)
            MainControll.mainControll?.showExchangeNewPayingPop(card.dollar);
    }

    public void ShowToast(string message) => _toast.Show(this, message);

    private void CreateViews()
    {
        if (ItemCopy is null || ItemParent is null)
            return;
        foreach (var _ in exchangeCardLists)
        {
            var view = ItemCopy();
            view.list = this;
            count++;
            view.index = count;
            view.GameObject.Name = ViewName + count.ToString(CultureInfo.InvariantCulture);
            view.GameObject.LocalPosition = new System.Numerics.Vector3(ItemParent.Size.X / 2f, -(count - 1) * pitch - pitch / 2f, 0f);
            ItemParent.Children.Add(view.GameObject);
            view.GameObject.SetActive(true);
            listUnit.Add(view);
        }
        rec?.SetContentLength(listUnit.Count * pitch);
    }
}
