using System.Globalization;
using System.Numerics;
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.State;

namespace Tiles.Exchange;

/// <summary>
/// The list of the cash-out screen: one card per order tier, built on every opening and destroyed on closing, the
/// balance, and a one-line toast. The cards' controls come here to redeem, to see an order's deadline or its payment.
/// </summary>
public sealed class ExchangeScriptNew : Component
{
    public const string InsufficientAmount = "Insufficient amount";
    public const string CompleteTasksFirst = "Please complete the tasks first.";
    public const float ToastSeconds = ToastLine.Seconds;

    private readonly ToastLine _toast = new();

    public AddExchangeItemNew? addScript { get; set; }
    public List<ExchangeItemNew> listUnit { get; private set; } = new();

    /// <summary>The content the cards sit in.</summary>
    public GameObject? rec { get; set; }

    /// <summary>Where the content sits when the screen opens: the first card at the top.</summary>
    public Vector3 contentStart { get; set; }

    public Text? txtToast
    {
        get => _toast.Text;
        set => _toast.Text = value;
    }
    public Text? ppcNum { get; set; }

    private static PpcManager State => PpcManager.Instance;

    public void SetActive(bool open)
    {
        Log.Debug("SetContentTable SetActive:" + open);
        if (!open)
        {
            foreach (var card in listUnit)
                card.GameObject.Destroy();
            listUnit = new();
            GameObject.SetActive(false);
            return;
        }
        if (addScript is not null && rec is not null)
        {
            foreach (var card in listUnit)
                card.GameObject.Destroy();
            listUnit = new(addScript.CreateTable(rec));
            var tiers = State.getExchangeNews();
            for (int i = 0; i < tiers.Count && i < listUnit.Count; i++)
                listUnit[i].OnRenderer(tiers[i]);
            rec.LocalPosition = contentStart;
        }
        GameObject.SetActive(true);
        if (ppcNum is not null)
            setTextPpc(State.getPPC());
    }

    public void refView()
    {
        setTextPpc(State.getPPC());
        foreach (var card in listUnit)
            card.refreshUI();
    }

    /// <summary>"$" and the balance rounded to two decimals, in the default float text.</summary>
    public void setTextPpc(float ppc)
    {
        if (ppcNum is not null)
            ppcNum.Value = "$" + Dollars.Round(ppc).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The redeem control: the e-mail popup when the balance pays for the card's tier.</summary>
    public void doExchange(ExchangeItemNew card)
    {
        if (State.getPPC() < card.data.dollor)
        {
            ShowToast(InsufficientAmount);
            return;
        }
        MainControll.mainControll?.showExchangePop(card.data);
    }

    /// <summary>The order control: the deadline popup while the stage time runs; an expired stage is left to the card's refresh.</summary>
    public void redeemExchange(ExchangeItemNew card)
    {
        if (!OrderDeadline.Running(State.getExchangeNewsRecordInfo(card.data)))
            return;
        var hub = MainControll.mainControll;
        hub?.showExchangeDownCountTimePop(card.data);
        hub?.showGameTip(CompleteTasksFirst);
    }

    /// <summary>The payment control of an order in the payment queue.</summary>
    public void redeemExchangePaying(ExchangeItemNew card) => MainControll.mainControll?.showExchangeNewPayingPop(card.data);

    /// <summary>Shows the toast for a second; a new one replaces the one on show.</summary>
    public void ShowToast(string message) => _toast.Show(this, message);
}
