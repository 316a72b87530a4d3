using System.Globalization;
using Tiles.Platform;
using Tiles.State;

namespace Tiles.Exchange;

/// <summary>
/// What the cards of the cash-out screen and of the gift-card shop share: the order face with the stage, the ads
/// watched against the ads needed, the days allowed and a countdown to the stage's deadline. Every refresh applies
/// the stage rules first, and every expiry of the countdown refreshes again; each card reads its own order record.
/// </summary>
public abstract class ExchangeItemBase : Component
{
    public const string InProgressTip =
        "There are <color=#FF0100>{0}</color> people in front of confirming the payment Waiting for ";

    public const string VideoTip =
        "You Must Watch  <size=50><color=#F00A00>{0}</color></size>  videos to  <size=50><color=#F00A00>{1}</color></size> day to get reward.";

    public const string AmountPath = "Text_ppc";
    public const string BadgePath = "Image_bg (4)/Text";
    public const string RedeemAmountPath = "redeem/Text_ppc";
    public const string RedeemBadgePath = "redeem/Image_bg (4)/Text";
    public const string UsdPath = "redeem/usd";
    public const string InProgressMarkPath = "redeem/state/StateInprogress";
    public const string UnderReviewMarkPath = "redeem/state/StateUnderReview";
    public const string TipPath = "redeem/videoProgress/Text_Tip";
    public const string PayPath = "redeem/btnPay";
    public const string Progress = "redeem/progressStatus/";
    public const string FirstFillPath = Progress + "Image_progress/Image_progress";
    public const string SecondFillPath = Progress + "Image_progress/Image_progress2";
    public const string UnderReviewTipPath = Progress + "Text_UnderReviewTip";
    // Where the waiting sentence starts its second line.
    private const string WaitingBreak = " the payment Waiting for ";

    public const string InProgressTipPath = Progress + "Text_InProgressTip";
    public const string InProgressTipTimePath = InProgressTipPath + "/time/Text_time";
    public const string UnderReviewTimePath = Progress + "Text_UnderReview_time";
    public const string InProgressTimePath = Progress + "Text_InProgress_time";
    public const string TimeTextName = "/Text_time";

    private static readonly string[] MarkerPaths = [Progress + "Image_progress/point1", Progress + "Image_progress/point2", Progress + "Image_progress/point3"];

    private static readonly string[] HiddenOnReset = [UnderReviewTimePath, InProgressTimePath, UnderReviewTipPath, InProgressTipPath,
        UnderReviewTimePath + TimeTextName, InProgressTimePath + TimeTextName, InProgressMarkPath, UnderReviewMarkPath];

    private Routine? _countdown;

    /// <summary>The card's position in its list.</summary>
    public int index { get; set; }

    public ExchangeNew data { get; protected set; }
    public GameObject? redeem { get; set; }
    public GameObject? noRedeem { get; set; }
    public Text? mTxtVideoNum { get; set; }
    public Image? progressBar { get; set; }
    public Text? txtProgress { get; set; }
    public GameObject? sucTime { get; set; }
    public GameObject? sucVideoProgress { get; set; }
    public Text? showTest { get; set; }

    /// <summary>The text the countdown writes into, chosen by the refresh for the stage.</summary>
    public Text? mTxtDownCountTime { get; private set; }

    /// <summary>The deadline of the running stage.</summary>
    public string mRecordTime { get; private set; } = "";

    public bool isRunCountTime { get; private set; }

    protected static PpcManager State => PpcManager.Instance;

    public static string getStateStr(int status) => status switch
    {
        1 => "Processing",
        2 => "Verifying",
        3 => "InReview",
        4 => "Failed",
        _ => "",
    };

    public abstract void refreshUI();

    protected override void OnEnable()
    {
        StopCountDown();
        refreshUI();
    }

    protected override void OnDisable() => StopCountDown();

    protected void StopCountDown()
    {
        isRunCountTime = false;
        _countdown?.Stop();
        _countdown = null;
    }

