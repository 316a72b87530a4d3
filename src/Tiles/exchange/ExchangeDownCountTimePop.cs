using System.Globalization;
using Tiles.Platform;
using Tiles.State;

namespace Tiles.Exchange;

/// <summary>
/// The deadline of one order's running stage: the ads it still asks for, the days and a countdown. When the time runs
/// out the request is counted once for that deadline, the stage rules are applied and the order shown again.
/// </summary>
public sealed class ExchangeDownCountTimePop : Component
{
    public const string Description = "This order is submitted successfully,But You Must Watch {0} videos to activate order in";

    // The description is one long sentence; the popup breaks it between words to fit its box.
    private const int DescriptionLineLength = 34;

    public const string PaypalCaption = "PayPal order:";
    public const string GiftCardCaption = "Gift card order:";

    private string? _countedDeadline;

    /// <summary>The caption before the amount, which names the kind of order.</summary>
    public Text? caption { get; set; }

    public Text? dollor { get; set; }
    public Text? ppc { get; set; }
    public Text? day { get; set; }
    public Text? countTime { get; set; }
    public Text? descText { get; set; }
    public GameObject? successTxt { get; set; }
    public GameObject? sucCloseDay { get; set; }
    public GameObject? sucCloseContent { get; set; }

    public ExchangeNew data { get; private set; }

    /// <summary>The gift card's record key when the order is a gift card's; null for a cash-out tier.</summary>
    public string? recordKey { get; private set; }
    public string mRecordTime { get; private set; } = "";
    public bool isRunCountTime { get; private set; }

    private static PpcManager State => PpcManager.Instance;

    public void onRender(ExchangeNew order, string? key = null)
    {
        data = order;
        recordKey = key;
        SetText(caption, key is null ? PaypalCaption : GiftCardCaption);
        SetText(ppc, CashOrders.Amount(order.dollor));
        SetText(dollor, CashOrders.Amount(order.dollor));
        SetText(descText, "");
        GameObject.SetActive(true);

        var r = Record();
        if (r.status == 1)
            SetText(descText, Wrap(string.Format(CultureInfo.InvariantCulture, Description, r.videoNum), DescriptionLineLength));
        else if (r.status > 1)
            SetText(descText, Wrap(string.Format(CultureInfo.InvariantCulture, Description, r.videoNum2), DescriptionLineLength));
        if (!OrderStages.HasOrder(r.recordTime))
        {
            isRunCountTime = false;
            day?.SetNumber(0);
            SetText(countTime, UIUtil.getOffHMSCurTimeToFromTime(TimeSpan.Zero));
            return;
        }
        int allowed = r.status is 3 or 4 ? 0 : State.getAddDayByStatus(r.status == 2 ? 2 : 1);
        mRecordTime = UIUtil.getAddDaysByBefTime(r.recordTime, allowed);
        day?.SetNumber(Math.Max(0, UIUtil.getOffDaysFromTim(mRecordTime)));
        Log.Debug("onRender recordTime:" + r.recordTime);
        Log.Debug("onRender addDay:" + allowed.ToString(CultureInfo.InvariantCulture));
        if (!isRunCountTime)
        {
            isRunCountTime = true;
            StartCoroutine(CountDown());
        }
    }

    public void close() => GameObject.SetActive(false);

    public void onSuccess()
    {
        sucCloseDay?.SetActive(false);
        sucCloseContent?.SetActive(false);
        successTxt?.SetActive(true);
    }

    protected override void OnEnable()
    {
        sucCloseDay?.SetActive(true);
        sucCloseContent?.SetActive(true);
        successTxt?.SetActive(false);
    }

    protected override void OnDisable() => isRunCountTime = false;

    private IEnumerator<Wait> CountDown()
    {
        while (isRunCountTime)
        {
            var left = UIUtil.getOffHMSCurTimeToFromTime(mRecordTime);
            SetText(countTime, UIUtil.getOffHMSCurTimeToFromTime(left < TimeSpan.Zero ? TimeSpan.Zero : left));
            if (UIUtil.checkOverZero(left))
                Expired();
            yield return Wait.Seconds(1f);
        }
    }

    private void Expired()
    {
        if (Record().status >= 3)
        {
            isRunCountTime = false;
            return;
        }
        if (recordKey is null)
        {
            // The request count is PayPal bookkeeping; a gift card has none.
            if (_countedDeadline != mRecordTime)
            {
                _countedDeadline = mRecordTime;
                State.saveExchangeNewStatus(data);
            }
            CashOrders.ApplyStageRules(data);
        }
        else
        {
            Shop.GiftCardOrders.ApplyStageRules(recordKey, data);
        }
        onRender(data, recordKey);
    }

    private ExchangeNew Record() => recordKey is null ? State.getExchangeNewsRecordInfo(data) : State.getExchangeShopRecordInfo(recordKey, data);

    /// <summary>The text with a line break in place of the last space before each line would pass <paramref name="length"/> characters.</summary>
    public static string Wrap(string text, int length)
    {
        var chars = text.ToCharArray();
        int lineStart = 0, lastSpace = -1;
        for (int i = 0; i < chars.Length; i++)
        {
            if (chars[i] == ' ')
                lastSpace = i;
            if (i - lineStart >= length && lastSpace > lineStart)
            {
                chars[lastSpace] = '\n';
                lineStart = lastSpace + 1;
            }
        }
        return new string(chars);
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }
}
