using Tiles.Platform;
using Tiles.Rewards;
using Tiles.State;

namespace Tiles.Exchange;

/// <summary>
/// The e-mail popup of a PayPal order: it checks the balance and the two addresses, then places the order once,
/// however often submit is pressed, and closes a moment later.
/// </summary>
public sealed class ExchangePop : Component
{
    public const string InsufficientPaypal = "Insufficient Paypal !";
    public const float CloseDelay = 0.2f;

    public Text? txtPpc { get; set; }
    public Text? txtChEmailTips { get; set; }
    public Text? txtExchangeTips { get; set; }
    public InputField? inputFieldEmail { get; set; }
    public InputField? inputFieldConfirmEmail { get; set; }

    /// <summary>The payment type's name the exchange record carries.</summary>
    public string type { get; private set; } = CashOrders.PayPal;

    public ExchangeNew exchangeNew { get; private set; }

    /// <summary>True from an accepted submit until the popup closes.</summary>
    public bool isSubmit { get; private set; }

    private static PpcManager State => PpcManager.Instance;

    public void initPaypalExchangeItem(ExchangeNew tier)
    {
        exchangeNew = tier;
        type = CashOrders.PayPal;
        if (txtPpc is not null)
            txtPpc.Value = CashOrders.Amount(tier.dollor);
        init();
    }

    public void init()
    {
        delFirstEmail();
        delConfirmEmail();
        ShowError(null);
        txtExchangeTips?.GameObject.SetActive(false);
    }

    public void delFirstEmail()
    {
        if (inputFieldEmail is not null)
            inputFieldEmail.Value = "";
    }

    public void delConfirmEmail()
    {
        if (inputFieldConfirmEmail is not null)
            inputFieldConfirmEmail.Value = "";
    }

    public void submitRedeem()
    {
        if (State.getPPC() < (int)exchangeNew.dollor)
        {
            ShowError(InsufficientPaypal);
            return;
        }
        string email = inputFieldEmail?.Value ?? "";
        string? problem = EmailCheck.Problem(email, inputFieldConfirmEmail?.Value ?? "");
        ShowError(problem);
        if (problem is not null || isSubmit)
            return;
        isSubmit = true;
        StartCoroutine(Request(email));
    }

    public void closePop() => close();

    public void close()
    {
        isSubmit = false;
        GameObject.SetActive(false);
        var hub = MainControll.mainControll;
        if (hub?.exchangeScript is { IsActive: true } screen)
            screen.refView();
        hub?.RefreshTopBar();
    }

    // An order already placed stays placed when the popup is hidden during the pause; the next one may then submit.
    protected override void OnDisable() => isSubmit = false;

    private IEnumerator<Wait> Request(string email)
    {
        txtExchangeTips?.GameObject.SetActive(true);
        State.saveExchangeRecord(type, txtPpc?.Value ?? CashOrders.Amount(exchangeNew.dollor));
        State.saveUseEmail(email);
        CashOrders.Place(exchangeNew, email);
        MainControll.mainControll?.RefreshExchangeNew1();
        State.LogEventStatus(OrderStages.StatusEvent, OrderStages.RequestedEvent);
        yield return Wait.Seconds(CloseDelay);
        close();
    }

    private void ShowError(string? message)
    {
        if (txtChEmailTips is null)
            return;
        txtChEmailTips.Value = message ?? "";
        txtChEmailTips.GameObject.SetActive(message is not null);
    }
}
