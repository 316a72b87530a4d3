using Tiles.Exchange.Shop;
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.State;

namespace Tiles.Exchange;

/// <summary>
/// The e-mail popup of a PayPal or a gift-card order: it checks the balance or the coins and the two addresses, then
/// places the order once, however often submit is pressed, and closes a moment later. Opened for a coin-exchange item,
/// which names no gift card to order, it checks the same and places nothing.
/// </summary>
public sealed class ExchangePop : Component
{
    public const string InsufficientPaypal = "Insufficient Paypal !";
    public const string InsufficientCoins = ExchangeShopScript.InsufficientCoins;
    public const float CloseDelay = 0.2f;

    /// <summary>The card picture's name line, below the picture.</summary>
    public const string PictureNamePath = "Text";

    public const string PaypalTitle = "Cash Out";
    public const string GiftCardTitle = "Gift Card";
    public const string PaypalHint = "Enter your PayPal email";
    public const string GiftCardHint = "Enter your email";

    /// <summary>The popup's title, which names the kind of order.</summary>
    public Text? txtTitle { get; set; }
    public Image? imgBg { get; set; }
    public GameObject? imgPaypalBg { get; set; }
    public Text? txtPpc { get; set; }
    public Text? txtCoins { get; set; }
    public Text? txtChEmailTips { get; set; }
    public Text? txtExchangeTips { get; set; }
    public InputField? inputFieldEmail { get; set; }
    public InputField? inputFieldConfirmEmail { get; set; }

    /// <summary>The payment type's name the exchange record carries.</summary>
    public string type { get; private set; } = CashOrders.PayPal;

    public ExchangeNew exchangeNew { get; private set; }

    /// <summary>The gift card being ordered; null for a PayPal order or a coin-exchange item.</summary>
    public ExchangeCardInfo? exchangeCardInfo { get; private set; }

    /// <summary>True from an accepted submit until the popup closes.</summary>
    public bool isSubmit { get; private set; }

    private static PpcManager State => PpcManager.Instance;

    public void initPaypalExchangeItem(ExchangeNew tier)
    {
        exchangeNew = tier;
        exchangeCardInfo = null;
        type = CashOrders.PayPal;
        if (txtPpc is not null)
            txtPpc.Value = CashOrders.Amount(tier.dollor);
        ShowPicture(null);
        ShowKind(PaypalTitle, PaypalHint);
        init(false);
    }

    public void setExchangeCardInfo(ExchangeCardInfo card, ExchangeNew tier)
    {
        exchangeNew = tier;
        exchangeCardInfo = card;
        type = card.exType.ToString();
        ShowPicture(card.sprite);
        if (txtPpc is not null)
            txtPpc.Value = GiftCardOrders.Amount(card);
        txtCoins?.SetNumber((int)card.coins);
        ShowKind(GiftCardTitle, GiftCardHint);
        init(true);
    }

    /// <summary>A coin-exchange item: its type, picture and two texts; such an order has no gift card to be stored under.</summary>
    public void setExchangeItem(string itemType, string? picture, string dollars, string coins)
    {
        exchangeCardInfo = null;
        type = itemType;
        ShowPicture(picture);
        if (txtPpc is not null)
            txtPpc.Value = dollars;
        if (txtCoins is not null)
            txtCoins.Value = coins;
        ShowKind(GiftCardTitle, GiftCardHint);
        init(true);
    }

    public void init(bool showCoins)
    {
        delFirstEmail();
        delConfirmEmail();
        ShowError(null);
        txtExchangeTips?.GameObject.SetActive(false);
        txtCoins?.GameObject.SetActive(showCoins);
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
        bool paypal = type == CashOrders.PayPal;
        if (paypal ? State.getPPC() < (int)exchangeNew.dollor : !GiftCardOrders.CanPay())
        {
            ShowError(paypal ? InsufficientPaypal : InsufficientCoins);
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
        hub?.RefreshExchangePanel();
        hub?.RefreshTopBar();
    }

    // An order already placed stays placed when the popup is hidden during the pause; the next one may then submit.
    protected override void OnDisable() => isSubmit = false;

    private IEnumerator<Wait> Request(string email)
    {
        if (type != CashOrders.PayPal && exchangeCardInfo is null)
        {
            Log.Info("coin exchange order of " + type + " not placed: it names no gift card to store it under");
            close();
            yield break;
        }
        txtExchangeTips?.GameObject.SetActive(true);
        State.saveExchangeRecord(type, txtPpc?.Value ?? CashOrders.Amount(exchangeNew.dollor));
        State.saveUseEmail(email);
        if (exchangeCardInfo is ExchangeCardInfo card)
            GiftCardOrders.Place(exchangeNew, card, email);
        else
            CashOrders.Place(exchangeNew, email);
        MainControll.mainControll?.RefreshExchangeNew1();
        if (exchangeCardInfo is null)
            State.LogEventStatus(OrderStages.StatusEvent, OrderStages.RequestedEvent);
        yield return Wait.Seconds(CloseDelay);
        close();
    }

    /// <summary>The PayPal badge for a PayPal order, the card's picture for any other.</summary>
    private void ShowPicture(string? picture)
    {
        imgPaypalBg?.SetActive(picture is null && type == CashOrders.PayPal);
        if (imgBg is null)
            return;
        imgBg.GameObject.SetActive(picture is not null);
        if (picture is null)
            return;
        imgBg.Sprite = picture;
        if (imgBg.GameObject.Find(PictureNamePath)?.GetComponent<Text>() is Text name)
            name.Value = type;
    }

    private void ShowKind(string title, string hint)
    {
        if (txtTitle is not null)
            txtTitle.Value = title;
        if (inputFieldEmail is not null)
            inputFieldEmail.Placeholder = hint;
    }

    private void ShowError(string? message)
    {
        if (txtChEmailTips is null)
            return;
        txtChEmailTips.Value = message ?? "";
        txtChEmailTips.GameObject.SetActive(message is not null);
    }
}
