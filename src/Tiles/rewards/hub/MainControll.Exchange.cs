using Tiles.Exchange;
using Tiles.Exchange.Shop;
using Tiles.Platform;
using Tiles.State;

namespace Tiles.Rewards;

/// <summary>
/// The cash-out screen, the gift-card shop and their popups: the e-mail form, an order's deadline, the payment queue
/// and the second rule sheet.
/// </summary>
public sealed partial class MainControll
{
    public const string PayingAmountPath = "PP_Panel/Text_ppc";

    public GameObject? exchangeNew1 { get; set; }
    public ExchangeScriptNew? exchangeScript { get; set; }
    public GameObject? exchangePopNew { get; set; }
    public GameObject? exchangeDownCountTime { get; set; }
    public GameObject? exchangePaying { get; set; }
    public GameObject? exchangeRule2 { get; set; }
    public GameObject? exchangePanel { get; set; }
    public ExchangeShopScript? exchangeShopScript { get; set; }

    /// <summary>Opens the gift-card shop in cash mode, when no popup is counted and the shop is not up.</summary>
    public void showExchangePanel()
    {
        if (exchangePanel is not { ActiveSelf: false } || !State.IsCashMode() || recordCountPop != 0)
            return;
        exchangeShopScript?.SetActive(true);
        exchangePanel.SetActive(true);
        Push(exchangePanel, closeExchangePanel);
        addPop(true, exchangePanel);
    }

    public void closeExchangePanel()
    {
        if (exchangePanel is null)
            return;
        exchangeShopScript?.SetActive(false);
        exchangePanel.SetActive(false);
        stack.Remove(exchangePanel);
        minusPop(exchangePanel);
    }

    /// <summary>Hides and shows the shop when it is up, so its cards refresh, then refreshes its list.</summary>
    public void RefreshExchangePanel()
    {
        if (exchangePanel is not { ActiveSelf: true })
            return;
        exchangePanel.SetActive(false);
        exchangePanel.SetActive(true);
        exchangeShopScript?.refView();
    }

    public void showExchangeNew1()
    {
        if (!CanOpenExchangeNew1())
            return;
        State.LogEventStatus("game_open_exchangenew1", "open_exchangenew1_3");
        OpenExchangeNew1();
    }

    public void showGameExchangeNew1()
    {
        if (CanOpenExchangeNew1())
            OpenExchangeNew1();
    }

    public void closeExchangeNew1()
    {
        if (exchangeNew1 is null)
            return;
        exchangeScript?.SetActive(false);
        exchangeNew1.SetActive(false);
        stack.Remove(exchangeNew1);
        minusPop(exchangeNew1);
    }

    /// <summary>Hides and shows the cash-out screen when it is up, so its cards refresh.</summary>
    public void RefreshExchangeNew1()
    {
        if (exchangeNew1 is not { ActiveSelf: true })
            return;
        exchangeNew1.SetActive(false);
        exchangeNew1.SetActive(true);
    }

    /// <summary>Hides and shows the top bar when it is up, so its balances are read again.</summary>
    public void RefreshTopBar()
    {
        if (out_top_Image_top is not { ActiveSelf: true })
            return;
        out_top_Image_top.SetActive(false);
        out_top_Image_top.SetActive(true);
    }

    public void showExchangePop(ExchangeNew order)
    {
        if (exchangePopNew?.GetComponent<ExchangePop>() is not ExchangePop pop)
            return;
        pop.initPaypalExchangeItem(order);
        exchangePopNew.SetActive(true);
    }

    /// <summary>The e-mail popup in gift-card mode for the card and its tier.</summary>
    public void showExchangeShopPop(ExchangeCardInfo card, ExchangeNew tier)
    {
        if (exchangePopNew?.GetComponent<ExchangePop>() is not ExchangePop pop)
            return;
        pop.setExchangeCardInfo(card, tier);
        exchangePopNew.SetActive(true);
    }

    /// <param name="recordKey">The gift card's record key, or null for a cash-out tier's order.</param>
    public void showExchangeDownCountTimePop(ExchangeNew order, string? recordKey = null)
    {
        if (exchangeDownCountTime?.GetComponent<ExchangeDownCountTimePop>() is not ExchangeDownCountTimePop pop)
            return;
        pop.onRender(order, recordKey);
        addPop(true, exchangeDownCountTime);
    }

    public void closeExchangeDownCountTimePop()
    {
        if (exchangeDownCountTime?.GetComponent<ExchangeDownCountTimePop>() is not ExchangeDownCountTimePop pop)
            return;
        pop.close();
        minusPop(exchangeDownCountTime);
    }

    public void showExchangeNewPayingPop(ExchangeNew order) => showExchangeNewPayingPop(order.dollor);

    /// <summary>The paying popup for an order of that many dollars.</summary>
    public void showExchangeNewPayingPop(float dollars)
    {
        if (exchangePaying is null)
            return;
        exchangePaying.SetActive(true);
        if (exchangePaying.Find(PayingAmountPath)?.GetComponent<Text>() is Text amount)
            amount.Value = CashOrders.Amount(dollars);
        addPop(true, exchangePaying);
    }

    public void closeExchangeNewPayingPop()
    {
        if (exchangePaying is null)
            return;
        exchangePaying.SetActive(false);
        minusPop(exchangePaying);
    }

    /// <summary>The rule sheet for the balance: the second one up to 200 dollars; the others are not in the game yet.</summary>
    public void showNextRule()
    {
        int level = State.GetExchangeRule();
        Log.Debug("MainControll showNextRule ruleLevel:" + level);
        if (level == 2)
            exchangeRule2?.SetActive(true);
    }

    public void closeRule2() => exchangeRule2?.GetComponent<ExchangeRule2>()?.close();

    /// <summary>The back key over the cash-out screen: its topmost popup closes first; answers whether one did.</summary>
    private bool CloseExchangePopup()
    {
        if (exchangeRule2 is { ActiveSelf: true })
        {
            closeRule2();
            return true;
        }
        if (exchangePaying is { ActiveSelf: true })
        {
            closeExchangeNewPayingPop();
            return true;
        }
        if (exchangeDownCountTime is { ActiveSelf: true })
        {
            closeExchangeDownCountTimePop();
            return true;
        }
        if (exchangePopNew is { ActiveSelf: true })
        {
            exchangePopNew.GetComponent<ExchangePop>()?.closePop();
            return true;
        }
        return false;
    }

    private bool CanOpenExchangeNew1() => exchangeNew1 is { ActiveSelf: false } && recordCountPop == 0;

    private void OpenExchangeNew1()
    {
        exchangeScript?.SetActive(true);
        exchangeNew1!.SetActive(true);
        Push(exchangeNew1, closeExchangeNew1);
        addPop(true, exchangeNew1);
    }
}
