using System.Globalization;
using Tiles.Platform;
using Tiles.State;

namespace Tiles.Rewards;

/// <summary>
/// The quick-reward flash: shown for 10 s every 30 s, counting down in seconds and hundredths and blinking through
/// its last 6 s; a tap opens a cash reward. The cycle runs from a stored start ("key_cdt", read once), so it goes on
/// across restarts of the app. The object itself is shown only in cash mode; <see cref="flash"/> holds what blinks.
/// </summary>
public sealed class GameFlash : Component, IIsOpenListener
{
    public const string Key_Stretch_CountDownTime = "key_cdt";
    public const int countdownTime = 10;
    public const int gapTime = 20;
    public const float UI_Alpha_in = 1f;
    public const float UI_Alpha_out = 0.25f;
    public const float alphaSpeed = 2f;

    /// <summary>Remaining milliseconds from which the flash blinks.</summary>
    public const int BlinkFrom = 5999;

    private const int ShowMs = countdownTime * 1000;
    private const int CycleMs = (countdownTime + gapTime) * 1000;

    // Every countdown text there can be, one per hundredth, made up front, so the per-frame countdown allocates nothing.
    private static readonly TextCache CountdownTexts = new(
        hundredths => UIUtil.fillZero(hundredths / 100) + ":" + UIUtil.fillZero(hundredths % 100),
        prepared: ShowMs / 10 + 1);

    public GameObject? flash;
    public Text? secTxt;

    /// <summary>Whether the flash is in its shown phase.</summary>
    public bool isShow = true;

    public bool isDesdroy;

    private float _targetAlpha = UI_Alpha_in;
    private DateTime _cycleStart;
    private bool _cycleKnown;

    private static DateTime Now => World.Current.WallClock.Now;

    /// <summary>The countdown text for <paramref name="remainingMs"/> left: seconds and hundredths, 7345 ms is "07:34".</summary>
    public static string CountdownText(int remainingMs) => CountdownTexts.Get(Hundredths(remainingMs));

    private static int Hundredths(int remainingMs) => Math.Clamp(remainingMs, 0, ShowMs) / 10;

    /// <summary>The opacity the flash heads for with <paramref name="remainingMs"/> left: dim in the odd seconds of the last 6.</summary>
    public static float TargetAlphaFor(int remainingMs) =>
        remainingMs <= BlinkFrom && remainingMs / 1000 % 2 == 1 ? UI_Alpha_out : UI_Alpha_in;

    protected override void Awake() => PpcManager.Instance.registIsOpenListener(this);

    protected override void Start() => refreshIsOpen(PpcManager.Instance.checkSdkIsOpenPpC());

    protected override void OnEnable()
    {
        if (!_cycleKnown)
            ReadCycleStart();
        isShow = true;
        Tick(0f);
    }

    protected override void OnDestroy()
    {
        isDesdroy = true;
        PpcManager.Instance.removeIsOpenListener(this);
    }

    protected internal override void Update() => Tick(World.Clock.DeltaTime);

    /// <summary>A tap while the flash shows: it hides until the next cycle and a cash reward opens.</summary>
    public void doClick()
    {
        if (!isShow)
            return;
        Log.Debug("GameFlash doClick");
        // The shown phase ends here, so one flash pays once.
        StoreCycleStart(Now.AddMilliseconds(-ShowMs));
        SetShown(false);
        MainControll.mainControll?.showPpc(PPCCoinFrom.GameFlash, 0, null);
    }

    /// <summary>Starts a new shown phase now.</summary>
    public void resetTime()
    {
        StoreCycleStart(Now);
        Tick(0f);
    }

    public void hideShowAll(bool show) => flash?.SetActive(show);

    public void UI_FadeIn_Event() => _targetAlpha = UI_Alpha_in;

    public void UI_FadeOut_Event() => _targetAlpha = UI_Alpha_out;

    public void refreshIsOpen(bool isOpen)
    {
        try
        {
            GameObject.SetActive(isOpen && PpcManager.Instance.checkNetAvailable());
        }
        catch (Exception e)
        {
            Log.Info("GameFlash refreshIsOpen err:" + e.Message);
        }
    }

    private void Tick(float deltaTime)
    {
        double elapsed = (Now - _cycleStart).TotalMilliseconds;
        if (elapsed < 0)
        {
            // The clock went back past the stored start: start afresh rather than wait for it.
            StoreCycleStart(Now);
            elapsed = 0;
        }
        int inCycle = (int)(elapsed % CycleMs);
        bool show = inCycle < ShowMs;
        if (show != isShow || show != (flash?.ActiveSelf ?? show))
            SetShown(show);
        if (show)
        {
            int remaining = ShowMs - inCycle;
            CountdownTexts.Show(secTxt, Hundredths(remaining));
            _targetAlpha = TargetAlphaFor(remaining);
        }
        FollowTargetAlpha(deltaTime);
    }

    private void SetShown(bool show)
    {
        isShow = show;
        if (show)
            _targetAlpha = UI_Alpha_in;
        hideShowAll(show);
    }

    private void FollowTargetAlpha(float deltaTime)
    {
        if (flash is null)
            return;
        float alpha = flash.Alpha;
        alpha += (_targetAlpha - alpha) * Math.Min(1f, alphaSpeed * deltaTime);
        if (Math.Abs(_targetAlpha - alpha) < 0.01f)
            alpha = _targetAlpha;
        flash.Alpha = alpha;
    }

    /// <summary>The stored start of the cycle; absent, unreadable or in the future it becomes now.</summary>
    private void ReadCycleStart()
    {
        string text = World.Prefs.GetString(Key_Stretch_CountDownTime);
        if (DateTime.TryParseExact(text, UIUtil.TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime stored) && stored <= Now)
        {
            _cycleStart = stored;
            _cycleKnown = true;
            return;
        }
        if (text.Length > 0)
            Log.Info("GameFlash start time unreadable or ahead, starts now: " + text);
        StoreCycleStart(Now);
    }

    // Kept to the second, as stored, so a restart finds the same cycle.
    private void StoreCycleStart(DateTime start)
    {
        _cycleStart = new DateTime(start.Ticks - start.Ticks % TimeSpan.TicksPerSecond, start.Kind);
        _cycleKnown = true;
        World.Prefs.SetString(Key_Stretch_CountDownTime, _cycleStart.ToString(UIUtil.TimeFormat, CultureInfo.InvariantCulture));
        World.Prefs.Save();
    }
}