    /// <summary>The order face's stage, ads, tip and deadline for the record <paramref name="r"/>, which holds an order.</summary>
    protected void ShowStage(ExchangeNew r)
    {
        ResetProgress();
        int need = r.status <= 1 ? r.videoNum : r.videoNum2;
        int shown = Math.Min(r.curVideoNum, need);
        mTxtVideoNum?.SetNumber(need);
        sucVideoProgress?.SetActive(true);
        if (txtProgress is not null)
            txtProgress.Value = Number(shown) + "/" + Number(need);
        if (progressBar is not null)
            progressBar.FillAmount = need == 0 ? 0f : (float)shown / need;

        int days = UIUtil.getOffDaysCurTimeToFromTime(r.recordTime!);
        bool past = UIUtil.checkOverDay(r.recordTime!);
        string line = "index:" + Number(index) + ", recordTime:" + r.recordTime + ", days:" + Number(days) + ", status:" + Number(r.status)
            + ", ads:" + Number(r.curVideoNum) + ", progress:" + Number(shown) + "/" + Number(need) + ", past:" + past;
        Find(PayPath)?.SetActive(r.status == 3);

        int stage;
        if (r.status >= 2)
        {
            Show(InProgressMarkPath, true);
            Show(UnderReviewMarkPath, false);
            Fill(FirstFillPath, 1f);
            Fill(SecondFillPath, 0f);
            Show(MarkerPaths[0], true);
            Show(MarkerPaths[1], true);
            Show(UnderReviewTipPath, true);
            if (r.status == 2)
            {
                Show(InProgressTimePath, true);
                mTxtDownCountTime = TimeText(InProgressTimePath + TimeTextName);
            }
            else
            {
                Show(InProgressTipPath, true);
                SetWaitingTip(string.Format(CultureInfo.InvariantCulture, InProgressTip, World.Random.Range(50, 500)));
                mTxtDownCountTime = TimeText(InProgressTipTimePath);
            }
            stage = 2;
        }
        else
        {
            Show(InProgressMarkPath, false);
            Show(UnderReviewMarkPath, true);
            Fill(FirstFillPath, 0.5f);
            Show(MarkerPaths[0], true);
            Show(UnderReviewTimePath, true);
            mTxtDownCountTime = TimeText(UnderReviewTimePath + TimeTextName);
            stage = 1;
        }

        int allowed = State.getAddDayByStatus(stage);
        SetText(GameObject, TipPath, string.Format(CultureInfo.InvariantCulture, VideoTip, need, allowed));
        mRecordTime = UIUtil.getAddDaysByBefTime(r.recordTime!, allowed);
        line += ", aftTime:" + mRecordTime;
        if (showTest is not null)
            showTest.Value = line;
        Log.Debug(GetType().Name + " refreshUI index:" + Number(index) + ", recordTime:" + r.recordTime + ", aftTime:" + mRecordTime + ", addDay:" + Number(allowed));
        if (!isRunCountTime && GameObject.ActiveInHierarchy)
        {
            _countdown?.Stop();
            isRunCountTime = true;
            _countdown = StartCoroutine(CountDown());
        }
    }

    /// <summary>Once a second: the time left, and on expiry a refresh that applies the stage rules and sets the next deadline.</summary>
    private IEnumerator<Wait> CountDown()
    {
        while (isRunCountTime && mTxtDownCountTime is not null)
        {
            var left = UIUtil.getOffHMSCurTimeToFromTime(mRecordTime);
            mTxtDownCountTime.Value = UIUtil.getOffHMSCurTimeToFromTime(left < TimeSpan.Zero ? TimeSpan.Zero : left);
            if (UIUtil.checkOverZero(left))
                refreshUI();
            yield return Wait.Seconds(1f);
        }
        isRunCountTime = false;
    }

    private void ResetProgress()
    {
        Fill(FirstFillPath, 0f);
        Fill(SecondFillPath, 0f);
        foreach (string marker in MarkerPaths)
            Show(marker, false);
        foreach (string path in HiddenOnReset)
            Show(path, false);
    }

    private Text? TimeText(string path)
    {
        Show(path, true);
        return Find(path)?.GetComponent<Text>();
    }

    protected void Show(string path, bool on) => Find(path)?.SetActive(on);

    private void Fill(string path, float amount)
    {
        if (Find(path)?.GetComponent<Image>() is Image fill)
            fill.FillAmount = amount;
    }

    protected static void SetText(GameObject under, string path, string value)
    {
        if (under.Find(path)?.GetComponent<Text>() is Text text)
            text.Value = value;
    }

    // The sentence keeps its text; it is drawn on two lines, the second ending in the countdown, to stay legible.
    private void SetWaitingTip(string value)
    {
        if (GameObject.Find(InProgressTipPath)?.GetComponent<Text>() is Text text)
            text.SetPrepared(value, RichText.Parse(value.Replace(WaitingBreak, "\n" + WaitingBreak[1..], StringComparison.Ordinal)));
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
