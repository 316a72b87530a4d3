using Tiles.Platform;
using Tiles.State;

namespace Tiles.Rewards;

/// <summary>
/// The operator panel's gesture: five presses of a hidden button within two seconds open it. It lets anyone credit
/// cash and skip ads, so it exists only in a developer run; otherwise the presses do nothing. Also the panel's test
/// countdown.
/// </summary>
public sealed partial class MainControll
{
    public const string GmPath = "ppc_bef/GameGM";
    public const int clickedCount = 5;
    public const float clickedInterval = 2f;
    public const string oldTime = "2020/12/28 23:24:10";

    // No window is open before the first press, however soon after start it comes.
    private double _lastClickedTime = double.NegativeInfinity;
    private int _count;
    private Routine? _timeTick;

    /// <summary>Shows the time left to the test target while it runs.</summary>
    public Text? testDownCountTime { get; set; }

    public bool isRunCountTime { get; private set; }
    public string? mRecordTime { get; private set; }

    /// <summary>A press of the hidden button; the fifth within the window opens the panel.</summary>
    public void showGM()
    {
        if (!World.Options.Dev || !OnClicked())
            return;
        goBack();
        controlGM(true);
        addPop(true);
    }

    public void closeGM()
    {
        controlGM(false);
        minusPop();
    }

    public void controlGM(bool on)
    {
        if (Find(GmPath) is not GameObject panel)
            return;
        if (on && panel.GetComponent<GM>() is GM gm)
            gm.showGM();
        else
            panel.SetActive(on);
    }

    /// <summary>A press after the window has passed starts a new one; the press that makes the count four answers yes.</summary>
    private bool OnClicked()
    {
        double now = World.Clock.Time;
        if (now - _lastClickedTime > clickedInterval)
        {
            _count = 0;
            _lastClickedTime = now;
            return false;
        }
        _count++;
        return _count == clickedCount - 1;
    }

    public void testDownCountTimeMethod()
    {
        mRecordTime = oldTime;
        reStartTime();
    }

    public void reStartTime()
    {
        isRunCountTime = true;
        _timeTick?.Stop();
        _timeTick = StartCoroutine(TimeTick());
    }

    private IEnumerator<Wait> TimeTick()
    {
        while (isRunCountTime)
        {
            var left = UIUtil.getOffHMSCurTimeToFromTime(mRecordTime ?? oldTime);
            bool over = left.Hours <= 0 && left.Minutes <= 0 && left.Seconds <= 0;
            // A target already passed reads as zero rather than as negative digits.
            if (testDownCountTime is not null)
                testDownCountTime.Value = UIUtil.getOffHMSCurTimeToFromTime(over ? TimeSpan.Zero : left);
            if (over)
            {
                isRunCountTime = false;
                yield break;
            }
            yield return Wait.Seconds(1f);
        }
    }
}
